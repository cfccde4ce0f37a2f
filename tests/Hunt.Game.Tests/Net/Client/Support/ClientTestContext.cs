using System.Diagnostics;
using Hunt.Game.Net.Client;
using Hunt.Game.Net.Rooms.Handlers;
using Hunt.Game.Net.Client.Hooks;
using Hunt.Net.EntityDefs;
using Hunt.Net.Events;
using Hunt.Net.Logging;
using Hunt.Net.MessageTable;
using Hunt.Net.Settings;

namespace Hunt.Game.Tests.Net.Client.Support;

/// <summary>
/// One client test's world: a fresh event bus and message table, the stand-in character class, the
/// scene-change handler, fake services, a manual clock and the test host's transports it started;
/// <see cref="Dispose"/> destroys the application, stops the transports and restores the
/// process-wide state.
/// </summary>
internal sealed class ClientTestContext : IDisposable
{
    public const string Version = "1.0.3";

    private sealed class SilentSink : INetLogSink
    {
        public readonly List<string> errors = [];
        public readonly List<string> warnings = [];

        public void info(string line)
        {
        }

        public void warning(string line)
        {
            lock (warnings)
                warnings.Add(line);
        }

        public void error(string line)
        {
            lock (errors)
                errors.Add(line);
        }
    }

    private readonly SilentSink _sink = new();
    private readonly List<IDisposable> _transports = [];

    public ClientTestContext()
    {
        OrvNetApp.app?.destroy();
        Event.clear();
        Dbg.sink = _sink;
        EntityClasses.register("CharacterEntity", () => new TestCharacterEntity(hookThreads));
        Messages.registerHandler("Message_Client_OnEntityChangeScene", (n, l, a, t) => new Message_Client_OnEntityChangeScene(n, l, a, t));
        Messages.clear();
        ClientSettings.ApplicationVersion = Version;
        OrvNetApp.clock = () => now;
        ClientServices.Loading = services;
        ClientServices.GameController = services;
        ClientServices.TipOkWindows = services;
    }

    public FakeServices services { get; } = new();

    /// <summary>The managed thread of every creation and volatile-update hook of this test's character entities.</summary>
    public List<int> hookThreads { get; } = [];

    public DateTime now = new(2026, 1, 1, 12, 0, 0);

    public IReadOnlyList<string> errors
    {
        get
        {
            lock (_sink.errors)
                return _sink.errors.ToList();
        }
    }

    public IReadOnlyList<string> warnings
    {
        get
        {
            lock (_sink.warnings)
                return _sink.warnings.ToList();
        }
    }

    public static OrvNetArgs args(bool kcp, int heartbeat = 30) => new()
    {
        forceDisableUDP = !kcp,
        serverHeartbeatTick = heartbeat,
        UDP_SEND_BUFFER_MAX = 1472,
        UDP_RECV_BUFFER_MAX = 1472,
        useAliasEntityID = false,
    };

    public OrvNetApp join(OrvNetApp app, int port, ulong uid = 7, int eid = 42, string name = "猎人abc")
    {
        app.playerId = uid;
        app.playerEId = eid;
        app.username = name;
        app.getInitArgs().ip = "127.0.0.1";
        app.getInitArgs().port = port;
        app.login_baseapp(true);
        return app;
    }

    /// <summary>Puts the host on a new KCP or TCP transport on a free loopback port, stopped with the context; the port.</summary>
    public int serve(TestRoomHost host, bool kcp)
    {
        if (kcp)
        {
            var udp = new KcpRoomHost(host);
            _transports.Add(udp);
            return udp.port;
        }
        var tcp = new TcpRoomHost(host);
        _transports.Add(tcp);
        return tcp.port;
    }

    /// <summary>A client that has started to join the host on a new transport of its own.</summary>
    public OrvNetApp connect(TestRoomHost host, bool kcp, int heartbeat = 30) => join(new OrvNetApp(args(kcp, heartbeat)), serve(host, kcp));

    /// <summary>A client joined to the host on a new transport, once it has its own entity.</summary>
    public OrvNetApp joined(TestRoomHost host, bool kcp, int heartbeat = 30)
    {
        var app = connect(host, kcp, heartbeat);
        Assert.True(cycleUntil(app, () => app.player() is not null), "no own entity");
        return app;
    }

    /// <summary>Runs the application's processing cycles until the condition holds; false after the time-out.</summary>
    public static bool cycleUntil(OrvNetApp app, Func<bool> done, int timeoutMs = 5000)
    {
        var clock = Stopwatch.StartNew();
        while (clock.ElapsedMilliseconds < timeoutMs)
        {
            app.process();
            if (done())
                return true;
            Thread.Sleep(1);
        }
        return false;
    }

    public void Dispose()
    {
        OrvNetApp.app?.destroy();
        foreach (var transport in _transports)
            transport.Dispose();
        ClientServices.Loading = null;
        ClientServices.GameController = null;
        ClientServices.TipOkWindows = null;
        OrvNetApp.clock = MonotonicClock.system.now;
        Dbg.sink = new ConsoleLogSink();
        Event.clear();
    }
}
