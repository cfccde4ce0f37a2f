/*
 * Moves a character through a small scene of floor, wall and step and checks where it ends up and
 * what it touches. The constructor builds that scene anew for each test. Walk drives the character
 * directly through Move, while trigger callbacks and the pushing of bodies are checked after a
 * FixedStep of the physics system.
 */
using System.Numerics;

namespace Hunt.Engine.Tests.Physics;

public class CharacterControllerTests : EngineTestBase
{
    private readonly PhysicsSystem _physics;
    private readonly CharacterController _hunter;

    public CharacterControllerTests()
    {
        _physics = Engine.AddSystem(new PhysicsSystem());
        var floor = new GameObject("Floor");
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider>().Size = new Vector3(40, 1, 40);
        var wall = new GameObject("Wall");
        // The near face is at x 2.9, so a character of radius 0.4 should stop with its centre at
        // 2.5.
        wall.Transform.Position = new Vector3(3, 1.5f, 0);
        wall.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 3, 10);
        var step = new GameObject("Step");
        // The top is at y 0.25 and the step reaches from z 2 to z 4.
        step.Transform.Position = new Vector3(0, 0.125f, 3);
        step.AddComponent<BoxCollider>().Size = new Vector3(4, 0.25f, 2);
        var hunter = new GameObject("Hunter");
        hunter.Transform.Position = new Vector3(0, 1.02f, 0);
        _hunter = hunter.AddComponent<CharacterController>();
        _hunter.Radius = 0.4f;
        _hunter.Height = 2f;
    }

    private void Walk(Vector3 velocity, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            // The downward part is a constant speed that does not build up, pressing the character
            // down by about 0.2 a call so it stays grounded.
            _hunter.Move((velocity + new Vector3(0, -9.81f, 0)) * 0.02f);
        }
    }

    [Fact]
    public void Walks_into_the_wall_and_stops_grounded()
    {
        Walk(new Vector3(6, 0, 0), 60);
        Assert.True(_hunter.IsGrounded);
        Assert.InRange(_hunter.Transform.Position.X, 2.3f, 2.9f - 0.4f + 0.01f);
        Assert.True((_hunter.CollisionFlags & CollisionFlags.Sides) != 0);
    }

    [Fact]
    public void Climbs_a_low_step()
    {
        Walk(new Vector3(0, 0, 3), 60);
        Assert.True(_hunter.Transform.Position.Z > 2.5f);
        // Half the height of 2 plus the step's 0.25 gives 1.25; the rest allows a small gap.
        Assert.InRange(_hunter.Transform.Position.Y, 1.25f, 1.3f);
    }

    [Fact]
    public void Entering_a_trigger_calls_its_listeners()
    {
        var lines = new List<string>();
        var zone = new GameObject("Zone");
        zone.Transform.Position = new Vector3(-3, 1, 0);
        var box = zone.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(2, 2, 2);
        zone.AddComponent<EventLog>().Lines = lines;
        // 30 frames at speed 5 cover 3 units, ending in the middle of the zone.
        Walk(new Vector3(-5, 0, 0), 30);
        _physics.FixedStep();
        Assert.Equal(["Zone: enter Hunter"], lines);
    }

    [Fact]
    public void A_dynamic_body_is_pushed_out_of_the_character()
    {
        var ball = new GameObject("Ball");
        ball.Transform.Position = new Vector3(0.5f, 1f, 0);
        ball.AddComponent<Rigidbody>().UseGravity = false;
        ball.AddComponent<SphereCollider>().Radius = 0.3f;
        _physics.FixedStep();
        // The radii add up to 0.7, so a ball starting 0.5 away must be moved out by 0.2 within one
        // step.
        Assert.True(ball.Transform.Position.X >= 0.7f - 0.01f, $"ball at {ball.Transform.Position}");
    }
}
