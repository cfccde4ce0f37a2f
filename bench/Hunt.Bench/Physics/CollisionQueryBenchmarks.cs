/*
 * Times four kinds of collision query against one crowded, unchanging world. Setup builds the
 * rooms, adds the monsters' capsules and draws the origins and directions in advance, so the
 * measured loops spend no time on random numbers. Each benchmark then runs through the same
 * origins with its own shape and filter, and returns its hit total so that the work cannot be
 * optimised away.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Hunt.Engine.Collision;

namespace Hunt.Bench.Physics;

/// <summary>Query cost in the 30-room dungeon with 60 monsters of 9 hit volumes: 1000 queries per operation.</summary>
[ShortRunJob]
[MemoryDiagnoser]
public class CollisionQueryBenchmarks
{
    private const int Queries = 1000;
    private readonly List<int> _found = [];
    private CollisionWorld _world = null!;
    private Vector3[] _origins = null!;
    private Vector3[] _directions = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = new CollisionWorld();
        BenchDungeon.AddRooms(_world);
        // The fixed seed makes runs comparable. Monsters and queries draw from this one sequence,
        // so changing the monster loop also moves the query points.
        var random = new Random(7);
        for (var m = 0; m < 60; m++)
        {
            var at = BenchDungeon.Spot(random, m);
            _world.Add(WorldShape.Capsule(at, at + Vector3.UnitY * 1.5f, 0.6f), BenchDungeon.BodyLayer, false, m);
            for (var v = 0; v < 9; v++)
            {
                // The volumes circle the monster one radian apart at 0.8 from its axis, climbing
                // from 0.3 to 1.9 above its spot.
                var part = at + new Vector3(MathF.Cos(v) * 0.8f, 0.3f + v * 0.2f, MathF.Sin(v) * 0.8f);
                _world.Add(WorldShape.Capsule(part, part + Vector3.UnitX * 0.6f, 0.3f), BenchDungeon.HitLayer, true, m);
            }
        }
        _origins = new Vector3[Queries];
        _directions = new Vector3[Queries];
        for (var i = 0; i < Queries; i++)
        {
            _origins[i] = BenchDungeon.Spot(random, i);
            var angle = random.NextSingle() * MathF.Tau;
            // The slight downward tilt brings a ray from y = 1 to the floor after about 10 units,
            // well inside the 20 allowed, unless something stops it sooner.
            _directions[i] = Vector3.Normalize(new Vector3(MathF.Cos(angle), -0.1f, MathF.Sin(angle)));
        }
    }

    [Benchmark]
    public int Raycasts20m()
    {
        var hits = 0;
        var filter = QueryFilter.Solids(1 << BenchDungeon.LevelLayer | 1 << BenchDungeon.BodyLayer);
        for (var i = 0; i < Queries; i++)
        {
            hits += _world.Raycast(_origins[i], _directions[i], 20f, filter, out _) ? 1 : 0;
        }
        return hits;
    }

    [Benchmark]
    public int GroundSphereCasts()
    {
        var hits = 0;
        var filter = QueryFilter.Solids(1 << BenchDungeon.LevelLayer);
        for (var i = 0; i < Queries; i++)
        {
            hits += _world.SphereCast(_origins[i] + Vector3.UnitY * 0.7f, 0.5f, -Vector3.UnitY, 20f, filter, out _) ? 1 : 0;
        }
        return hits;
    }

    [Benchmark]
    public int OverlapSpheres()
    {
        var hits = 0;
        var filter = new QueryFilter(-1, true);
        for (var i = 0; i < Queries; i++)
        {
            // Emptying the shared list drops the previous query's results but keeps its capacity,
            // so list growth does not recur in each query.
            _found.Clear();
            hits += _world.Overlap(WorldShape.Sphere(_origins[i], 3f), filter, _found);
        }
        return hits;
    }

    [Benchmark]
    public int CapsuleCasts()
    {
        var hits = 0;
        var filter = QueryFilter.Solids(1 << BenchDungeon.LevelLayer);
        for (var i = 0; i < Queries; i++)
        {
            var o = _origins[i];
            // Dropping Y keeps the sweep level. The capsule's lowest point is at 0.6, above the
            // floor and the 0.3-high slab, which leaves walls and pillars to hit.
            hits += _world.CapsuleCast(o, o + Vector3.UnitY, 0.4f, _directions[i] with { Y = 0 }, 3f, filter, out _) ? 1 : 0;
        }
        return hits;
    }
}
