using System.Numerics;
using Hunt.Engine;
using Hunt.Game.Characters;

namespace Hunt.Game.World.Monsters;

/// <summary>Where and as what a monster was born, and the room around that point, kept for its rebirth.</summary>
public sealed class MonsterBirthInfo
{
    private static readonly Collider[] s_Found = new Collider[1];

    public Vector3 m_Point;
    public int m_Id;
    public float m_DeathTime;
    public RoomBase? m_RoomBase;
    public MonsterEntity? m_Entity;

    public MonsterBirthInfo(int id, Vector3 point)
        : this(id, point, RoomAt(point))
    {
    }

    /// <summary>A record whose room is already known (a monster born again where it was born before).</summary>
    public MonsterBirthInfo(int id, Vector3 point, RoomBase? room)
    {
        m_Id = id;
        m_Point = point;
        m_RoomBase = room;
    }

    /// <summary>The room whose bounds hold <paramref name="point"/>, or none.</summary>
    public static RoomBase? RoomAt(Vector3 point)
    {
        int found = Physics.OverlapSphereNonAlloc(point, 1f, s_Found, 1 << GameLayers.RoomSceneCollider, QueryTriggers.Collide);
        var room = found > 0 ? s_Found[0].GetComponent<RoomBase>() : null;
        s_Found[0] = null!;
        return room;
    }
}
