using System.Numerics;

namespace Hunt.Engine.Cameras;

// Inside the engine the name Physics is first its namespace; this names the query facade.
using Physics = Hunt.Engine.Physics.Physics;

/// <summary>
/// Keeps a virtual camera out of the world: each frame the way from the camera's target point to
/// the place it wants is swept with a sphere of <see cref="Radius"/> (and a ray, for a target that
/// already touches a surface) against the solid colliders of <see cref="Obstacles"/>; triggers
/// never block. The camera is held in front of the first hit at once and eases back out when the
/// way clears, so walls pull it in without the view ever passing through them and it never pops.
/// </summary>
[CopiedByValue]
public sealed class CameraCollision
{
    /// <summary>No hold: the camera stands where it wants.</summary>
    private const float Free = float.PositiveInfinity;

    private float _held = Free;

    /// <summary>The layers whose solid colliders block the view.</summary>
    public int Obstacles { get; set; }

    /// <summary>Room kept between the camera and a surface: at least the reach of the near plane's corners.</summary>
    public float Radius { get; set; } = 0.2f;

    /// <summary>Share of the remaining way out covered per second while easing back out.</summary>
    public float ReturnRate { get; set; } = 4f;

    /// <summary>Slowest easing out, in metres per second, so the last stretch does not crawl.</summary>
    public float ReturnSpeed { get; set; } = 2f;

    /// <summary>Whether the camera stood nearer its target than it wanted in the last step.</summary>
    public bool IsHolding => float.IsFinite(_held);

    /// <summary>Forgets the hold, so the next step starts from the wanted place (after a cut).</summary>
    public void Reset() => _held = Free;

    /// <summary>Where the camera may stand this frame on its way from <paramref name="target"/> toward <paramref name="wanted"/>.</summary>
    public Vector3 Resolve(Vector3 target, Vector3 wanted, float deltaTime)
    {
        Vector3 way = wanted - target;
        float length = way.Length();
        if (length < 1e-4f || !float.IsFinite(length))
        {
            _held = Free;
            return wanted;
        }
        Vector3 direction = way / length;
        float clear = ClearDistance(target, direction, length);
        if (clear < _held)
        {
            _held = clear;
        }
        else if (IsHolding)
        {
            float step = MathF.Max((clear - _held) * ReturnRate, ReturnSpeed) * MathF.Max(deltaTime, 0f);
            _held = MathF.Min(clear, _held + step);
        }
        if (_held >= length)
        {
            _held = Free;
            return wanted;
        }
        return target + direction * _held;
    }

    /// <summary>Whether a solid collider of <paramref name="obstacles"/> lies across the segment; cast both ways, as a ray that starts inside a collider does not report it.</summary>
    public static bool SegmentBlocked(Vector3 from, Vector3 to, int obstacles)
    {
        Vector3 way = to - from;
        float length = way.Length();
        if (length < 1e-4f)
        {
            return false;
        }
        Vector3 direction = way / length;
        return Physics.Raycast(from, direction, length, obstacles, QueryTriggers.Ignore)
            || Physics.Raycast(to, -direction, length, obstacles, QueryTriggers.Ignore);
    }

    /// <summary>How far along the way the camera may go, up to <paramref name="length"/>.</summary>
    private float ClearDistance(Vector3 target, Vector3 direction, float length)
    {
        float clear = length;
        float reach = length + Radius;
        if (Physics.SphereCast(target, Radius, direction, out RaycastHit swept, length, Obstacles, QueryTriggers.Ignore))
        {
            clear = MathF.Min(clear, swept.Distance);
        }
        // A sweep that starts touching a surface does not report it: the ray still finds it.
        if (Physics.Raycast(target, direction, out RaycastHit ray, reach, Obstacles, QueryTriggers.Ignore))
        {
            clear = MathF.Min(clear, ray.Distance - Radius);
        }
        return MathF.Max(0f, clear);
    }
}
