using System.Numerics;

namespace Hunt.Engine.Animation.Springs;

/// <summary>
/// A loose bone (a tasset, a ponytail, a cape) that swings with the motion of its parent: its tip
/// is a point with inertia, pulled back towards where the animation puts it by
/// <see cref="Stiffness"/>, slowed by <see cref="Drag"/> and pushed by <see cref="Gravity"/> (wind
/// writes it), kept at the bone's length; the bone turns to point at it. Stepped at a fixed 60 Hz
/// by the <see cref="SpringBoneSystem"/>, so the swing is the same at any frame rate. The tip sits
/// at <see cref="TipOffset"/> in the bone's space: the first child bone, or hanging 0.15 below.
/// </summary>
public sealed class SpringBone : Component
{
    [NotCopied] private PoseGuard _guard;
    [NotCopied] private Vector3 _tip;
    [NotCopied] private Vector3 _previous;
    [NotCopied] private bool _started;
    [NotCopied] private Vector3 _lastOrigin;
    [NotCopied] private Vector3 _lastRest;

    /// <summary>Share of the way back to the animated tip taken each step (0 limp, 1 rigid).</summary>
    public float Stiffness { get; set; } = 0.1f;

    /// <summary>Share of the tip's speed lost each step.</summary>
    public float Drag { get; set; } = 0.4f;

    /// <summary>Push on the tip each step, in world space and metres (gravity, wind).</summary>
    public Vector3 Gravity { get; set; }

    public Vector3 TipOffset { get; set; } = new(0f, -0.15f, 0f);

    /// <summary>Where the tip is now, in world space.</summary>
    public Vector3 Tip => _tip;

    /// <summary>Depth below the root, so parents step before their children.</summary>
    internal int Depth { get; private set; }

    protected override void Awake()
    {
        if (Transform.ChildCount > 0 && Transform.GetChild(0).LocalPosition != Vector3.Zero)
            TipOffset = Transform.GetChild(0).LocalPosition;
    }

    protected override void OnEnable()
    {
        _started = false;
        Depth = 0;
        for (var t = Transform.Parent; t is not null; t = t.Parent)
            Depth++;
        SpringBoneSystem.Of(Engine.Current).Add(this);
    }

    protected override void OnDisable() => SpringBoneSystem.Of(Engine.Current).Remove(this);

    /// <summary>Puts the tip back where the animation has it, at rest (after a teleport).</summary>
    public void ResetTip() => _started = false;

    internal void Simulate(int steps)
    {
        _guard.Restore(Transform);
        var origin = Transform.Position;
        var animated = Transform.Rotation;
        var rest = Transform.TransformPoint(TipOffset);
        var length = Vector3.Distance(origin, rest);
        if (length < 1e-5f)
            return;
        if (!_started || Vector3.Distance(_tip, rest) > length * 4f)
        {
            _tip = _previous = _lastRest = rest;
            _lastOrigin = origin;
            _started = true;
        }
        // Steps between two frames see the bone part of the way along its move, as a faster frame rate would.
        for (var s = 0; s < steps; s++)
        {
            var along = (s + 1f) / steps;
            var o = Vector3.Lerp(_lastOrigin, origin, along);
            var r = Vector3.Lerp(_lastRest, rest, along);
            var velocity = (_tip - _previous) * (1f - Drag);
            _previous = _tip;
            _tip += velocity + (r - _tip) * Stiffness + Gravity;
            var arm = _tip - o;
            var reach = arm.Length();
            _tip = reach > 1e-6f ? o + arm * (length / reach) : r;
        }
        if (steps > 0)
        {
            _lastOrigin = origin;
            _lastRest = rest;
        }
        Transform.Rotation = Rotations.FromToRotation(rest - origin, _tip - origin) * animated;
        _guard.Written(Transform);
    }
}
