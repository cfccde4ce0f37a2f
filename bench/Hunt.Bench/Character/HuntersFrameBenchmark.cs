using System.Numerics;
using BenchmarkDotNet.Attributes;
using Hunt.Content.Cameras;
using Hunt.Content.Clips;
using Hunt.Content.Models;
using Hunt.Engine;
using Hunt.Engine.Animation;
using Hunt.Game.Characters;
using Hunt.Game.Data;

namespace Hunt.Bench.Character;

/// <summary>
/// A headless frame of a co-op party: the local hunter running forward by root motion under the
/// player controller (ground, ledge and pick-up checks, gauges, limb solver, the free-look camera
/// following her) and three mirrored hunters running in place with their plain gauges. Skinning
/// is off: it is measured on its own.
/// </summary>
[ShortRunJob]
[MemoryDiagnoser]
public class HuntersFrameBenchmark
{
    private static readonly ModelData s_hunter = HunterModel.Build();
    private Hunt.Engine.Engine _engine = null!;
    private Hunt.Game.Characters.Character _local = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.ConsoleEnabled = false;
        Log.FileEnabled = false;
        _engine = new Hunt.Engine.Engine(new HeadlessPlatform(1.0 / 60.0));
        Hunt.Engine.Engine.Current = _engine;
        var keys = new ScriptedInputBackend();
        _engine.AddSystem(new InputSystem(keys));
        CharacterControllers.Register(HunterModel.ModelName, clips => HunterController.Build(clips));
        var floor = new GameObject("Floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(4000f, 1f, 4000f);
        CameraRigTemplates.BuildMixCamera(new GameObject("MixCamera"));
        var row = new CharacterBaseSubJson
        {
            Id = 1001, ModelName = HunterModel.ModelName, MaxHealthy = 100f, MaxEndurance = 100f,
            RunEndurance = 5f, AutoAddEndurance = 10f, RollEndurance = 20f, AttackEndurance = 10f, FallTime = 3f, MoveSpeed = 3f,
        };
        _local = CharacterTemplate.Spawn(row.Clone(), CharacterType.Player, Model(), null, Vector3.Zero);
        _local.Init();
        for (var i = 0; i < 3; i++)
        {
            var mirrored = CharacterTemplate.Spawn(row.Clone(), CharacterType.OtherPlayer, Model(), null, new Vector3(3f * (i + 1), 0f, 0f));
            mirrored.Init();
            mirrored.m_CharacterAnimator!.m_Animator!.Play("Run", 0);
        }
        foreach (var r in GameObject.FindAll<SkinnedMeshRenderer>())
            r.Enabled = false;
        keys.State.SetKey(Key.W, true);
        _engine.Step(120);
        if (_local.Transform.Position.Z < 3f || _local.m_CharacterAnimator!.m_CurrentState != (int)CharacterState.Run)
            throw new InvalidOperationException($"the hunter is not running: {_local.Transform.Position}, state {_local.m_CharacterAnimator!.m_CurrentState}");
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();

    /// <summary>Keeps the local hunter on the floor's middle, so every frame is one of running.</summary>
    [Benchmark]
    public float Frame()
    {
        if (_local.Transform.Position.LengthSquared() > 1000f * 1000f)
            _local.Transform.Position = Vector3.Zero;
        _engine.Step();
        return _local.Transform.Position.Z;
    }

    /// <summary>A copy of the hunter's model with its clips, as the "character" bundle hands it out.</summary>
    private static GameObject Model()
    {
        var model = ModelFactory.Instantiate(s_hunter);
        model.AddComponent<ModelClips>().Clips.AddRange(s_hunter.Clips);
        return model;
    }
}
