using System.Numerics;

namespace Hunt.Engine.Collision;

/// <summary>The simulated state of one body: where its object is, how it moves, and what pushes it.</summary>
public struct BodyState
{
    public Vector3 Position;
    public Vector3 Velocity;
    public Vector3 Force;
    public float Mass;
    public float Drag;
    public bool IsKinematic;
    public bool UseGravity;
    internal bool Live;

    public readonly float InverseMass => IsKinematic || Mass <= 0f ? 0f : 1f / Mass;
}
