using Hunt.Engine;

namespace Hunt.Game.World;

/// <summary>Marks a dropped item on the ground: the item and its count (<see cref="m_MonsterId"/> -1 for an item, not a carving).</summary>
public class DropItem : Component
{
    public int m_MonsterId = -1;
    public int m_PropId;
    public int m_PropCount = 1;
}
