/*
 * Tests the casts of a ray, a sphere and a capsule against one shape at a time, without a
 * collision world. Tables of named cases feed the ray and sphere tests, which compare the hit flag
 * first and look at distance and normal only when a hit is expected. Expected distances are how
 * far the moving shape's centre travels until the surfaces touch.
 */
using System.Numerics;
using Hunt.Engine.Collision;

namespace Hunt.Engine.Tests.Collision;

public class ShapeCastsTests
{
    private static readonly WorldShape Floor = WorldShape.Box(new(0, -0.5f, 0), new(5, 0.5f, 5));
    private static readonly WorldShape Ball = WorldShape.Sphere(new(0, 0, 10), 1);
    private static readonly WorldShape Pillar = WorldShape.Capsule(new(0, 0, 10), new(0, 4, 10), 1);

    /// <summary>
    /// The columns after the direction are the expected hit, distance and normal. The pillar's axis
    /// ends at 4 and its radius is 1, so a ray from height 10 meets the top after 5. A ray that
    /// starts inside a shape counts as a miss.
    /// </summary>
    public static TheoryData<string, WorldShape, Vector3, Vector3, bool, float, Vector3> Rays => new()
    {
        { "down onto floor", Floor, new(1, 3, 1), -Vector3.UnitY, true, 3f, Vector3.UnitY },
        { "along floor misses", Floor, new(-9, 0.01f, 0), Vector3.UnitX, false, 0, default },
        { "from inside floor", Floor, new(0, -0.5f, 0), -Vector3.UnitY, false, 0, default },
        { "into side of floor", Floor, new(-9, -0.5f, 0), Vector3.UnitX, true, 4f, -Vector3.UnitX },
        { "at ball", Ball, Vector3.Zero, Vector3.UnitZ, true, 9f, -Vector3.UnitZ },
        { "past ball", Ball, new(1.01f, 0, 0), Vector3.UnitZ, false, 0, default },
        { "at pillar side", Pillar, new(0, 2, 0), Vector3.UnitZ, true, 9f, -Vector3.UnitZ },
        { "onto pillar top", Pillar, new(0, 10, 10), -Vector3.UnitY, true, 5f, Vector3.UnitY },
        { "beyond range", Ball, Vector3.Zero, Vector3.UnitZ, false, 0, default },
    };

    [Theory]
    [MemberData(nameof(Rays))]
    public void Raycast_reports_distance_and_facing_normal(string name, WorldShape shape, Vector3 origin, Vector3 dir, bool hits, float distance, Vector3 normal)
    {
        // The ball's front is 9 away, so a range of 8.9 must fall just short. That row differs
        // from the ball hit only in this range, which is picked by its name.
        var range = name == "beyond range" ? 8.9f : 100f;
        Assert.Equal(hits, ShapeCasts.Raycast(shape, origin, dir, range, out var hit));
        if (hits)
        {
            Assert.Equal(distance, hit.Distance, 3);
            Assert.True(Vector3.Distance(normal, hit.Normal) < 1e-3f, $"{name}: {hit.Normal}");
        }
    }

    /// <summary>
    /// All rows drop a sphere of radius 0.5 from height 3. For the grazed ball the radii add up to
    /// 1.5 and the sideways offset is 1.4, so the centres are √(2.25 - 1.96) ≈ 0.54 apart in height
    /// at contact, and the sphere has travelled 5 - 0.54 = 4.46.
    /// </summary>
    public static TheoryData<string, WorldShape, bool, float, Vector3> SphereCasts => new()
    {
        { "floor", Floor, true, 2.5f, Vector3.UnitY },
        { "ball below", WorldShape.Sphere(new(0, -2, 0), 1), true, 3.5f, Vector3.UnitY },
        { "offset ball grazed", WorldShape.Sphere(new(1.4f, -2, 0), 1), true, 5f - MathF.Sqrt(1.5f * 1.5f - 1.4f * 1.4f), Vector3.Normalize(new Vector3(-1.4f, MathF.Sqrt(1.5f * 1.5f - 1.4f * 1.4f), 0)) },
        { "ball beside", WorldShape.Sphere(new(2.1f, -2, 0), 1), false, 0, default },
        { "rotated box", WorldShape.Box(new(0, -1, 0), new(1, 1, 1), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f)), true, 3.5f - MathF.Sqrt(2f), Vector3.UnitY },
    };

    [Theory]
    [MemberData(nameof(SphereCasts))]
    public void Sphere_cast_down_stops_where_the_sphere_first_touches(string name, WorldShape shape, bool hits, float distance, Vector3 normal)
    {
        var origin = new Vector3(0, 3, 0);
        Assert.Equal(hits, ShapeCasts.SphereCast(shape, origin, 0.5f, -Vector3.UnitY, 20f, out var hit));
        if (!hits)
        {
            return;
        }
        Assert.Equal(distance, hit.Distance, 2);
        Assert.True(Vector3.Dot(normal, hit.Normal) > 0.99f, $"{name}: normal {hit.Normal}");
        // A point on the surface is its own closest point, so the gap between the two is the
        // error.
        var surface = ShapeTests.ClosestPoint(shape, hit.Point);
        Assert.True(Vector3.Distance(surface, hit.Point) < 2e-3f, $"{name}: point {hit.Point} off the surface");
    }

    /// <summary>
    /// The sphere starts 0.2 deep in the floor and moves further in, yet this cast gives no hit for
    /// it.
    /// </summary>
    [Fact]
    public void Sphere_cast_starting_in_contact_reports_nothing()
    {
        Assert.False(ShapeCasts.SphereCast(Floor, new Vector3(0, 0.3f, 0), 0.5f, -Vector3.UnitY, 10f, out _));
    }

    /// <summary>
    /// The capsule covers heights 0 to 2. A wall starting at 1 still meets its straight part, so
    /// the distance stays 9.5 - 0.5 = 9, while one starting at 2.1 is passed underneath.
    /// </summary>
    [Theory]
    [InlineData(0f, true, 9f)]
    [InlineData(1.0f, true, 9f)]
    [InlineData(2.1f, false, 0f)]
    public void Capsule_cast_sideways_hits_a_wall_along_its_whole_length(float heightOfWallBottom, bool hits, float distance)
    {
        var wall = WorldShape.Box(new(10, heightOfWallBottom + 1f, 0), new(0.5f, 1f, 5f));
        var ok = ShapeCasts.CapsuleCast(wall, new(0, 0.5f, 0), new(0, 1.5f, 0), 0.5f, Vector3.UnitX, 50f, out var hit);
        Assert.Equal(hits, ok);
        if (hits)
        {
            Assert.Equal(distance, hit.Distance, 2);
            Assert.True(Vector3.Dot(-Vector3.UnitX, hit.Normal) > 0.99f);
        }
    }

    /// <summary>
    /// The two axes cross at right angles, 5 apart. Taking off both radii leaves 4, with contact on
    /// the target's near side at 4.5.
    /// </summary>
    [Fact]
    public void Capsule_cast_against_capsule_finds_the_gap()
    {
        var target = WorldShape.Capsule(new(5, 0, -3), new(5, 0, 3), 0.5f);
        Assert.True(ShapeCasts.CapsuleCast(target, new(0, -1, 0), new(0, 1, 0), 0.5f, Vector3.UnitX, 50f, out var hit));
        Assert.Equal(4f, hit.Distance, 2);
        Assert.Equal(4.5f, hit.Point.X, 2);
    }
}
