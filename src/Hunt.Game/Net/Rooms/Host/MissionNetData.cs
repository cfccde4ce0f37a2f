namespace Hunt.Game.Net.Rooms.Host;

/// <summary>The host's lobby registry as it travels in JSON: the lobbies in the order they were made.</summary>
public sealed class MissionNetData
{
    public List<MissionNetSubData> AllMissionNetData = [];
}
