using System.Text.Json;

namespace Hunt.Game.Data.Tables;

/// <summary>Reads a flat JSON object of named numbers, the stored form of vectors and rotations.</summary>
internal static class JsonComponents
{
    public delegate void Setter(string name, float value);

    public static void ReadObject(ref Utf8JsonReader reader, Setter set)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            throw new JsonException("expected an object of numbers");
        }
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            string name = reader.GetString() ?? "";
            reader.Read();
            set(name, reader.GetSingle());
        }
    }
}
