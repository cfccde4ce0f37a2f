/*
 * Measures the physics system working on game objects instead of bare shapes. Setup copies the
 * dungeon into objects with box colliders, adds the characters through Character and steps the
 * system before timing starts. FixedStep steers the bodies kept in _walkers and advances the
 * simulation once, so its state carries over from one call to the next. FacadeRaycast casts from
 * the first of those bodies without stepping.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Hunt.Engine;
using Hunt.Engine.Collision;
using EngineLoop = Hunt.Engine.Engine;

namespace Hunt.Bench.Physics;

/// <summary>
/// One fixed step of the physics system in the benchmark dungeon as objects: 30 rooms of level
/// boxes with their trigger volumes, 60 monsters (a body capsule and 9 trigger hit volumes each,
/// walking) and 4 hunters (a capsule and 5 body volumes); and one query through the facade, which
/// first brings every shape in step with its object.
/// </summary>
[ShortRunJob]
[MemoryDiagnoser]
public class PhysicsStepBenchmarks
{
    private EngineLoop _engine = null!;
    private PhysicsSystem _physics = null!;
    private readonly List<Rigidbody> _walkers = [];
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _engine = new EngineLoop(new HeadlessPlatform(1.0 / 60.0));
        _physics = _engine.AddSystem(new PhysicsSystem());
        // This world serves only as a template: its shapes are read back and rebuilt as colliders,
        // which keeps the layout defined in one place.
        var level = new CollisionWorld();
        BenchDungeon.AddRooms(level);
        var all = new List<int>();
        level.QueryBounds(level.Grid.Extent.Expanded(1f), QueryFilter.All, all);
        foreach (var id in all)
        {
            ref readonly var shape = ref level.ShapeOf(id);
            var piece = new GameObject("Level") { Layer = level.LayerOf(id) };
            piece.Transform.Position = shape.Center;
            var box = piece.AddComponent<BoxCollider>();
            // Shapes store half extents and the collider takes full size, so a floor half of 10
            // becomes 20. Centre and size are enough because the layout's boxes are not rotated.
            box.Size = shape.HalfExtents * 2f;
            box.IsTrigger = level.IsTrigger(id);
        }
        var random = new Random(11);
        for (var m = 0; m < 60; m++)
        {
            _walkers.Add(Character($"Monster{m}", BenchDungeon.Spot(random, m), 9, 0.6f));
        }
        for (var h = 0; h < 4; h++)
        {
            // Hunters start in rooms 0, 7, 14 and 21, and follow the 60 monsters in _walkers.
            _walkers.Add(Character($"Hunter{h}", BenchDungeon.Spot(random, h * 7), 5, 0.4f));
        }
        // These steps keep the cost of the first ones after creation out of the measurements. No
        // walking velocity has been set yet.
        for (var i = 0; i < 50; i++)
        {
            _physics.FixedStep();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();

    [Benchmark]
    public void FixedStep()
    {
        _frame++;
        for (var i = 0; i < _walkers.Count; i++)
        {
            // Each heading turns 0.05 radians per step, a full circle in about 126 steps, so
            // walkers keep moving without drifting far. The factor 37 sets neighbours in the list
            // 1.85 radians apart.
            var angle = (i * 37 + _frame) * 0.05f;
            // Only the horizontal velocity is replaced; keeping Y preserves whatever vertical
            // motion the simulation gave the body.
            _walkers[i].Velocity = new Vector3(MathF.Cos(angle) * 3f, _walkers[i].Velocity.Y, MathF.Sin(angle) * 3f);
        }
        _physics.FixedStep();
    }

    [Benchmark]
    public bool FacadeRaycast() =>
        Hunt.Engine.Physics.Physics.Raycast(_walkers[0].Position + Vector3.UnitY, Vector3.UnitX, out _, 20f, 1 << BenchDungeon.LevelLayer);

    private static Rigidbody Character(string name, Vector3 at, int volumes, float radius)
    {
        var root = new GameObject(name) { Layer = BenchDungeon.BodyLayer };
        root.Transform.Position = at;
        var body = root.AddComponent<Rigidbody>();
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Radius = radius;
        capsule.Height = 2f;
        // Half of the height of 2, so the capsule's lower end sits at the root's position.
        capsule.Center = Vector3.UnitY;
        for (var v = 0; v < volumes; v++)
        {
            var part = new GameObject("Part") { Layer = BenchDungeon.HitLayer };
            // Parenting comes before the local position is set, so the offset is relative to the
            // body and the part moves along with it.
            part.Transform.SetParent(root.Transform, false);
            part.Transform.LocalPosition = new Vector3(MathF.Cos(v) * 0.5f, 0.4f + v * 0.15f, MathF.Sin(v) * 0.5f);
            var volume = part.AddComponent<CapsuleCollider>();
            volume.IsTrigger = true;
            volume.Radius = 0.25f;
            volume.Height = 0.9f;
            volume.Direction = 0;
        }
        return body;
    }
}
