using System.Numerics;

namespace Hunt.Engine.Animation.IK;

// Inside the engine the name Physics is first its namespace; this names the query facade.
using Physics = Hunt.Engine.Physics.Physics;

/// <summary>
/// Puts a <see cref="FullBodyIK"/>'s feet on uneven ground: each frame it casts down under each
/// animated foot, moves the foot by the ground's height there (relative to the plane the solver's
/// object stands on, at most <see cref="MaxStep"/> either way), turns it to the ground's slope and
/// lowers the body as far as the lowest foot needs. A foot lifted by the animation keeps its lift.
/// On four legs (<see cref="FrontFeet"/>) the hands are grounded as front feet alike.
/// <see cref="Weight"/> blends it all (0 leaves the animated pose untouched); offsets follow the
/// ground at <see cref="Speed"/>. Ground is what lies on <see cref="Layers"/>, has no rigid body
/// and is not part of the model itself (foot volumes, monsters, thrown props are not). It serves the
/// solver among its parents, or else the first one below its root.
/// </summary>
public sealed class GroundAdapter : Component
{
    [NotCopied] private FullBodyIK? _solver;
    [NotCopied] private readonly float[] _offsets = new float[4];
    [NotCopied] private readonly Quaternion[] _tilts = [Quaternion.Identity, Quaternion.Identity, Quaternion.Identity, Quaternion.Identity];
    [NotCopied] private bool _settled;
    [NotCopied] private readonly RaycastHit[] _hits = new RaycastHit[8];

    /// <summary>0 leaves the pose as animated, 1 grounds fully.</summary>
    public float Weight { get; set; } = 1f;

    /// <summary>What counts as ground.</summary>
    public LayerMask Layers { get; set; } = LayerMask.Of(0);

    /// <summary>How far a foot may move up or down.</summary>
    public float MaxStep { get; set; } = 0.5f;

    /// <summary>Grounds the hands too, as the front feet of a four-legged model.</summary>
    public bool FrontFeet { get; set; }

    /// <summary>How much the feet turn to the slope.</summary>
    public float FootRotationWeight { get; set; } = 1f;

    /// <summary>How quickly offsets follow the ground (per second); 0 follows at once.</summary>
    public float Speed { get; set; } = 15f;

    /// <summary>The body's last vertical offset (negative: lowered).</summary>
    public float BodyOffset { get; private set; }

    public FullBodyIK? Solver => _solver;

    protected override void OnEnable()
    {
        _solver = GetComponentInParent<FullBodyIK>() ?? Transform.Root.GetComponentInChildren<FullBodyIK>();
        _solver?.Add(this);
        _settled = false;
    }

    protected override void OnDisable()
    {
        if (_solver is not null)
            Release(_solver);
        _solver?.Remove(this);
        _solver = null;
    }

    internal void Ground(FullBodyIK solver, float deltaTime)
    {
        var weight = Math.Clamp(Weight, 0f, 1f);
        if (weight <= 0f)
        {
            Release(solver);
            return;
        }
        var plane = solver.Transform.Position.Y;
        var follow = Speed <= 0f || !_settled ? 1f : 1f - MathF.Exp(-Speed * deltaTime);
        _settled = true;
        var feet = FrontFeet ? 4 : 2;
        Span<Vector3> animated = stackalloc Vector3[4];
        var lowest = 0f;
        for (var i = 0; i < feet; i++)
        {
            if (Foot(solver, i).Bone is not { IsDestroyed: false } bone)
                continue;
            animated[i] = bone.Position;
            var offset = 0f;
            var tilt = Quaternion.Identity;
            var origin = new Vector3(animated[i].X, plane + MaxStep, animated[i].Z);
            if (GroundBelow(origin, solver.Transform) is { } hit)
            {
                offset = Math.Clamp(hit.Point.Y - plane, -MaxStep, MaxStep);
                tilt = Rotations.FromToRotation(Vector3.UnitY, hit.Normal);
            }
            _offsets[i] += (offset - _offsets[i]) * follow;
            _tilts[i] = Quaternion.Slerp(_tilts[i], tilt, follow);
            lowest = MathF.Min(lowest, _offsets[i]);
        }
        BodyOffset = lowest * weight;
        if (solver.Body is { IsDestroyed: false } body)
            body.Position += Vector3.UnitY * BodyOffset;
        for (var i = 0; i < feet; i++)
        {
            var foot = Foot(solver, i);
            if (foot.Bone is not { IsDestroyed: false } bone)
                continue;
            foot.Target = null;
            foot.Position = animated[i] + Vector3.UnitY * (_offsets[i] * weight);
            foot.PositionWeight = 1f;
            foot.Rotation = _tilts[i] * bone.Rotation;
            foot.RotationWeight = weight * FootRotationWeight;
        }
    }

    /// <summary>Left foot, right foot, then the hands as front feet.</summary>
    private static IKEffector Foot(FullBodyIK solver, int index) => index switch
    {
        0 => solver.LeftFoot,
        1 => solver.RightFoot,
        2 => solver.LeftHand,
        _ => solver.RightHand,
    };

    private RaycastHit? GroundBelow(Vector3 origin, Transform model)
    {
        var count = Physics.RaycastNonAlloc(origin, -Vector3.UnitY, _hits, MaxStep * 2f, Layers, QueryTriggers.Ignore);
        for (var i = 0; i < count; i++)
        {
            var hit = _hits[i];
            if (hit.Rigidbody is null && hit.Collider is { } collider && !collider.Transform.IsChildOf(model))
                return hit;
        }
        return null;
    }

    /// <summary>Lets go of the feet, so they follow the animation again.</summary>
    private void Release(FullBodyIK solver)
    {
        for (var i = 0; i < (FrontFeet ? 4 : 2); i++)
            Foot(solver, i).PositionWeight = Foot(solver, i).RotationWeight = 0f;
        BodyOffset = 0f;
    }
}
