/*
 * Converts vectors to and from JSON objects, reading through JsonComponents.ReadObject, which
 * calls back once per named number.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Hunt.Game.Data.Tables;

/// <summary>A 3D vector as the tables store it: an object with the number fields "x", "y" and "z".</summary>
public sealed class Vector3JsonConverter : JsonConverter<Vector3>
{
    public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var v = new Vector3();
        // The lambda writes to the captured local v, so the components are in place once
        // ReadObject returns. An absent field stays 0: {"y":2} gives (0, 2, 0).
        JsonComponents.ReadObject(ref reader, (name, value) =>
        {
            switch (name)
            {
                case "x": v.X = value; break;
                case "y": v.Y = value; break;
                case "z": v.Z = value; break;
                // An unknown or differently cased name fails the read instead of being dropped
                // silently.
                default: throw new JsonException($"unknown vector field \"{name}\"");
            }
        });
        return v;
    }

    public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteNumber("x", value.X);
        writer.WriteNumber("y", value.Y);
        writer.WriteNumber("z", value.Z);
        writer.WriteEndObject();
    }
}
