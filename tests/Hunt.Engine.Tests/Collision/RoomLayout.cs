/*
 * Builds simple level geometry for collision tests. Chain creates a world and calls AddRoom for
 * each index, and AddRoom places a floor and two long walls itself and leaves the sides facing the
 * neighbours to AddSideWall. Rooms stand exactly Size apart with their side walls centred on the
 * shared border, so both neighbours must open their doorway there for a way through.
 */
using System.Numerics;
using Hunt.Engine.Collision;

namespace Hunt.Engine.Tests.Collision;

/// <summary>Square rooms of level boxes (floor and four walls) in a row along +X, with doorways between neighbours.</summary>
internal static class RoomLayout
{
    public const float Size = 20f;
    public const float WallHeight = 3f;
    public const float Wall = 0.4f;
    public const float Doorway = 3f;

    /// <summary>Room i's centre on the floor.</summary>
    public static Vector3 Centre(int i) => new(i * Size, 0f, 0f);

    /// <summary>Adds room <paramref name="i"/>; <paramref name="west"/>/<paramref name="east"/> open a doorway on that side.</summary>
    public static void AddRoom(CollisionWorld world, int i, bool west, bool east, int layer = 0)
    {
        var c = Centre(i);
        const float half = Size * 0.5f;
        world.Add(WorldShape.Box(c + new Vector3(0f, -0.1f, 0f), new Vector3(half, 0.1f, half)), layer, false);
        // Half the height serves as both centre and half extent, which stands the walls on the
        // floor's top at zero.
        var wallY = WallHeight * 0.5f;
        world.Add(WorldShape.Box(c + new Vector3(0f, wallY, half), new Vector3(half, wallY, Wall * 0.5f)), layer, false);
        world.Add(WorldShape.Box(c + new Vector3(0f, wallY, -half), new Vector3(half, wallY, Wall * 0.5f)), layer, false);
        AddSideWall(world, c + new Vector3(-half, wallY, 0f), west, layer);
        AddSideWall(world, c + new Vector3(half, wallY, 0f), east, layer);
    }

    public static CollisionWorld Chain(int rooms, int layer = 0)
    {
        var world = new CollisionWorld();
        for (var i = 0; i < rooms; i++)
        {
            // Only inner sides open: the first room stays closed to the west and the last to the
            // east, and a single room has no doorway.
            AddRoom(world, i, i > 0, i < rooms - 1, layer);
        }
        return world;
    }

    private static void AddSideWall(CollisionWorld world, Vector3 centre, bool doorway, int layer)
    {
        const float half = Size * 0.5f;
        var wallY = WallHeight * 0.5f;
        if (!doorway)
        {
            world.Add(WorldShape.Box(centre, new Vector3(Wall * 0.5f, wallY, half)), layer, false);
            return;
        }
        // Box takes half extents, hence the quarter. Here piece is (20 - 3) / 4 = 4.25 and offset
        // is 1.5 + 4.25 = 5.75, so each piece runs from 1.5 to 10 and leaves the middle 3 units
        // open.
        var piece = (Size - Doorway) * 0.25f;
        var offset = Doorway * 0.5f + piece;
        world.Add(WorldShape.Box(centre + new Vector3(0f, 0f, offset), new Vector3(Wall * 0.5f, wallY, piece)), layer, false);
        world.Add(WorldShape.Box(centre - new Vector3(0f, 0f, offset), new Vector3(Wall * 0.5f, wallY, piece)), layer, false);
    }
}
