using System.Numerics;
using Hunt.Engine;
using Hunt.Game.Data;

namespace Hunt.Game.World;

/// <summary>Stand-in for the guard mission's objective until it lands: it counts the damage the monsters deal it.</summary>
public class GuardTarget : Component
{
    public float m_Damage;
    public int m_Hits;

    public void GetHit(MonsterSkillSubJson skill, Vector3 point, Vector3 normal)
    {
        m_Damage += skill.Damage;
        m_Hits++;
    }
}
