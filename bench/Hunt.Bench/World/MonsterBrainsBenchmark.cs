/*
 * Builds a fixed scene once in Setup: a floor, its navigation mesh, the monsters and the hunters,
 * in that order, followed by a warm-up. The brains are gathered in a list as the monsters are
 * made, so that Think can call them directly while Frame steps the engine with everything in it.
 * Both work on the scene as earlier calls left it, since nothing is reset between them.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Hunt.Bench.Animation;
using Hunt.Content.Clips;
using Hunt.Content.Models;
using Hunt.Engine;
using Hunt.Engine.Animation;
using Hunt.Game.Characters;
using Hunt.Game.Data;
using Hunt.Game.World;

namespace Hunt.Bench.World;

/// <summary>
/// 40 monsters from their templates thinking on a baked floor around 4 standing hunters, headless:
/// a whole frame, and the 40 brains' thought alone. The memory diagnoser shows what a frame
/// allocates; the brains should allocate nothing.
/// </summary>
[ShortRunJob]
[MemoryDiagnoser]
public class MonsterBrainsBenchmark
{
    private Hunt.Engine.Engine _engine = null!;
    /// <summary>
    /// Filled by Setup in spawn order, one brain per monster, and only read afterwards.
    /// </summary>
    private readonly List<NormalMonsterAI> _brains = [];

    /// <summary>
    /// Makes a skill row from its range, facing and weight. Direction 0 also asks for the fast
    /// turn, and the attack index is the last digit of the id, so skill 11 gets index 1 and names
    /// skill 12 for a weight change of 10.
    /// </summary>
    private static MonsterSkillSubJson Skill(int id, float min, float max, int direction, int weight) => new()
    {
        Id = id, Weight = weight, MaxCD = 3f, EndWaitTime = 0.5f, NeedFastRotate = direction == 0, AttackIndex = id % 10, CrossTime = 0.15f,
        CheckDistanceMin = min, CheckDistanceMax = max, AngleDirection = direction, CheckAngleMin = 60f, CheckAngleMax = 40f,
        CheckUpAngleMin = 30f, CheckUpAngleMax = 60f, CheckDownAngleMin = 150f, CheckDownAngleMax = 120f, MoveSpeed = 1f, Damage = 0f,
        NextWeightChangeId = [id + 1], NextWeightChange = [10],
    };

    [GlobalSetup]
    public void Setup()
    {
        Log.ConsoleEnabled = false;
        Log.FileEnabled = false;
        _engine = new Hunt.Engine.Engine(new HeadlessPlatform(1.0 / 60.0));
        GameRandom.Seed(40);
        CharacterControllers.Register(ZombieModel.ModelName, ZombieController.Build);
        CharacterControllers.Register(DemonMinionModel.ModelName, DemonMinionController.Build);
        CharacterControllers.Register(FireDragonModel.ModelName, FireDragonController.Build);
        MonsterLayers.Register();
        var floor = new GameObject("Floor");
        floor.AddComponent<BoxCollider>().Size = new Vector3(80f, 1f, 80f);
        // The box is 1 high, so a centre at -0.5 puts its top at height 0, where monsters and
        // hunters are placed.
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        // Baked while the floor is the only collider made here; baking after the spawns could let
        // the bodies shape the mesh.
        new GameObject("NavMesh").AddComponent<NavigationSurface>().Bake();
        var models = new[] { ZombieModel.Build(), DemonMinionModel.Build(), FireDragonModel.Build() };
        var templates = models.Select(m => MonsterTemplate.Build(m.Name, ModelFactory.InstantiateTemplate(m))).ToArray();
        for (int i = 0; i < 40; i++)
        {
            // Indices 0 to 17 are zombies, 18 to 35 demon minions and 36 to 39 dragons; the number
            // indexes templates, so it depends on the order of models.
            int kind = i < 18 ? 0 : i < 36 ? 1 : 2;
            // Eight to a row, 7 apart and centred on the origin: monster 0 stands at (-24.5, -14)
            // and monster 39 at (24.5, 14).
            var at = new Vector3(i % 8 * 7f - 24.5f, 0f, i / 8 * 7f - 14f);
            var monster = GameObject.Instantiate(templates[kind], at, Quaternion.Identity).GetComponent<Monster>()!;
            monster.m_MonsterData = new MonsterBaseSubJson
            {
                Id = 1001 + kind, ModelScale = 1f, MaxHealthy = 1e9f, MaxEndurance = 1e9f, MaxState = 1e9f, WarnHeightTime = 8f,
                FastTrunSpeed = 2f, StartCrazyAttackTime = -1, AttackTimeMin = 1, AttackTimeMax = 3, AttackCD = 2f, ScriptRotateSpeed = 5f,
            };
            monster.Init();
            monster.m_MonsterSkillDatas.AddRange([Skill(11, 0f, 2.5f, 0, 40), Skill(12, 2f, 6f, 0, 25), Skill(13, 0f, 3f, 1, 30)]);
            monster.Transform.LookAt(Vector3.Zero);
            _brains.Add(monster.m_NormalMonsterAI!);
        }
        for (int i = 0; i < 4; i++)
        {
            // The tag, layer and collider sit on a root object, and the animated model hangs under
            // it, keeping its local pose.
            var hunter = new GameObject("Hunter") { Tag = CharacterLayers.PlayerRootName, Layer = CharacterLayers.PlayerRoot };
            hunter.Transform.Position = new Vector3(i * 3f - 4.5f, 0f, 0f);
            hunter.AddComponent<CapsuleCollider>();
            Characters.Hunter("Idle").Transform.SetParent(hunter.Transform, false);
        }
        // Five seconds of simulated time pass before measuring, which keeps the first frames'
        // start-up work out of the results.
        _engine.Step(300);
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();

    [Benchmark]
    public void Frame() => _engine.Step();

    /// <summary>
    /// Calls the brains without stepping the engine, so animation, physics and the rest of the
    /// frame are left out of this figure.
    /// </summary>
    [Benchmark]
    public void Think()
    {
        foreach (var brain in _brains)
        {
            brain.Think();
        }
    }
}
