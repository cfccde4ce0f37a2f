using Hunt.Engine;
using Hunt.Game.Core;
using Hunt.Game.Data;

namespace Hunt.Game.World;

/// <summary>Stand-in for a monster until the mission-world subsystem lands: its table row, its lock-on points and its death.</summary>
public partial class Monster : Component
{
    public MonsterBaseSubJson m_MonsterData = new();
    public bool m_IsDie;

    /// <summary>The body-part nodes the lock-on camera may aim at, in cycling order.</summary>
    public List<Transform> m_LockCameraTargets = [];

    public void Die()
    {
        m_IsDie = true;
        GameController.Instance?.MonsterDeath(this);
    }
}
