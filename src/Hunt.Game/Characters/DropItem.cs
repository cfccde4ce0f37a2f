using Hunt.Engine;

namespace Hunt.Game.Characters;

/// <summary>Marks a dropped item lying in the scene: an item row (<see cref="m_MonsterId"/> -1) or a monster's part.</summary>
public class DropItem : Component
{
    public int m_MonsterId = -1;
    public int m_PropId = -1;
    public int m_PropCount = 1;
}
