/*
 * Holds a box as two corners and answers overlap, containment and ray queries by comparing them
 * axis by axis. A box is immutable: growing, moving or merging returns a new one. The tests rely
 * on Min being no greater than Max on each axis, which the constructor's caller must provide.
 */
using System.Numerics;

namespace Hunt.Engine.Collision;

/// <summary>Axis-aligned box in world space; the currency of the broad phase.</summary>
public readonly struct Aabb
{
    public readonly Vector3 Min;
    public readonly Vector3 Max;

    public Aabb(Vector3 min, Vector3 max)
    {
        Min = min;
        Max = max;
    }

    public Vector3 Center => (Min + Max) * 0.5f;

    public Vector3 Size => Max - Min;

    /// <summary>
    /// Bounds are inclusive, so boxes that only share a face intersect.
    /// </summary>
    public bool Intersects(in Aabb other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X &&
        Min.Y <= other.Max.Y && Max.Y >= other.Min.Y &&
        Min.Z <= other.Max.Z && Max.Z >= other.Min.Z;

    public bool Contains(in Aabb other) =>
        Min.X <= other.Min.X && Max.X >= other.Max.X &&
        Min.Y <= other.Min.Y && Max.Y >= other.Max.Y &&
        Min.Z <= other.Min.Z && Max.Z >= other.Max.Z;

    public Aabb Union(in Aabb other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    public Aabb Expanded(float amount) => new(Min - new Vector3(amount), Max + new Vector3(amount));

    public Aabb Translated(Vector3 offset) => new(Min + offset, Max + offset);

    /// <summary>Clips the ray segment [0, maxDistance] to this box; false when it misses.</summary>
    public bool ClipRay(Vector3 origin, Vector3 direction, float maxDistance, out float enter, out float exit)
    {
        // Starts with the whole segment and narrows it axis by axis; an origin inside the box
        // leaves enter at 0.
        enter = 0f;
        exit = maxDistance;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = origin[axis];
            var d = direction[axis];
            var lo = Min[axis];
            var hi = Max[axis];
            // Nearly parallel to these two planes: no division, and the ray can hit only if its
            // origin lies between them.
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < lo || o > hi)
                {
                    return false;
                }
                continue;
            }
            var inv = 1f / d;
            var t0 = (lo - o) * inv;
            var t1 = (hi - o) * inv;
            if (t0 > t1)
            {
                (t0, t1) = (t1, t0);
            }
            // With x from 2 to 4, origin 0, direction 1 and maxDistance 10, [0, 10] narrows to [2,
            // 4].
            enter = MathF.Max(enter, t0);
            exit = MathF.Min(exit, t1);
            if (enter > exit)
            {
                return false;
            }
        }
        return true;
    }
}
