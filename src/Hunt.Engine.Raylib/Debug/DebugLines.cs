/*
 * Turns collision shapes and navigation links into line segments that a caller can draw or
 * inspect. The add methods append to one shared list and leave earlier entries in place, so a
 * caller clears it before collecting a new frame, as PhysicsDebugPass does before it draws the
 * result. Boxes become their edges, other shapes are built from circles, half circles and straight
 * sides, and navigation links become single segments.
 */
using System.Numerics;
using Hunt.Engine.Collision;
using Hunt.Engine.Navigation;

namespace Hunt.Engine.Raylib.Debug;

/// <summary>
/// Wire outlines of world shapes and of the walkable surface's links, as a list of coloured
/// segments. Built by <see cref="PhysicsDebugPass"/> each frame; pure data, so it is testable
/// without a window.
/// </summary>
public sealed class DebugLines
{
    private const int CircleSegments = 16;

    public List<(Vector3 A, Vector3 B, Color Color)> Segments { get; } = [];

    public void Clear() => Segments.Clear();

    public void AddShape(in WorldShape shape, Color color)
    {
        if (shape.Kind == ShapeKind.Box)
        {
            AddBox(shape, color);
            return;
        }
        // Every kind but Box is treated as the segment P0 to P1 thickened by Radius; a segment of
        // almost no length is a sphere, and gets a fixed up so that nothing is divided by zero.
        var axis = shape.P1 - shape.P0;
        var length = axis.Length();
        var up = length > 1e-5f ? axis / length : Vector3.UnitY;
        // The cross product with UnitY shrinks towards zero as the axis nears vertical, so UnitX
        // takes over there.
        var side = MathF.Abs(up.Y) < 0.9f ? Vector3.Normalize(Vector3.Cross(up, Vector3.UnitY)) : Vector3.UnitX;
        var other = Vector3.Cross(up, side);
        var r = shape.Radius;
        Circle(shape.P0, side, other, r, color);
        Circle(shape.P1, side, other, r, color);
        // P0 and P1 practically coincide, so the rings above overlap; two more through up complete
        // the sphere's three circles.
        if (length <= 1e-5f)
        {
            Circle(shape.P0, up, side, r, color);
            Circle(shape.P0, up, other, r, color);
            return;
        }
        foreach (var offset in new[] { side, -side, other, -other })
        {
            Segments.Add((shape.P0 + offset * r, shape.P1 + offset * r, color));
        }
        // Two crossing half circles cap each end, bulging away from the other end.
        Arc(shape.P1, side, up, r, color);
        Arc(shape.P1, other, up, r, color);
        Arc(shape.P0, side, -up, r, color);
        Arc(shape.P0, other, -up, r, color);
    }

    /// <summary>Links of the surface's nodes within <paramref name="range"/> of <paramref name="centre"/>, each once, lifted a little above the floor; stops at <paramref name="maxSegments"/>.</summary>
    public void AddNavigation(NavGraph graph, Vector3 centre, float range, Color color, int maxSegments)
    {
        var lift = Vector3.UnitY * 0.05f;
        var range2 = range * range;
        // Counts only this call's links, so shapes already in the list do not use up the cap.
        var added = 0;
        for (var n = 0; n < graph.NodeCount && added < maxSegments; n++)
        {
            var p = graph.PositionOf(n);
            if (Vector3.DistanceSquared(p, centre) > range2)
            {
                continue;
            }
            for (var d = 0; d < 8; d++)
            {
                var m = graph.LinkOf(n, d);
                // A link listed by both its nodes is added from the lower index only; negative
                // results are skipped too.
                if (m > n)
                {
                    Segments.Add((p + lift, graph.PositionOf(m) + lift, color));
                    added++;
                }
            }
        }
    }

    private void AddBox(in WorldShape box, Color color)
    {
        Span<Vector3> corners = stackalloc Vector3[8];
        for (var i = 0; i < 8; i++)
        {
            var h = box.HalfExtents;
            // Bits 0, 1 and 2 of the index choose the sign of X, Y and Z: corner 5 is (+X, -Y,
            // +Z).
            corners[i] = box.ToWorld(new Vector3((i & 1) == 0 ? -h.X : h.X, (i & 2) == 0 ? -h.Y : h.Y, (i & 4) == 0 ? -h.Z : h.Z));
        }
        for (var i = 0; i < 8; i++)
        {
            for (var bit = 1; bit < 8; bit <<= 1)
            {
                // Joins corners that differ in one bit, starting where it is clear, which gives 12
                // edges without repeats; corner 5 adds only 5 to 7.
                if ((i & bit) == 0)
                {
                    Segments.Add((corners[i], corners[i | bit], color));
                }
            }
        }
    }

    private void Circle(Vector3 centre, Vector3 u, Vector3 v, float r, Color color)
    {
        var previous = centre + u * r;
        for (var i = 1; i <= CircleSegments; i++)
        {
            var angle = i * MathF.Tau / CircleSegments;
            var next = centre + (u * MathF.Cos(angle) + v * MathF.Sin(angle)) * r;
            Segments.Add((previous, next, color));
            previous = next;
        }
    }

    /// <summary>
    /// Sweeps half a turn from +u through towards to -u, in steps of the same angle as Circle.
    /// </summary>
    private void Arc(Vector3 centre, Vector3 u, Vector3 towards, float r, Color color)
    {
        var previous = centre + u * r;
        for (var i = 1; i <= CircleSegments / 2; i++)
        {
            var angle = i * MathF.PI / (CircleSegments / 2);
            var next = centre + (u * MathF.Cos(angle) + towards * MathF.Sin(angle)) * r;
            Segments.Add((previous, next, color));
            previous = next;
        }
    }
}
