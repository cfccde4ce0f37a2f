using System.Numerics;
using Hunt.Engine;

namespace Hunt.Game.Pilot;

/// <summary>
/// Walks a path of the baked walkable surface toward a goal, re-planned a few times a second, and
/// turns the way to the next corner into the stick a player would hold, relative to the camera's
/// heading. Notices when the hunter makes no headway.
/// </summary>
public sealed class PilotSteering
{
    public const float RepathSeconds = 0.3f;
    public const float CornerReach = 0.6f;
    public const float StuckSeconds = 1.5f;
    public const float StuckDistance = 0.4f;

    private readonly List<Vector3> m_Corners = [];
    private Vector3 m_Goal = new(float.NaN);
    private float m_Repath;
    private Vector3 m_CheckPosition;
    private float m_CheckTime;

    /// <summary>The hunter has moved less than <see cref="StuckDistance"/> over the last <see cref="StuckSeconds"/> of steering.</summary>
    public bool IsStuck { get; private set; }

    /// <summary>The world direction (flat, unit or zero) toward the next corner on the way to <paramref name="goal"/>.</summary>
    public Vector3 Toward(Vector3 from, Vector3 goal, float deltaTime)
    {
        m_Repath -= deltaTime;
        if (m_Repath <= 0f || Vector3.DistanceSquared(goal, m_Goal) > 1f)
        {
            m_Repath = RepathSeconds;
            m_Goal = goal;
            m_Corners.Clear();
            if (NavigationSystem.Current.CalculatePath(from, goal, 3f, m_Corners) == NavPathStatus.Invalid)
            {
                m_Corners.Clear();
            }
        }
        WatchHeadway(from, deltaTime);
        var next = goal;
        foreach (var corner in m_Corners)
        {
            if (Flat(corner - from).Length() > CornerReach)
            {
                next = corner;
                break;
            }
        }
        var way = Flat(next - from);
        return way.LengthSquared() > 1e-6f ? Vector3.Normalize(way) : Vector3.Zero;
    }

    /// <summary>Forgets the headway watch, for frames the hunter is not meant to walk.</summary>
    public void Rest(Vector3 at)
    {
        m_CheckPosition = at;
        m_CheckTime = 0f;
        IsStuck = false;
    }

    /// <summary>The stick (x right, y forward) that moves the hunter along <paramref name="world"/> under a camera facing <paramref name="cameraYaw"/>.</summary>
    public static Vector2 Stick(Vector3 world, float cameraYaw)
    {
        var local = Vector3.Transform(world, Quaternion.CreateFromYawPitchRoll(-cameraYaw, 0f, 0f));
        return new Vector2(local.X, local.Z);
    }

    public static Vector3 Flat(Vector3 v) => v with { Y = 0f };

    private void WatchHeadway(Vector3 at, float deltaTime)
    {
        m_CheckTime += deltaTime;
        if (m_CheckTime < StuckSeconds)
        {
            return;
        }
        IsStuck = Flat(at - m_CheckPosition).Length() < StuckDistance;
        m_CheckPosition = at;
        m_CheckTime = 0f;
    }
}
