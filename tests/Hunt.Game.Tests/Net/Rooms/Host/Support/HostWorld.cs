using System.Diagnostics;
using System.Net;
using Hunt.Game.Data;
using Hunt.Game.Net.Client;
using Hunt.Game.Net.Rooms.Host;
using Hunt.Game.Tests.Net.Client.Support;

namespace Hunt.Game.Tests.Net.Rooms.Host.Support;

/// <summary>
/// A real host on an ephemeral loopback port with a manual host clock, the client test context for
/// the project's own client application, and bare peers; <see cref="pump"/> runs the host's passes,
/// the application's cycles and the peers' reads together on the test thread.
/// </summary>
internal sealed class HostWorld : IDisposable
{
    private readonly List<RawPeer> _peers = [];

    public HostWorld(bool kcp, int maxPlayer = RoomSaveData.DefaultMaxPlayer, Action<HostSettings>? configure = null)
    {
        this.kcp = kcp;
        room.MaxPlayer = maxPlayer;
        context = new ClientTestContext();
        _ = new ServerSendFunction();
        settings = new HostSettings
        {
            bindAddress = IPAddress.Loopback,
            port = 0,
            forceDisableUDP = !kcp,
            versionText = () => ClientTestContext.Version,
            room = () => room,
        };
        configure?.Invoke(settings);
        app = new ServerApp(settings) { clock = () => now };
        net.StartServer();
    }

    public bool kcp { get; }

    public ClientTestContext context { get; }

    public HostSettings settings { get; }

    public RoomSaveData room { get; } = new();

    public ServerApp app { get; }

    public double now = 100;

    public OrvNetApp? client;

    public ServerNetBase net => app.m_ServerNet!;

    public int port => net is ServerNetKCP k ? k.localPort : ((ServerNetTCP)net).localPort;

    public RawPeer peer(string from = "127.0.0.1", bool hello = true)
    {
        var p = new RawPeer(kcp, port, from, hello);
        _peers.Add(p);
        return p;
    }

    /// <summary>A bare peer that has said hello and logged in; its entity id comes from the host.</summary>
    public (RawPeer peer, int eid) loggedIn(ulong uuid, string name, string from = "127.0.0.1")
    {
        var p = peer(from);
        return (p, p.logIn(uuid, name, done => Assert.True(pump(done), "the host did not answer the login")));
    }

    public static byte[] login(ulong uuid, string name, int eid = 999) => RawPeer.loginFrame(uuid, name, eid);

    public OrvNetApp joinClient(ulong uid = 7, string name = "猎人abc")
    {
        client = context.join(new OrvNetApp(ClientTestContext.args(kcp)), port, uid, 42, name);
        Assert.True(pump(() => client.player() is not null), "the client application has no own entity");
        return client;
    }

    public bool pump(Func<bool> done, int timeoutMs = 5000)
    {
        var clock = Stopwatch.StartNew();
        while (clock.ElapsedMilliseconds < timeoutMs)
        {
            step();
            if (done())
                return true;
            Thread.Sleep(1);
        }
        return false;
    }

    /// <summary>Runs for a while whatever happens: for checks that something does not arrive.</summary>
    public void settle(int ms = 150) => pump(() => false, ms);

    public void step()
    {
        app.process();
        client?.process();
        foreach (var p in _peers)
            p.poll();
    }

    public void Dispose()
    {
        app.Destroy();
        context.Dispose();
        foreach (var p in _peers)
            p.Dispose();
    }
}
