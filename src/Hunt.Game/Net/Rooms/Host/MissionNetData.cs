using System.Text.Json;

namespace Hunt.Game.Net.Rooms.Host;

/// <summary>The host's lobby registry as it travels in JSON: the uuid the next lobby gets and the lobbies in the order they were made.</summary>
public sealed class MissionNetData
{
    public const sbyte LastUUID = 127;

    public sbyte CurrentUUID;
    public List<MissionNetSubData> m_Missions = [];

    /// <summary>
    /// Registers a new lobby under the counter's uuid and advances it (0 first, then 1 to 127 round);
    /// a uuid a live lobby still holds is passed over, and with every uuid taken there is none.
    /// </summary>
    public MissionNetSubData? AddSubData()
    {
        for (var tries = 0; tries <= LastUUID; tries++)
        {
            var uuid = CurrentUUID;
            CurrentUUID = CurrentUUID == LastUUID ? (sbyte)1 : (sbyte)(CurrentUUID + 1);
            if (m_Missions.Exists(m => m.UUID == uuid))
                continue;
            var lobby = new MissionNetSubData { UUID = uuid };
            m_Missions.Add(lobby);
            return lobby;
        }
        return null;
    }

    public string ToJson() => JsonSerializer.Serialize(this, MissionNetSubData.Json);

    /// <summary>The registry a text holds, or none; lobbies whose member lists do not match are left out.</summary>
    public static MissionNetData? Parse(string json)
    {
        try
        {
            if (JsonSerializer.Deserialize<MissionNetData>(json, MissionNetSubData.Json) is not { m_Missions: not null } registry)
                return null;
            registry.m_Missions.RemoveAll(m => m is null || !m.IsSound());
            return registry;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
