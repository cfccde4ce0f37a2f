/*
 * Exercises the host component on real sockets, on the same game object as the client networking
 * component whose settings it takes. Most tests go through host(), which sets transport, port and
 * threading and steps the engine, and then call StartServer on the service it returns. The last
 * test builds a threaded host directly, because it needs settings that throw. Engine, client
 * service and host application are reached through statics, so Dispose has to clear up after each
 * test.
 */
using System.Net;
using System.Net.Sockets;
using Hunt.Engine;
using Hunt.Game.Net.Client;
using Hunt.Game.Net.Rooms;
using Hunt.Game.Net.Rooms.Host;
using Hunt.Game.Tests.Net.Client.Support;
using Hunt.Game.Tests.Net.Rooms.Host.Support;

namespace Hunt.Game.Tests.Net.Rooms.Host;

/// <summary>The host component beside the client networking component: the transport it builds, start and close, a taken port, the threaded mode.</summary>
public sealed class NetServerServiceTests : IDisposable
{
    private readonly ClientTestContext _context = new();
    private readonly Hunt.Engine.Engine _engine = new(new HeadlessPlatform());

    public NetServerServiceTests() => Hunt.Engine.Engine.Current = _engine;

    public void Dispose()
    {
        // Tests may end with the host still running, as the restart test does, so the application
        // is destroyed here, before the context and the engine go.
        NetClientService.Instance = null;
        ServerApp.m_App?.Destroy();
        _context.Dispose();
        _engine.Dispose();
    }

    /// <summary>
    /// Binding to port 0 makes the system pick a number; the probe is closed on return so that the
    /// host can bind it.
    /// </summary>
    private static int freePort()
    {
        using var probe = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        probe.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)probe.LocalEndPoint!).Port;
    }

    /// <summary>
    /// The settings are in place before the first step and before the service is added, so the
    /// service finds them when it builds its host. The application and its transport exist once
    /// this returns, but nothing listens until StartServer.
    /// </summary>
    private NetServerService host(NetType transport, int port, bool threaded = false)
    {
        var go = new GameObject("net");
        var main = go.AddComponent<OrvNMain>();
        main.m_NetType = transport;
        main.port = port;
        main.isMultiThreads = threaded;
        _engine.Step();
        var service = go.AddComponent<NetServerService>();
        _engine.Step();
        return service;
    }

    [Theory]
    [InlineData(NetType.UDP, typeof(ServerNetKCP))]
    [InlineData(NetType.TCP, typeof(ServerNetTCP))]
    public void The_transport_setting_chooses_the_host_and_it_starts_closes_and_starts_again(NetType transport, Type expected)
    {
        var service = host(transport, freePort());
        Assert.Same(service, NetServerService.Instance);
        Assert.IsType(expected, ServerApp.m_App!.m_ServerNet);
        Assert.False(service.IsConnected());

        Assert.True(service.StartServer());
        Assert.True(service.IsConnected());
        // Goes past the service to the transport itself, where a second start throws instead of
        // returning false.
        Assert.Throws<InvalidOperationException>(() => ServerApp.m_App.m_ServerNet!.StartServer());
        // A planted lobby shows that closing empties the mission table and does not just drop the
        // connections.
        ServerSendFunction.Instance!.m_MissionNetData.m_Missions.Add(new MissionNetSubData());
        service.CloseServer();
        Assert.False(service.IsConnected());
        Assert.Empty(ServerSendFunction.Instance.m_MissionNetData.m_Missions);
        // The port is the same as before, so this start succeeds only if closing released it.
        Assert.True(service.StartServer());
    }

    [AllowLoggedError("NetServerService::StartServer: Address already in use")]
    [Theory]
    [InlineData(NetType.UDP, SocketType.Dgram, ProtocolType.Udp)]
    [InlineData(NetType.TCP, SocketType.Stream, ProtocolType.Tcp)]
    public void A_taken_port_is_told_to_the_player_and_the_host_stays_closed(NetType transport, SocketType type, ProtocolType protocol)
    {
        using var taken = new Socket(AddressFamily.InterNetwork, type, protocol);
        // Bound to every IPv4 address, so the host collides whichever one it binds.
        taken.Bind(new IPEndPoint(IPAddress.Any, 0));
        // Binding alone takes a datagram port; only a stream socket can listen.
        if (type == SocketType.Stream)
            taken.Listen();
        var service = host(transport, ((IPEndPoint)taken.LocalEndPoint!).Port);

        Assert.False(service.StartServer());
        Assert.False(service.IsConnected());
        // Single also demands that the player is told once, not repeatedly.
        Assert.Equal(NetServerService.StartFailedText, Assert.Single(_context.services.windows).text);
    }

    [Theory]
    [InlineData(NetType.UDP)]
    [InlineData(NetType.TCP)]
    public void The_own_player_joins_its_host_through_the_session_service_as_the_scene_steps(NetType transport)
    {
        var port = freePort();
        var service = host(transport, port);
        Assert.True(service.StartServer());
        NetClientService.Instance = new NetClientService();

        NetClientService.Instance.JoinRoom(7, 12345, "猎人", "127.0.0.1", port);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // The join completes only while the engine steps, since host and client both advance
        // there. After five seconds the loop gives up and the null check below reports it.
        while (OrvNetApp.app!.player() is null && clock.ElapsedMilliseconds < 5000)
        {
            _engine.Step();
            Thread.Sleep(1);
        }

        var own = OrvNetApp.app.player();
        Assert.NotNull(own);
        // Looks the player up in the host's table by the id the client holds, which proves that
        // both ends agree on it.
        Assert.Equal((7UL, "猎人"), (ServerApp.m_App!.m_EntityIdToEntity[own.id].uuid, own.userName));
        Assert.Equal(own.id, OrvNetApp.app.playerEId);
    }

    [Fact]
    public void In_the_threaded_mode_the_host_thread_serves_a_client_while_the_scene_steps_nothing()
    {
        var port = freePort();
        var service = host(NetType.UDP, port, threaded: true);
        Assert.IsType<ServerAppThread>(ServerApp.m_App);
        Assert.True(service.StartServer());

        // The peer says hello in its constructor, and poll only reads its own socket. With no
        // engine step in the loop, a conversation id other than 0 must come from the host's
        // thread.
        using var peer = new RawPeer(true, port);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (peer.conv == 0 && clock.ElapsedMilliseconds < 5000)
        {
            peer.poll();
            Thread.Sleep(1);
        }
        Assert.NotEqual(0u, peer.conv);
        service.CloseServer();
        Assert.False(service.IsConnected());
    }

    [Fact]
    public void An_exception_in_a_threaded_pass_is_logged_and_the_host_thread_goes_on()
    {
        // The first request for the version text throws and later ones succeed; the count is
        // interlocked because the host's thread may be the caller.
        var calls = 0;
        // Built only for what its constructor sets up; the tests reach the object through
        // Instance.
        _ = new ServerSendFunction();
        var app = new ServerAppThread(new HostSettings
        {
            bindAddress = IPAddress.Loopback,
            port = 0,
            versionText = () => Interlocked.Increment(ref calls) == 1 ? throw new InvalidOperationException("broken version text") : ClientTestContext.Version,
        });
        // With port 0 the system chooses, so the number can be read only after StartServer, within
        // the same call.
        var port = app.run(() =>
        {
            app.m_ServerNet!.StartServer();
            return ((ServerNetKCP)app.m_ServerNet).localPort;
        });

        using var peer = new RawPeer(true, port);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (peer.conv == 0 && clock.ElapsedMilliseconds < 5000)
        {
            // The hello is repeated each round because the one whose pass throws may go
            // unanswered.
            peer.sendRaw(Hunt.Net.Transport.Kcp.SessionHello.hello());
            Thread.Sleep(20);
            peer.poll();
        }

        // A session after the broken pass proves that the thread outlived the exception.
        Assert.NotEqual(0u, peer.conv);
        Assert.Contains(_context.errors, e => e.Contains("broken version text"));
    }
}
