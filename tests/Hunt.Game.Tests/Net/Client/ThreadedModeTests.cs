/*
 * Starts a test host, joins a client whose worker thread is set to 200 updates a second, and
 * floods it with position messages. The test thread plays the main thread: framesUntil alternates
 * the client's frame with the event queue until a condition holds. The hooks' thread ids gather in
 * the shared context and are compared with the test thread's own id at the end. The case runs once
 * with kcp off and once with it on.
 */
using System.Diagnostics;
using System.Numerics;
using Hunt.Game.Net.Client;
using Hunt.Game.Tests.Net.Client.Support;
using Hunt.Net.Events;

namespace Hunt.Game.Tests.Net.Client;

/// <summary>The threaded client: its worker drives the transport, the main thread's frames run every handler and entity hook.</summary>
public sealed class ThreadedModeTests : IDisposable
{
    private readonly ClientTestContext _context = new();
    private readonly TestRoomHost _host = new(ClientTestContext.Version);

    public void Dispose() => _context.Dispose();

    /// <summary>Runs main-thread frames until the condition holds; false after the time-out.</summary>
    private static bool framesUntil(OrvNetApp app, Func<bool> done, int timeoutMs = 10_000)
    {
        // The limit is wall-clock time, so a client that never gets there fails the caller's
        // assertion instead of hanging the run.
        var clock = Stopwatch.StartNew();
        while (clock.ElapsedMilliseconds < timeoutMs)
        {
            app.processFrame();
            Event.processOutEvents();
            if (done())
                return true;
            Thread.Sleep(1);
        }
        return false;
    }

    [Theory]
    [InlineData(false, 40, 2000)]
    [InlineData(true, 40, 2000)]
    public void Under_a_burst_of_host_messages_every_handler_and_hook_runs_on_the_main_thread(bool kcp, int players, int updates)
    {
        var port = _context.serve(_host, kcp);
        var args = ClientTestContext.args(kcp);
        args.isMultiThreads = true;
        args.threadUpdateHZ = 200;
        var app = (QuillAppThread)_context.join(new QuillAppThread(args), port);
        // The burst starts only once the client has its own entity, so joining is not part of what
        // is measured.
        Assert.True(framesUntil(app, () => app.player() is not null), "no own entity");

        for (var i = 0; i < players; i++)
            _host.addPlayer((ulong)(100 + i), 500 + i, "p" + i, -1);
        for (var k = 0; k < updates; k++)
        {
            // Updates go round the players in turn: with 40 players, the last update, 1999, goes
            // to entity 500 + 39 = 539 and carries x = 1999, z = -1999.
            var eid = 500 + k % players;
            var x = k;
            _host.toAll(HostFrames.frame("Client_onUpdateData_xz", b =>
            {
                b.writeInt32(eid);
                b.writeFloat(x);
                b.writeFloat(-x);
            }));
        }
        var last = updates - 1;
        Assert.True(framesUntil(app, () => app.findEntity(500 + last % players) is { } e && e.position.X == last), "the burst did not arrive");

        var main = Environment.CurrentManagedThreadId;
        // The list is locked while it is read, as the worker is still running here.
        lock (_context.hookThreads)
        {
            // One hook per added player and one for the client's own entity is the least expected.
            Assert.True(_context.hookThreads.Count >= players + 1);
            Assert.All(_context.hookThreads, t => Assert.Equal(main, t));
        }
        Assert.Equal(players + 1, app.entities.Count);
        Assert.Equal(new Vector3(last, 0, -last), app.findEntity(500 + last % players)!.position);
        Assert.True(app.workerAlive);

        app.destroy();

        Assert.False(app.workerAlive);
        Assert.Null(OrvNetApp.app);
    }
}
