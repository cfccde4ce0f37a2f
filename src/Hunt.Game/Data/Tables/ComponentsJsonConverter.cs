using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Hunt.Game.Data.Tables;

/// <summary>The stored forms of vectors and rotations: the converters of <see cref="ComponentsJsonConverter{T}"/>.</summary>
internal static class ComponentsJson
{
    /// <summary>A 3D vector: an object with the number fields "x", "y" and "z".</summary>
    public static readonly ComponentsJsonConverter<Vector3> Vector3 = new("vector",
        ("x", v => v.X, (ref v, c) => v.X = c),
        ("y", v => v.Y, (ref v, c) => v.Y = c),
        ("z", v => v.Z, (ref v, c) => v.Z = c));

    /// <summary>A rotation: an object with the number fields "x", "y", "z" and "w".</summary>
    public static readonly ComponentsJsonConverter<Quaternion> Quaternion = new("rotation",
        ("x", q => q.X, (ref q, c) => q.X = c),
        ("y", q => q.Y, (ref q, c) => q.Y = c),
        ("z", q => q.Z, (ref q, c) => q.Z = c),
        ("w", q => q.W, (ref q, c) => q.W = c));
}

/// <summary>
/// A value the tables store as a flat object of named numbers. Fields may come in any order and any
/// may be missing (it stays 0); a field the value does not have is refused.
/// </summary>
internal sealed class ComponentsJsonConverter<T>(string what, params (string Name, Func<T, float> Get, ComponentsJsonConverter<T>.Setter Set)[] fields) : JsonConverter<T>
    where T : struct
{
    public delegate void Setter(ref T value, float component);

    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException("expected an object of numbers");
        var value = default(T);
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            var name = reader.GetString() ?? "";
            reader.Read();
            var component = reader.GetSingle();
            var field = Array.FindIndex(fields, f => f.Name == name);
            if (field < 0)
                throw new JsonException($"unknown {what} field \"{name}\"");
            fields[field].Set(ref value, component);
        }
        return value;
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        foreach (var (name, get, _) in fields)
            writer.WriteNumber(name, get(value));
        writer.WriteEndObject();
    }
}
