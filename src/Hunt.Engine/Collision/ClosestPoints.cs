/*
 * Finds nearest points by projecting onto a line and clamping to its ends, or by clamping
 * coordinates in a box's own frame. SegmentBox builds on the rest: it moves the segment into box
 * space, looks for a piercing first, then keeps the best pair from the segment's ends and the
 * box's edges, which go through SegmentSegment. The methods share no state, and segments of almost
 * no length are handled as points.
 */
using System.Numerics;

namespace Hunt.Engine.Collision;

/// <summary>Closest-point primitives between points, segments and oriented boxes.</summary>
public static class ClosestPoints
{
    private const float Epsilon = 1e-9f;

    /// <summary>
    /// Projects p on the line and clamps the fraction to the segment; a segment too short to divide
    /// by gives a. With a = (0,0,0), b = (4,0,0) and p = (6,3,0) the fraction is 24 / 16 = 1.5,
    /// clamped to 1, so the result is b.
    /// </summary>
    public static Vector3 OnSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        var len2 = ab.LengthSquared();
        if (len2 < Epsilon)
        {
            return a;
        }
        var t = Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>Closest points between segments p1-q1 and p2-q2.</summary>
    public static void SegmentSegment(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = d1.LengthSquared();
        var e = d2.LengthSquared();
        var f = Vector3.Dot(d2, r);
        float s;
        float t;
        if (a <= Epsilon && e <= Epsilon)
        {
            c1 = p1;
            c2 = p2;
            return;
        }
        if (a <= Epsilon)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e <= Epsilon)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denom = a * e - b * b;
                // Parallel segments bring denom to about zero. No s is then better than another
                // along the lines, so 0 is taken and t follows from it.
                s = denom > Epsilon ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                // Clamping t makes the s found for the unclamped line stale, so the end of the
                // second segment (p2 here, q2 below) is projected back on the first.
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }

    /// <summary>Point of the box nearest to p (p itself when inside).</summary>
    public static Vector3 OnBox(in WorldShape box, Vector3 p)
    {
        var local = box.ToLocal(p);
        var h = box.HalfExtents;
        return box.ToWorld(Vector3.Clamp(local, -h, h));
    }

    /// <summary>
    /// Closest points between segment a-b and a box. The minimum lies at an end of the segment, on
    /// one of the box's twelve edges, or the segment pierces the box (distance zero).
    /// </summary>
    public static void SegmentBox(Vector3 a, Vector3 b, in WorldShape box, out Vector3 onSegment, out Vector3 onBox)
    {
        var la = box.ToLocal(a);
        var lb = box.ToLocal(b);
        var h = box.HalfExtents;
        var dir = lb - la;
        var len = dir.Length();
        // A segment passing through two opposite faces may come near no edge, so piercing must be
        // tested before the edges are searched.
        if (len > Epsilon)
        {
            var bounds = new Aabb(-h, h);
            if (bounds.ClipRay(la, dir / len, len, out var enter, out _))
            {
                var hit = la + dir / len * enter;
                onSegment = box.ToWorld(hit);
                onBox = onSegment;
                return;
            }
        }
        var bestSeg = la;
        var bestBox = Vector3.Clamp(la, -h, h);
        var best = Vector3.DistanceSquared(bestSeg, bestBox);
        Consider(lb, Vector3.Clamp(lb, -h, h), ref best, ref bestSeg, ref bestBox);
        if (len > Epsilon)
        {
            for (var axis = 0; axis < 3; axis++)
            {
                var u = (axis + 1) % 3;
                var v = (axis + 2) % 3;
                for (var corner = 0; corner < 4; corner++)
                {
                    // Bit 0 of corner picks the side on u and bit 1 the side on v; the edge then
                    // spans the box along axis. Axis 0 with corner 2 gives the edge along X at Y =
                    // -h, Z = +h.
                    var e0 = Vector3.Zero;
                    e0 = With(e0, u, (corner & 1) == 0 ? -h[u] : h[u]);
                    e0 = With(e0, v, (corner & 2) == 0 ? -h[v] : h[v]);
                    var e1 = With(e0, axis, h[axis]);
                    e0 = With(e0, axis, -h[axis]);
                    SegmentSegment(la, lb, e0, e1, out var cs, out var ce);
                    Consider(cs, ce, ref best, ref bestSeg, ref bestBox);
                }
            }
        }
        onSegment = box.ToWorld(bestSeg);
        onBox = box.ToWorld(bestBox);
    }

    /// <summary>
    /// Keeps the pair only when strictly nearer, so on a tie the earlier candidate stays.
    /// </summary>
    private static void Consider(Vector3 seg, Vector3 boxPoint, ref float best, ref Vector3 bestSeg, ref Vector3 bestBox)
    {
        var d = Vector3.DistanceSquared(seg, boxPoint);
        if (d < best)
        {
            best = d;
            bestSeg = seg;
            bestBox = boxPoint;
        }
    }

    /// <summary>
    /// The vector is passed by value, so the caller's own stays as it was.
    /// </summary>
    private static Vector3 With(Vector3 v, int axis, float value)
    {
        v[axis] = value;
        return v;
    }
}
