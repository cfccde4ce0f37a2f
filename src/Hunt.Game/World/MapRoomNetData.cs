namespace Hunt.Game.World;

/// <summary>One placed room of the layout tree: its candidate template and the rooms behind its open doors, position for position.</summary>
public sealed class MapRoomNetData
{
    public int RoomIndex = -1;
    public bool IsMain;
    public List<int> OpenDoorIndex = [];
    public List<MapRoomNetData> OpenRooms = [];
}
