namespace Hunt.Game.Data.Tables;

/// <summary>
/// The room templates of one map scene. The lists after <see cref="StartRooms"/> are joined in
/// declaration order into the candidate list that layout records address by position.
/// </summary>
public sealed class RoomPrefSubJsonData
{
    public string SceneName = "";
    public List<RoomPrefSubInfoJsonData> StartRooms = [];
    public List<RoomPrefSubInfoJsonData> NormalRooms = [];
    public List<RoomPrefSubInfoJsonData> EndRooms = [];
    public List<RoomPrefSubInfoJsonData> BossRooms = [];
    public List<RoomPrefSubInfoJsonData> LeaveRooms = [];
    public List<RoomPrefSubInfoJsonData> OccupyRooms = [];
    public List<RoomPrefSubInfoJsonData> GuardRooms = [];

    /// <summary>Every list but the start rooms, joined in the order the layout record relies on.</summary>
    public List<RoomPrefSubInfoJsonData> GetCandidateRooms() =>
        [.. NormalRooms, .. EndRooms, .. BossRooms, .. LeaveRooms, .. OccupyRooms, .. GuardRooms];
}
