/*
 * Tests overlap, penetration and closest points between pairs of shapes, without a world. The
 * table of pairs runs through both Overlaps and Penetrate, which must agree, and ClosestPoint then
 * serves to check the contact point that Penetrate gives. Separate tests confirm that the reported
 * depth is enough to part two shapes and that ClosestPoint itself is right for boxes and capsules.
 */
using System.Numerics;
using Hunt.Engine.Collision;

namespace Hunt.Engine.Tests.Collision;

public class ShapeTestsTests
{
    private static readonly Quaternion Yaw45 = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f);

    /// <summary>
    /// Depth is how far the first shape must move along the normal to come free. A sphere centred
    /// inside the box at 0.05 has 0.05 left to the top face plus its radius of 0.5, which gives
    /// 0.55. In the rotated miss the boxes do overlap along X and Z, since the turned one reaches
    /// down to 1.89, and only the diagonal separates them: the corner is 0.85 from its centre and
    /// its half width there is 0.5.
    /// </summary>
    public static TheoryData<string, WorldShape, WorldShape, bool, Vector3, float> Pairs => new()
    {
        { "spheres apart", WorldShape.Sphere(new(3, 0, 0), 1), WorldShape.Sphere(Vector3.Zero, 1), false, default, 0 },
        { "spheres touching deep", WorldShape.Sphere(new(1.5f, 0, 0), 1), WorldShape.Sphere(Vector3.Zero, 1), true, Vector3.UnitX, 0.5f },
        { "sphere resting into floor box", WorldShape.Sphere(new(0, 0.8f, 0), 1), WorldShape.Box(Vector3.Zero, new(5, 0.1f, 5)), true, Vector3.UnitY, 0.3f },
        { "sphere centre inside box", WorldShape.Sphere(new(0, 0.05f, 0), 0.5f), WorldShape.Box(Vector3.Zero, new(5, 0.1f, 5)), true, Vector3.UnitY, 0.55f },
        { "capsule lying on box", WorldShape.Capsule(new(-1, 0.4f, 0), new(1, 0.4f, 0), 0.5f), WorldShape.Box(Vector3.Zero, new(5, 0.1f, 5)), true, Vector3.UnitY, 0.2f },
        { "capsule beside wall", WorldShape.Capsule(new(0.3f, 0, 0), new(0.3f, 2, 0), 0.5f), WorldShape.Box(new(-0.1f, 1, 0), new(0.1f, 2, 2)), true, Vector3.UnitX, 0.2f },
        { "capsules crossed", WorldShape.Capsule(new(-1, 0.5f, 0), new(1, 0.5f, 0), 0.3f), WorldShape.Capsule(new(0, 0, -1), new(0, 0, 1), 0.3f), true, Vector3.UnitY, 0.1f },
        { "box on box", WorldShape.Box(new(0, 0.9f, 0), new(0.5f, 0.5f, 0.5f)), WorldShape.Box(Vector3.Zero, new(2, 0.5f, 2)), true, Vector3.UnitY, 0.1f },
        { "rotated box near box corner misses", WorldShape.Box(new(2.6f, 0, 2.6f), new(0.5f, 0.5f, 0.5f), Yaw45), WorldShape.Box(Vector3.Zero, new(2, 0.5f, 2)), false, default, 0 },
        { "box over sphere", WorldShape.Box(new(0, 1.4f, 0), new(1, 0.5f, 1)), WorldShape.Sphere(Vector3.Zero, 1), true, Vector3.UnitY, 0.1f },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Penetration_gives_normal_from_second_towards_first(string name, WorldShape a, WorldShape b, bool overlaps, Vector3 normal, float depth)
    {
        Assert.Equal(overlaps, ShapeTests.Overlaps(a, b));
        Assert.Equal(overlaps, ShapeTests.Penetrate(a, b, out var contact));
        if (!overlaps)
        {
            return;
        }
        Assert.True(Vector3.Distance(normal, contact.Normal) < 1e-3f, $"{name}: normal {contact.Normal}");
        Assert.Equal(depth, contact.Depth, 3);
        // The contact point must lie on the second shape, the one the normal points away from.
        Assert.True(Vector3.Distance(ShapeTests.ClosestPoint(b, contact.Point), contact.Point) < 1e-3f, $"{name}: point {contact.Point} not on the second shape");
    }

    [Fact]
    public void Moving_the_first_shape_by_the_depth_separates_it()
    {
        var wall = WorldShape.Box(new(0, 1, 0), new(0.2f, 1, 3), Yaw45);
        var body = WorldShape.Capsule(new(0.1f, 0.5f, 0.1f), new(0.1f, 1.5f, 0.1f), 0.4f);
        Assert.True(ShapeTests.Penetrate(body, wall, out var c));
        // The extra millimetre leaves a real gap, as a move by the exact depth would leave the
        // surfaces touching and the answer to rounding.
        var moved = body.Translated(c.Normal * (c.Depth + 1e-3f));
        Assert.False(ShapeTests.Overlaps(moved, wall));
    }

    /// <summary>
    /// Each axis is clamped by itself, so (3, 3, 0) becomes the edge point (1, 0.5, 0), while (0,
    /// 0.2, 0) lies inside and comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f, 0f, 0f, 0.5f, 0f)]
    [InlineData(0f, 0.2f, 0f, 0f, 0.2f, 0f)]
    [InlineData(3f, 0f, 0f, 1f, 0f, 0f)]
    [InlineData(3f, 3f, 0f, 1f, 0.5f, 0f)]
    public void Closest_point_on_box_clamps_outside_and_keeps_inside(float x, float y, float z, float ex, float ey, float ez)
    {
        var box = WorldShape.Box(Vector3.Zero, new(1, 0.5f, 1));
        Assert.Equal(new Vector3(ex, ey, ez), ShapeTests.ClosestPoint(box, new Vector3(x, y, z)));
    }

    /// <summary>
    /// The nearest point on the axis is found first and then moved out by the radius. Height 9 is
    /// held to the axis end at 2, which gives 2.5.
    /// </summary>
    [Fact]
    public void Closest_point_on_capsule_lies_on_its_surface()
    {
        var capsule = WorldShape.Capsule(new(0, 0, 0), new(0, 2, 0), 0.5f);
        Assert.Equal(new Vector3(0.5f, 1, 0), ShapeTests.ClosestPoint(capsule, new Vector3(4, 1, 0)));
        Assert.Equal(new Vector3(0, 2.5f, 0), ShapeTests.ClosestPoint(capsule, new Vector3(0, 9, 0)));
    }
}
