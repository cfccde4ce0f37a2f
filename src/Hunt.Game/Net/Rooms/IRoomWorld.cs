using System.Numerics;

namespace Hunt.Game.Net.Rooms;

/// <summary>
/// The mission world as the session service reaches it: the maker of its monster table's entities
/// and the dungeon layout it sends. The flow installs the world's own as the game's code loads
/// (<see cref="NetClientService.MissionWorld"/>), so the rooms name no world type.
/// </summary>
public interface IRoomWorld
{
    /// <summary>
    /// Makes or reuses monster entity <paramref name="eid"/> in <paramref name="session"/>'s table
    /// (refused, logged, for a row the table lacks or an id out of range).
    /// </summary>
    void CreateMonsterEntity(NetClientService session, int monsterId, int eid, bool isControlled, Vector3 initPosition, bool isSend);

    /// <summary>The layout tree held for the current mission as its JSON text, or null while none is held.</summary>
    string? LayoutText();
}
