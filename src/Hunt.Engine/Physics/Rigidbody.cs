using System.Numerics;

namespace Hunt.Engine.Physics;

/// <summary>
/// Makes its object a moving body: the colliders on it and below it (up to another body) move
/// with it. A dynamic body is moved by the physics system each fixed step (gravity, constant
/// forces, velocity, contacts) and its object's position is written back; a kinematic body
/// follows its object and only pushes. Rotation is always the object's own.
/// </summary>
public sealed class Rigidbody : Component, ITransformWatcher
{
    private float _mass = 1f;
    private float _drag;

    [NotCopied]
    internal int BodyId = -1;

    [NotCopied]
    internal PhysicsSystem? System;

    [NotCopied]
    internal long SyncedPose = -1;

    [NotCopied]
    internal readonly List<ConstantForce> Forces = [];

    [NotCopied]
    internal bool IsDirty;

    public Vector3 Velocity { get; set; }

    public float Mass
    {
        get => _mass;
        set => _mass = MathF.Max(1e-7f, value);
    }

    /// <summary>Linear damping per second.</summary>
    public float Drag
    {
        get => _drag;
        set => _drag = MathF.Max(0f, value);
    }

    public bool IsKinematic { get; set; }

    public bool UseGravity { get; set; } = true;

    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    /// <summary>Moves the body to <paramref name="position"/>; the next step starts from there.</summary>
    public void MovePosition(Vector3 position) => Transform.Position = position;

    void ITransformWatcher.TransformChanged() => System?.MarkDirty(this);

    protected override void OnEnable() => PhysicsSystem.Current.RegisterBody(this);

    protected override void OnDisable() => System?.UnregisterBody(this);
}
