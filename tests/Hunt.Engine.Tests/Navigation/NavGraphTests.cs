/*
 * Bakes navigation graphs from small room layouts and checks the paths found on them. Each test
 * builds a collision world, turns it into a pathfinder through Bake and asks for a path, which
 * comes back as a list of corners. FindPath gives two answers: its return value says whether there
 * is a path at all, and complete says whether that path gets to the destination. The rooms lie in
 * a row along X and join through doorways around Z = 0, which the expected positions build on.
 */
using System.Numerics;
using Hunt.Engine.Collision;
using Hunt.Engine.Navigation;
using Hunt.Engine.Tests.Collision;

namespace Hunt.Engine.Tests.Navigation;

public class NavGraphTests
{
    /// <summary>
    /// The default mask of -1 has each bit set, so it selects all layers.
    /// </summary>
    private static NavPathfinder Bake(CollisionWorld world, int mask = -1) =>
        new(NavGraphBuilder.Bake(world, mask, NavBakeSettings.Default));

    /// <summary>
    /// Sums the legs of the path; a list with fewer than two corners has length 0.
    /// </summary>
    private static float Length(List<Vector3> corners)
    {
        var sum = 0f;
        for (var i = 1; i < corners.Count; i++)
        {
            sum += Vector3.Distance(corners[i - 1], corners[i]);
        }
        return sum;
    }

    /// <summary>
    /// Corners alone could cut through a wall, so each leg between two neighbours is checked for a
    /// clear straight walk.
    /// </summary>
    private static void AssertCornersWalkable(NavPathfinder finder, List<Vector3> corners)
    {
        for (var i = 1; i < corners.Count; i++)
        {
            Assert.True(finder.IsStraightWalkable(corners[i - 1], corners[i]), $"leg {i} {corners[i - 1]} -> {corners[i]}");
        }
    }

    [Fact]
    public void Path_through_a_chain_of_rooms_goes_through_each_doorway()
    {
        var finder = Bake(RoomLayout.Chain(4));
        var corners = new List<Vector3>();
        // Start and goal lie on opposite sides of their rooms, so the path has to bend in towards
        // the doorways instead of running straight along the row.
        var from = RoomLayout.Centre(0) + new Vector3(0, 0, 7);
        var to = RoomLayout.Centre(3) + new Vector3(0, 0, -7);
        Assert.True(finder.FindPath(from, to, 2f, corners, out var complete));
        Assert.True(complete);
        Assert.Equal(to.X, corners[^1].X, 3);
        Assert.Equal(to.Z, corners[^1].Z, 3);
        AssertCornersWalkable(finder, corners);
        for (var door = 0; door < 3; door++)
        {
            // The wall between two rooms lies halfway between their centres, at 0.5, 1.5 and 2.5
            // room sizes.
            var wallX = (door + 0.5f) * RoomLayout.Size;
            var crossing = CrossingAt(corners, wallX);
            Assert.InRange(MathF.Abs(crossing.Z), 0f, RoomLayout.Doorway * 0.5f);
        }
        // The upper limits catch a path that is valid but was not pulled tight, with a corner at
        // each graph node or long detours.
        Assert.InRange(corners.Count, 3, 12);
        Assert.True(Length(corners) < Vector3.Distance(from, to) * 1.3f);
    }

    [Fact]
    public void Sealed_room_gives_a_partial_path_to_the_nearest_reachable_point()
    {
        var world = new CollisionWorld();
        // The two flags open a doorway towards the previous and the next room; here both are
        // closed.
        RoomLayout.AddRoom(world, 0, false, false);
        RoomLayout.AddRoom(world, 1, false, false);
        var finder = Bake(world);
        var corners = new List<Vector3>();
        Assert.True(finder.FindPath(RoomLayout.Centre(0), RoomLayout.Centre(1), 2f, corners, out var complete));
        Assert.False(complete);
        var end = corners[^1];
        // The nearest reachable point is up against the shared wall: past 8.5 but short of its
        // inner face, and close to Z = 0 because the goal lies straight ahead.
        Assert.InRange(end.X, 8.5f, RoomLayout.Size * 0.5f - RoomLayout.Wall * 0.5f);
        Assert.InRange(MathF.Abs(end.Z), 0f, 0.5f);
        AssertCornersWalkable(finder, corners);
    }

    [Fact]
    public void No_straight_line_through_a_wall()
    {
        var world = new CollisionWorld();
        RoomLayout.AddRoom(world, 0, false, true);
        RoomLayout.AddRoom(world, 1, true, false);
        var finder = Bake(world);
        // The same crossing is tried twice: at Z = 6 the wall is in the way, at Z = 0 the line
        // passes through the doorway.
        Assert.False(finder.IsStraightWalkable(new(5, 0, 6), new(15, 0, 6)));
        Assert.True(finder.IsStraightWalkable(new(5, 0, 0), new(15, 0, 0)));
    }

    [Fact]
    public void Off_surface_destination_snaps_to_the_nearest_point()
    {
        var finder = Bake(RoomLayout.Chain(1));
        var corners = new List<Vector3>();
        // The destination is high above and far outside the room. It still gives a path, marked
        // incomplete, which ends on the floor by the wall nearest to it.
        Assert.True(finder.FindPath(Vector3.Zero, new(4, 12, 40), 2f, corners, out var complete));
        Assert.False(complete);
        var end = corners[^1];
        Assert.InRange(end.Z, 8.5f, 9.8f);
        Assert.Equal(0f, end.Y, 3);
        var node = finder.Graph.Nearest(new(2, 3, 2), 5f);
        // Node indices start at 0; the query point hangs 3 above the floor, within the search
        // distance of 5.
        Assert.True(node >= 0);
        Assert.Equal(0f, finder.Graph.PositionOf(node).Y, 3);
    }

    [Fact]
    public void Start_far_from_the_surface_finds_no_path()
    {
        var finder = Bake(RoomLayout.Chain(1));
        // Unlike a far destination, a start 50 above the floor yields no path at all, not even a
        // partial one.
        Assert.False(finder.FindPath(new(0, 50, 0), Vector3.Zero, 2f, [], out _));
    }

    [Fact]
    public void Steps_up_to_the_climb_height_connect_and_higher_ledges_do_not()
    {
        var world = RoomLayout.Chain(1);
        // The second vector holds half sizes, so this box reaches from the floor to 0.3 and the
        // next one to 1.
        world.Add(WorldShape.Box(new(-5, 0.15f, 0), new(2, 0.15f, 2)), 0, false);
        world.Add(WorldShape.Box(new(5, 0.5f, 0), new(2, 0.5f, 2)), 0, false);
        var graph = NavGraphBuilder.Bake(world, -1, NavBakeSettings.Default);
        var floor = graph.ComponentOf(graph.Nearest(new(0, 0, 0), 1f));
        // The search distance of 0.2 is less than the step's height of 0.3, so the node found is
        // on top of the box and not on the floor beside it. Equal components mean one can walk
        // between the two.
        Assert.Equal(floor, graph.ComponentOf(graph.Nearest(new(-5, 0.3f, 0), 0.2f)));
        Assert.NotEqual(floor, graph.ComponentOf(graph.Nearest(new(5, 1f, 0), 0.2f)));
    }

    [Fact]
    public void Only_the_chosen_layers_are_baked()
    {
        var world = RoomLayout.Chain(1);
        // A wall across the room on layer 6. It only blocks the way when the mask includes that
        // layer.
        world.Add(WorldShape.Box(new(0, 1, 0), new(9, 1, 0.3f)), 6, false);
        var corners = new List<Vector3>();
        Assert.True(Bake(world, 1).FindPath(new(0, 0, -5), new(0, 0, 5), 2f, corners, out var complete));
        Assert.True(complete);
        // With the wall left out, the path is a straight line with just its start and end.
        Assert.Equal(2, corners.Count);
        // The shift binds tighter than the or, so this is 1 | 64, layers 0 and 6.
        Assert.True(Bake(world, 1 | 1 << 6).FindPath(new(0, 0, -5), new(0, 0, 5), 2f, corners, out complete));
        Assert.False(complete);
        // The wall is 0.3 thick on either side of Z = 0, so the partial path must end in front of
        // it.
        Assert.True(corners[^1].Z < -0.3f);
    }

    [Fact]
    public void Rebake_after_adding_rooms_reaches_them()
    {
        var world = new CollisionWorld();
        RoomLayout.AddRoom(world, 0, false, true);
        var corners = new List<Vector3>();
        var target = RoomLayout.Centre(2);
        Assert.True(Bake(world).FindPath(RoomLayout.Centre(0), target, 2f, corners, out var complete));
        Assert.False(complete);
        RoomLayout.AddRoom(world, 1, true, true);
        RoomLayout.AddRoom(world, 2, true, false);
        // Bakes again after the rooms are added, since the first pathfinder was made from the
        // world with one room.
        Assert.True(Bake(world).FindPath(RoomLayout.Centre(0), target, 2f, corners, out complete));
        Assert.True(complete);
        Assert.Equal(target.X, corners[^1].X, 3);
    }

    [Fact]
    public void Same_layout_gives_the_same_graph_and_path_twice()
    {
        List<Vector3> Run()
        {
            var finder = Bake(RoomLayout.Chain(3));
            var corners = new List<Vector3>();
            finder.FindPath(new(1, 0, 8), new(41, 0, -8), 2f, corners, out _);
            // The node count is added as an extra corner, so a single list comparison covers both
            // graph and path.
            corners.Add(new Vector3(finder.Graph.NodeCount, 0, 0));
            return corners;
        }
        Assert.Equal(Run(), Run());
    }

    /// <summary>
    /// Finds the first leg that meets the plane at x and interpolates the point on it. The product
    /// is zero or negative when the ends lie on different sides or one lies on the plane. A leg
    /// along the plane is skipped, as it would divide by zero. From X = 8 to 12 with x = 10, the
    /// factor is 2 / 4 = 0.5.
    /// </summary>
    private static Vector3 CrossingAt(List<Vector3> corners, float x)
    {
        for (var i = 1; i < corners.Count; i++)
        {
            var a = corners[i - 1];
            var b = corners[i];
            if ((a.X - x) * (b.X - x) <= 0f && a.X != b.X)
            {
                return Vector3.Lerp(a, b, (x - a.X) / (b.X - a.X));
            }
        }
        throw new InvalidOperationException($"path never crosses x={x}");
    }
}
