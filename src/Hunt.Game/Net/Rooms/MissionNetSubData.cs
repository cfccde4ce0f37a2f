namespace Hunt.Game.Net.Rooms;

/// <summary>One mission lobby as the host keeps it and sends it as JSON: its uuid, mission, leader and members with their ready states.</summary>
public sealed class MissionNetSubData
{
    public sbyte UUID;
    public int MissionId = -1;
    public int MainPlayerEId;
    public sbyte Started;
    public List<int> AllPlayerEId = [];
    public List<sbyte> AllPlayerReadyInfo = [];
}
