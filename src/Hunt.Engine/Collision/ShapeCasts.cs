/*
 * Finds how far a ray, sphere or capsule travels before it meets a shape, and the point and normal
 * there. Rays are solved exactly, by slabs for a box and by end spheres plus a cylinder side for
 * round shapes; a sphere against a round shape becomes a ray against a fatter one. Spheres against
 * boxes, and capsules against anything, step forward by the remaining gap in Advance. Directions
 * must be unit length, since the results are read as distances and the sphere equation leaves out
 * the direction's length.
 */
using System.Numerics;

namespace Hunt.Engine.Collision;

/// <summary>
/// Rays and swept spheres and capsules against one world shape. A cast that starts inside or
/// touching the shape reports nothing, so a body casting from where it stands is not stopped by
/// what it already touches.
/// </summary>
public static class ShapeCasts
{
    private const float Epsilon = 1e-9f;
    /// <summary>
    /// A gap below this counts as contact in Advance, so a reported distance may fall short of true
    /// touch by a little.
    /// </summary>
    private const float Tolerance = 1e-4f;
    private const int MaxAdvanceSteps = 64;

    /// <param name="direction">Unit direction.</param>
    public static bool Raycast(in WorldShape shape, Vector3 origin, Vector3 direction, float maxDistance, out ShapeHit hit)
    {
        hit = default;
        if (shape.Kind == ShapeKind.Box)
        {
            return RayBox(shape, origin, direction, maxDistance, out hit);
        }
        // RaySphere answers 0 for a start inside the sphere, so without this test a ray starting
        // inside would report a hit at once.
        if (Vector3.DistanceSquared(origin, ClosestPoints.OnSegment(origin, shape.P0, shape.P1)) <= shape.Radius * shape.Radius)
        {
            return false;
        }
        if (!RayRound(origin, direction, shape.P0, shape.P1, shape.Radius, maxDistance, out var t))
        {
            return false;
        }
        var p = origin + direction * t;
        hit = new ShapeHit(t, p, RoundNormal(shape, p));
        return true;
    }

    /// <summary>Sweeps a sphere of <paramref name="radius"/> centred at <paramref name="origin"/>.</summary>
    public static bool SphereCast(in WorldShape shape, Vector3 origin, float radius, Vector3 direction, float maxDistance, out ShapeHit hit)
    {
        if (shape.Kind == ShapeKind.Box)
        {
            return Advance(shape, origin, origin, radius, direction, maxDistance, out hit);
        }
        hit = default;
        // Growing the shape by the sphere's radius lets the centre be cast as a ray: radii 0.5 and
        // 0.25 meet when the centre is 0.75 from the shape's segment.
        var inflated = shape.Radius + radius;
        if (Vector3.DistanceSquared(origin, ClosestPoints.OnSegment(origin, shape.P0, shape.P1)) <= inflated * inflated)
        {
            return false;
        }
        if (!RayRound(origin, direction, shape.P0, shape.P1, inflated, maxDistance, out var t))
        {
            return false;
        }
        var centre = origin + direction * t;
        var axisPoint = ClosestPoints.OnSegment(centre, shape.P0, shape.P1);
        var normal = SafeNormalize(centre - axisPoint, -direction);
        // The centre stops on the inflated surface, so the contact point is measured back from the
        // axis by the shape's own radius.
        hit = new ShapeHit(t, axisPoint + normal * shape.Radius, normal);
        return true;
    }

    /// <summary>Sweeps a capsule whose segment runs from <paramref name="p0"/> to <paramref name="p1"/>.</summary>
    public static bool CapsuleCast(in WorldShape shape, Vector3 p0, Vector3 p1, float radius, Vector3 direction, float maxDistance, out ShapeHit hit) =>
        Advance(shape, p0, p1, radius, direction, maxDistance, out hit);

    /// <summary>Conservative advancement: the caster moves by its current gap, which can never overshoot.</summary>
    private static bool Advance(in WorldShape shape, Vector3 p0, Vector3 p1, float radius, Vector3 direction, float maxDistance, out ShapeHit hit)
    {
        hit = default;
        var t = 0f;
        for (var step = 0; step < MaxAdvanceSteps; step++)
        {
            var offset = direction * t;
            ShapeTests.CoreClosest(p0 + offset, p1 + offset, shape, out var onCaster, out var onCore);
            var delta = onCaster - onCore;
            var gap = delta.Length() - radius - shape.Radius;
            // Only the first step can mean a start in contact. Later a gap at or just below zero
            // is arrival, which the next test takes as a hit.
            if (step == 0 && gap <= 0f)
            {
                return false;
            }
            if (gap < Tolerance)
            {
                var normal = SafeNormalize(delta, -direction);
                hit = new ShapeHit(t, onCore + normal * shape.Radius, normal);
                return true;
            }
            // Moving by the gap along a unit direction cannot pass the surface. Head on, a gap of
            // 2 is closed in one step; a slanting approach takes several, each shorter as the
            // shape nears.
            t += gap;
            if (t > maxDistance)
            {
                return false;
            }
        }
        // The steps ran out with the gap still open, which counts as no hit.
        return false;
    }

    private static bool RayBox(in WorldShape box, Vector3 origin, Vector3 direction, float maxDistance, out ShapeHit hit)
    {
        hit = default;
        var o = box.ToLocal(origin);
        // A direction turns with the box but does not shift with its centre, hence dot products
        // instead of ToLocal.
        var d = new Vector3(Vector3.Dot(direction, box.AxisX), Vector3.Dot(direction, box.AxisY), Vector3.Dot(direction, box.AxisZ));
        var h = box.HalfExtents;
        if (MathF.Abs(o.X) <= h.X && MathF.Abs(o.Y) <= h.Y && MathF.Abs(o.Z) <= h.Z)
        {
            return false;
        }
        var enter = float.MinValue;
        var exit = float.MaxValue;
        var enterAxis = -1;
        var enterSign = 0f;
        for (var axis = 0; axis < 3; axis++)
        {
            // A ray parallel to this pair of faces either lies outside them and misses, or puts no
            // limit on enter and exit. Skipping it also avoids dividing by nearly zero.
            if (MathF.Abs(d[axis]) < Epsilon)
            {
                if (MathF.Abs(o[axis]) > h[axis])
                {
                    return false;
                }
                continue;
            }
            var inv = 1f / d[axis];
            var t0 = (-h[axis] - o[axis]) * inv;
            var t1 = (h[axis] - o[axis]) * inv;
            // The sign gives the outward normal of the face entered: -1 for the face at -h, +1
            // after the swap, when the ray runs towards negative. With h = 1, o = -3 and d = 1, t0
            // = 2 and t1 = 4, so the ray enters at 2 with the normal along the negative axis.
            var sign = -1f;
            if (t0 > t1)
            {
                (t0, t1) = (t1, t0);
                sign = 1f;
            }
            if (t0 > enter)
            {
                enter = t0;
                enterAxis = axis;
                enterSign = sign;
            }
            exit = MathF.Min(exit, t1);
        }
        // Misses when the ray leaves one slab before entering another, when the box lies behind
        // the origin, or when it is out of range.
        if (enterAxis < 0 || enter > exit || enter < 0f || enter > maxDistance)
        {
            return false;
        }
        hit = new ShapeHit(enter, origin + direction * enter, box.Axis(enterAxis) * enterSign);
        return true;
    }

    /// <summary>
    /// Takes the nearest hit among both end spheres and the side between them. Callers rule out
    /// starts inside the shape first.
    /// </summary>
    private static bool RayRound(Vector3 origin, Vector3 direction, Vector3 p0, Vector3 p1, float radius, float maxDistance, out float t)
    {
        t = float.MaxValue;
        RaySphere(origin, direction, p0, radius, ref t);
        var axis = p1 - p0;
        var length = axis.Length();
        if (length > Epsilon)
        {
            RaySphere(origin, direction, p1, radius, ref t);
            var u = axis / length;
            var w = origin - p0;
            // Dropping the parts along the axis leaves a ray against a circle. If almost nothing
            // of the direction remains, the ray runs along the axis and can enter only through an
            // end sphere.
            var dPerp = direction - u * Vector3.Dot(direction, u);
            var wPerp = w - u * Vector3.Dot(w, u);
            var a = dPerp.LengthSquared();
            if (a > Epsilon)
            {
                var b = 2f * Vector3.Dot(dPerp, wPerp);
                var c = wPerp.LengthSquared() - radius * radius;
                var disc = b * b - 4f * a * c;
                if (disc >= 0f)
                {
                    var tc = (-b - MathF.Sqrt(disc)) / (2f * a);
                    // The equation describes an endless cylinder, so the hit must fall between the
                    // ends. For an axis from (0,0,0) to (0,4,0), radius 1, and a ray from (5,2,0)
                    // along -X, tc = (10 - 2) / 2 = 4 and s = 2, which is accepted.
                    var s = Vector3.Dot(w + direction * tc, u);
                    if (tc >= 0f && s >= 0f && s <= length && tc < t)
                    {
                        t = tc;
                    }
                }
            }
        }
        return t <= maxDistance;
    }

    /// <summary>
    /// Lowers best when this sphere is met sooner, and otherwise leaves it alone. From 5 away,
    /// straight at a sphere of radius 1, b = -5, c = 24 and disc = 1, so t = 4.
    /// </summary>
    private static void RaySphere(Vector3 origin, Vector3 direction, Vector3 centre, float radius, ref float best)
    {
        var m = origin - centre;
        var b = Vector3.Dot(m, direction);
        var c = m.LengthSquared() - radius * radius;
        // Outside the sphere and heading away, so both roots lie behind the origin.
        if (c > 0f && b > 0f)
        {
            return;
        }
        var disc = b * b - c;
        if (disc < 0f)
        {
            return;
        }
        var t = MathF.Max(0f, -b - MathF.Sqrt(disc));
        if (t < best)
        {
            best = t;
        }
    }

    private static Vector3 RoundNormal(in WorldShape shape, Vector3 surfacePoint) =>
        SafeNormalize(surfacePoint - ClosestPoints.OnSegment(surfacePoint, shape.P0, shape.P1), Vector3.UnitY);

    /// <summary>
    /// The fallback covers a vector with no usable length, such as a point lying on the shape's
    /// axis, where dividing would give no direction.
    /// </summary>
    private static Vector3 SafeNormalize(Vector3 v, Vector3 fallback)
    {
        var len = v.Length();
        return len > Epsilon ? v / len : fallback;
    }
}
