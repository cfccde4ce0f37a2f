/*
 * Checks what NetComponents.Create builds from the room options, for the UDP and the TCP
 * transport. The test creates the object, steps the engine through a scene load, and then inspects
 * the client application, the server service and the hooks that Create has filled in. Much of this
 * is held in static fields, so Dispose has to undo it before the next test runs.
 */
using System.Net;
using System.Net.Sockets;
using Hunt.Engine;
using Hunt.Game.Characters;
using Hunt.Game.Net.Client;
using Hunt.Game.Net.Client.Hooks;
using Hunt.Game.Net.Rooms;
using Hunt.Game.Net.Rooms.Host;
using Hunt.Game.Tests.Net.Client.Support;

namespace Hunt.Game.Tests.Net.Rooms;

/// <summary>The boot scene's networking object: both applications from the run's room options, kept across scene loads, and no socket until a room is hosted or joined.</summary>
public sealed class NetComponentsTests : IDisposable
{
    private readonly ClientTestContext _context = new();
    private readonly Hunt.Engine.Engine _engine = new(new HeadlessPlatform());

    public NetComponentsTests() => Hunt.Engine.Engine.Current = _engine;

    /// <summary>
    /// The static references are cleared and both applications destroyed before the context and the
    /// engine go, so teardown of the applications still has an engine to work with.
    /// </summary>
    public void Dispose()
    {
        NetClientService.Instance = null;
        ClientServices.AddServerMain = null;
        ServerApp.m_App?.Destroy();
        RoomNetApp.app?.destroy();
        RoomNetApp.clear();
        _context.Dispose();
        _engine.Dispose();
    }

    [Theory]
    [InlineData(NetType.UDP, typeof(ServerNetKCP))]
    [InlineData(NetType.TCP, typeof(ServerNetTCP))]
    public void Both_applications_come_from_the_room_options_and_survive_a_scene_load_without_a_socket(NetType transport, Type host)
    {
        int port = FreePort();
        SceneManager.Register("NetComponentsNext", _ => new GameObject("Other"));

        var net = NetComponents.Create(new RoomOptions { RoomPort = port, Transport = transport });
        _engine.Step();
        SceneManager.LoadSceneAsync("NetComponentsNext");
        // The load is asynchronous, so the engine is stepped several frames to let it finish. The
        // name check below proves that the new scene really took over while the object stayed
        // alive.
        for (int i = 0; i < 5; i++)
        {
            _engine.Step();
        }

        Assert.True(net.IsAlive());
        Assert.Equal("NetComponentsNext", SceneManager.ActiveScene.Name);
        Assert.Same(OrvNetApp.app, net.GetComponent<OrvNMain>()!.gameapp);
        // The TCP transport shows on the client side as forceDisableUDP being true, and the UDP
        // transport as false.
        Assert.Equal((port, transport == NetType.TCP), (OrvNetApp.app!.getInitArgs().port, OrvNetApp.app.getInitArgs().forceDisableUDP));
        Assert.Same(NetServerService.Instance, net.GetComponent<NetServerService>());
        Assert.IsType(host, ServerApp.m_App!.m_ServerNet);
        Assert.Equal(port, NetServerService.Instance!.Port);
        Assert.False(NetServerService.Instance.IsConnected());
        Assert.False(OrvNetApp.app.networkInterface() is { connected: true });
        Assert.NotNull(NetClientService.Instance);
        Assert.IsType<CharacterEntity>(Hunt.Net.EntityDefs.EntityClasses.find(CharacterEntity.ClassName)!.create());
        // Binding throws a SocketException when the address and port are already held. Getting
        // through both binds therefore shows that neither transport has opened the room port yet.
        using (var udp = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp))
        using (var tcp = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp))
        {
            udp.Bind(new IPEndPoint(IPAddress.Loopback, port));
            tcp.Bind(new IPEndPoint(IPAddress.Loopback, port));
        }

        var owner = new GameObject("owner");
        // Create leaves a hook behind through which client code can add the server's component to
        // an object it chooses.
        ClientServices.AddServerMain!(owner);
        Assert.NotNull(owner.GetComponent<ServerMain>());
    }

    /// <summary>
    /// Port 0 lets the system pick an unused port. The number is read before the probe is disposed,
    /// and disposal on return frees the port for the test's own binds.
    /// </summary>
    private static int FreePort()
    {
        using var probe = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        probe.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)probe.LocalEndPoint!).Port;
    }
}
