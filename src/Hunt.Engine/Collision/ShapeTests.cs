/*
 * Answers whether two world shapes touch, how to push them apart and which point of a shape is
 * nearest. Pair tests discard distant shapes by their bounds, then branch on kind: pairs with a
 * rounded shape compare the distance between segment and core with the radii, while two boxes go
 * through a separating-axis test. Simulation calls Overlaps for triggers, which need only a yes or
 * no, and Penetrate for solids, moving the first shape along the contact normal. Nothing is stored
 * between calls.
 */
using System.Numerics;

namespace Hunt.Engine.Collision;

/// <summary>Overlap, penetration and closest-point tests between world shapes.</summary>
public static class ShapeTests
{
    private const float Epsilon = 1e-6f;

    /// <summary>
    /// A point inside a rounded shape comes back unchanged, so the shape counts as solid; that
    /// branch also keeps a zero length from being divided by.
    /// </summary>
    public static Vector3 ClosestPoint(in WorldShape shape, Vector3 p)
    {
        if (shape.Kind == ShapeKind.Box)
        {
            return ClosestPoints.OnBox(shape, p);
        }
        var c = ClosestPoints.OnSegment(p, shape.P0, shape.P1);
        var d = p - c;
        var len = d.Length();
        return len <= shape.Radius ? p : c + d * (shape.Radius / len);
    }

    /// <summary>
    /// Rounded pairs that exactly touch count as overlapping here, whereas Penetrate rejects them
    /// because their depth would be zero.
    /// </summary>
    public static bool Overlaps(in WorldShape a, in WorldShape b)
    {
        if (!a.Bounds.Intersects(b.Bounds))
        {
            return false;
        }
        if (a.Kind == ShapeKind.Box && b.Kind == ShapeKind.Box)
        {
            return BoxBoxSat(a, b, out _, out _);
        }
        // At least one shape is rounded by now, so its segment can be measured against the other's
        // core whichever way round they were passed.
        var round = a.Kind == ShapeKind.Round ? a : b;
        var other = a.Kind == ShapeKind.Round ? b : a;
        CoreClosest(round.P0, round.P1, other, out var ca, out var cb);
        var r = round.Radius + other.Radius;
        return Vector3.DistanceSquared(ca, cb) <= r * r;
    }

    public static bool Penetrate(in WorldShape a, in WorldShape b, out ShapeContact contact)
    {
        contact = default;
        if (!a.Bounds.Intersects(b.Bounds))
        {
            return false;
        }
        if (a.Kind == ShapeKind.Round && b.Kind == ShapeKind.Round)
        {
            ClosestPoints.SegmentSegment(a.P0, a.P1, b.P0, b.P1, out var ca, out var cb);
            var delta = ca - cb;
            var d = delta.Length();
            var r = a.Radius + b.Radius;
            if (d >= r)
            {
                return false;
            }
            // When the segments meet, their difference has no usable direction and the shape
            // centres supply one. Radii 1 and 0.5 at distance 1.2 give depth 0.3.
            var n = d > Epsilon ? delta / d : FallbackNormal(a, b);
            contact = new ShapeContact(cb + n * b.Radius, n, r - d);
            return true;
        }
        if (a.Kind == ShapeKind.Round)
        {
            return RoundBox(a, b, out contact);
        }
        if (b.Kind == ShapeKind.Round)
        {
            if (!RoundBox(b, a, out var flipped))
            {
                return false;
            }
            // RoundBox answered for the box as second shape, so both normal and point must change
            // sides. Stepping back by the depth takes the point from the box's surface to the
            // rounded shape's deepest point.
            contact = new ShapeContact(flipped.Point - flipped.Normal * flipped.Depth, -flipped.Normal, flipped.Depth);
            return true;
        }
        if (!BoxBoxSat(a, b, out var normal, out var depth))
        {
            return false;
        }
        // Walks from the centre of a to its corner furthest against the normal, then out by the
        // depth to reach b's surface. An axis exactly perpendicular to the normal has sign 0 and
        // adds nothing, so squarely stacked boxes give the middle of the face.
        var deepest = a.Center;
        for (var i = 0; i < 3; i++)
        {
            var axis = a.Axis(i);
            deepest -= axis * (MathF.Sign(Vector3.Dot(axis, normal)) * a.HalfExtents[i]);
        }
        contact = new ShapeContact(deepest + normal * depth, normal, depth);
        return true;
    }

    /// <summary>Closest points between a segment and the core of a shape (its segment or its box).</summary>
    public static void CoreClosest(Vector3 a, Vector3 b, in WorldShape shape, out Vector3 onSegment, out Vector3 onCore)
    {
        if (shape.Kind == ShapeKind.Box)
        {
            ClosestPoints.SegmentBox(a, b, shape, out onSegment, out onCore);
        }
        else
        {
            ClosestPoints.SegmentSegment(a, b, shape.P0, shape.P1, out onSegment, out onCore);
        }
    }

    private static bool RoundBox(in WorldShape round, in WorldShape box, out ShapeContact contact)
    {
        ClosestPoints.SegmentBox(round.P0, round.P1, box, out var onSeg, out var onBox);
        var delta = onSeg - onBox;
        var d = delta.Length();
        if (d > Epsilon)
        {
            if (d >= round.Radius)
            {
                contact = default;
                return false;
            }
            var n = delta / d;
            contact = new ShapeContact(onBox, n, round.Radius - d);
            return true;
        }
        // The segment touches or enters the box, so the gap gives no direction. Each of the six
        // faces is tried as an exit and the shortest push wins. With half extent 1, both ends at
        // 0.5 and radius 0.25, leaving upwards costs 0.75 and downwards 1.75.
        var bestDepth = float.MaxValue;
        var bestNormal = Vector3.UnitY;
        var bestPoint = onBox;
        var l0 = box.ToLocal(round.P0);
        var l1 = box.ToLocal(round.P1);
        for (var i = 0; i < 3; i++)
        {
            var lo = MathF.Min(l0[i], l1[i]);
            var hi = MathF.Max(l0[i], l1[i]);
            var h = box.HalfExtents[i];
            var axis = box.Axis(i);
            var up = h - lo + round.Radius;
            if (up < bestDepth)
            {
                bestDepth = up;
                bestNormal = axis;
                // The end lying deepest behind this face is the one that sets the depth; it is
                // projected onto the face's plane.
                var deepest = l0[i] <= l1[i] ? round.P0 : round.P1;
                bestPoint = deepest + axis * (h - lo);
            }
            var down = hi + h + round.Radius;
            if (down < bestDepth)
            {
                bestDepth = down;
                bestNormal = -axis;
                var deepest = l0[i] >= l1[i] ? round.P0 : round.P1;
                bestPoint = deepest - axis * (hi + h);
            }
        }
        contact = new ShapeContact(bestPoint, bestNormal, bestDepth);
        return true;
    }

    /// <summary>Separating-axis test; on overlap gives the axis of least penetration, from b towards a.</summary>
    private static bool BoxBoxSat(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth)
    {
        normal = Vector3.UnitY;
        depth = float.MaxValue;
        var t = a.Center - b.Center;
        for (var i = 0; i < 3; i++)
        {
            if (!TestAxis(a, b, a.Axis(i), t, 1f, ref normal, ref depth) ||
                !TestAxis(a, b, b.Axis(i), t, 1f, ref normal, ref depth))
            {
                return false;
            }
        }
        for (var i = 0; i < 3; i++)
        {
            for (var j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(a.Axis(i), b.Axis(j));
                var len = axis.Length();
                // Nearly parallel edges give a cross product too short to normalise reliably.
                if (len < 1e-4f)
                {
                    continue;
                }
                // The bias makes an edge axis win only when clearly shallower, which keeps the
                // normal from flickering between near-equal axes. Against a depth of 0.100, an
                // overlap of 0.097 loses (0.10185) and 0.095 wins (0.09975); the depth stored is
                // the unbiased one.
                if (!TestAxis(a, b, axis / len, t, 1.05f, ref normal, ref depth))
                {
                    return false;
                }
            }
        }
        return true;
    }

    /// <summary>
    /// Returns false once the axis separates the boxes; otherwise keeps the axis if it is the
    /// shallowest so far. The axis must have unit length, or the overlap would not be a distance.
    /// </summary>
    private static bool TestAxis(in WorldShape a, in WorldShape b, Vector3 axis, Vector3 t, float bias, ref Vector3 normal, ref float depth)
    {
        var ra = Project(a, axis);
        var rb = Project(b, axis);
        var dist = Vector3.Dot(t, axis);
        var overlap = ra + rb - MathF.Abs(dist);
        if (overlap < 0f)
        {
            return false;
        }
        if (overlap * bias < depth)
        {
            depth = overlap;
            // t runs from b to a, so its sign along the axis turns the normal towards a.
            normal = dist >= 0f ? axis : -axis;
        }
        return true;
    }

    /// <summary>
    /// Half the length of the box's shadow on the axis. A cube of half extent 0.5 seen along a face
    /// diagonal gives about 0.707.
    /// </summary>
    private static float Project(in WorldShape box, Vector3 axis) =>
        MathF.Abs(Vector3.Dot(box.AxisX, axis)) * box.HalfExtents.X +
        MathF.Abs(Vector3.Dot(box.AxisY, axis)) * box.HalfExtents.Y +
        MathF.Abs(Vector3.Dot(box.AxisZ, axis)) * box.HalfExtents.Z;

    private static Vector3 FallbackNormal(in WorldShape a, in WorldShape b)
    {
        var delta = a.Center - b.Center;
        // Epsilon is compared with a squared length here, so centres closer than about 0.001 fall
        // back to straight up.
        return delta.LengthSquared() > Epsilon ? Vector3.Normalize(delta) : Vector3.UnitY;
    }
}
