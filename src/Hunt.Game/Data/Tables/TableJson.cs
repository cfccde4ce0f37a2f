using System.Text.Json;

namespace Hunt.Game.Data.Tables;

/// <summary>
/// The JSON form of tables and the data manifest: one key per public field, named exactly as the
/// field, compact output. The game's loader and the package builder share these options.
/// </summary>
public static class TableJson
{
    public static JsonSerializerOptions Options { get; } = Create();

    public static JsonSerializerOptions Create()
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            WriteIndented = false,
        };
        options.Converters.Add(ComponentsJson.Vector3);
        options.Converters.Add(ComponentsJson.Quaternion);
        return options;
    }

    public static T? Parse<T>(string text) => JsonSerializer.Deserialize<T>(text, Options);

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Options);
}
