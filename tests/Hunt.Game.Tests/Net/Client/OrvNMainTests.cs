/*
 * Checks how an OrvNMain component turns its settings into the process-wide OrvNetApp, and what
 * happens to that application and the event bus on tear-down. A test adds the component, writes
 * its settings and then calls _engine.Step(), after which gameapp can be read, so settings must be
 * written before that step. Destruction is also followed by a step before anything is asserted.
 * The application, the bus and the stream limit are static, so each test gets its own context and
 * engine, and Dispose cleans up.
 */
using Hunt.Engine;
using Hunt.Game.Net.Client;
using Hunt.Game.Net.Client.Hooks;
using Hunt.Game.Tests.Net.Client.Support;
using Hunt.Net.Events;
using NetStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Tests.Net.Client;

/// <summary>The networking component: its settings record, the one application it creates, the threaded variant and the tear-down.</summary>
public sealed class OrvNMainTests : IDisposable
{
    private readonly ClientTestContext _context = new();
    private readonly Hunt.Engine.Engine _engine = new(new HeadlessPlatform());
    /// <summary>
    /// Read before a test body runs, because starting a component changes this static limit;
    /// Dispose puts the value back.
    /// </summary>
    private readonly int _bufferMax = NetStream.m_Buffer_Max;

    public OrvNMainTests() => Hunt.Engine.Engine.Current = _engine;

    public void Dispose()
    {
        _context.Dispose();
        _engine.Dispose();
        NetStream.m_Buffer_Max = _bufferMax;
        ClientServices.AddServerMain = null;
    }

    /// <summary>
    /// Integer division drops the fraction: 61 / 2 gives 30, and -3 / 2 gives -1 where rounding
    /// down would give -2.
    /// </summary>
    [Theory]
    [InlineData(60, 30)]
    [InlineData(61, 30)]
    [InlineData(1, 0)]
    [InlineData(-3, -1)]
    public void The_heartbeat_setting_is_halved_toward_zero(int setting, int passed)
    {
        var main = new GameObject("net").AddComponent<OrvNMain>();
        main.serverHeartbeatTick = setting;

        Assert.Equal(passed, main.BuildArgs().serverHeartbeatTick);
    }

    /// <summary>
    /// The expected stream sizes equal four of the buffers asserted below: 4 * 1460 = 5840 for TCP
    /// and 4 * 1472 = 5888 for UDP.
    /// </summary>
    [Theory]
    [InlineData(NetType.TCP, true, 5840)]
    [InlineData(NetType.UDP, false, 5888)]
    public void Start_makes_the_application_from_the_settings(NetType netType, bool forceDisableUDP, int streamSize)
    {
        var main = new GameObject("net").AddComponent<OrvNMain>();
        main.m_NetType = netType;
        _engine.Step();

        var args = main.gameapp!.getInitArgs();
        Assert.Same(OrvNetApp.app, main.gameapp);
        Assert.Equal((30, 1460u, 1460u, 1472u, 1472u, 20, forceDisableUDP), (args.serverHeartbeatTick, args.TCP_SEND_BUFFER_MAX, args.TCP_RECV_BUFFER_MAX, args.UDP_SEND_BUFFER_MAX, args.UDP_RECV_BUFFER_MAX, args.threadUpdateHZ, args.forceDisableUDP));
        Assert.Equal(streamSize, NetStream.m_Buffer_Max);
        Assert.True(Event.outEventsImmediately);
        Assert.Equal(ClientSettings.Password, main.gameapp.password);
    }

    [AllowLoggedError("Only one instance of OrvNetApp!")]
    [Fact]
    public void A_second_component_gets_no_application_and_adds_no_host()
    {
        var hosts = new List<OrvNetApp?>();
        // Records the application current at the moment of the call, so the single expected entry
        // shows that the hook ran once and after the first application was set.
        ClientServices.AddServerMain = _ => hosts.Add(OrvNetApp.app);
        var first = new GameObject("net").AddComponent<OrvNMain>();
        first.m_IsServer = true;
        _engine.Step();
        var second = new GameObject("net2").AddComponent<OrvNMain>();
        second.m_IsServer = true;
        _engine.Step();

        Assert.Equal([first.gameapp], hosts);
        Assert.Null(second.gameapp);
        Assert.Same(first.gameapp, OrvNetApp.app);
    }

    [AllowLoggedError("Only one instance of OrvNetApp!")]
    [Fact]
    public void Destroying_a_second_component_leaves_the_live_application_and_its_bus()
    {
        var first = new GameObject("net").AddComponent<OrvNMain>();
        _engine.Step();
        var second = new GameObject("net2").AddComponent<OrvNMain>();
        _engine.Step();
        var listener = new BusListener();
        // The final count of 1 shows that this registration outlived the second component; a
        // cleared bus would leave it at 0.
        Event.registerIn("busProbe", listener, "busProbe");

        GameObject.Destroy(second.GameObject);
        _engine.Step();
        Event.fireIn("busProbe");
        Event.processInEvents();

        Assert.Same(first.gameapp, OrvNetApp.app);
        Assert.NotNull(first.gameapp!.networkInterface());
        Assert.Equal(1, listener.calls);
    }

    private sealed class BusListener
    {
        /// <summary>
        /// An explicit static constructor runs before the first instance is created, so the name
        /// has its handler before registerIn is called.
        /// </summary>
        static BusListener() => EventMethods.add<BusListener>("busProbe", (l, _) => l.calls++);

        public int calls;
    }

    [Fact]
    public void Destroying_the_component_destroys_the_application_and_empties_the_bus()
    {
        var main = new GameObject("net").AddComponent<OrvNMain>();
        _engine.Step();
        Assert.Throws<InvalidOperationException>(() => new OrvNetApp(ClientTestContext.args(false)));

        GameObject.Destroy(main.GameObject);
        _engine.Step();

        Assert.Null(OrvNetApp.app);
        Assert.Throws<InvalidOperationException>(OrvNetApp.getSingleton);
        // Arguments are evaluated left to right, so the constructor has already set OrvNetApp.app
        // when it is read. The same call threw while the first application lived.
        Assert.Same(new OrvNetApp(ClientTestContext.args(false)), OrvNetApp.app);
    }

    [Fact]
    public void The_threaded_variant_runs_on_its_worker_and_stops_when_asked()
    {
        var main = new GameObject("net").AddComponent<OrvNMain>();
        main.isMultiThreads = true;
        main.threadUpdateHZ = 100;
        _engine.Step();
        var app = Assert.IsType<QuillAppThread>(main.gameapp);
        Assert.True(app.workerAlive);
        Assert.False(Event.outEventsImmediately);
        // At 100 updates a second the period is 1000 / 100 = 10 milliseconds.
        Assert.Equal((100, 10f), (QuillAppThread.threadUpdateHZ, QuillAppThread.threadUpdatePeriod));

        // The asserts follow at once, so the worker must have ended by the time destroy returns.
        app.destroy();

        Assert.False(app.workerAlive);
        Assert.DoesNotContain(_context.errors, e => e.Contains("did not end in time"));
        Assert.Null(OrvNetApp.app);
    }
}
