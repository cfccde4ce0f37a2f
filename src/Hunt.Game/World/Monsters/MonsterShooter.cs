using Hunt.Engine;

namespace Hunt.Game.World.Monsters;

/// <summary>One muzzle of a monster and the ranged skill it fires (-1: the skill in use).</summary>
[CopiedByValue]
public sealed class MonsterShooter
{
    public Shooter? m_Shooter;
    public int m_SkillDataIndex = -1;
}
