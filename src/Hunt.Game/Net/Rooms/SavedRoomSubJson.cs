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
}
