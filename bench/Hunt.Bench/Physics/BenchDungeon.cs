/*
 * Lays out a fixed grid of rooms in a collision world and supplies points to stand in them, so
 * that several benchmarks share one scene. AddRooms takes each centre from RoomCentre and leaves
 * the four sides to Wall; Spot uses the same room numbers. Nothing is stored here, and only the
 * points are random, drawn from the caller's generator.
 */
using System.Numerics;
using Hunt.Engine.Collision;

namespace Hunt.Bench.Physics;

/// <summary>
/// The benchmark layout: 30 rooms of level boxes on a 6 x 5 grid joined by doorways, a trigger box
/// per room, and the monsters and hunters placed in them, seeded so every run is the same.
/// </summary>
internal static class BenchDungeon
{
    public const int Columns = 6;
    public const int Rows = 5;
    public const float Size = 20f;
    public const int LevelLayer = 0;
    public const int RoomLayer = 9;
    public const int BodyLayer = 10;
    public const int HitLayer = 11;

    /// <summary>
    /// Numbers run along X first, then Z: room 7 is column 1, row 1, centred at (20, 0, 20).
    /// </summary>
    public static Vector3 RoomCentre(int i) => new((i % Columns) * Size, 0f, (i / Columns) * Size);

    public static void AddRooms(CollisionWorld world)
    {
        for (var i = 0; i < Columns * Rows; i++)
        {
            var c = RoomCentre(i);
            const float half = Size * 0.5f;
            world.Add(WorldShape.Box(c + new Vector3(0, -0.1f, 0), new Vector3(half, 0.1f, half)), LevelLayer, false);
            var col = i % Columns;
            var row = i / Columns;
            // A side gets a doorway only where another room adjoins it. Both neighbours build the
            // shared side (rooms 0 and 1 each at x = 10), so their openings must coincide.
            Wall(world, c + new Vector3(-half, 1.5f, 0), true, col > 0);
            Wall(world, c + new Vector3(half, 1.5f, 0), true, col < Columns - 1);
            Wall(world, c + new Vector3(0, 1.5f, -half), false, row > 0);
            Wall(world, c + new Vector3(0, 1.5f, half), false, row < Rows - 1);
            for (var p = 0; p < 4; p++)
            {
                var offset = new Vector3(p % 2 == 0 ? -5 : 5, 1.5f, p < 2 ? -5 : 5);
                world.Add(WorldShape.Box(c + offset, new Vector3(0.6f, 1.5f, 0.6f)), LevelLayer, false);
            }
            world.Add(WorldShape.Box(c + new Vector3(0.3f, 0.15f, 2f), new Vector3(1.5f, 0.15f, 1.5f)), LevelLayer, false);
            world.Add(WorldShape.Box(c + new Vector3(0, 2, 0), new Vector3(half, 2, half)), RoomLayer, true);
        }
    }

    /// <summary>Points where monsters and hunters stand: seeded and spread over the rooms.</summary>
    public static Vector3 Spot(Random random, int index)
    {
        // Offsets of at most 7 stay within the walls at 10. Each call draws X, then Z, so an extra
        // call shifts all later points.
        var c = RoomCentre(index % (Columns * Rows));
        return c + new Vector3(random.NextSingle() * 14f - 7f, 1f, random.NextSingle() * 14f - 7f);
    }

    private static void Wall(CollisionWorld world, Vector3 centre, bool alongZ, bool doorway)
    {
        const float half = Size * 0.5f;
        var thin = new Vector3(0.2f, 1.5f, half);
        if (!alongZ)
        {
            thin = new Vector3(half, 1.5f, 0.2f);
        }
        if (!doorway)
        {
            world.Add(WorldShape.Box(centre, thin), LevelLayer, false);
            return;
        }
        // Taking the 3-wide gap from 20 leaves two pieces of 8.5, hence a half length of 4.25.
        // Centred 5.75 from the middle, each covers 1.5 to 10.
        var piece = (Size - 3f) * 0.25f;
        var offset = 1.5f + piece;
        var along = alongZ ? Vector3.UnitZ : Vector3.UnitX;
        var pieceHalf = alongZ ? new Vector3(0.2f, 1.5f, piece) : new Vector3(piece, 1.5f, 0.2f);
        world.Add(WorldShape.Box(centre + along * offset, pieceHalf), LevelLayer, false);
        world.Add(WorldShape.Box(centre - along * offset, pieceHalf), LevelLayer, false);
    }
}
