using System.Numerics;

namespace Hunt.Game.World;

/// <summary>Where and as what a monster was born, kept for its rebirth.</summary>
public sealed class MonsterBirthInfo(int id, Vector3 point)
{
    public Vector3 m_Point = point;
    public int m_Id = id;
    public float m_DeathTime;
    public MonsterEntity? m_Entity;
}
