using System.Net;
using System.Net.Sockets;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Hunt.Game.Tests.Net.Client.Support;
using Hunt.Game.Tests.Net.Rooms.Host.Support;
using Hunt.Net.Transport.Kcp;

namespace Hunt.Bench.Rooms;

/// <summary>
/// Two logged-in players on a real host over loopback KCP (passes at 100 a second): a member's round
/// trip (a heartbeat and its answer) and a burst of 50 states relayed to the other player, quiet and
/// while sockets on 64 ports flood the room port with session hellos (32,000 a second) or with junk
/// datagrams of every size the host tells apart (100,000 a second). Under the junk flood both must
/// stay within twice their quiet time, and no relay may stop (a burst that does not arrive throws).
/// </summary>
[SimpleJob(launchCount: 1, warmupCount: 2, iterationCount: 10)]
public class HostFloodBenchmarks
{
    public enum Flood
    {
        None,
        Hellos,
        Junk,
    }

    private const int Burst = 50;

    private readonly List<Socket> _flooders = [];
    private HostRig _rig = null!;
    private RawPeer _peer = null!;
    private RawPeer _other = null!;
    private Thread? _flood;
    private volatile bool _stop;
    private byte[] _tick = [];
    private byte[] _state = [];

    [Params(Flood.None, Flood.Hellos, Flood.Junk)]
    public Flood flood { get; set; }

    [GlobalSetup]
    public void setup()
    {
        _rig = new HostRig(100);
        (_peer, var eid) = _rig.join(1);
        (_other, _) = _rig.join(2);
        _tick = HostFrames.frame("Server_onClientActiveTick");
        _state = HostFrames.frame("Server_UpdateStateFromClient", b =>
        {
            b.writeInt8(-1);
            b.writeInt32(eid);
            b.writeFloat(1);
            b.writeVector3(Vector3.One);
            b.writeVector3(Vector3.UnitZ);
            b.writeFloat(0);
        });
        if (flood == Flood.None)
            return;
        for (var i = 0; i < 64; i++)
        {
            var s = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
            s.Connect(new IPEndPoint(IPAddress.Loopback, _rig.port));
            _flooders.Add(s);
        }
        var random = new Random(5);
        var datagrams = flood == Flood.Hellos
            ? [SessionHello.hello()]
            : new[] { 12, 24, 32, 48, 100, 1400 }.Select(n => { var b = new byte[n]; random.NextBytes(b); return b; }).ToArray();
        var rate = flood == Flood.Hellos ? 32_000 : 100_000;
        _flood = new Thread(() => send(datagrams, rate)) { IsBackground = true };
        _flood.Start();
    }

    private void send(byte[][] datagrams, int rate)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        long sent = 0;
        while (!_stop)
        {
            if (sent > clock.Elapsed.TotalSeconds * rate)
            {
                Thread.Yield();
                continue;
            }
            foreach (var s in _flooders)
            {
                try
                {
                    s.Send(datagrams[sent++ % datagrams.Length]);
                }
                catch (SocketException)
                {
                }
            }
        }
    }

    [Benchmark]
    public void RoundTrip()
    {
        var answers = _peer.count("Client_onAppActiveTickCB");
        _peer.send(_tick);
        wait(() => _peer.count("Client_onAppActiveTickCB") > answers, "the heartbeat was not answered");
    }

    [Benchmark(OperationsPerInvoke = Burst)]
    public void Relay()
    {
        var relayed = _other.count("Client_UpdateState");
        for (var i = 0; i < Burst; i++)
            _peer.send(_state);
        wait(() => _other.count("Client_UpdateState") >= relayed + Burst, "the relays stopped");
        _other.got.Clear();
    }

    private void wait(Func<bool> done, string failure)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!done())
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(5))
                throw new InvalidOperationException(failure);
            _peer.poll();
            _other.poll();
            Thread.Yield();
        }
    }

    [GlobalCleanup]
    public void cleanup()
    {
        _stop = true;
        _flood?.Join();
        foreach (var s in _flooders)
            s.Dispose();
        _peer.Dispose();
        _other.Dispose();
        _rig.Dispose();
    }
}
