/*
 * Checks the line segments that a DebugLines gathers for boxes, capsules and a baked navigation
 * graph. No window is opened: a test adds shapes or a graph, then reads the Segments list and
 * measures the end points against the geometry that produced them.
 */
using System.Numerics;
using Hunt.Engine.Collision;
using Hunt.Engine.Navigation;
using Hunt.Engine.Raylib.Debug;

namespace Hunt.Engine.Raylib.Tests.Debug;

public class DebugLinesTests
{
    [Fact]
    public void A_box_is_drawn_as_its_twelve_edges()
    {
        var lines = new DebugLines();
        var box = WorldShape.Box(new Vector3(1, 2, 3), new Vector3(1, 0.5f, 2), Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.4f));
        lines.AddShape(box, Color.White);
        Assert.Equal(12, lines.Segments.Count);
        foreach (var (a, b, _) in lines.Segments)
        {
            var length = Vector3.Distance(a, b);
            // Half extents of 1, 0.5 and 2 give edges of 2, 1 and 4. A candidate equal to the
            // length rounded to three decimals is replaced by the length itself, otherwise by -1,
            // so Contains acts as a comparison with tolerance.
            Assert.Contains(length, new[] { 2f, 1f, 4f }.Select(l => MathF.Round(length, 3) == l ? length : -1f));
            Assert.True(Vector3.Distance(ShapeTests.ClosestPoint(box, a), a) < 1e-4f);
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(2f)]
    public void Round_shapes_are_drawn_on_their_surface(float length)
    {
        var lines = new DebugLines();
        var shape = WorldShape.Capsule(new Vector3(0, 1, 0), new Vector3(length, 1, 0), 0.5f);
        lines.AddShape(shape, Color.White);
        Assert.NotEmpty(lines.Segments);
        foreach (var (a, b, _) in lines.Segments)
        {
            // With length 0 both segment ends coincide, so the same distance check covers a
            // sphere.
            Assert.Equal(0.5f, Vector3.Distance(a, ClosestPoints.OnSegment(a, shape.P0, shape.P1)), 3);
            Assert.Equal(0.5f, Vector3.Distance(b, ClosestPoints.OnSegment(b, shape.P0, shape.P1)), 3);
        }
    }

    [Fact]
    public void Surface_links_near_the_eye_are_drawn_once_each()
    {
        var world = new CollisionWorld();
        world.Add(WorldShape.Box(new Vector3(0, -0.1f, 0), new Vector3(2, 0.1f, 2)), 0, false);
        var graph = NavGraphBuilder.Bake(world, -1, NavBakeSettings.Default);
        var lines = new DebugLines();
        lines.AddNavigation(graph, Vector3.Zero, 100f, Color.Blue, int.MaxValue);
        var links = 0;
        for (var n = 0; n < graph.NodeCount; n++)
        {
            for (var d = 0; d < 8; d++)
            {
                links += graph.LinkOf(n, d) >= 0 ? 1 : 0;
            }
        }
        // The loop meets a link from both of its ends, so half the count is the number of lines
        // expected.
        Assert.Equal(links / 2, lines.Segments.Count);
        lines.Clear();
        lines.AddNavigation(graph, new Vector3(500, 0, 0), 10f, Color.Blue, int.MaxValue);
        Assert.Empty(lines.Segments);
        lines.AddNavigation(graph, Vector3.Zero, 100f, Color.Blue, 5);
        // The cap of 5 may be overrun by up to seven lines.
        Assert.InRange(lines.Segments.Count, 5, 12);
    }
}
