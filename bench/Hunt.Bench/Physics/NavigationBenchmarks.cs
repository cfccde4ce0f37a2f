/*
 * Measures baking a navigation graph and searching it as separate costs. Setup builds the rooms,
 * bakes one graph for the pathfinder and fixes the end points; PathQueries then reuses that
 * pathfinder, while Bake30Rooms bakes afresh from the same world and leaves the pathfinder alone.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Hunt.Engine.Collision;
using Hunt.Engine.Navigation;

namespace Hunt.Bench.Physics;

/// <summary>Bake time of the 30-room dungeon and the cost of 100 path queries across it.</summary>
[ShortRunJob]
[MemoryDiagnoser]
public class NavigationBenchmarks
{
    private const int Paths = 100;
    private readonly List<Vector3> _corners = [];
    private CollisionWorld _world = null!;
    private NavPathfinder _finder = null!;
    private Vector3[] _from = null!;
    private Vector3[] _to = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = new CollisionWorld();
        BenchDungeon.AddRooms(_world);
        _finder = new NavPathfinder(NavGraphBuilder.Bake(_world, 1 << BenchDungeon.LevelLayer, NavBakeSettings.Default));
        var random = new Random(3);
        _from = new Vector3[Paths];
        _to = new Vector3[Paths];
        for (var i = 0; i < Paths; i++)
        {
            // Room numbers 0 to 29 match the grid's 6 x 5 rooms. The room is drawn before the
            // offsets inside Spot, and a path may start and end in the same room.
            _from[i] = BenchDungeon.Spot(random, random.Next(30));
            _to[i] = BenchDungeon.Spot(random, random.Next(30));
        }
    }

    [Benchmark]
    public int Bake30Rooms() => NavGraphBuilder.Bake(_world, 1 << BenchDungeon.LevelLayer, NavBakeSettings.Default).NodeCount;

    [Benchmark]
    public int PathQueries()
    {
        var corners = 0;
        for (var i = 0; i < Paths; i++)
        {
            _finder.FindPath(_from[i], _to[i], 3f, _corners, out _);
            // Summing corners uses every path's result and gives the benchmark a value to return.
            corners += _corners.Count;
        }
        return corners;
    }
}
