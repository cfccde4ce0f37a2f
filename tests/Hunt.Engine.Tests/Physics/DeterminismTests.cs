/*
 * Runs the same physics scene twice and demands identical logs. Run builds a new engine, steps it
 * 200 times and returns the callbacks in the order they came, followed by the final ball
 * positions. The test then compares both lists entry by entry, so a change in callback order fails
 * it just as a changed position does.
 */
using System.Numerics;

namespace Hunt.Engine.Tests.Physics;

public class DeterminismTests
{
    /// <summary>A pile of bodies dropped into a walled pit with a trigger zone, in a fresh engine; returns every callback and final position.</summary>
    private static List<string> Run()
    {
        // Disposed when Run returns, so the second run starts after the first engine is gone; the
        // list holds plain strings and outlives it.
        using var engine = new Engine(new HeadlessPlatform(1.0 / 60.0));
        var physics = engine.AddSystem(new PhysicsSystem());
        var lines = new List<string>();
        var floor = new GameObject("Floor");
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider>().Size = new Vector3(6, 1, 6);
        for (var side = 0; side < 4; side++)
        {
            var wall = new GameObject($"Wall{side}");
            // Sides 0 and 1 stand at x -3 and 3, sides 2 and 3 at z -3 and 3.
            var across = side < 2 ? new Vector3(side == 0 ? -3 : 3, 1, 0) : new Vector3(0, 1, side == 2 ? -3 : 3);
            wall.Transform.Position = across;
            wall.AddComponent<BoxCollider>().Size = side < 2 ? new Vector3(0.2f, 2, 6) : new Vector3(6, 2, 0.2f);
        }
        var zone = new GameObject("Zone");
        var zoneBox = zone.AddComponent<BoxCollider>();
        zoneBox.IsTrigger = true;
        zoneBox.Size = new Vector3(2, 1, 2);
        zone.AddComponent<EventLog>().Lines = lines;
        var bodies = new List<Rigidbody>();
        for (var i = 0; i < 12; i++)
        {
            var ball = new GameObject($"Ball{i}");
            // Places depend on the index alone, with no random source. Ball 11, for example,
            // starts at (1.11, 7.6, 0.75).
            ball.Transform.Position = new Vector3((i % 3) - 1 + i * 0.01f, 1 + i * 0.6f, (i % 4) * 0.5f - 0.75f);
            var body = ball.AddComponent<Rigidbody>();
            body.Mass = 1 + i % 3;
            ball.AddComponent<SphereCollider>().Radius = 0.3f + (i % 2) * 0.1f;
            ball.AddComponent<EventLog>().Lines = lines;
            bodies.Add(body);
        }
        for (var step = 0; step < 200; step++)
        {
            physics.FixedStep();
        }
        // The round-trip format keeps the full float value, so even a last-digit difference shows.
        lines.AddRange(bodies.Select(b => b.Position.ToString("R", System.Globalization.CultureInfo.InvariantCulture)));
        return lines;
    }

    [Fact]
    public void Same_scene_gives_the_same_callbacks_and_positions_twice()
    {
        var first = Run();
        var second = Run();
        // Twelve entries are positions, so this demands at least 89 callbacks and keeps two nearly
        // empty logs from passing.
        Assert.True(first.Count > 100);
        Assert.Equal(first, second);
    }
}
