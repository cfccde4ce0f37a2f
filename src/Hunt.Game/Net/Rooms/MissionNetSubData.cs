using System.Text.Json;

namespace Hunt.Game.Net.Rooms;

/// <summary>One mission lobby as the host keeps it and sends it as JSON: its uuid, mission, leader and members with their ready states.</summary>
public sealed class MissionNetSubData
{
    public const sbyte NotReady = 0;
    public const sbyte Ready = 1;
    public const sbyte InMission = 2;

    internal static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    public sbyte UUID = -1;
    public int MissionId = -1;
    public int MainPlayerEId = -1;
    public sbyte Started;
    public List<int> AllPlayerEId = [];
    public List<sbyte> AllPlayerReadyInfo = [];

    public string ToJson() => JsonSerializer.Serialize(this, Json);

    /// <summary>The lobby a text holds, or none when it is no lobby or its two member lists do not match.</summary>
    public static MissionNetSubData? Parse(string json)
    {
        try
        {
            return JsonSerializer.Deserialize<MissionNetSubData>(json, Json) is { } lobby && lobby.IsSound() ? lobby : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    internal bool IsSound() => AllPlayerEId is not null && AllPlayerReadyInfo is not null && AllPlayerEId.Count == AllPlayerReadyInfo.Count;
}
