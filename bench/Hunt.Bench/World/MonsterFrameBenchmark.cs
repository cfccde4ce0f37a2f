/*
 * Sets up one crowd that all the benchmarks share: Frame steps the engine, Hit strikes one chosen
 * monster, and Shot fires from the muzzle of another. Setup runs for each value of Registry, and
 * with it on, a running mission is put together by hand from an actor registry and a game
 * controller before the first step. State carries over between calls, so each benchmark has to
 * leave the scene fit for the next call.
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
using Hunt.Game.Flow;
using Hunt.Game.World;

namespace Hunt.Bench.World;

/// <summary>
/// A headless frame with 40 monsters (zombies, demon minions and dragons from their templates:
/// driver, skinning, gauges, hit volumes) and 4 animated hunters; and what one hit on a monster
/// and one pooled shot cost. With <see cref="Registry"/> the monsters are registered with the
/// actor registry of a running mission, whose per-frame work (fall check, rebirth, waves, battle
/// music scan) runs over them in the frame.
/// </summary>
[ShortRunJob]
[MemoryDiagnoser]
public class MonsterFrameBenchmark
{
    private Hunt.Engine.Engine _engine = null!;
    private Monster _target = null!;
    /// <summary>
    /// Taken from a demon minion in Setup and used only by Shot.
    /// </summary>
    private Shooter _muzzle = null!;
    private readonly MonsterSkillSubJson _shot = new() { Id = 1, Damage = 10f };

    /// <summary>
    /// Applies to every benchmark in the class, so Hit and Shot are measured with and without the
    /// registry too.
    /// </summary>
    [Params(false, true)]
    public bool Registry { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        Log.ConsoleEnabled = false;
        Log.FileEnabled = false;
        _engine = new Hunt.Engine.Engine(new HeadlessPlatform(1.0 / 60.0));
        CharacterControllers.Register(ZombieModel.ModelName, ZombieController.Build);
        CharacterControllers.Register(DemonMinionModel.ModelName, DemonMinionController.Build);
        CharacterControllers.Register(FireDragonModel.ModelName, FireDragonController.Build);
        MonsterLayers.Register();
        var floor = new GameObject("Floor");
        floor.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 200f);
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        var models = new[] { ZombieModel.Build(), DemonMinionModel.Build(), FireDragonModel.Build() };
        var templates = models.Select(m => MonsterTemplate.Build(m.Name, ModelFactory.InstantiateTemplate(m))).ToArray();
        var monsters = new List<Monster>();
        for (int i = 0; i < 40; i++)
        {
            // Gives 18 zombies, 18 demon minions and 4 dragons. Setup later picks monsters by
            // index, so changing these bounds or the order of models changes which kind is hit or
            // shoots.
            int kind = i < 18 ? 0 : i < 36 ? 1 : 2;
            var monster = GameObject.Instantiate(templates[kind], new Vector3(i % 8 * 6f, 0f, i / 8 * 6f), Quaternion.Identity).GetComponent<Monster>()!;
            // Health of 1e9 dwarfs the 1 that Hit passes on each call, while endurance and state
            // stay at 100.
            monster.m_MonsterData = new MonsterBaseSubJson { Id = 1001 + kind, ModelScale = 1f, MaxHealthy = 1e9f, MaxEndurance = 100f, MaxState = 100f };
            monster.Init();
            monsters.Add(monster);
        }
        for (int i = 0; i < 4; i++)
        {
            Characters.Hunter("Walk").Transform.Position = new Vector3(i * 3f, 0f, -6f);
        }
        if (Registry)
        {
            // The registry and controller are created after the monsters, which are therefore
            // added to the registry by hand below.
            var actors = new GameObject("OnGame").AddComponent<ActorController>();
            var game = new GameObject("GameController").AddComponent<Hunt.Game.Flow.GameController>();
            game.m_OnMission = true;
            game.m_CanAttack = true;
            game.m_CurrentMissionData = new MissionSubJson { Id = 1004, TypeId = MissionKind.GuardMission, MonsterRebirthTime = 3 };
            actors.m_GameSpawnMonsterWaveEnd = false;
            // Starts the wait one above WavePause, with the wave marked as not ended and a monster
            // count of 3.
            actors.m_GameSpawnWaveWaitTime = ActorController.WavePause + 1f;
            actors.m_GameSpawnMonsterCount = 3;
            foreach (var monster in monsters)
            {
                // Both lists are filled in the same pass, so a monster and its birth record share
                // an index; the record keeps the position where it was spawned.
                actors.m_Monsters.Add(monster);
                actors.m_MonsterInfos.Add(new MonsterBirthInfo(monster.m_MonsterData.Id, monster.Transform.Position));
            }
        }
        _target = monsters[0];
        // Index 18 is the first demon minion. It must have at least one shooter entry with its
        // muzzle set, or Setup or Shot fails.
        _muzzle = monsters[18].m_MonsterShooters[0].m_Shooter!;
        // Lets the scene run for ten frames before anything is measured.
        _engine.Step(10);
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();

    [Benchmark]
    public void Frame() => _engine.Step();

    /// <summary>
    /// Returns the result of the hit so that the call cannot be optimised away as unused.
    /// </summary>
    [Benchmark]
    public float Hit() => _target.GetHit(1f, 0f, 0f);

    [Benchmark]
    public void Shot()
    {
        var bullet = _muzzle.Shoot(_shot);
        // Shoot may give no bullet, and then there is nothing to hand back. Otherwise the bullet
        // returns to the pool under its object's name within the same call, so shots do not pile
        // up in the scene and the figure covers both taking and returning.
        if (bullet is not null)
        {
            Hunt.Game.Core.Services.PoolBase.Instance.Destroy(bullet.GameObject, bullet.GameObject.Name);
        }
    }
}
