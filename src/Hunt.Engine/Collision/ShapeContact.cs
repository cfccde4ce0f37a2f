using System.Numerics;

namespace Hunt.Engine.Collision;

/// <summary>
/// Penetration between two world shapes. The normal points from the second shape towards the first;
/// the point lies on the second shape's surface; depth is how far the first must move along the
/// normal to separate.
/// </summary>
public readonly record struct ShapeContact(Vector3 Point, Vector3 Normal, float Depth);
