using System.Numerics;

namespace Hunt.Engine.Collision;

/// <summary>The end of one character move: where the capsule centre came to rest, what it touched, and the ground under it.</summary>
public readonly record struct MoveResult(Vector3 Position, CollisionFlags Flags, Vector3 GroundNormal);
