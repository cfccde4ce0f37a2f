/*
 * Plays whole sessions between the client and `TestRoomHost`, most of them over both TCP and KCP.
 * `connect` starts a connection and `joined` goes on until the player exists; after that the
 * client advances when `cycleUntil` runs its cycles. Tests steer the host with calls such as
 * `addPlayer` and `changeScene`, and wait for a condition, because messages take some cycles to
 * arrive. The host's log shows what the client sent, and the context's services record the dialogs
 * and scene loads.
 */
using System.Text;
using Hunt.Engine;
using Hunt.Game.Data;
using Hunt.Game.Net.Client;
using Hunt.Game.Net.Client.Hooks;
using Hunt.Game.Tests.Data;
using Hunt.Game.Tests.Net.Client.Support;
using NetStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Tests.Net.Client;

/// <summary>The client against the test host over TCP and KCP: hello, login, entities, heartbeat, close and re-join.</summary>
public sealed class JoinSequenceTests : IDisposable
{
    private readonly ClientTestContext _context = new();
    private readonly TestRoomHost _host = new(ClientTestContext.Version);

    public void Dispose() => _context.Dispose();

    private OrvNetApp joined(bool kcp, int heartbeat = 30) => _context.joined(_host, kcp, heartbeat);

    private OrvNetApp connect(bool kcp, int heartbeat = 30) => _context.connect(_host, kcp, heartbeat);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Join_says_hello_logs_in_and_gets_its_own_entity(bool kcp)
    {
        _context.services.m_SceneId = 5;
        var app = joined(kcp);

        // Hello carries the version, the script version and an empty blob, read back in the order
        // they were written.
        var hello = new NetStream();
        hello.append(_host.log.First(m => m.name == "Server_hello").body);
        Assert.Equal(("2.4.4", "0.1.0", 0), (hello.readString(), hello.readString(), hello.readBlob().Length));
        var login = _host.log.First(m => m.name == "Server_login").body;
        var name = Encoding.UTF8.GetBytes("猎人abc");
        // The login body is an 8-byte uid, a 4-byte name length, the name and a 4-byte entity id.
        // The length counts UTF-8 bytes, not characters: "猎人abc" is 3 + 3 + 3 = 9.
        Assert.Equal([.. BitConverter.GetBytes(7UL), .. BitConverter.GetBytes((uint)name.Length), .. name, .. BitConverter.GetBytes(42)], login);

        Assert.Equal(ClientTestContext.Version, app.serverVersion);
        var own = Assert.IsType<TestCharacterEntity>(app.player());
        Assert.Equal((42, 42, "猎人abc", "CharacterEntity"), (app.entity_id, own.id, own.userName, own.className));
        // The client is in scene 5 while its own entity starts at -1, so the entity is set up and
        // controlled but has not entered the world.
        Assert.Equal((true, (sbyte)-1, false, true), (own.isControlled, own.m_SceneId, own.inWorld, own.inited));
        Assert.Equal(0, own.entered);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Entities_enter_and_leave_by_scene_id_and_are_destroyed(bool kcp)
    {
        _context.services.m_SceneId = 5;
        // Both players exist before the client joins; the one whose scene matches the client's 5
        // is in the world at once, and the one in scene 3 is not.
        _host.addPlayer(8, 50, "here", 5);
        _host.addPlayer(9, 51, "elsewhere", 3);
        var app = joined(kcp);
        Assert.True(ClientTestContext.cycleUntil(app, () => app.entities.Count == 3));
        var here = (TestCharacterEntity)app.findEntity(50)!;
        var elsewhere = (TestCharacterEntity)app.findEntity(51)!;
        Assert.Equal((false, true, false), (here.isControlled, here.inWorld, elsewhere.inWorld));

        _host.changeScene(42, 5);
        _host.changeScene(51, 5);
        _host.changeScene(50, 9);
        // Messages arrive in order, so once this last change is visible the two before it have
        // been applied as well.
        Assert.True(ClientTestContext.cycleUntil(app, () => here.m_SceneId == 9));
        var own = (TestCharacterEntity)app.player()!;
        Assert.Equal((1, true, (sbyte)5), (own.entered, own.inWorld, own.m_SceneId));
        Assert.Equal((1, true), (elsewhere.entered, elsewhere.body));
        Assert.Equal((1, false), (here.left, here.inWorld));

        // A change to the scene the entity is already in must not enter it again, so `entered`
        // stays at 1. Destroying it in the world then leaves first, which is why `left` is 1 too.
        _host.changeScene(51, 5);
        _host.destroy(51);
        Assert.True(ClientTestContext.cycleUntil(app, () => app.findEntity(51) is null));
        Assert.Equal((1, 1, 1), (elsewhere.entered, elsewhere.left, elsewhere.destroyed));

        // An unknown id is logged and skipped. Destroying the own id 42 removes the other entities
        // and keeps the player's own.
        _host.changeScene(77, 5);
        _host.destroy(42);
        Assert.True(ClientTestContext.cycleUntil(app, () => here.destroyed == 1));
        Assert.Same(own, Assert.Single(app.entities).Value);
        Assert.Contains(_context.errors, e => e.Contains("Client_onEntityEnterWorld: entity(77) not found!"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Heartbeat_goes_out_after_the_halved_setting_and_a_missing_answer_closes(bool kcp)
    {
        var app = joined(kcp);
        _host.addPlayer(8, 50, "other", -1);
        Assert.True(ClientTestContext.cycleUntil(app, () => app.entities.Count == 2));

        // Exactly 30 s does not exceed the setting of 30, so nothing is sent; the next second
        // makes it due.
        _context.now += TimeSpan.FromSeconds(30);
        ClientTestContext.cycleUntil(app, () => false, 50);
        Assert.Equal(0, _host.count("Server_onClientActiveTick"));

        _context.now += TimeSpan.FromSeconds(1);
        Assert.True(ClientTestContext.cycleUntil(app, () => _host.count("Server_onClientActiveTick") == 1));
        var sent = _context.now;
        // The answer is stamped with the clock's current time, which stands still during the wait,
        // so it equals the time of sending.
        Assert.True(ClientTestContext.cycleUntil(app, () => app._lastTickCBTime == sent));

        // The first 31 s after this send a heartbeat that gets no answer; the next 31 s make
        // another one due, and the missing answer closes the connection instead.
        _host.answerTicks = false;
        _context.now += TimeSpan.FromSeconds(31);
        Assert.True(ClientTestContext.cycleUntil(app, () => _host.count("Server_onClientActiveTick") == 2));
        _context.now += TimeSpan.FromSeconds(31);
        Assert.True(ClientTestContext.cycleUntil(app, () => !app.networkInterface()!.connected));
        Assert.Empty(app.entities);
        Assert.Contains(_context.errors, e => e.Contains("sendTick: Receive appTick timeout!"));
        var dialog = Assert.Single(_context.services.windows);
        Assert.Equal((Shown("与主机断开连接"), Shown("确认")), (dialog.text, dialog.okLabel));
        // Confirming the disconnect gives the dialog back to the pool, drops the current mission's
        // network data and loads the city.
        dialog.ok!();
        Assert.Equal((true, null, ("City_1", (sbyte)-1)), (dialog.pooled, _context.services.m_CurrentMissionNetSubData, _context.services.loads.Single()));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Close_and_rejoin_reuse_the_application(bool kcp)
    {
        var app = joined(kcp);
        // Kept so that its destruction can be checked and the re-joined player shown to be a new
        // object, although the application stays the same.
        var first = app.player();
        app._closeNetwork(app.networkInterface()!);
        Assert.Empty(app.entities);
        Assert.Equal(1, ((TestCharacterEntity)first!).destroyed);

        app.login_baseapp(true);
        Assert.True(ClientTestContext.cycleUntil(app, () => app.player() is not null));
        Assert.NotSame(first, app.player());
        Assert.Same(app, OrvNetApp.app);
        Assert.Equal(2, _host.count("Server_login"));
    }

    [Fact]
    public void A_second_login_with_the_own_uid_crowds_the_older_connection_out()
    {
        var data = new DataService(new DataServiceSetup
        {
            Files = new InactiveFiles(), PersistentFolder = "", PackagedFolder = "", Language = SystemLanguage.English,
        });
        // Both strings get an English entry, yet the dialog is expected to show the source
        // strings, which shows that it does not go through the lookup.
        foreach (var (source, english) in new[] { ("其他地方登陆", "Logged in elsewhere"), (OrvNetApp.OkText, "OK") })
        {
            data.m_LanguageData[source] = new LanguageSubJson { Id = source.Length, ChineseSimplified = source, English = english };
        }
        var app = joined(kcp: false);
        // A bare socket plays the second device. It logs in with the client's uid 7 but another
        // entity id, so the uid alone identifies the player.
        using var second = new System.Net.Sockets.TcpClient("127.0.0.1", app.getInitArgs().port);
        second.GetStream().Write(loginFrame(7, 43));

        Assert.True(ClientTestContext.cycleUntil(app, () => _context.services.windows.Count >= 1));
        var dialog = _context.services.windows[0];
        // The dialog has no back action, so OK, which loads the start menu, is the one way on that
        // it offers.
        Assert.Equal(("其他地方登陆", "确认", (Action?)null), (dialog.text, dialog.okLabel, dialog.back));
        dialog.ok!();
        Assert.Equal(("StartMenu", (sbyte)-1), _context.services.loads.Single());
        Assert.True(ClientTestContext.cycleUntil(app, () => !app.networkInterface()!.connected));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Another_device_announced_under_the_own_entity_id_closes_the_connection(bool kcp)
    {
        var app = joined(kcp);
        // Uid 99 arrives under the client's own entity id 42. The client takes this as a login
        // elsewhere, closes and sets `entity_id` back to 0.
        _host.addPlayer(99, 42, "impostor", -1);
        Assert.True(ClientTestContext.cycleUntil(app, () => !app.networkInterface()!.connected));
        Assert.Equal(0, app.entity_id);
        // Two dialogs open in this order: the reason, shown as written, and then the general
        // disconnect text, which goes through the lookup.
        Assert.Equal(["其他地方登陆", Shown("与主机断开连接")], _context.services.windows.Select(w => w.text));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_unreadable_hello_answer_closes_instead_of_logging_in(bool kcp)
    {
        // A single character without a terminator cannot be read as the version string. The client
        // must close here, since going on would log in to a host whose version it does not know.
        _host.helloAnswer = HostFrames.frame("Client_onHelloCB", b => b.writeUint8((byte)'1'));
        var app = connect(kcp);

        Assert.True(ClientTestContext.cycleUntil(app, () => _host.count("Server_hello") == 1 && !app.networkInterface()!.connected));
        Assert.Equal(0, _host.count("Server_login"));
        Assert.Contains(_context.errors, e => e.Contains("Client_onHelloCB: unreadable answer"));
    }

    [Fact]
    public void Bytes_that_are_no_frame_close_the_connection()
    {
        var app = joined(kcp: false);

        // Sent raw, without `HostFrames`, so the failure lies in the framing and not in a handler.
        _host.toAll([0xFF, 0x7F, 1, 2, 3]);

        Assert.True(ClientTestContext.cycleUntil(app, () => !app.networkInterface()!.connected));
        Assert.Empty(app.entities);
    }

    [Fact]
    public void The_threaded_variant_joins_through_its_worker_and_the_main_threads_frames()
    {
        var port = _context.serve(_host, kcp: false);
        var args = ClientTestContext.args(kcp: false);
        // The worker does the network work, but handlers wait for `processFrame` on the main
        // thread.
        args.isMultiThreads = true;
        args.threadUpdateHZ = 200;
        var app = new QuillAppThread(args);

        _context.join(app, port);

        // For 300 ms no frame is processed, so a player appearing in that time would mean the
        // worker had run a handler itself.
        Assert.False(SpinWait.SpinUntil(() => app.player() is not null, 300), "a handler ran off the main thread");
        Assert.True(SpinWait.SpinUntil(() =>
        {
            app.processFrame();
            return app.player() is not null;
        }, 5000));
        // `destroy` has to stop the worker before it returns, since `workerAlive` is checked right
        // after it with no wait.
        app.destroy();
        Assert.False(app.workerAlive);
    }

    private static byte[] loginFrame(ulong uid, int eid) => HostFramesForClient.login(uid, eid);

    // Dialog texts go through the text lookup, whose language is process-wide: another test may
    // have left a data service in another language.
    private static string Shown(string text) => ClientServices.GetLanguage(text);
}
