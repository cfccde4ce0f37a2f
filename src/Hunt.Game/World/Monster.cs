using Hunt.Engine;
using Hunt.Game.Core;
using Hunt.Game.Data;

namespace Hunt.Game.World;

/// <summary>Stand-in for a monster until the mission-world subsystem lands: its table row and its death.</summary>
public class Monster : Component
{
    public MonsterBaseSubJson m_MonsterData = new();

    public void Die() => GameController.Instance?.MonsterDeath(this);
}
