using System.Numerics;
using BenchmarkDotNet.Attributes;
using Hunt.Engine;
using Hunt.Game.Net.Client;
using Hunt.Game.Net.Client.Entities;
using Hunt.Game.Net.Client.Hooks;
using Hunt.Net.EntityDefs;
using Hunt.Net.Framing;
using Hunt.Net.Logging;
using Hunt.Net.MessageTable;
using Hunt.Net.Settings;
using NetStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Bench.Client;

/// <summary>
/// The client's cost of one physics step with 16 remote players that each send their state 50 times a
/// second: the step's 16 state messages through the reader into the entities, the application's
/// processing cycle, and the 16 mirrored objects following their received state.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class ClientStepBenchmarks
{
    private const int Remotes = 16;

    private readonly MessageReaderTCP _reader = new();
    private readonly List<(Mirrored entity, Transform transform)> _mirrored = [];
    private readonly StillAnimator _animator = new();
    private Hunt.Engine.Engine _engine = null!;
    private OrvNetApp _app = null!;
    private byte[] _step = [];
    private float _time;

    /// <summary>A remote player's entity: keeps the newest state, as the character entity does.</summary>
    private sealed class Mirrored : AccountBase
    {
        public override void UpdateState(float time, float px, float py, float pz, float fx, float fy, float fz, float animTurn)
        {
            if (time <= m_SynchronizeTime)
                return;
            m_SynchronizeTime = time;
            m_SynchronizePosition = new Vector3(px, py, pz);
            m_SynchronizeForward = new Vector3(fx, fy, fz);
            m_AnimationTurn = animTurn;
        }
    }

    /// <summary>The state message's handler as the session service decodes it.</summary>
    private sealed class UpdateStateHandler(string name, short length, sbyte argsType, byte[] argtypes) : ClientMessage(name, length, argsType, argtypes)
    {
        public override void handleMessage(NetStream s, string client)
        {
            var eid = s.readInt32();
            var time = s.readFloat();
            float px = s.readFloat(), py = s.readFloat(), pz = s.readFloat();
            float fx = s.readFloat(), fy = s.readFloat(), fz = s.readFloat();
            var turn = s.readFloat();
            if (OrvNetApp.app?.findEntity(eid) is AccountBase entity)
                entity.UpdateState(time, px, py, pz, fx, fy, fz, turn);
        }
    }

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
    public void setup()
    {
        Dbg.sink = new NoLog();
        Log.ConsoleEnabled = false;
        Log.FileEnabled = false;
        _engine = new Hunt.Engine.Engine(new HeadlessPlatform());
        EntityClasses.register("CharacterEntity", () => new Mirrored());
        Messages.registerHandler("Message_Client_UpdateState", (n, l, a, t) => new UpdateStateHandler(n, l, a, t));
        Messages.clear();
        _app = new OrvNetApp(new OrvNetArgs { forceDisableUDP = true, serverHeartbeatTick = 30 });
        for (var i = 0; i < Remotes; i++)
        {
            _app.Client_onCreatedOtherProxies((ulong)i, 100 + i, "p" + i, "CharacterEntity", ClientServices.SceneId);
            _mirrored.Add(((Mirrored)_app.findEntity(100 + i)!, new GameObject("remote" + i).Transform));
        }
        _step = stepFrames(0);
    }

    [GlobalCleanup]
    public void cleanup()
    {
        _app.destroy();
        _engine.Dispose();
    }

    private static byte[] stepFrames(float time)
    {
        var id = Messages.messages["Client_UpdateState"].id;
        var bytes = new List<byte>();
        for (var i = 0; i < Remotes; i++)
        {
            bytes.AddRange(BitConverter.GetBytes(id));
            bytes.AddRange(BitConverter.GetBytes((ushort)36));
            bytes.AddRange(BitConverter.GetBytes(100 + i));
            foreach (var f in (float[])[time, i, 0, i * 2, 0, 0, 1, 0.5f])
                bytes.AddRange(BitConverter.GetBytes(f));
        }
        return bytes.ToArray();
    }

    /// <summary>One physics step; the time stamps advance so that every state is newer than the last.</summary>
    [Benchmark]
    public Vector3 physicsStep()
    {
        _time += 0.02f;
        BitConverter.TryWriteBytes(_step.AsSpan(8), _time);
        for (var i = 1; i < Remotes; i++)
            BitConverter.TryWriteBytes(_step.AsSpan(i * 40 + 8), _time);
        _reader.process(_step, 0, _step.Length, "");
        _app.process();
        foreach (var (entity, transform) in _mirrored)
            entity.SetStatePosition(transform, _animator, 0.02f);
        return _mirrored[^1].transform.Position;
    }
}
