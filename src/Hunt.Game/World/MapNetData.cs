namespace Hunt.Game.World;

/// <summary>Stand-in for the dungeon layout sent from the mission leader to the members, until the mission-world subsystem lands.</summary>
public sealed class MapNetData
{
    public int MapId;
}
