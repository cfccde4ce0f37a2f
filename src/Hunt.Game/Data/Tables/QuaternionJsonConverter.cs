/*
 * Converts rotations to and from JSON objects, reading through JsonComponents.ReadObject, which
 * hands each named number to a callback that fills the result.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Hunt.Game.Data.Tables;

/// <summary>A rotation as the tables store it: an object with the number fields "x", "y", "z" and "w".</summary>
public sealed class QuaternionJsonConverter : JsonConverter<Quaternion>
{
    public override Quaternion Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // Starts at all zeros, not identity, so an absent field stays 0: {"w":1} gives (0, 0, 0,
        // 1), but {} gives (0, 0, 0, 0).
        var q = new Quaternion();
        JsonComponents.ReadObject(ref reader, (name, value) =>
        {
            switch (name)
            {
                case "x": q.X = value; break;
                case "y": q.Y = value; break;
                case "z": q.Z = value; break;
                case "w": q.W = value; break;
                // Names match by exact case, so "X" also ends here; a repeated field keeps its
                // last value.
                default: throw new JsonException($"unknown rotation field \"{name}\"");
            }
        });
        return q;
    }

    public override void Write(Utf8JsonWriter writer, Quaternion value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteNumber("x", value.X);
        writer.WriteNumber("y", value.Y);
        writer.WriteNumber("z", value.Z);
        writer.WriteNumber("w", value.W);
        writer.WriteEndObject();
    }
}
