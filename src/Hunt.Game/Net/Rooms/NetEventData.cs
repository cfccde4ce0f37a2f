using System.Text.Json;

namespace Hunt.Game.Net.Rooms;

/// <summary>One named event as it travels: the name of the operation to replay, its value as text and how the value reads.</summary>
public sealed class NetEventData
{
    public const int NoValue = -1;
    public const int Integer = 1;
    public const int Decimal = 2;
    public const int Text = 3;

    public string Key { get; set; } = "Null";

    public string Value { get; set; } = "";

    public int ValueType { get; set; } = NoValue;

    public string ToJson() => JsonSerializer.Serialize(this);

    /// <summary>The event a text holds, or none when it is no event.</summary>
    public static NetEventData? Parse(string json)
    {
        try
        {
            return JsonSerializer.Deserialize<NetEventData>(json) is { Key: not null, Value: not null } e ? e : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
