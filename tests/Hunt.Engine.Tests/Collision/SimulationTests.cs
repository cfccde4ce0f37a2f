/*
 * Tests Simulation.Step: how bodies move, collide and rub, and which trigger pairs they form. A
 * body and its shape are separate things, so a test adds the shape to the world and the body to
 * the simulation, then joins them with Attach before stepping. Some tests write to the state
 * returned by Body between steps, and others move shapes directly through the world and leave the
 * bodies kinematic. Results are read from the body states, Contacts and TriggerPairs after a step.
 */
using System.Numerics;
using Hunt.Engine.Collision;

namespace Hunt.Engine.Tests.Collision;

public class SimulationTests
{
    /// <summary>
    /// Accepts every pair, so that only the shapes and flags decide what a step reports.
    /// </summary>
    private static bool Everything(int a, int b) => true;

    /// <summary>
    /// The body and the sphere are given the same position so that they start out together. The
    /// floor's top is at zero, so the centre of a resting ball is at its radius.
    /// </summary>
    private static (Simulation Sim, int Body, int Proxy) Ball(Vector3 at, float radius = 0.5f, float mass = 1f, SurfaceMaterial? material = null)
    {
        var world = new CollisionWorld();
        var floor = world.Add(WorldShape.Box(new(0, -0.5f, 0), new(50, 0.5f, 50)), 0, false);
        var sim = new Simulation(world);
        sim.SetMaterial(floor, SurfaceMaterial.Default);
        var body = sim.AddBody(new BodyState { Position = at, Mass = mass, UseGravity = true });
        var proxy = world.Add(WorldShape.Sphere(at, radius), 0, false);
        sim.Attach(proxy, body);
        sim.SetMaterial(proxy, material ?? SurfaceMaterial.Default);
        return (sim, body, proxy);
    }

    /// <summary>
    /// From 200 the ball lands after about 6.4 seconds at roughly 63 units a second, which is 1.25
    /// per step and more than the floor's thickness of 1. The 600 steps cover 12 seconds and leave
    /// time to settle.
    /// </summary>
    [Theory]
    [InlineData(2f)]
    [InlineData(200f)]
    public void A_falling_body_lands_and_rests_on_the_floor(float height)
    {
        var (sim, body, _) = Ball(new(0, height, 0));
        for (var i = 0; i < 600; i++)
        {
            sim.Step(0.02f, Everything);
        }
        Assert.InRange(sim.Body(body).Position.Y, 0.49f, 0.5f);
        // One step of gravity adds 0.196 to the speed, and the limit of 0.25 leaves room for that
        // in a ball at rest.
        Assert.InRange(MathF.Abs(sim.Body(body).Velocity.Y), 0f, 0.25f);
        Assert.NotEmpty(sim.Contacts);
        Assert.Equal(Vector3.UnitY, sim.Contacts[0].Normal);
    }

    [Fact]
    public void Bounciness_one_keeps_the_ball_bouncing()
    {
        // Maximum is chosen for the bounce so that the ball's full value isn't averaged down with
        // the floor's.
        var bouncy = new SurfaceMaterial(0f, 1f, MaterialCombine.Average, MaterialCombine.Maximum);
        var (sim, body, _) = Ball(new(0, 3, 0), material: bouncy);
        var highest = 0f;
        for (var i = 0; i < 150; i++)
        {
            sim.Step(0.02f, Everything);
            // The first landing comes after about 36 steps, so from step 61 on the recorded height
            // can only come from a bounce and not from the first fall.
            if (i > 60)
            {
                highest = MathF.Max(highest, sim.Body(body).Position.Y);
            }
        }
        Assert.True(highest > 2f, $"highest after the first bounce {highest}");
    }

    [Theory]
    [InlineData(0f, MaterialCombine.Minimum, 4.9f)]
    [InlineData(1f, MaterialCombine.Maximum, 0f)]
    public void Friction_brakes_a_sliding_body_by_its_combine_mode(float friction, MaterialCombine mode, float speedAfter)
    {
        var material = new SurfaceMaterial(friction, 0f, mode, MaterialCombine.Average);
        var (sim, body, _) = Ball(new(0, 0.5f, 0), material: material);
        sim.Body(body).Velocity = new Vector3(5, 0, 0);
        for (var i = 0; i < 60; i++)
        {
            sim.Step(0.02f, Everything);
        }
        // With zero decimals both speeds are rounded to whole numbers, so the first row accepts
        // anything that rounds to 5.
        Assert.Equal(speedAfter, sim.Body(body).Velocity.X, 0);
    }

    [Fact]
    public void Constant_force_lifts_a_body_against_gravity()
    {
        var (sim, body, _) = Ball(new(0, 0.5f, 0), mass: 2f);
        // The force is set once and must go on acting in each step. It is 39.24 on a mass of 2, so
        // 19.62 upwards less gravity leaves 9.81, and one second lifts the ball by about 5 from
        // its start at 0.5.
        sim.Body(body).Force = new Vector3(0, 2f * 9.81f * 2f, 0);
        for (var i = 0; i < 50; i++)
        {
            sim.Step(0.02f, Everything);
        }
        Assert.InRange(sim.Body(body).Position.Y, 5f, 6f);
    }

    /// <summary>
    /// Gravity is on and a velocity is set, so the exact match shows that a step applies neither of
    /// them to a kinematic body.
    /// </summary>
    [Fact]
    public void Kinematic_bodies_do_not_move_by_themselves()
    {
        var (sim, body, _) = Ball(new(0, 3, 0));
        sim.Body(body).IsKinematic = true;
        sim.Body(body).Velocity = new Vector3(1, 0, 0);
        sim.Step(0.02f, Everything);
        Assert.Equal(new Vector3(0, 3, 0), sim.Body(body).Position);
    }

    /// <summary>
    /// The spheres overlap by 0.2 and no gravity acts. Sharing that by inverse mass would move the
    /// light one about 0.18 and the heavy one 0.02, and the test asks only for a ratio above 5 and
    /// a final gap close to 1.
    /// </summary>
    [Fact]
    public void A_heavy_body_pushes_a_light_one_more_than_it_is_pushed()
    {
        var world = new CollisionWorld();
        var sim = new Simulation(world);
        int Make(Vector3 at, float mass)
        {
            var b = sim.AddBody(new BodyState { Position = at, Mass = mass });
            var p = world.Add(WorldShape.Sphere(at, 0.5f), 0, false);
            sim.Attach(p, b);
            sim.SetMaterial(p, SurfaceMaterial.Default);
            return b;
        }
        var heavy = Make(new(0, 0, 0), 10f);
        var light = Make(new(0.8f, 0, 0), 1f);
        sim.Step(0.02f, Everything);
        var heavyMoved = MathF.Abs(sim.Body(heavy).Position.X);
        var lightMoved = sim.Body(light).Position.X - 0.8f;
        Assert.True(lightMoved > heavyMoved * 5f, $"heavy {heavyMoved} light {lightMoved}");
        Assert.InRange(sim.Body(light).Position.X - sim.Body(heavy).Position.X, 0.99f, 1.001f);
    }

    /// <summary>
    /// Heavy bodies pressing a light one against a thin wall push it after its own pass, and it was
    /// left deep in the wall, where a crowd pressing on could carry its centre past the wall's middle
    /// and out on the far side.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_crowd_pressing_a_light_body_against_a_thin_wall_leaves_it_on_its_own_side(int pressing)
    {
        var world = new CollisionWorld();
        var sim = new Simulation(world);
        world.Add(WorldShape.Box(Vector3.Zero, new(0.25f, 2f, 4f)), 0, false);
        int Make(Vector3 at, float radius, float mass)
        {
            var b = sim.AddBody(new BodyState { Position = at, Mass = mass });
            var p = world.Add(WorldShape.Sphere(at, radius), 0, false);
            sim.Attach(p, b);
            sim.SetMaterial(p, SurfaceMaterial.Default);
            return b;
        }
        const float Radius = 0.3f;
        var light = Make(new(0.25f + Radius, 0, 0), Radius, 60f);
        // The light body starts touching the wall's face at 0.25 and the crowd's middle body
        // overlaps it by 0.1, so the pressing begins at once. The others are spaced 0.5 apart
        // along Z, centred on zero.
        var crowd = Enumerable.Range(0, pressing)
            .Select(i => Make(new(0.25f + 2 * Radius + 0.4f, 0, (i - (pressing - 1) / 2f) * 0.5f), 0.5f, 1000f))
            .ToList();
        for (var step = 0; step < 100; step++)
        {
            foreach (var heavy in crowd)
            {
                // The speed is set again before each step, because contact would otherwise use it
                // up and the pressure would stop.
                sim.Body(heavy).Velocity = new Vector3(-3f, 0, 0);
            }
            sim.Step(0.02f, Everything);
            // Checked after every step, so that even a brief sinking of more than 1 cm into the
            // wall fails.
            Assert.InRange(sim.Body(light).Position.X, 0.25f + Radius - 0.01f, 1f);
        }
    }

    [Fact]
    public void Filtered_pairs_neither_collide_nor_trigger()
    {
        // The ball starts 5 cm deep in the floor, which makes sure that the first step has a
        // contact to report.
        var (sim, body, proxy) = Ball(new(0, 0.45f, 0));
        var zone = sim.World.Add(WorldShape.Box(new(0, 1, 0), new(2, 2, 2)), 0, true);
        sim.Step(0.02f, Everything);
        // A pair is stored once with the lower id first, so lookups must put the ids in that
        // order.
        Assert.Contains((Math.Min(proxy, zone), Math.Max(proxy, zone)), sim.TriggerPairs);
        Assert.NotEmpty(sim.Contacts);
        var before = sim.Body(body).Position.Y;
        // Refusing every pair must empty both lists, not just stop adding to them, and the ball
        // then sinks because nothing holds it up.
        sim.Step(0.02f, (a, b) => false);
        Assert.Empty(sim.TriggerPairs);
        Assert.Empty(sim.Contacts);
        Assert.True(sim.Body(body).Position.Y < before);
    }

    [Theory]
    [InlineData(0.01f, 0.004f)]
    [InlineData(0.03f, 0.03f)]
    [InlineData(0.2f, 0.01f)]
    [InlineData(0.7f, 0.3f)]
    public void Kept_trigger_pairs_match_a_fresh_test_however_far_the_volumes_move_each_step(float stepA, float stepB)
    {
        // Two bodies' volumes pass through each other and a still zone, creeping within their filed room or leaving it.
        var world = new CollisionWorld();
        var sim = new Simulation(world);
        var zone = world.Add(WorldShape.Box(new(0, 0, 0), new(0.3f, 2, 2)), 0, true);
        // The bodies are kinematic, so the volumes move only through SetShape. They wait at 9,
        // clear of the zone, until the loop places them.
        int Volume(bool trigger)
        {
            var proxy = world.Add(WorldShape.Sphere(new(9, 0, 0), 0.4f), 0, trigger);
            sim.Attach(proxy, sim.AddBody(new BodyState { IsKinematic = true }));
            return proxy;
        }
        var a = Volume(true);
        var b = Volume(false);
        var everyPair = new[] { (a, zone), (a, b), (b, zone) };
        // The loop runs until the slower volume has crossed 6 units from its starting side, which
        // takes 1500 steps in the first row and 20 in the last.
        for (var i = 0; i * MathF.Min(stepA, stepB) < 6f; i++)
        {
            world.SetShape(a, WorldShape.Sphere(new(-3f + i * stepA, 0, 0), 0.4f));
            world.SetShape(b, WorldShape.Sphere(new(3f - i * stepB, 0.1f, 0), 0.4f));
            sim.Step(0.02f, Everything);
            foreach (var (x, y) in everyPair)
            {
                var pair = (Math.Min(x, y), Math.Max(x, y));
                // The expected answer is worked out afresh from the current shapes, so a pair kept
                // too long or noticed too late fails at that very step.
                var meets = (world.IsTrigger(x) || world.IsTrigger(y)) && ShapeTests.Overlaps(world.ShapeOf(x), world.ShapeOf(y));
                Assert.True(meets == sim.TriggerPairs.Contains(pair), $"step {i}: pair {pair} overlapping {meets}");
            }
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.001f)]
    [InlineData(0.08f)]
    public void Kept_trigger_pairs_follow_level_geometry_that_moves_comes_and_goes(float creep)
    {
        // A body's volume creeps (or stands) while still zones slide over it, vanish and appear.
        var world = new CollisionWorld();
        var sim = new Simulation(world);
        var volume = world.Add(WorldShape.Sphere(Vector3.Zero, 0.4f), 0, true);
        sim.Attach(volume, sim.AddBody(new BodyState { IsKinematic = true }));
        var sliding = world.Add(WorldShape.Box(new(-3, 0, 0), new(0.3f, 1, 1)), 0, false);
        var floor = world.Add(WorldShape.Box(new(0, -0.5f, 0), new(5, 0.5f, 5)), 0, false);
        var late = -1;
        for (var i = 0; i < 60; i++)
        {
            world.SetShape(volume, WorldShape.Sphere(new(i * creep, 0, 0), 0.4f));
            world.SetShape(sliding, WorldShape.Box(new(-3f + i * 0.1f, 0, 0), new(0.3f, 1, 1)));
            if (i == 20)
            {
                world.Remove(floor);
                // The id is dropped along with the proxy, because the checks below must not ask
                // the world for a removed shape.
                floor = -1;
            }
            if (i == 40)
            {
                // It appears around the volume's present place, so the pair must form in this same
                // step. With a creep of 0.08 the volume leaves it again at step 58.
                late = world.Add(WorldShape.Box(new(i * creep, 0, 0), new(1, 1, 1)), 0, false);
            }
            sim.Step(0.02f, Everything);
            foreach (var still in new[] { sliding, floor, late })
            {
                if (still < 0)
                {
                    continue;
                }
                var pair = (Math.Min(volume, still), Math.Max(volume, still));
                var meets = ShapeTests.Overlaps(world.ShapeOf(volume), world.ShapeOf(still));
                Assert.True(meets == sim.TriggerPairs.Contains(pair), $"step {i}: pair {pair} overlapping {meets}");
            }
            // The loop above looks only at proxies that still exist. Comparing the totals also
            // catches a pair left over from the removed floor.
            Assert.Equal(new[] { sliding, floor, late }.Count(still => still >= 0 && ShapeTests.Overlaps(world.ShapeOf(volume), world.ShapeOf(still))), sim.TriggerPairs.Count);
        }
    }

    [Fact]
    public void A_crowd_going_round_the_same_rounds_steps_without_allocating()
    {
        // Volumes of bodies circling through each other and over the floor, dozens to a cell: every
        // round files them into the same cells again, so once they have been round, a step allocates nothing.
        var world = new CollisionWorld();
        var sim = new Simulation(world);
        world.Add(WorldShape.Box(new(0, -0.5f, 0), new(20, 0.5f, 20)), 0, false);
        const int Volumes = 120;
        const int Round = 90;
        var proxies = new int[Volumes];
        for (var v = 0; v < Volumes; v++)
        {
            proxies[v] = world.Add(WorldShape.Sphere(Vector3.Zero, 0.4f), 0, v % 2 == 0);
            sim.Attach(proxies[v], sim.AddBody(new BodyState { IsKinematic = true }));
        }
        void StepAt(int step)
        {
            for (var v = 0; v < Volumes; v++)
            {
                // The angle gains a full turn every 90 steps, and adding v spreads the volumes
                // around the circle.
                var angle = MathF.Tau * step / Round + v;
                // Radii run from 0.5 to 1.7, and every fifth volume circles 4 units further out,
                // so there are both crowded and sparse cells.
                var radius = 0.5f + v % 4 * 0.4f + (v % 5 == 0 ? 4f : 0f);
                world.SetShape(proxies[v], WorldShape.Sphere(new(MathF.Cos(angle) * radius, 0.2f + v % 3 * 0.5f, MathF.Sin(angle) * radius), 0.4f));
            }
            // Everything is a static method group, which C# turns into one cached delegate, so
            // passing it adds no allocation after the first time.
            sim.Step(0.02f, Everything);
        }
        // Two full rounds come first so that storage can grow to its working size before the count
        // begins.
        for (var step = 0; step < 2 * Round; step++)
        {
            StepAt(step);
        }
        // The counter covers this thread alone and the test demands exactly zero, so nothing that
        // allocates may be added between the two readings.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var step = 0; step < Round; step++)
        {
            StepAt(step);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Shows that the measured steps did find pairs, since an idle simulation would pass the
        // check above too.
        Assert.NotEmpty(sim.TriggerPairs);
    }

    /// <summary>
    /// The two triggers share the same place, so only their lack of bodies can keep them from
    /// forming a pair.
    /// </summary>
    [Fact]
    public void Triggers_without_bodies_do_not_pair_with_each_other()
    {
        var world = new CollisionWorld();
        var sim = new Simulation(world);
        world.Add(WorldShape.Sphere(Vector3.Zero, 1f), 0, true);
        world.Add(WorldShape.Sphere(Vector3.Zero, 1f), 0, true);
        sim.Step(0.02f, Everything);
        Assert.Empty(sim.TriggerPairs);
    }
}
