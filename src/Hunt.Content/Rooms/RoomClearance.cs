using System.Numerics;
using Hunt.Game.World;

namespace Hunt.Content.Rooms;

/// <summary>
/// The floor a room's dressing keeps off, in the room's frame: the approach of every doorway,
/// the birth, monster, boss and prop points with room to fight round them, the objective of a
/// special room and the corner pillars; and the walls themselves.
/// </summary>
public sealed class RoomClearance
{
    /// <summary>How far into the room a doorway's approach reaches, and how much wider than the doorway it is on each side.</summary>
    public const float ApproachDepth = 3.5f;
    public const float ApproachMargin = 1f;

    private readonly RoomSpec m_Spec;
    private readonly List<Doorway> m_Doorways;
    private readonly List<(Vector2 Centre, float Radius)> m_Circles = [];

    public RoomClearance(RoomSpec spec)
    {
        m_Spec = spec;
        m_Doorways = [.. RoomWalls.Doorways(spec)];
        if (spec.Kind == RoomKind.Start)
        {
            m_Circles.Add((new Vector2(0f, -2f), 2f));
        }
        m_Circles.AddRange(spec.MonsterPoints.Concat(spec.BossPoints).Select(p => (new Vector2(p.X, p.Z), 1.2f + 0.4f * p.Capacity)));
        m_Circles.AddRange(spec.PropPoints.Select(p => (p, 1f)));
        m_Circles.AddRange(RoomWalls.Pillars(spec).Select(p => (new Vector2(p.X, p.Z), 0.9f)));
        switch (spec.Kind)
        {
            case RoomKind.Guard:
                m_Circles.Add((Vector2.Zero, 2.5f));
                break;
            case RoomKind.Occupy:
                m_Circles.Add((Vector2.Zero, ObjectiveBuilder.ZoneRadius + 0.4f));
                break;
            case RoomKind.Leave:
                m_Circles.Add((new Vector2(ObjectiveBuilder.LeaveOffset, ObjectiveBuilder.LeaveOffset), 2.6f));
                break;
        }
    }

    /// <summary>Whether a piece of <paramref name="radius"/> standing at (x, z) leaves every kept area clear and stays inside the walls.</summary>
    public bool IsClear(Vector2 at, float radius)
    {
        float x = m_Spec.Width / 2f - RoomSpec.WallThickness - radius, z = m_Spec.Depth / 2f - RoomSpec.WallThickness - radius;
        if (MathF.Abs(at.X) > x + 1e-4f || MathF.Abs(at.Y) > z + 1e-4f)
        {
            return false;
        }
        foreach (var (centre, r) in m_Circles)
        {
            if (Vector2.Distance(at, centre) < r + radius)
            {
                return false;
            }
        }
        foreach (var door in m_Doorways)
        {
            Vector3 offset = new Vector3(at.X, 0f, at.Y) - door.Sill;
            float across = MathF.Abs(Vector3.Dot(offset, door.Along)), inward = Vector3.Dot(offset, door.Inward);
            if (across < RoomSpec.DoorWidth / 2f + ApproachMargin + radius && inward < ApproachDepth + radius)
            {
                return false;
            }
        }
        return true;
    }
}
