/*
 * Checks when `sendTick` sends a heartbeat, does nothing or closes the connection. Each test joins
 * a real host over TCP and waits until the player exists, then places `_lastTickTime` and
 * `_lastTickCBTime` by hand and moves the clock. The outcome is read from the host's message count
 * and the connection's state.
 */
using Hunt.Game.Net.Client;
using Hunt.Game.Tests.Net.Client.Support;

namespace Hunt.Game.Tests.Net.Client;

/// <summary>The heartbeat's arithmetic over whole elapsed seconds, on a live TCP connection with a manual clock.</summary>
public sealed class HeartbeatTests : IDisposable
{
    private readonly ClientTestContext _context = new();
    private readonly TestRoomHost _host = new(ClientTestContext.Version);
    private readonly TcpRoomHost _tcp;

    public HeartbeatTests() => _tcp = new TcpRoomHost(_host);

    /// <summary>
    /// The client side is disposed before the listener it is connected to.
    /// </summary>
    public void Dispose()
    {
        _context.Dispose();
        _tcp.Dispose();
    }

    public enum Outcome
    {
        Nothing,
        Heartbeat,
        TimeOut,
    }

    /// <summary>
    /// Whole seconds must exceed the setting: 30.9 s counts as 30 and is too early for 30, while
    /// 31.0 s is due. An answer stamped 0.5 s before the last tick is less than a whole second
    /// behind and still counts; one 30.5 s behind means the tick went unanswered. A setting of 0 or
    /// -1 turns the heartbeat off, even after 600 s.
    /// </summary>
    [Theory]
    [InlineData(30, 30.9, 0.0, Outcome.Nothing)]
    [InlineData(30, 31.0, 0.0, Outcome.Heartbeat)]
    [InlineData(30, 75.0, 0.0, Outcome.Heartbeat)]
    [InlineData(30, 31.0, -0.5, Outcome.Heartbeat)]
    [InlineData(30, 31.0, -30.5, Outcome.TimeOut)]
    [InlineData(30, 95.0, -60.5, Outcome.TimeOut)]
    [InlineData(59, 60.0, 0.0, Outcome.Heartbeat)]
    [InlineData(1, 2.0, 0.0, Outcome.Heartbeat)]
    [InlineData(0, 600.0, -100.0, Outcome.Nothing)]
    [InlineData(-1, 600.0, -100.0, Outcome.Nothing)]
    public void Heartbeat_is_due_after_the_halved_setting_and_times_out_when_unanswered(int halved, double sinceLastTick, double answerAfterTick, Outcome expected)
    {
        var app = _context.join(new OrvNetApp(ClientTestContext.args(kcp: false, halved)), _tcp.port);
        Assert.True(ClientTestContext.cycleUntil(app, () => app.player() is not null));
        var lastTick = _context.now;
        app._lastTickTime = lastTick;
        app._lastTickCBTime = lastTick + TimeSpan.FromSeconds(answerAfterTick);
        _context.now = lastTick + TimeSpan.FromSeconds(sinceLastTick);

        app.sendTick();
        app.process();

        // An expected heartbeat gets up to 5 s to arrive, whereas its absence can be judged only
        // by waiting, so that wait is kept to 100 ms.
        var ticked = ClientTestContext.cycleUntil(app, () => _host.count("Server_onClientActiveTick") > 0, expected == Outcome.Heartbeat ? 5000 : 100);
        Assert.Equal(expected == Outcome.Heartbeat, ticked);
        Assert.Equal(expected == Outcome.TimeOut, !app.networkInterface()!.connected);
        // Sending a heartbeat moves `_lastTickTime` to now; a time-out or an idle call leaves it
        // alone.
        Assert.Equal(expected == Outcome.Heartbeat ? _context.now : lastTick, app._lastTickTime);
    }

    [Theory]
    [InlineData(-3600.0, 31.0, Outcome.Heartbeat)]
    [InlineData(-3600.0, 10.0, Outcome.Nothing)]
    [InlineData(86_400.0, 10.0, Outcome.Nothing)]
    [InlineData(86_400.0, 31.0, Outcome.Heartbeat)]
    public void A_step_of_the_wall_clock_neither_stops_the_heartbeat_nor_fakes_a_time_out(double wallStep, double passed, Outcome expected)
    {
        var wall = _context.now;
        var elapsed = TimeSpan.Zero;
        // The lambdas capture `wall` and `elapsed`, so changing those variables later moves the
        // clock under the running client.
        var clock = new MonotonicClock(() => wall, () => elapsed);
        OrvNetApp.clock = clock.now;
        var app = _context.join(new OrvNetApp(ClientTestContext.args(kcp: false, 30)), _tcp.port);
        Assert.True(ClientTestContext.cycleUntil(app, () => app.player() is not null));
        app._lastTickTime = clock.now();
        app._lastTickCBTime = clock.now();
        // The wall clock jumps by an hour or a day while the elapsed time moves by 10 or 31 s.
        // Only the latter may count: 10 s stays silent even when the wall clock gains a day.
        wall += TimeSpan.FromSeconds(wallStep);
        elapsed += TimeSpan.FromSeconds(passed);

        app.sendTick();

        var ticked = ClientTestContext.cycleUntil(app, () => _host.count("Server_onClientActiveTick") > 0, expected == Outcome.Heartbeat ? 5000 : 100);
        Assert.Equal(expected == Outcome.Heartbeat, ticked);
        Assert.True(app.networkInterface()!.connected);
    }
}
