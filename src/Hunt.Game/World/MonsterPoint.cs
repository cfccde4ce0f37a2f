using Hunt.Engine;

namespace Hunt.Game.World;

/// <summary>A point of a room where monsters (or a boss) may be placed, with its capacity class.</summary>
public class MonsterPoint : Component
{
    public int m_MaxCount = 1;
    public bool m_IsUsed;
}
