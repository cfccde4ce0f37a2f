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
/// Held nearer than <see cref="SqueezeDistance"/>, the way tilts up over the target until it has
/// room (a view of a wall or the back of a head tells the player nothing), and settles back down
/// as the space opens.
/// </summary>
[CopiedByValue]
public sealed class CameraCollision
{
    /// <summary>No hold: the camera stands where it wants.</summary>
    private const float Free = float.PositiveInfinity;

    /// <summary>Tilt tried per step while looking for room above a squeezed way.</summary>
    private const float LiftStep = 10f;

    private float _held = Free;
    private float _lift;

    /// <summary>The layers whose solid colliders block the view.</summary>
    public int Obstacles { get; set; }

    /// <summary>Room kept between the camera and a surface: at least the reach of the near plane's corners.</summary>
    public float Radius { get; set; } = 0.2f;

    /// <summary>Share of the remaining way out covered per second while easing back out.</summary>
    public float ReturnRate { get; set; } = 4f;

    /// <summary>Slowest easing out, in metres per second, so the last stretch does not crawl.</summary>
    public float ReturnSpeed { get; set; } = 2f;

    /// <summary>Nearer than this the way tilts up for room; 0 never tilts it.</summary>
    public float SqueezeDistance { get; set; }

    /// <summary>The steepest the tilted way climbs, in degrees above the horizon, so the view still looks across at the target.</summary>
    public float MaxElevation { get; set; } = 85f;

    /// <summary>Degrees per second the way tilts up: quick, the wall is already in the way.</summary>
    public float LiftSpeed { get; set; } = 240f;

    /// <summary>Degrees per second it settles back: slower, so the view does not bob, yet back on its ring within a second.</summary>
    public float SettleSpeed { get; set; } = 120f;

    /// <summary>Whether the camera stood nearer its target than it wanted in the last step.</summary>
    public bool IsHolding => float.IsFinite(_held);

    /// <summary>Degrees the way was tilted up over the target in the last step.</summary>
    public float Lift => _lift;

    /// <summary>Forgets the hold and the tilt, so the next step starts from the wanted place (after a cut).</summary>
    public void Reset()
    {
        _held = Free;
        _lift = 0f;
    }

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
        Vector3 wantedDirection = way / length;
        float step = MathF.Max(deltaTime, 0f);
        float lift = NeededLift(target, wantedDirection, length);
        _lift = lift > _lift ? MathF.Min(lift, _lift + LiftSpeed * step) : MathF.Max(lift, _lift - SettleSpeed * step);
        Vector3 direction = Tilted(wantedDirection, _lift);
        float clear = ClearDistance(target, direction, length);
        if (clear < _held)
        {
            _held = clear;
        }
        else if (IsHolding)
        {
            _held = MathF.Min(clear, _held + MathF.Max((clear - _held) * ReturnRate, ReturnSpeed) * step);
        }
        if (_held >= length)
        {
            _held = Free;
            return _lift > 0f ? target + direction * length : wanted;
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

    /// <summary>
    /// The least tilt whose way has room to <see cref="SqueezeDistance"/> (or to the wanted place,
    /// if nearer); without one, the tilt with the most room, unless none beats the untilted way.
    /// </summary>
    private float NeededLift(Vector3 target, Vector3 direction, float length)
    {
        float room = MathF.Min(SqueezeDistance, length);
        if (room <= 0f)
        {
            return 0f;
        }
        float best = ClearDistance(target, direction, length), bestLift = 0f;
        if (best >= room)
        {
            return 0f;
        }
        float elevation = MathF.Asin(Math.Clamp(direction.Y, -1f, 1f)) * GameMath.Rad2Deg;
        for (float lift = LiftStep; elevation + lift - LiftStep < MaxElevation; lift += LiftStep)
        {
            float tilt = MathF.Min(lift, MaxElevation - elevation);
            float clear = ClearDistance(target, Tilted(direction, tilt), length);
            if (clear >= room)
            {
                return tilt;
            }
            if (clear > best)
            {
                (best, bestLift) = (clear, tilt);
            }
        }
        return bestLift;
    }

    /// <summary>The way turned up by <paramref name="lift"/> degrees toward the vertical over its own heading, no steeper than <see cref="MaxElevation"/>.</summary>
    private Vector3 Tilted(Vector3 direction, float lift)
    {
        var flat = new Vector3(direction.X, 0f, direction.Z);
        float flatLength = flat.Length();
        if (lift <= 0f || flatLength < 1e-4f)
        {
            return direction;
        }
        float elevation = MathF.Asin(Math.Clamp(direction.Y, -1f, 1f)) * GameMath.Rad2Deg;
        float tilted = MathF.Max(elevation, MathF.Min(elevation + lift, MaxElevation)) * GameMath.Deg2Rad;
        return flat / flatLength * MathF.Cos(tilted) + Vectors.Up * MathF.Sin(tilted);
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
