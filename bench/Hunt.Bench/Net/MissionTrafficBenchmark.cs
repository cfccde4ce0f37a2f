using System.Diagnostics;
using System.Numerics;
using System.Text;
using BenchmarkDotNet.Attributes;
using Hunt.Bench.Rooms;
using Hunt.Game.Net.Rooms;
using Hunt.Game.Tests.Net.Client.Support;
using Hunt.Game.Tests.Net.Rooms.Host.Support;
using NetStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Bench.Net;

/// <summary>
/// The traffic of one 4-player mission on a real host over loopback KCP: four hunters that move and
/// fight (state each physics step, animation while they change, named events, hits on monsters)
/// and a leader that also drives 40 monsters (state each frame, animation, events, the gauges it
/// answers hits with). The message rates are the game's own, with a fight's changes and events at
/// a busy pace. One operation is one second of it; afterwards it prints the bytes of messages each
/// player sends and the host sends to each player per second, leader and members apart.
/// </summary>
[SimpleJob(launchCount: 1, warmupCount: 1, iterationCount: 5, invocationCount: 1)]
public class MissionTrafficBenchmark
{
    private const int Players = 4;
    private const int Monsters = 40;
    private const float PhysicsHz = 50;
    private const float FrameHz = 60;

    private readonly List<Hunter> _hunters = [];
    private readonly List<Stream> _streams = [];
    private HostRig _rig = null!;
    private Stopwatch _clock = null!;
    private double _seconds;

    private sealed record Hunter(RawPeer peer, int eid)
    {
        public long sent;
        public long received;
    }

    /// <summary>One kind of message a player sends at a steady rate.</summary>
    private sealed record Stream(Hunter from, double perSecond, Func<float, byte[]> frame)
    {
        public double next;
    }

    private sbyte _lobby;

    [GlobalSetup]
    public void setup()
    {
        _rig = new HostRig(passHz: 50);
        _clock = Stopwatch.StartNew();
        for (var i = 0; i < Players; i++)
        {
            var (peer, eid) = _rig.join((ulong)(i + 1));
            _hunters.Add(new Hunter(peer, eid));
        }
        openLobby();
        foreach (var hunter in _hunters)
        {
            hunter.peer.onFrame = (_, body) => hunter.received += body.Length + 4;
            addHunter(hunter);
        }
        addMonsters(_hunters[0]);
    }

    /// <summary>The first player opens the mission's lobby, the others join it, all enter its scene and the leader announces its monsters.</summary>
    private void openLobby()
    {
        var peers = _hunters.Select(h => h.peer).ToList();
        var leader = _hunters[0];
        leader.peer.send(HostFrames.frame("Server_ReqMissionUUID", b =>
        {
            b.writeInt32(leader.eid);
            b.writeInt32(1001);
        }));
        HostRig.until(peers, () => leader.peer.count("Client_OnSendMissionUUID") == 1);
        var opened = leader.peer.got.Single(m => m.name == "Client_OnSendMissionUUID").body;
        _lobby = MissionNetSubData.Parse(Encoding.UTF8.GetString(opened, 8, BitConverter.ToInt32(opened, 4)))!.UUID;
        foreach (var hunter in _hunters)
        {
            if (hunter != leader)
                hunter.peer.send(HostFrames.frame("Server_ReqJoinMission", b =>
                {
                    b.writeInt32(hunter.eid);
                    b.writeInt8(_lobby);
                }));
            hunter.peer.send(HostFrames.frame("Server_EntityChangeScene", b =>
            {
                b.writeInt32(hunter.eid);
                b.writeInt8(_lobby);
            }));
        }
        HostRig.until(peers, () => _hunters.All(h => h.peer.count("Client_OnEntityChangeScene") >= Players));
        for (var monster = 0; monster < Monsters; monster++)
            leader.peer.send(HostFrames.frame("Server_OnCreateMonsterEntity", b =>
            {
                b.writeInt8(_lobby);
                b.writeInt32(1001);
                b.writeInt32(monster);
                b.writeVector3(Vector3.Zero);
            }));
        HostRig.until(peers, () => _hunters.Skip(1).All(h => h.peer.count("Client_OnCreateMonsterEntity") == Monsters));
    }

    /// <summary>
    /// A fighting hunter: its state each physics step; about 12 animation changes a second over both
    /// layers (each step of a transition sends one); its health every 0.5 s and a hit-stop now and
    /// then; 4 driver events (layer weights, weapon moves, effects); a hit on a monster a second,
    /// whose effect it shows everywhere and whose losses a member sends to the leader.
    /// </summary>
    private void addHunter(Hunter h)
    {
        bool member = h != _hunters[0];
        _streams.Add(new Stream(h, PhysicsHz, t => state("Server_UpdateStateFromClient", h.eid, t)));
        _streams.Add(new Stream(h, 12, t => animation("Server_UpdateAnimationFromClient", h.eid, t)));
        _streams.Add(new Stream(h, 2, _ => named("Server_CharacterNormalEvent", h.eid, "NetHealthySet", 2, "143.5")));
        _streams.Add(new Stream(h, 0.5, _ => named("Server_CharacterNormalEvent", h.eid, "TimeScaleLerp", 2, "0.08")));
        _streams.Add(new Stream(h, 4, _ => named("Server_CharacterAnimationEvent", h.eid, "PlayEffect", 3, "Eff_Sword_Trail_01")));
        _streams.Add(new Stream(h, 1, _ => named("Server_MonsterNormalEvent", h.eid % Monsters, "NetGetHitEffect", 3,
            "{\"MeatQ\":1,\"PointX\":1.5,\"PointY\":1.2,\"PointZ\":-3.25,\"ForwardX\":0.7,\"ForwardY\":0,\"ForwardZ\":0.7,\"isCritical\":false,\"CharacterEID\":"
            + h.eid + ",\"HitUIForwardX\":0.7,\"HitUIForwardY\":0,\"HitUIForwardZ\":0.7}")));
        if (member)
            _streams.Add(new Stream(h, 1, _ => named("Server_MonsterNormalEvent", h.eid % Monsters, "NetGetHit", 3, "{\"Healthy\":38.5,\"Endurance\":12,\"State\":0}")));
    }

    /// <summary>
    /// The leader's monsters: each one's state every frame (its entity ticks in the frame); 3
    /// animation changes and 2 driver events (sounds, attack checks) a second; a skill choice every
    /// 2 s; and the gauges it answers each member's hit with.
    /// </summary>
    private void addMonsters(Hunter leader)
    {
        for (var m = 0; m < Monsters; m++)
        {
            var id = m;
            _streams.Add(new Stream(leader, FrameHz, t => state("Server_UpdateMonsterStateFromClient", id, t)));
            _streams.Add(new Stream(leader, 3, t => animation("Server_UpdateMonsterAnimationFromClient", id, t)));
            _streams.Add(new Stream(leader, 2, _ => named("Server_MonsterAnimationEvent", id, "PlayAudio", 3, "monster_footsteps_sand_n_02")));
            _streams.Add(new Stream(leader, 0.5, _ => named("Server_MonsterNormalEvent", id, "NetCurrentNormalSkillData", 1, "2")));
        }
        _streams.Add(new Stream(leader, Players - 1, _ => named("Server_MonsterNormalEvent", 0, "NetStateSet", 3, "{\"Healthy\":812.5,\"Endurance\":60,\"State\":0}")));
    }

    private byte[] state(string message, int eid, float time) => HostFrames.frame(message, b =>
    {
        b.writeInt8(_lobby);
        b.writeInt32(eid);
        b.writeFloat(time);
        b.writeVector3(new Vector3(12.5f, 0.25f, -7.75f));
        b.writeVector3(Vector3.UnitZ);
        b.writeFloat(0.5f);
    });

    private byte[] animation(string message, int eid, float time) => HostFrames.frame(message, b =>
    {
        b.writeInt8(_lobby);
        b.writeInt32(eid);
        b.writeInt8(0);
        b.writeInt32(-853148385);
        b.writeFloat(time % 1);
        b.writeFloat(0.1f);
    });

    private byte[] named(string message, int eid, string name, int type, string value) => HostFrames.frame(message, b =>
    {
        b.writeInt8(_lobby);
        b.writeInt32(eid);
        b.writeUnicode(new NetEventData { Key = name, ValueType = type, Value = value }.ToJson());
    });

    [Benchmark]
    public void OneSecondOfMission()
    {
        var start = _clock.Elapsed.TotalSeconds;
        foreach (var s in _streams)
            s.next = start + Random.Shared.NextDouble() / s.perSecond;
        double now;
        while ((now = _clock.Elapsed.TotalSeconds) - start < 1)
        {
            foreach (var s in _streams)
            {
                while (now >= s.next)
                {
                    var frame = s.frame((float)now);
                    s.from.sent += frame.Length;
                    s.from.peer.send(frame);
                    s.next += 1 / s.perSecond;
                }
            }
            foreach (var h in _hunters)
                h.peer.poll();
            Thread.Sleep(1);
        }
        _seconds += 1;
    }

    [GlobalCleanup]
    public void cleanup()
    {
        var seconds = Math.Max(1, _seconds);
        var members = _hunters.Skip(1).ToList();
        Console.WriteLine($"// 4-player mission, 40 monsters: leader sends {_hunters[0].sent / seconds:F0} B/s and gets {_hunters[0].received / seconds:F0} B/s; "
            + $"a member sends {members.Average(h => h.sent) / seconds:F0} B/s and gets {members.Average(h => h.received) / seconds:F0} B/s; "
            + $"the host sends {_hunters.Sum(h => h.received) / seconds / Players:F0} B/s per player (message bytes, without KCP and UDP headers)");
        foreach (var h in _hunters)
            h.peer.Dispose();
        _rig.Dispose();
    }
}
