using System.Numerics;
using Hunt.Engine.Collision;

namespace Hunt.Engine.Physics;

/// <summary>
/// Base of the collider components. An enabled collider on an active object is registered with
/// the <see cref="PhysicsSystem"/>, which keeps its world shape in step with the transform, the
/// shape settings, the trigger flag and the object's layer, and belongs to the nearest enabled
/// <see cref="Rigidbody"/> among its object and ancestors (or stands still as level geometry).
/// </summary>
public abstract class Collider : Component, ITransformWatcher
{
    private static long s_sequence;

    [NotCopied]
    private readonly long _sequence = Interlocked.Increment(ref s_sequence);

    private bool _isTrigger;
    private Vector3 _center;
    private PhysicMaterial? _material;

    /// <summary>Creation order; pairs and query results are ordered by it.</summary>
    internal long Sequence => _sequence;

    [NotCopied]
    internal int Proxy = -1;

    [NotCopied]
    internal long SyncedPose = -1;

    [NotCopied]
    internal int SyncedLayer = -1;

    [NotCopied]
    internal Transform? SyncedRoot;

    [NotCopied]
    internal bool ShapeDirty = true;

    [NotCopied]
    internal PhysicsSystem? System;

    [NotCopied]
    internal Component? Body;

    /// <summary>Waiting in the system's dirty list for its next sync.</summary>
    [NotCopied]
    internal bool IsDirty;

    /// <summary>How many ignored pairs name this collider, in every system: with none, a pair test skips the ignored set.</summary>
    [NotCopied]
    internal int IgnoredPairs;

    /// <summary>The trigger listeners of this collider's object and its body's, as last gathered, and what they were gathered from.</summary>
    [NotCopied]
    internal List<ITriggerListener>? TriggerListeners;

    [NotCopied]
    internal Component? ListenersBody;

    [NotCopied]
    internal int ListenersVersion;

    [NotCopied]
    internal int ListenersBodyVersion;

    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            _isTrigger = value;
            MarkShapeChanged();
        }
    }

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            MarkShapeChanged();
        }
    }

    public PhysicMaterial? Material
    {
        get => _material;
        set
        {
            _material = value;
            MarkShapeChanged();
        }
    }

    /// <summary>The rigid body this collider moves with, or null for level geometry.</summary>
    public Rigidbody? AttachedRigidbody => Body as Rigidbody;

    /// <summary>World bounds of the shape as it stands now.</summary>
    public Aabb Bounds => ComputeShape().Bounds;

    /// <summary>The point of this collider nearest to <paramref name="point"/> (the point itself when inside).</summary>
    public Vector3 ClosestPoint(Vector3 point) => ShapeTests.ClosestPoint(ComputeShape(), point);

    /// <summary>The collider's shape in world space from the transform as it stands now.</summary>
    internal abstract WorldShape ComputeShape();

    internal SurfaceMaterial Surface => _material is null
        ? SurfaceMaterial.Default
        : new SurfaceMaterial(_material.DynamicFriction, _material.Bounciness, _material.FrictionCombine, _material.BounceCombine);

    protected void MarkShapeChanged()
    {
        ShapeDirty = true;
        System?.MarkDirty(this);
    }

    void ITransformWatcher.TransformChanged() => System?.MarkDirty(this);

    protected override void OnEnable() => PhysicsSystem.Current.Register(this);

    protected override void OnDisable() => System?.Unregister(this);

    /// <summary>Largest absolute component of the object's scale, for radii.</summary>
    protected static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));
}
