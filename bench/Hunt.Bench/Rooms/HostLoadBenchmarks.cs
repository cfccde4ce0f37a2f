using System.Diagnostics;
using System.Numerics;
using System.Text;
using BenchmarkDotNet.Attributes;
using Hunt.Game.Net.Rooms;
using Hunt.Game.Tests.Net.Client.Support;
using Hunt.Game.Tests.Net.Rooms.Host.Support;

namespace Hunt.Bench.Rooms;

/// <summary>
/// Sixteen players (the default limit) on a real host over loopback KCP, each sending its state and its
/// animation 25 times a second each (50 messages a second), which the host relays to the others in its
/// scene. In "one scene" all sixteen share a scene; in "four lobbies" they play four missions of four,
/// each in its lobby's scene, and each leader also drives <see cref="MonstersPerLobby"/> monsters whose
/// state and animation go out at the same rates. One operation is one second of that load. After the
/// run it prints the 99th percentile of the delay from sending to a relay's arrival, the bytes each
/// player sends and receives per second, the host thread's busy time per second and the bytes it
/// allocated per relayed message. The pass rate is the host's setting.
/// </summary>
[SimpleJob(launchCount: 1, warmupCount: 1, iterationCount: 5, invocationCount: 1)]
public class HostLoadBenchmarks
{
    private const int Players = 16;
    private const int LobbySize = 4;
    private const int MonstersPerLobby = 8;
    private const int MessagesPerSecond = 50;

    private readonly List<double> _delays = new(400_000);
    private readonly List<Player> _players = [];
    private HostRig _rig = null!;
    private Stopwatch _clock = null!;
    private long _relayed;
    private long _bytesIn;
    private long _bytesOut;
    private TimeSpan _busyAtStart;
    private long _allocatedAtStart;
    private double _seconds;

    private sealed record Player(RawPeer peer, int eid)
    {
        public sbyte scene = -1;
        public bool leads;
    }

    [Params(50, 100)]
    public int passHz { get; set; }

    [Params("one scene", "four lobbies")]
    public string room { get; set; } = "one scene";

    [GlobalSetup]
    public void setup()
    {
        _rig = new HostRig(passHz);
        _clock = Stopwatch.StartNew();
        for (var i = 0; i < Players; i++)
        {
            var (peer, eid) = _rig.join((ulong)(i + 1));
            _players.Add(new Player(peer, eid));
        }
        if (room == "four lobbies")
            openLobbies();
        foreach (var p in _players)
            p.peer.onFrame = arrived;
        _busyAtStart = _rig.busy;
        _allocatedAtStart = _rig.allocated;
    }

    /// <summary>Every fourth player opens a lobby, the next three join it, all enter its scene and the leader announces its monsters.</summary>
    private void openLobbies()
    {
        var peers = _players.Select(p => p.peer).ToList();
        for (var l = 0; l < Players / LobbySize; l++)
        {
            var leader = _players[l * LobbySize];
            leader.leads = true;
            leader.peer.send(HostFrames.frame("Server_ReqMissionUUID", b =>
            {
                b.writeInt32(leader.eid);
                b.writeInt32(1001);
            }));
            HostRig.until(peers, () => leader.peer.got.Any(m => m.name == "Client_OnSendMissionUUID" && BitConverter.ToInt32(m.body) == leader.eid));
            var opened = leader.peer.got.Last(m => m.name == "Client_OnSendMissionUUID").body;
            var uuid = MissionNetSubData.Parse(Encoding.UTF8.GetString(opened, 8, BitConverter.ToInt32(opened, 4)))!.UUID;
            for (var m = 0; m < LobbySize; m++)
            {
                var p = _players[l * LobbySize + m];
                p.scene = uuid;
                if (m > 0)
                    p.peer.send(HostFrames.frame("Server_ReqJoinMission", b =>
                    {
                        b.writeInt32(p.eid);
                        b.writeInt8(uuid);
                    }));
                p.peer.send(HostFrames.frame("Server_EntityChangeScene", b =>
                {
                    b.writeInt32(p.eid);
                    b.writeInt8(uuid);
                }));
            }
        }
        HostRig.until(peers, () => _players.All(p => p.peer.count("Client_OnEntityChangeScene") >= Players));
        foreach (var leader in _players.Where(p => p.leads))
        {
            for (var monster = 0; monster < MonstersPerLobby; monster++)
                leader.peer.send(HostFrames.frame("Server_OnCreateMonsterEntity", b =>
                {
                    b.writeInt8(leader.scene);
                    b.writeInt32(1);
                    b.writeInt32(monster);
                    b.writeVector3(Vector3.Zero);
                }));
        }
        HostRig.until(peers, () => _players.All(p => p.leads || p.peer.count("Client_OnCreateMonsterEntity") == MonstersPerLobby));
    }

    private void arrived(string name, ReadOnlySpan<byte> body)
    {
        _bytesIn += body.Length + 4;
        var at = name switch
        {
            "Client_UpdateState" or "Client_UpdateMonsterState" => 4,
            "Client_UpdateAnimation" or "Client_UpdateMonsterAnimation" => 13,
            _ => -1,
        };
        if (at < 0)
            return;
        _delays.Add(_clock.Elapsed.TotalSeconds - BitConverter.ToSingle(body[at..]));
        _relayed++;
    }

    [Benchmark]
    public void OneSecondOfLoad()
    {
        var start = _clock.Elapsed.TotalSeconds;
        var nextSend = start;
        var sendNumber = 0;
        while (_clock.Elapsed.TotalSeconds - start < 1)
        {
            var now = _clock.Elapsed.TotalSeconds;
            if (now >= nextSend)
            {
                var isState = sendNumber % 2 == 0;
                foreach (var p in _players)
                {
                    send(p, isState ? state("Server_UpdateStateFromClient", p.scene, p.eid, (float)now) : animation("Server_UpdateAnimationFromClient", p.scene, p.eid, (float)now));
                    for (var monster = 0; p.leads && monster < MonstersPerLobby; monster++)
                        send(p, isState ? state("Server_UpdateMonsterStateFromClient", p.scene, monster, (float)now) : animation("Server_UpdateMonsterAnimationFromClient", p.scene, monster, (float)now));
                }
                sendNumber++;
                nextSend += 1.0 / MessagesPerSecond;
            }
            foreach (var p in _players)
                p.peer.poll();
            Thread.Sleep(0);
        }
        _seconds += 1;
    }

    private void send(Player p, byte[] frame)
    {
        _bytesOut += frame.Length;
        p.peer.send(frame);
    }

    private static byte[] state(string message, sbyte scene, int eid, float time) => HostFrames.frame(message, b =>
    {
        b.writeInt8(scene);
        b.writeInt32(eid);
        b.writeFloat(time);
        b.writeVector3(new Vector3(1, 2, 3));
        b.writeVector3(Vector3.UnitZ);
        b.writeFloat(0.5f);
    });

    private static byte[] animation(string message, sbyte scene, int eid, float time) => HostFrames.frame(message, b =>
    {
        b.writeInt8(scene);
        b.writeInt32(eid);
        b.writeInt8(0);
        b.writeInt32(12345);
        b.writeFloat(0.25f);
        b.writeFloat(time);
    });

    [GlobalCleanup]
    public void cleanup()
    {
        _delays.Sort();
        var p99 = _delays.Count > 0 ? _delays[(int)(_delays.Count * 0.99)] * 1000 : double.NaN;
        var seconds = Math.Max(1, _seconds);
        var busy = (_rig.busy - _busyAtStart).TotalMilliseconds / seconds;
        var perMessage = (double)(_rig.allocated - _allocatedAtStart) / Math.Max(1, _relayed);
        Console.WriteLine($"// host load, {room}, {passHz} passes/s: {_relayed} relays, p99 delay {p99:F2} ms, "
            + $"{_bytesOut / seconds / Players:F0} B sent and {_bytesIn / seconds / Players:F0} B received per player per second, "
            + $"host busy {busy:F1} ms/s, {perMessage:F1} B allocated per relayed message");
        foreach (var p in _players)
            p.peer.Dispose();
        _rig.Dispose();
    }
}
