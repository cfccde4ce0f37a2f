namespace Hunt.Game.World;

/// <summary>
/// The dungeon layout tree the mission leader writes while it builds and the members rebuild
/// from: the start room's template name and the root record. Travels as the JSON text of
/// <see cref="MapNetDataText"/>.
/// </summary>
public sealed class MapNetData
{
    public string EnterRoomName = "startroom1";
    public MapRoomNetData MapRooms = new();

    /// <summary>Every record of the tree, root first, walked without recursion.</summary>
    public IEnumerable<MapRoomNetData> Records()
    {
        var pending = new Stack<MapRoomNetData>();
        pending.Push(MapRooms);
        while (pending.Count > 0)
        {
            var record = pending.Pop();
            yield return record;
            for (int i = record.OpenRooms.Count - 1; i >= 0; i--)
            {
                pending.Push(record.OpenRooms[i]);
            }
        }
    }
}
