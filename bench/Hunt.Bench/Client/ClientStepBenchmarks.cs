using System.Numerics;
using BenchmarkDotNet.Attributes;
using Hunt.Game.Net.Client;
using Hunt.Game.Net.Client.Entities;
using Hunt.Net.EntityDefs;
using Hunt.Net.MessageTable;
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

    private MirrorRig _rig = null!;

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

    [GlobalSetup]
    public void setup()
    {
        _rig = new MirrorRig(() =>
        {
            EntityClasses.register("CharacterEntity", () => new Mirrored());
            Messages.registerHandler("Message_Client_UpdateState", (n, l, a, t) => new UpdateStateHandler(n, l, a, t));
        });
        for (var i = 0; i < Remotes; i++)
        {
            _rig.AddPlayer(i, 100 + i, "CharacterEntity");
            _rig.AddState("Client_UpdateState", 100 + i);
        }
    }

    [GlobalCleanup]
    public void cleanup() => _rig.Dispose();

    /// <summary>One physics step; the time stamps advance so that every state is newer than the last.</summary>
    [Benchmark]
    public Vector3 physicsStep() => _rig.Frame(0.02f);
}
