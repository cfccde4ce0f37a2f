using System.Diagnostics;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Hunt.Game.Tests.Net.Client.Support;
using Hunt.Game.Tests.Net.Rooms.Host.Support;

namespace Hunt.Bench.Rooms;

/// <summary>
/// Sixteen players (the default limit) in one scene on a real host over loopback KCP, each sending its
/// state and its animation 25 times a second each (50 messages a second), which the host relays to
/// the other fifteen. One operation is one second of that load. After the run it prints the 99th
/// percentile of the delay from sending to a relay's arrival, the host thread's busy time per second
/// and the bytes it allocated per relayed message. The pass rate is the host's setting.
/// </summary>
[SimpleJob(launchCount: 1, warmupCount: 1, iterationCount: 5, invocationCount: 1)]
public class HostLoadBenchmarks
{
    private const int Players = 16;
    private const int MessagesPerSecond = 50;

    private readonly List<double> _delays = new(200_000);
    private readonly List<(RawPeer peer, int eid)> _peers = [];
    private HostRig _rig = null!;
    private Stopwatch _clock = null!;
    private long _relayed;
    private TimeSpan _busyAtStart;
    private long _allocatedAtStart;
    private double _seconds;

    [Params(50, 100)]
    public int passHz { get; set; }

    [GlobalSetup]
    public void setup()
    {
        _rig = new HostRig(passHz);
        _clock = Stopwatch.StartNew();
        for (var i = 0; i < Players; i++)
        {
            var joined = _rig.join((ulong)(i + 1));
            joined.peer.onFrame = arrived;
            _peers.Add(joined);
        }
        _busyAtStart = _rig.busy;
        _allocatedAtStart = _rig.allocated;
    }

    private void arrived(string name, ReadOnlySpan<byte> body)
    {
        if (name is not ("Client_UpdateState" or "Client_UpdateAnimation"))
            return;
        var sent = BitConverter.ToSingle(body[(name == "Client_UpdateState" ? 4 : 13)..]);
        _delays.Add(_clock.Elapsed.TotalSeconds - sent);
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
                foreach (var (peer, eid) in _peers)
                    peer.send(sendNumber % 2 == 0 ? state(eid, (float)now) : animation(eid, (float)now));
                sendNumber++;
                nextSend += 1.0 / MessagesPerSecond;
            }
            foreach (var (peer, _) in _peers)
                peer.poll();
            Thread.Sleep(0);
        }
        _seconds += 1;
    }

    private static byte[] state(int eid, float time) => HostFrames.frame("Server_UpdateStateFromClient", b =>
    {
        b.writeInt8(-1);
        b.writeInt32(eid);
        b.writeFloat(time);
        b.writeVector3(new Vector3(1, 2, 3));
        b.writeVector3(Vector3.UnitZ);
        b.writeFloat(0.5f);
    });

    private static byte[] animation(int eid, float time) => HostFrames.frame("Server_UpdateAnimationFromClient", b =>
    {
        b.writeInt8(-1);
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
        var busy = (_rig.busy - _busyAtStart).TotalMilliseconds / Math.Max(1, _seconds);
        var perMessage = (double)(_rig.allocated - _allocatedAtStart) / Math.Max(1, _relayed);
        Console.WriteLine($"// host load, {passHz} passes/s: {_relayed} relays, p99 delay {p99:F2} ms, host busy {busy:F1} ms/s, {perMessage:F1} B allocated per relayed message");
        foreach (var (peer, _) in _peers)
            peer.Dispose();
        _rig.Dispose();
    }
}
