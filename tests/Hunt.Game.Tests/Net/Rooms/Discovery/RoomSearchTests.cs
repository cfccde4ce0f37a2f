/*
 * Runs the room search against a real UDP host and against hand-made adverts from plain sockets.
 * Search opens the process's single RoomNetApp on a clock that the test moves, and Until repeats a
 * step until the results appear. Answers land in the session's array and in its dictionary keyed
 * by address and port, which must agree. The constructor and Dispose clear the static app, session
 * and server around each test.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Hunt.Engine;
using Hunt.Game.Net.Client;
using Hunt.Game.Net.Rooms;
using Hunt.Game.Net.Rooms.Host;
using Hunt.Game.Tests.Net.Client.Support;

namespace Hunt.Game.Tests.Net.Rooms.Discovery;

/// <summary>
/// The room search on loopback: it broadcasts to 127.255.255.255, a real UDP host answers, and the
/// answers fill one row per source; rooms that stop answering leave the list.
/// </summary>
public sealed class RoomSearchTests : IDisposable
{
    private const string Broadcast = "127.255.255.255";

    private readonly ClientTestContext _context = new();
    private readonly Hunt.Engine.Engine _engine = new(new HeadlessPlatform());
    private readonly NetClientService _session;
    /// <summary>
    /// The search's time in Stopwatch ticks. It stands still unless a test moves it, so no room
    /// expires while a slow run is waiting.
    /// </summary>
    private long _now;

    public RoomSearchTests()
    {
        Hunt.Engine.Engine.Current = _engine;
        // A second RoomNetApp cannot be made while one exists, so one left behind by an earlier
        // test is destroyed first.
        RoomNetApp.app?.destroy();
        RoomNetApp.clear();
        _session = new NetClientService();
        NetClientService.Instance = _session;
    }

    public void Dispose()
    {
        RoomNetApp.app?.destroy();
        RoomNetApp.clear();
        NetClientService.Instance = null;
        // Ends a host that is still up because a test failed before its own CloseServer.
        ServerApp.m_App?.Destroy();
        _context.Dispose();
        _engine.Dispose();
    }

    private static int FreeUdpPort()
    {
        using var probe = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        // Binding to port 0 lets the system pick a free port. The socket is closed on return, so
        // the host can bind that number itself.
        probe.Bind(new IPEndPoint(IPAddress.Any, 0));
        return ((IPEndPoint)probe.LocalEndPoint!).Port;
    }

    private RoomNetApp Search(int port)
    {
        var app = new RoomNetApp(new Hunt.Net.Settings.OrvNetArgs { port = port }) { clock = () => _now };
        Assert.True(app.Open(Broadcast));
        return app;
    }

    private static byte[] Advert(string name, string count)
    {
        // The doubled dollar sign makes {{name}} the placeholder and leaves single braces as JSON.
        var json = Encoding.UTF8.GetBytes($$"""{"PlayerId":5,"PlayerName":"{{name}}","Message":"m","Count":"{{count}}"}""");
        var datagram = new byte[4 + json.Length];
        BinaryPrimitives.WriteUInt32LittleEndian(datagram, (uint)json.Length);
        json.CopyTo(datagram, 4);
        return datagram;
    }

    /// <summary>
    /// Tests the condition before the first step, so nothing runs if it already holds, and fails
    /// the test after ten seconds.
    /// </summary>
    private static void Until(Func<bool> done, Action step)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), "timed out");
            step();
            Thread.Sleep(1);
        }
    }

    [Fact]
    public void A_udp_host_is_found_by_broadcast_and_leaves_the_list_once_it_stops_answering()
    {
        int port = FreeUdpPort();
        var net = new GameObject("net");
        var client = net.AddComponent<OrvNMain>();
        client.m_NetType = NetType.UDP;
        client.port = port;
        _engine.Step();
        var host = net.AddComponent<NetServerService>();
        _engine.Step();
        Assert.True(host.StartServer());
        var search = Search(port);

        // Each round asks again, lets the host run a step and then reads the answers, since a UDP
        // request or reply may be lost or arrive a round later. Repeated answers must still leave
        // one row.
        Until(() => _session.m_RoomSearchArr.Count == 1, () =>
        {
            search.ReqRoomList();
            _engine.Step();
            search.process();
        });
        var room = _session.m_RoomSearchArr[0];
        // Both collections hold the same object, so an update through one is seen through the
        // other.
        Assert.Same(room, _session.m_RoomSearchList["127.0.0.1:" + port]);
        // No player yet; the limit is the room record's, which earlier tests in this process may have set.
        Assert.Equal(("127.0.0.1", port), (room.RoomIP, room.Port));
        Assert.StartsWith("0/", room.Count);

        host.CloseServer();
        // Moves the clock half a second past the expiry instead of waiting. The request that
        // follows finds no host, so nothing renews the row.
        _now += (long)((RoomNetApp.ExpirySeconds + 0.5) * Stopwatch.Frequency);
        search.ReqRoomList();
        _engine.Step();
        search.process();
        Assert.Empty(_session.m_RoomSearchArr);
        Assert.Empty(_session.m_RoomSearchList);
    }

    [Fact]
    public void One_source_fills_one_row_another_source_a_second_and_a_refused_advert_none()
    {
        var search = Search(FreeUdpPort());
        // Adverts go straight to the port the search socket was given, with no broadcast or host
        // between.
        var target = new IPEndPoint(IPAddress.Loopback, ((IPEndPoint)search._networkInterface!.sock()!.LocalEndPoint!).Port);
        // Both senders share the loopback address and differ only in port, which is enough to make
        // them two sources.
        using var first = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        using var second = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));

        first.Send(Advert("Ana", "1/4"), target);
        Until(() => _session.m_RoomSearchArr.Count == 1, search.process);
        var row = _session.m_RoomSearchArr[0];
        first.Send(Advert("Ana", "2/4"), target);
        // A count without a slash is refused, so the row must keep "2/4" from the advert before
        // it.
        first.Send(Advert("Ana", "3"), target);
        second.Send(Advert("Bo", "1/2"), target);
        Until(() => _session.m_RoomSearchArr.Count == 2, search.process);
        // Waited for separately, as Bo's row appearing does not by itself show that Ana's update
        // was read.
        Until(() => row.Count == "2/4", search.process);

        // The update changed the existing row in place; anyone holding it sees the new count.
        Assert.Same(row, _session.m_RoomSearchArr[0]);
        Assert.Equal(["Ana", "Bo"], _session.m_RoomSearchArr.Select(r => r.PlayerName));
        Assert.Equal(((IPEndPoint)first.Client.LocalEndPoint!).Port, row.Port);
        Assert.Equal(2, _session.m_RoomSearchList.Count);
    }

    [Fact]
    public void The_search_socket_opens_once_and_a_second_opening_keeps_it()
    {
        var search = Search(FreeUdpPort());
        var socket = search._networkInterface!.sock();
        Assert.True(search.Open(Broadcast));
        Assert.Same(socket, search._networkInterface.sock());
        // Open tolerates a repeated call, but StartNet on an interface already running throws.
        Assert.Throws<InvalidOperationException>(() => search._networkInterface.StartNet(Broadcast, 1));
        Assert.Throws<InvalidOperationException>(() => new RoomNetApp(new Hunt.Net.Settings.OrvNetArgs()));
    }
}
