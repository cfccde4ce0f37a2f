/*
 * Checks how CharacterMotor.Move carries a capsule through small worlds of boxes. Walk repeats the
 * move in steps of 0.02, handing each result's position and ground flag to the next, while the
 * falling and embedded cases call the motor directly. Penetrates then asks the world whether the
 * final capsule has sunk into anything solid. The expected ranges come from the box faces and the
 * capsule's radius or half height.
 */
using System.Numerics;
using Hunt.Engine.Collision;

namespace Hunt.Engine.Tests.Collision;

public class CharacterMotorTests
{
    private static readonly CharacterCapsule Capsule = new(0.4f, 1.8f, 0.35f, 45f, 0.02f);
    private static readonly QueryFilter Solids = QueryFilter.Solids(-1);

    private static CollisionWorld Floor()
    {
        var world = new CollisionWorld();
        world.Add(WorldShape.Box(new(0, -0.5f, 0), new(50, 0.5f, 50)), 0, false);
        return world;
    }

    /// <summary>
    /// The downward speed is 9.81 in each step and doesn't build up, so every step presses the
    /// capsule down by 0.196 and lets the motor find the ground again. Callers must start on the
    /// floor, because the first step is told it is grounded.
    /// </summary>
    private static Vector3 Walk(CollisionWorld world, Vector3 centre, Vector3 velocity, int steps, out CollisionFlags last)
    {
        var grounded = true;
        last = CollisionFlags.None;
        for (var i = 0; i < steps; i++)
        {
            var result = CharacterMotor.Move(world, centre, (velocity + new Vector3(0, -9.81f, 0)) * 0.02f, Capsule, Solids, grounded);
            centre = result.Position;
            grounded = (result.Flags & CollisionFlags.Below) != 0;
            last = result.Flags;
        }
        return centre;
    }

    /// <summary>
    /// The capsule is shrunk by 5 mm on every side first, so touching a surface doesn't count as
    /// sinking into it.
    /// </summary>
    private static bool Penetrates(CollisionWorld world, Vector3 centre)
    {
        var found = new List<int>();
        var shrunk = CharacterMotor.ShapeAt(centre, Capsule with { Radius = Capsule.Radius - 0.005f, Height = Capsule.Height - 0.01f });
        return world.Overlap(shrunk, Solids, found) > 0;
    }

    [Fact]
    public void Standing_on_the_floor_stays_grounded_without_sinking()
    {
        var world = Floor();
        var end = Walk(world, new(0, 0.9f, 0), Vector3.Zero, 100, out var flags);
        Assert.True((flags & CollisionFlags.Below) != 0);
        Assert.InRange(end.Y, 0.9f, 0.93f);
    }

    /// <summary>
    /// The wall is 0.1 thick with its near face at 2.95. Speed 400 asks for 8 units in one step, so
    /// a test of the end position alone would miss the wall.
    /// </summary>
    [Theory]
    [InlineData(5f)]
    [InlineData(60f)]
    [InlineData(400f)]
    public void Walking_into_a_thin_wall_never_passes_it(float speed)
    {
        var world = Floor();
        world.Add(WorldShape.Box(new(3, 1.5f, 0), new(0.05f, 1.5f, 5)), 0, false);
        var end = Walk(world, new(0, 0.92f, 0), new(speed, 0, 0), 60, out var flags);
        Assert.InRange(end.X, 2.5f, 2.95f - Capsule.Radius + 0.01f);
        Assert.True((flags & CollisionFlags.Sides) != 0);
        Assert.False(Penetrates(world, end));
    }

    /// <summary>
    /// Each axis gets about 3.54 of the speed, which over two seconds would carry the capsule 7
    /// units along Z; passing 5 shows that the wall took away little but the X part.
    /// </summary>
    [Fact]
    public void Walking_at_an_angle_slides_along_the_wall()
    {
        var world = Floor();
        world.Add(WorldShape.Box(new(3, 1.5f, 0), new(0.2f, 1.5f, 20)), 0, false);
        var end = Walk(world, new(0, 0.92f, 0), Vector3.Normalize(new(1, 0, 1)) * 5f, 100, out _);
        Assert.True(end.Z > 5f, $"slid to {end}");
        Assert.InRange(end.X, 2f, 2.8f - Capsule.Radius + 0.01f);
    }

    [Fact]
    public void Pushing_into_a_corner_holds_still_inside_the_room()
    {
        var world = Floor();
        world.Add(WorldShape.Box(new(3, 1.5f, 0), new(0.2f, 1.5f, 5)), 0, false);
        world.Add(WorldShape.Box(new(0, 1.5f, 3), new(5, 1.5f, 0.2f)), 0, false);
        var end = Walk(world, new(0, 0.92f, 0), Vector3.Normalize(new(1, 0, 1)) * 8f, 200, out _);
        Assert.InRange(end.X, 2f, 2.8f - Capsule.Radius + 0.01f);
        Assert.InRange(end.Z, 2f, 2.8f - Capsule.Radius + 0.01f);
        Assert.False(Penetrates(world, end));
    }

    /// <summary>
    /// The box spans X from 3 to 7 and the walk asks for 6 units, so a climber ends on top of it,
    /// while a blocked capsule stops near 2.6.
    /// </summary>
    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(0.5f, false)]
    public void Steps_below_the_step_offset_are_climbed(float height, bool climbs)
    {
        var world = Floor();
        world.Add(WorldShape.Box(new(5, height * 0.5f, 0), new(2, height * 0.5f, 5)), 0, false);
        var end = Walk(world, new(0, 0.92f, 0), new(3, 0, 0), 100, out _);
        if (climbs)
        {
            Assert.True(end.X > 3.5f, $"stopped at {end}");
            Assert.InRange(end.Y, 0.9f + height, 0.95f + height);
        }
        else
        {
            Assert.InRange(end.X, 2.2f, 3f - Capsule.Radius + 0.01f);
            Assert.InRange(end.Y, 0.9f, 0.95f);
        }
    }

    /// <summary>
    /// Here the speed does build up. Landing takes about 122 steps, well within the limit of 300.
    /// </summary>
    [Fact]
    public void Fall_from_height_lands_on_the_floor()
    {
        var world = Floor();
        var centre = new Vector3(0, 30f, 0);
        var velocity = Vector3.Zero;
        var grounded = false;
        for (var i = 0; i < 300 && !grounded; i++)
        {
            velocity += new Vector3(0, -9.81f, 0) * 0.02f;
            var result = CharacterMotor.Move(world, centre, velocity * 0.02f, Capsule, Solids, grounded);
            centre = result.Position;
            grounded = (result.Flags & CollisionFlags.Below) != 0;
        }
        Assert.True(grounded);
        Assert.InRange(centre.Y, 0.9f, 0.93f);
    }

    /// <summary>
    /// The feet start 0.4 below the floor's top and no movement is asked for, so only the push out
    /// of the box can raise the centre to 0.9.
    /// </summary>
    [Fact]
    public void Starting_inside_a_box_is_pushed_out()
    {
        var world = Floor();
        var result = CharacterMotor.Move(world, new(0, 0.5f, 0), Vector3.Zero, Capsule, Solids, false);
        Assert.InRange(result.Position.Y, 0.9f, 0.93f);
        Assert.True((result.Flags & CollisionFlags.Below) != 0);
    }
}
