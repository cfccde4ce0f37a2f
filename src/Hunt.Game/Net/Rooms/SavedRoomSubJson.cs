namespace Hunt.Game.Net.Rooms;

/// <summary>One room as a room search finds it, and the body of a host's answer to the search.</summary>
public sealed class SavedRoomSubJson
{
    public int Id;
    public ulong PlayerId;
    public string PlayerName = "";
    public string Message = "";
    public string Count = "";
    public string RoomIP = "";
    public int Port;

    /// <summary>Takes every field of <paramref name="target"/>; the record object stays, so its list row does.</summary>
    public void Copy(SavedRoomSubJson target)
    {
        Id = target.Id;
        PlayerId = target.PlayerId;
        PlayerName = target.PlayerName;
        Message = target.Message;
        Count = target.Count;
        RoomIP = target.RoomIP;
        Port = target.Port;
    }
}
