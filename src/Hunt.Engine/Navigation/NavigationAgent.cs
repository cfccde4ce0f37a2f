using System.Numerics;

namespace Hunt.Engine.Navigation;

/// <summary>
/// A path planner on its object: <see cref="SetDestination"/> plans at once from the object's
/// position over the current baked surface (an off-surface destination snaps to the nearest
/// reachable point); the agent never moves anything. Game code places the object each frame and
/// reads <see cref="DesiredVelocity"/>, <see cref="RemainingDistance"/> and
/// <see cref="StoppingDistance"/>. A destination less than <see cref="RepathDistance"/> from the one
/// the path was planned for keeps the path, so setting it every frame stays cheap.
/// </summary>
public sealed class NavigationAgent : Component
{
    private const float CornerReach = 0.3f;
    private const float OffPathDistance = 2f;

    [NotCopied]
    private readonly List<Vector3> _corners = [];

    [NotCopied]
    private int _next;

    [NotCopied]
    private int _graphVersion = -1;

    [NotCopied]
    private Vector3 _destination;

    [NotCopied]
    private Vector3 _plannedFor;

    public float Speed { get; set; } = 3.5f;

    public float StoppingDistance { get; set; }

    public float RepathDistance { get; set; } = 0.5f;

    /// <summary>How far the object may be from the surface and still plan (raise it for flyers).</summary>
    public float SnapDistance { get; set; } = 3f;

    public NavPathStatus PathStatus { get; private set; } = NavPathStatus.Invalid;

    public bool HasPath => PathStatus != NavPathStatus.Invalid && _corners.Count > 0;

    public IReadOnlyList<Vector3> Corners => _corners;

    /// <summary>The destination asked for last (not its snapped end).</summary>
    public Vector3 Destination
    {
        get => _destination;
        set => SetDestination(value);
    }

    /// <summary>The corner the agent is heading for now, or its position without a path.</summary>
    public Vector3 SteeringTarget
    {
        get
        {
            Advance();
            return HasPath ? _corners[_next] : Transform.Position;
        }
    }

    /// <summary>Distance left along the path; zero without one.</summary>
    public float RemainingDistance
    {
        get
        {
            if (!Advance())
            {
                return 0f;
            }
            var position = Transform.Position;
            var first = _corners[_next] - position;
            var total = new Vector2(first.X, first.Z).Length();
            for (var i = _next + 1; i < _corners.Count; i++)
            {
                total += Vector3.Distance(_corners[i - 1], _corners[i]);
            }
            return total;
        }
    }

    /// <summary>Full speed towards the steering target; zero once within the stopping distance or without a path.</summary>
    public Vector3 DesiredVelocity
    {
        get
        {
            if (!HasPath || RemainingDistance <= StoppingDistance)
            {
                return Vector3.Zero;
            }
            var to = _corners[_next] - Transform.Position;
            var flat = new Vector3(to.X, 0f, to.Z);
            return flat.LengthSquared() > 1e-10f ? Vector3.Normalize(flat) * Speed : Vector3.Zero;
        }
    }

    /// <summary>The same as <see cref="DesiredVelocity"/>: a planner's velocity is the one it asks for.</summary>
    public Vector3 Velocity => DesiredVelocity;

    public bool IsOnSurface => NavigationSystem.Current.SamplePosition(Transform.Position, SnapDistance, out _);

    /// <summary>Plans from the object's position to <paramref name="target"/>; false when no path could be made.</summary>
    public bool SetDestination(Vector3 target)
    {
        var navigation = NavigationSystem.Current;
        // Measured from the destination the path was planned for, so a target creeping away in small steps still replans.
        var keep = HasPath && navigation.Version == _graphVersion &&
                   Vector3.Distance(target, _plannedFor) < RepathDistance && DistanceToPath() < OffPathDistance;
        _destination = target;
        if (keep)
        {
            // A complete path follows the small move at its end, so the remaining distance stays true.
            if (PathStatus == NavPathStatus.Complete)
            {
                _corners[^1] = new Vector3(target.X, _corners[^1].Y, target.Z);
            }
            return true;
        }
        _plannedFor = target;
        _graphVersion = navigation.Version;
        PathStatus = navigation.CalculatePath(Transform.Position, target, SnapDistance, _corners);
        _next = Math.Min(1, Math.Max(0, _corners.Count - 1));
        Advance();
        return PathStatus != NavPathStatus.Invalid;
    }

    /// <summary>Puts the object at <paramref name="position"/> and drops the path.</summary>
    public void Warp(Vector3 position)
    {
        Transform.Position = position;
        ResetPath();
    }

    public void ResetPath()
    {
        _corners.Clear();
        _next = 0;
        PathStatus = NavPathStatus.Invalid;
    }

    /// <summary>Moves the steering target past corners the agent has reached or passed; false without a path.</summary>
    private bool Advance()
    {
        if (!HasPath)
        {
            return false;
        }
        var p = Transform.Position;
        while (_next < _corners.Count - 1)
        {
            var corner = _corners[_next];
            var flat = new Vector2(corner.X - p.X, corner.Z - p.Z);
            var leg = _next > 0 ? corner - _corners[_next - 1] : Vector3.Zero;
            var passed = _next > 0 && flat.X * leg.X + flat.Y * leg.Z < 0f;
            if (flat.Length() > CornerReach && !passed)
            {
                break;
            }
            _next++;
        }
        return true;
    }

    private float DistanceToPath()
    {
        Advance();
        var p = Transform.Position;
        var from = _next > 0 ? _corners[_next - 1] : _corners[0];
        var closest = Collision.ClosestPoints.OnSegment(p, from, _corners[_next]);
        return new Vector2(closest.X - p.X, closest.Z - p.Z).Length();
    }
}
