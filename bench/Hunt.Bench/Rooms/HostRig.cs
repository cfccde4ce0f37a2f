/*
 * Starts a host in the constructor, then lets a background thread call the application's
 * processing cycle until Dispose sets the stop flag. The caller's thread drives the peers itself:
 * join sends the hello and login frames and polls in until between them, so a peer makes no
 * progress while nobody polls it. The two threads share the volatile stop flag and two running
 * totals updated through Interlocked, which lets busy and allocated be read while the host runs.
 * Both totals grow from construction on, so the cost of a span is the difference of two readings.
 */
using System.Diagnostics;
using System.Net;
using System.Text;
using Hunt.Game.Data;
using Hunt.Game.Net.Rooms.Host;
using Hunt.Game.Tests.Net.Client.Support;
using Hunt.Game.Tests.Net.Rooms.Host.Support;

namespace Hunt.Bench.Rooms;

/// <summary>
/// A real host on a loopback port whose passes run on a thread of their own at a set rate, with the
/// busy time and the allocations of that thread counted; and bare KCP peers, polled by the caller.
/// </summary>
internal sealed class HostRig : IDisposable
{
    private readonly Thread _thread;
    private volatile bool _stop;
    /// <summary>
    /// Counted in Stopwatch ticks, whose length depends on the machine's timer, not in TimeSpan
    /// ticks.
    /// </summary>
    private long _busyTicks;
    private long _allocated;

    public HostRig(int passHz)
    {
        _ = new ServerSendFunction();
        var settings = new HostSettings
        {
            bindAddress = IPAddress.Loopback,
            port = 0,
            helloBurst = 1_000_000,
            room = () => new RoomSaveData(),
            missionMaxPlayers = _ => 4,
        };
        app = new ServerApp(settings);
        app.m_ServerNet!.StartServer();
        // Port 0 in the settings lets the system pick a free port, so the number is read only
        // after StartServer.
        port = ((ServerNetKCP)app.m_ServerNet).localPort;
        _thread = new Thread(() => run(1000.0 / passHz)) { IsBackground = true, Name = "bench host" };
        _thread.Start();
    }

    public ServerApp app { get; }

    public int port { get; }

    /// <summary>
    /// Passes the total as an end timestamp counted from zero, so GetElapsedTime does the
    /// conversion from Stopwatch ticks.
    /// </summary>
    public TimeSpan busy => Stopwatch.GetElapsedTime(0, Interlocked.Read(ref _busyTicks));

    public long allocated => Interlocked.Read(ref _allocated);

    private void run(double periodMs)
    {
        var clock = Stopwatch.StartNew();
        var next = 0.0;
        while (!_stop)
        {
            // This counter covers only the calling thread, so it has to be read here, on the
            // host's thread; what the peers allocate stays out.
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            app.process();
            Interlocked.Add(ref _busyTicks, Stopwatch.GetTimestamp() - start);
            Interlocked.Add(ref _allocated, GC.GetAllocatedBytesForCurrentThread() - before);
            // Deadlines add up, so a short pass does not shift the rate: with a 20 ms period, a
            // first pass of 5 ms sleeps 15. After one of 30 ms the wait is -10, so the deadline
            // restarts from now and missed passes are not made up in a burst.
            next += periodMs;
            var wait = next - clock.Elapsed.TotalMilliseconds;
            if (wait > 0)
                Thread.Sleep(TimeSpan.FromMilliseconds(wait));
            else
                next = clock.Elapsed.TotalMilliseconds;
        }
    }

    /// <summary>A peer that said hello and logged in; its entity id.</summary>
    public (RawPeer peer, int eid) join(ulong uuid)
    {
        var peer = new RawPeer(true, port);
        until(peer, () => peer.conv != 0);
        peer.send(HostFrames.frame("Server_hello", b =>
        {
            b.writeString("2.4.4");
            b.writeString("0.1.0");
            b.writeBlob([]);
        }));
        // Each answer is awaited before the next frame goes out, so the login never overtakes the
        // hello.
        until(peer, () => peer.count("Client_onHelloCB") == 1);
        peer.send(HostFrames.frame("Server_login", b =>
        {
            b.writeUint64(uuid);
            b.writeBlob(Encoding.UTF8.GetBytes("p" + uuid));
            b.writeInt32(0);
        }));
        until(peer, () => peer.count("Client_onCreatedProxies") == 1);
        // The id is the four bytes at offset 8 of the body, so the body must hold at least 12.
        return (peer, BitConverter.ToInt32(peer.got.First(m => m.name == "Client_onCreatedProxies").body, 8));
    }

    /// <summary>Reads every peer until the condition holds; throws after five seconds.</summary>
    public static void until(IReadOnlyList<RawPeer> peers, Func<bool> done)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(5))
                throw new InvalidOperationException("the host did not answer");
            foreach (var peer in peers)
                peer.poll();
            Thread.Sleep(1);
        }
    }

    private static void until(RawPeer peer, Func<bool> done) => until([peer], done);

    public void Dispose()
    {
        _stop = true;
        // Waits for the pass in progress, and any sleep after it, so that Destroy never runs while
        // the thread is inside process.
        _thread.Join();
        app.Destroy();
    }
}
