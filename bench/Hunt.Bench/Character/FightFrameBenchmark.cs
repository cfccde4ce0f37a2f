using System.Numerics;
using BenchmarkDotNet.Attributes;
using Hunt.Content.Clips;
using Hunt.Content.Scenes;
using Hunt.Engine;
using Hunt.Game.Characters;
using Hunt.Game.Core;
using Hunt.Game.Data;
using Hunt.Game.Flow;
using Hunt.Game.World;

namespace Hunt.Bench.Character;

/// <summary>
/// The starter mission of the built package, headless: the local hunter swinging her drawn sword
/// at a zombie by the attack key, and three other hunters swinging at theirs. What a frame of that
/// fight costs, and what one weapon hit on a zombie allocates (number, sparks, blood, hit mark and
/// sound, the effects from the pool within its per-name limit).
/// </summary>
[ShortRunJob]
[MemoryDiagnoser]
public class FightFrameBenchmark
{
    private const int SwingFrames = 40;

    private readonly ScriptedInputBackend _keys = new();
    private readonly List<Hunt.Game.Characters.Character> _others = [];
    private Hunt.Engine.Engine _engine = null!;
    private string _folder = null!;
    private Hunt.Game.Characters.Character _local = null!;
    private Monster _zombie = null!;
    private BodyCollider _part = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        Log.ConsoleEnabled = false;
        Log.FileEnabled = false;
        _folder = Directory.CreateTempSubdirectory("hunt-fight-bench").FullName;
        AppFolders.Persistent = _folder;
        AppFolders.Packaged = AppContext.BaseDirectory;
        _engine = new Hunt.Engine.Engine(new HeadlessPlatform(1.0 / 60.0));
        Hunt.Engine.Engine.Current = _engine;
        _engine.AddSystem(new InputSystem(_keys));
        NetworkTimeGet.Settings = new TrustedClockSettings { Url = "http://127.0.0.1:9/" };
        GameScenes.Register();
        SceneManager.LoadSceneAsync(BootScene.Name);
        StepUntil(() => SceneManager.ActiveScene.Name == SceneIds.StartMenu && LoadingService.Instance is { m_IsLoading: false });
        GameObject.FindFirst<StartMenuUI>()!.StartGame();
        StepUntil(() => SceneManager.ActiveScene.Name == SceneIds.City && LoadingService.Instance is { m_IsLoading: false });
        if (!UnattendedMission.TryTake(SmokeFight.FirstMission, out string refusal))
            throw new InvalidOperationException(refusal);
        StepUntil(() => GameController.Instance is { m_OnMission: true } && LoadingService.Instance is { m_IsLoading: false }
            && ActorController.Instance?.m_Player is { m_Init: true });
        var actors = ActorController.Instance!;
        _local = actors.m_Player!;
        _others.AddRange(OtherHunters.Spawn(3));
        _zombie = Zombie(_local);
        foreach (var other in _others)
            Zombie(other);
        for (int i = 0; i < 300; i++)
            Frame();
        _part = _zombie.m_MonsterAnimator!.m_Bodys.First(g => g.Count > 0)[0];
        if (!_local.m_IsHoldWeapon || _zombie.m_MonsterHealthy!.m_TargetValue >= _zombie.m_MonsterHealthy.m_MaxValue)
            throw new InvalidOperationException("the hunter's swings did not land");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _engine.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>One frame of the fight: the attack key tapped every <see cref="SwingFrames"/> frames, the others swinging again once their swing ends.</summary>
    [Benchmark]
    public void Frame()
    {
        _keys.State.SetKey(Key.J, _frame++ % SwingFrames < 3);
        foreach (var other in _others)
        {
            if (!other.m_CharacterAnimator!.IsAttackState())
                other.m_CharacterAnimator.m_Animator!.CrossFadeInFixedTime(HunterClips.GreatSword + "_Attack01", 0.1f, 0);
        }
        _engine.Step();
    }

    /// <summary>One weapon hit on the local hunter's zombie, from her blade.</summary>
    [Benchmark]
    public int WeaponHit() => _zombie.GetHit(_local, _part, _part.Transform.Position, _local.Transform.Forward, _local.Transform.Forward);

    /// <summary>A zombie standing still just ahead of <paramref name="hunter"/>, facing her, that does not die of the benchmark's hits.</summary>
    private static Monster Zombie(Hunt.Game.Characters.Character hunter)
    {
        var at = hunter.Transform.Position + hunter.Transform.Forward * 1.2f;
        var zombie = ActorController.Instance!.SpawnMonster(SmokeFight.ZombieId, at)!;
        zombie.m_UseAI = false;
        zombie.Transform.LookAt(hunter.Transform.Position with { Y = at.Y });
        zombie.m_MonsterHealthy!.m_MaxValue = 1e9f;
        zombie.m_MonsterHealthy.SetHealthy(1e9f);
        return zombie;
    }

    private void StepUntil(Func<bool> arrived)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!arrived() && clock.Elapsed < TimeSpan.FromSeconds(90))
            _engine.Step();
        if (!arrived())
            throw new InvalidOperationException("the fight set-up did not get there");
    }
}
