using System.Numerics;

namespace Hunt.Engine.Collision;

/// <summary>
/// A solid contact found in a step: proxy A touched proxy B; the normal points from B towards A;
/// the point lies on B; the relative velocity is A's minus B's as they met.
/// </summary>
public readonly record struct ContactRecord(int ProxyA, int ProxyB, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity);
