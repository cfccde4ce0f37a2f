using System.Numerics;

namespace Hunt.Engine.Collision;

/// <summary>Where a ray or swept shape first touches a shape: distance along the cast, surface point, and the surface normal facing the caster.</summary>
public readonly record struct ShapeHit(float Distance, Vector3 Point, Vector3 Normal);
