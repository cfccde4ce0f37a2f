using System.Net;
using System.Net.Sockets;
using BenchmarkDotNet.Attributes;
using Hunt.Game.Tests.Net.Client.Support;
using Hunt.Game.Tests.Net.Rooms.Host.Support;
using Hunt.Net.Transport.Kcp;

namespace Hunt.Bench.Rooms;

/// <summary>
/// A logged-in player's round trip to a real host over loopback KCP (a heartbeat and its answer),
/// quiet and while sockets on 64 ports flood the room port with session hellos, 32,000 a second in all
/// (a third of what the host drains at 100 passes a second; a flood beyond the drain overflows the
/// socket's queue in the kernel, where any datagram may be lost).
/// The time per operation is the round trip.
/// </summary>
[SimpleJob(launchCount: 1, warmupCount: 2, iterationCount: 10)]
public class HostFloodBenchmarks
{
    private readonly List<Socket> _flooders = [];
    private HostRig _rig = null!;
    private RawPeer _peer = null!;
    private Thread? _flood;
    private volatile bool _stop;
    private byte[] _tick = [];

    [Params(false, true)]
    public bool flood { get; set; }

    [GlobalSetup]
    public void setup()
    {
        _rig = new HostRig(100);
        (_peer, _) = _rig.join(1);
        _tick = HostFrames.frame("Server_onClientActiveTick");
        if (!flood)
            return;
        for (var i = 0; i < 64; i++)
        {
            var s = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
            s.Connect(new IPEndPoint(IPAddress.Loopback, _rig.port));
            _flooders.Add(s);
        }
        _flood = new Thread(() =>
        {
            var hello = SessionHello.hello();
            var clock = System.Diagnostics.Stopwatch.StartNew();
            long sent = 0;
            while (!_stop)
            {
                if (sent > clock.Elapsed.TotalSeconds * 32_000)
                {
                    Thread.Yield();
                    continue;
                }
                sent += _flooders.Count;
                foreach (var s in _flooders)
                {
                    try
                    {
                        s.Send(hello);
                    }
                    catch (SocketException)
                    {
                    }
                }
            }
        }) { IsBackground = true };
        _flood.Start();
    }

    [Benchmark]
    public void RoundTrip()
    {
        var answers = _peer.count("Client_onAppActiveTickCB");
        _peer.send(_tick);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (_peer.count("Client_onAppActiveTickCB") == answers)
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(5))
                throw new InvalidOperationException("the heartbeat was not answered");
            _peer.poll();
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
        _rig.Dispose();
    }
}
