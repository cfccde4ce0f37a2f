using System.Numerics;

namespace Hunt.Engine.Physics;

/// <summary>What a ray or a swept shape hit: the collider, the surface point and normal, and how far along the cast.</summary>
public struct RaycastHit
{
    public Collider? Collider { get; internal set; }

    public Vector3 Point { get; internal set; }

    /// <summary>The hit surface's normal, facing the caster.</summary>
    public Vector3 Normal { get; internal set; }

    public float Distance { get; internal set; }

    public readonly Rigidbody? Rigidbody => Collider?.AttachedRigidbody;

    public readonly Transform? Transform => Collider?.Transform;
}
