/*
 * Bakes a navigation surface from rooms made of box colliders and checks the paths an agent plans
 * over it. xUnit builds a new instance for each test, so the constructor supplies a fresh surface
 * and agent before a room exists. A test places rooms, calls Bake, positions the agent and then
 * calls SetDestination; a room added after a bake counts only once the surface is baked again.
 * Where a test follows a path, its own loop reads DesiredVelocity and shifts the position.
 */
using System.Numerics;
using Hunt.Engine.Tests.Collision;

namespace Hunt.Engine.Tests.Navigation;

public class NavigationAgentTests : EngineTestBase
{
    private readonly NavigationSurface _surface;
    private readonly NavigationAgent _agent;

    public NavigationAgentTests()
    {
        _surface = new GameObject("NavMesh").AddComponent<NavigationSurface>();
        // Only layer 0 is collected, so the pieces of a room shape the surface while its layer 9
        // trigger box stays out.
        _surface.CollectLayers = LayerMask.Of(0);
        _agent = new GameObject("Agent").AddComponent<NavigationAgent>();
    }

    /// <summary>Room i as separate root objects, the way a dungeon places them.</summary>
    private static void Room(int i, bool west, bool east)
    {
        var root = new GameObject($"Room{i}");
        root.Transform.Position = RoomLayout.Centre(i);
        // Positions are local to the room root, so the same numbers serve a room at any centre.
        void Piece(Vector3 local, Vector3 size)
        {
            var piece = new GameObject("Piece");
            piece.Transform.SetParent(root.Transform, false);
            piece.Transform.LocalPosition = local;
            piece.AddComponent<BoxCollider>().Size = size;
        }
        const float half = RoomLayout.Size * 0.5f;
        const float h = RoomLayout.WallHeight;
        // The slab is 0.2 thick and centred at -0.1, which puts the walkable top at y 0, the
        // height the tests use for positions.
        Piece(new Vector3(0, -0.1f, 0), new Vector3(RoomLayout.Size, 0.2f, RoomLayout.Size));
        Piece(new Vector3(0, h / 2, half), new Vector3(RoomLayout.Size, h, RoomLayout.Wall));
        Piece(new Vector3(0, h / 2, -half), new Vector3(RoomLayout.Size, h, RoomLayout.Wall));
        foreach (var (x, open) in new[] { (-half, west), (half, east) })
        {
            if (!open)
            {
                Piece(new Vector3(x, h / 2, 0), new Vector3(RoomLayout.Wall, h, RoomLayout.Size));
                continue;
            }
            // An open side keeps two wall pieces that flank the doorway. With a size of 20 and a
            // doorway of 4, say, piece is 8 and offset is 6, so the pieces cover 2 to 10 on both
            // sides of the centre line.
            var piece = (RoomLayout.Size - RoomLayout.Doorway) * 0.5f;
            var offset = (RoomLayout.Doorway + piece) * 0.5f;
            Piece(new Vector3(x, h / 2, offset), new Vector3(RoomLayout.Wall, h, piece));
            Piece(new Vector3(x, h / 2, -offset), new Vector3(RoomLayout.Wall, h, piece));
        }
        var zone = new GameObject("RoomBox") { Layer = 9 };
        zone.Transform.SetParent(root.Transform, false);
        var box = zone.AddComponent<BoxCollider>();
        // This box fills the room, as a gameplay zone would; were it baked as a solid, it would
        // cover the floor.
        box.IsTrigger = true;
        box.Size = new Vector3(RoomLayout.Size, 4, RoomLayout.Size);
    }

    [Fact]
    public void Plans_through_rooms_without_a_common_parent()
    {
        Room(0, false, true);
        Room(1, true, true);
        Room(2, true, false);
        _surface.Bake();
        _agent.Transform.Position = new Vector3(0, 0, 6);
        Assert.True(_agent.SetDestination(new Vector3(40, 0, -6)));
        Assert.Equal(NavPathStatus.Complete, _agent.PathStatus);
        // The straight line from (0, 6) to (40, -6) is about 41.8 long, so the range accepts that
        // plus some detour through the doorways.
        Assert.InRange(_agent.RemainingDistance, 40f, 48f);
        var v = _agent.DesiredVelocity;
        Assert.Equal(_agent.Speed, v.Length(), 3);
        Assert.Equal(0f, v.Y);
        Assert.True(v.X > 0f);
    }

    [Fact]
    public void Following_the_desired_velocity_arrives_within_the_stopping_distance()
    {
        Room(0, false, true);
        Room(1, true, false);
        _surface.Bake();
        _agent.StoppingDistance = 1f;
        _agent.Transform.Position = new Vector3(-5, 0, 7);
        var goal = new Vector3(25, 0, -7);
        // At 0.02 seconds a frame this allows 20 seconds of walking. Planning comes before the
        // distance check, so on arrival the remaining distance belongs to the current position and
        // the asserts below read a matching state.
        for (var frame = 0; frame < 1000; frame++)
        {
            _agent.SetDestination(goal);
            if (_agent.RemainingDistance <= _agent.StoppingDistance)
            {
                break;
            }
            _agent.Transform.Position += _agent.DesiredVelocity * 0.02f;
        }
        Assert.True(_agent.RemainingDistance <= 1f);
        Assert.Equal(Vector3.Zero, _agent.DesiredVelocity);
        // The remaining distance is the agent's own figure; this measures the real gap to the
        // goal, with 0.05 of slack over the stopping distance.
        Assert.InRange(Vector3.Distance(_agent.Transform.Position, goal), 0f, 1.05f);
    }

    [Fact]
    public void Off_surface_destination_snaps_and_sealed_rooms_give_partial_paths()
    {
        Room(0, false, false);
        Room(1, false, false);
        _surface.Bake();
        _agent.Transform.Position = Vector3.Zero;
        // The goal hangs 5 above the floor and lies beyond closed walls. It is still accepted, but
        // the path ends inside the first room near its east wall, hence the X range below.
        Assert.True(_agent.SetDestination(new Vector3(20, 5, 0)));
        Assert.Equal(NavPathStatus.Partial, _agent.PathStatus);
        Assert.InRange(_agent.Corners[^1].X, 8.5f, 9.8f);
        // Asks the system directly for the same kind of end point: X is held back by the wall as
        // before, while Z stays near the wanted 3.
        Assert.True(NavigationSystem.Current.NearestReachable(Vector3.Zero, new Vector3(20, 0, 3), 1f, out var reachable));
        Assert.Equal(_agent.Corners[^1].X, reachable.X, 3);
        Assert.InRange(reachable.Z, 2.5f, 3.5f);
        // A start 30 above the floor has no surface near it, so the query must report failure.
        Assert.False(NavigationSystem.Current.NearestReachable(new Vector3(0, 30, 0), Vector3.Zero, 1f, out _));
    }

    [Fact]
    public void Rebake_after_adding_rooms_replans()
    {
        Room(0, false, true);
        _surface.Bake();
        _agent.Transform.Position = Vector3.Zero;
        _agent.SetDestination(new Vector3(20, 0, 0));
        Assert.Equal(NavPathStatus.Partial, _agent.PathStatus);
        Room(1, true, false);
        _surface.Bake();
        // The same destination is set again on purpose: the agent must plan on the new surface and
        // not keep the partial path from the old one.
        _agent.SetDestination(new Vector3(20, 0, 0));
        Assert.Equal(NavPathStatus.Complete, _agent.PathStatus);
    }

    [Fact]
    public void Warp_moves_the_object_and_drops_the_path()
    {
        Room(0, false, false);
        _surface.Bake();
        _agent.SetDestination(new Vector3(5, 0, 5));
        _agent.Warp(new Vector3(-3, 0, 2));
        Assert.Equal(new Vector3(-3, 0, 2), _agent.Transform.Position);
        Assert.False(_agent.HasPath);
        Assert.Equal(0f, _agent.RemainingDistance);
        Assert.True(_agent.IsOnSurface);
    }

    [Fact]
    public void Without_a_bake_nothing_is_planned()
    {
        Assert.False(_agent.SetDestination(new Vector3(3, 0, 3)));
        Assert.Equal(Vector3.Zero, _agent.DesiredVelocity);
        // Zero also satisfies the arrival check used in the chasing loops, so a caller needs the
        // result of SetDestination to tell "no path" from "arrived".
        Assert.Equal(0f, _agent.RemainingDistance);
    }

    [Fact]
    public void Moving_bodies_are_not_baked_as_walls()
    {
        Room(0, false, false);
        var monster = new GameObject("Monster");
        monster.AddComponent<Rigidbody>();
        // The box spans 20 along X between start and goal. Baked as a wall it would block or bend
        // the path; two corners mean a straight line from start to end.
        monster.AddComponent<BoxCollider>().Size = new Vector3(20, 2, 1);
        _surface.Bake();
        _agent.Transform.Position = new Vector3(0, 0, -5);
        _agent.SetDestination(new Vector3(0, 0, 5));
        Assert.Equal(NavPathStatus.Complete, _agent.PathStatus);
        Assert.Equal(2, _agent.Corners.Count);
    }

    /// <summary>
    /// The monsters' way of chasing: the agent object is put on the monster every frame, the
    /// destination set to the target, the monster walks along the flattened desired velocity until
    /// the remaining distance is within the stopping distance. The target walks in small steps.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f, -1)]
    [InlineData(0.05f, 0f, -1)]
    [InlineData(0.1f, 6f, -1)]
    [InlineData(0.1f, 0f, 200)]
    public void A_chaser_reaches_a_target_that_moves_in_small_steps(float step, float weave, int warpAtFrame)
    {
        // Four rooms in a row, with doorways between neighbours and closed outer ends.
        for (var i = 0; i < 4; i++)
            Room(i, i > 0, i < 3);
        _surface.Bake();
        _agent.StoppingDistance = 1.5f;
        var monster = new GameObject("Monster").Transform;
        monster.Position = new Vector3(-8, 0, -6);
        _agent.Warp(monster.Position);
        var target = new Vector3(-5, 0, 5);
        const float distance = 60f;
        const float speed = 4f, dt = 1f / 60f;
        var walked = 0f;
        // 3000 frames are 50 seconds, or 200 units of walking at speed 4. A step of 0.1 moves the
        // target 6 units a second, faster than the monster, so those rows are decided after it
        // stops; 0.05 gives 3 a second.
        for (var frame = 0; frame < 3000; frame++)
        {
            if (walked < distance)
            {
                // Clamping makes the last value exactly 60, which the loop's exit and the exact
                // comparison after it rely on.
                walked = MathF.Min(distance, walked + step);
                target = new Vector3(-5 + walked, 0, 5 - walked / 6f + weave * MathF.Sin(walked * 0.3f) * 0.5f);
            }
            // Frames count from 0, so -1 means no warp.
            if (frame == warpAtFrame)
            {
                monster.Position = new Vector3(-8, 0, 8);
                _agent.Warp(monster.Position);
            }
            _agent.Transform.Position = monster.Position;
            _agent.SetDestination(target);
            var v = _agent.DesiredVelocity;
            // Normalizing a zero velocity gives NaN. The check before the move catches that,
            // otherwise the monster's position would turn into NaN for good.
            var direction = Vector3.Normalize(new Vector3(v.X, 0, v.Z));
            // Coming close while the target still walks does not end the chase; the monster just
            // waits until the gap grows again.
            if (walked >= distance && _agent.RemainingDistance <= _agent.StoppingDistance)
                break;
            if (_agent.RemainingDistance > _agent.StoppingDistance && !float.IsNaN(direction.X))
                monster.Position += direction * speed * dt;
        }
        Assert.Equal(distance, walked);
        var flat = new Vector2(monster.Position.X - target.X, monster.Position.Z - target.Z);
        Assert.InRange(flat.Length(), 0f, _agent.StoppingDistance + 0.3f);
    }
}
