using System.Numerics;
using Hunt.Engine;
using Hunt.Game.Net.Client;
using Hunt.Game.Net.Client.Entities;
using Hunt.Game.Net.Client.Hooks;
using Hunt.Net.Framing;
using Hunt.Net.Logging;
using Hunt.Net.MessageTable;
using Hunt.Net.Settings;

namespace Hunt.Bench.Client;

/// <summary>
/// A client application without a connection, fed one frame of state messages as the host relays
/// them: each frame's bytes go through the reader into the entities' handlers, the application runs
/// its processing cycle, and every mirrored body eases toward what its entity holds.
/// </summary>
internal sealed class MirrorRig : IDisposable
{
    private const int StateBody = 36;
    private const int StateFrame = 4 + StateBody;

    private readonly MessageReaderTCP _reader = new();
    private readonly List<(AccountBase entity, Transform body)> _mirrored = [];
    private readonly StillAnimator _animator = new();
    private readonly List<byte> _bytes = [];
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

    /// <param name="register">Registers the entity classes and message handlers the message table is filled with.</param>
    public MirrorRig(Action register)
    {
        Dbg.sink = new NoLog();
        Log.ConsoleEnabled = false;
        Log.FileEnabled = false;
        Engine = new Hunt.Engine.Engine(new HeadlessPlatform());
        register();
        Messages.clear();
        App = new OrvNetApp(new OrvNetArgs { forceDisableUDP = true, serverHeartbeatTick = 30 });
    }

    public Hunt.Engine.Engine Engine { get; }

    public OrvNetApp App { get; }

    /// <summary>Another player the host announces, of the entity class named, mirrored on a body of its own.</summary>
    public void AddPlayer(int index, int eid, string className)
    {
        App.Client_onCreatedOtherProxies((ulong)index, eid, "p" + index, className, ClientServices.SceneId);
        Mirror((AccountBase)App.findEntity(eid)!, "player" + index);
    }

    public void Mirror(AccountBase entity, string body) => _mirrored.Add((entity, new GameObject(body).Transform));

    /// <summary>Adds the state of <paramref name="eid"/> in the message named to every frame.</summary>
    public void AddState(string message, int eid)
    {
        _bytes.AddRange(BitConverter.GetBytes(Messages.messages[message].id));
        _bytes.AddRange(BitConverter.GetBytes((ushort)StateBody));
        _bytes.AddRange(BitConverter.GetBytes(eid));
        foreach (var f in (float[])[0, eid, 0, eid * 2, 0, 0, 1, 0.5f])
            _bytes.AddRange(BitConverter.GetBytes(f));
        _frame = _bytes.ToArray();
    }

    /// <summary>One frame of <paramref name="seconds"/>; every state carries a newer time than the last. The last body's position.</summary>
    public Vector3 Frame(float seconds)
    {
        _time += seconds;
        for (var at = 8; at < _frame.Length; at += StateFrame)
            BitConverter.TryWriteBytes(_frame.AsSpan(at), _time);
        _reader.process(_frame, 0, _frame.Length, "");
        App.process();
        foreach (var (entity, body) in _mirrored)
            entity.SetStatePosition(body, _animator, seconds);
        return _mirrored[^1].body.Position;
    }

    public void Dispose()
    {
        App.destroy();
        Engine.Dispose();
    }
}
