using System.Numerics;
using BenchmarkDotNet.Attributes;
using Hunt.Engine;
using Hunt.Game.Net.Client;
using Hunt.Game.Net.Client.Hooks;
using Hunt.Game.Net.Rooms;
using Hunt.Game.Net.Rooms.Handlers;
using Hunt.Game.World;
using Hunt.Net.EntityDefs;
using Hunt.Net.Framing;
using Hunt.Net.Logging;
using Hunt.Net.MessageTable;
using Hunt.Net.Settings;

namespace Hunt.Bench.Rooms;

/// <summary>
/// A member's network cost of one frame in a mission with 3 other hunters and 40 of the leader's
/// monsters: the frame's 43 relayed state messages through the reader and the game's own handlers
/// into the real character and monster entities, the application's processing cycle, and the 43
/// mirrored bodies easing toward what they hold.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class MirrorFrameBenchmark
{
    private const int Hunters = 3;
    private const int Monsters = 40;
    private const int StateBody = 36;
    private const int StateFrame = 4 + StateBody;

    private readonly MessageReaderTCP _reader = new();
    private readonly List<(Hunt.Game.Net.Client.Entities.AccountBase entity, Transform body)> _mirrored = [];
    private readonly StillAnimator _animator = new();
    private Hunt.Engine.Engine _engine = null!;
    private OrvNetApp _app = null!;
    private byte[] _frame = [];
    private float _time;

    private sealed class StillAnimator : IEntityAnimator
    {
        public int LayerCount => 2;

        public bool IsInTransition(int layer) => false;

        public EntityAnimatorState GetCurrentState(int layer) => new(0, 0, 1);

        public EntityAnimatorState GetNextState(int layer) => default;

        public EntityAnimatorTransition GetTransition(int layer) => default;

        public float GetFloat(string name) => 0;

        public void SetFloat(string name, float value)
        {
        }

        public void CrossFade(int stateHash, float normalizedTransitionDuration, int layer, float normalizedTimeOffset)
        {
        }
    }

    private sealed class NoLog : INetLogSink
    {
        public void info(string line)
        {
        }

        public void warning(string line)
        {
        }

        public void error(string line)
        {
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        Dbg.sink = new NoLog();
        Log.ConsoleEnabled = false;
        Log.FileEnabled = false;
        _engine = new Hunt.Engine.Engine(new HeadlessPlatform());
        EntityClasses.register(CharacterEntity.ClassName, () => new CharacterEntity());
        RoomHandlers.install();
        Messages.clear();
        _app = new OrvNetApp(new OrvNetArgs { forceDisableUDP = true, serverHeartbeatTick = 30 });
        var session = new NetClientService();
        NetClientService.Instance = session;
        for (var i = 0; i < Hunters; i++)
        {
            _app.Client_onCreatedOtherProxies((ulong)i, 100 + i, "p" + i, CharacterEntity.ClassName, ClientServices.SceneId);
            _mirrored.Add(((CharacterEntity)_app.findEntity(100 + i)!, new GameObject("hunter" + i).Transform));
        }
        for (var i = 0; i < Monsters; i++)
        {
            var monster = new MonsterEntity { id = i, m_MonsterId = 1001 };
            session.m_MonsterEntity[i] = monster;
            _mirrored.Add((monster, new GameObject("monster" + i).Transform));
        }
        _frame = frame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        NetClientService.Instance = null;
        _app.destroy();
        _engine.Dispose();
    }

    private static byte[] frame()
    {
        var bytes = new List<byte>();
        void state(ushort id, int eid)
        {
            bytes.AddRange(BitConverter.GetBytes(id));
            bytes.AddRange(BitConverter.GetBytes((ushort)StateBody));
            bytes.AddRange(BitConverter.GetBytes(eid));
            foreach (var f in (float[])[0, eid, 0, eid * 2, 0, 0, 1, 0.5f])
                bytes.AddRange(BitConverter.GetBytes(f));
        }
        for (var i = 0; i < Hunters; i++)
            state(Messages.messages["Client_UpdateState"].id, 100 + i);
        for (var i = 0; i < Monsters; i++)
            state(Messages.messages["Client_UpdateMonsterState"].id, i);
        return bytes.ToArray();
    }

    /// <summary>One frame at 60 a second; every state carries a newer time than the last.</summary>
    [Benchmark]
    public Vector3 MemberFrame()
    {
        _time += 1f / 60f;
        for (var i = 0; i < Hunters + Monsters; i++)
            BitConverter.TryWriteBytes(_frame.AsSpan(i * StateFrame + 8), _time);
        _reader.process(_frame, 0, _frame.Length, "");
        _app.process();
        foreach (var (entity, body) in _mirrored)
            entity.SetStatePosition(body, _animator, 1f / 60f);
        return _mirrored[^1].body.Position;
    }
}
