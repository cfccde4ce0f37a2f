/*
 * Raw peers and one game client try to enter a host that has a reason to turn them away, and the
 * tests compare the reason that comes back. Names are tried against a room that already holds a
 * player called victim. The other refusals come from a table in which each entry holds the
 * settings to apply, the steps that provoke the refusal and the expected text, and each entry runs
 * over both transports. A reason can arrive in two ways, as an answer to the hello or as a notice
 * on an open connection, so the shared check accepts either.
 */
using System.Text;
using Hunt.Game.Net.Client;
using Hunt.Game.Net.Rooms.Handlers;
using Hunt.Game.Net.Rooms.Host;
using Hunt.Game.Tests.Net.Client.Support;
using Hunt.Game.Tests.Net.Rooms.Host.Support;
using Hunt.Net.MessageTable;
using Hunt.Net.Transport.Kcp;

namespace Hunt.Game.Tests.Net.Rooms.Host;

/// <summary>
/// The host checks every name at login and answers each refusal a client can cause with a reason the
/// joining player reads, over TCP and UDP alike.
/// </summary>
public sealed class LoginRefusalTests
{
    private static byte[] utf8(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>
    /// The last column is the name the host should store, or null for a refusal. 32 characters of 猎
    /// take 96 bytes in UTF-8 and still pass, so the limit counts characters and not bytes. The two
    /// malformed names are given as raw bytes because Encoding.UTF8 would not produce them from a
    /// string.
    /// </summary>
    public static TheoryData<string, byte[], string?> Names() => new()
    {
        { "a plain name", utf8("hunter"), "hunter" },
        { "spaces round it", utf8("  hunter 2 "), "hunter 2" },
        { "32 characters", utf8(new string('猎', 32)), new string('猎', 32) },
        { "letters beyond the BMP", utf8("🐉dragon"), "🐉dragon" },
        { "empty", [], null },
        { "spaces only", utf8("   "), null },
        { "33 characters", utf8(new string('a', 33)), null },
        { "60,000 bytes", utf8(new string('x', 60_000)), null },
        { "a newline", utf8("a\nb"), null },
        { "a NUL", utf8("a\0b"), null },
        { "a terminal escape", utf8("\u001b[31mred"), null },
        { "a direction override", utf8("\u202Eevil"), null },
        { "a zero-width space", utf8("a\u200Bb"), null },
        { "invalid UTF-8", [0x61, 0xC3, 0x28], null },
        { "an encoded surrogate", [0x61, 0xED, 0xA0, 0x80], null },
        { "another player's name in other case", utf8("VICTIM"), null },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void A_name_is_admitted_trimmed_or_refused_with_the_reason(string what, byte[] name, string? admitted)
    {
        using var world = new HostWorld(kcp: false);
        // This player is there for the last name in the table, which differs from it only in case.
        world.loggedIn(1, "victim");
        var peer = world.peer("127.0.0.2");
        peer.send(RawPeer.loginFrame(2, name));

        if (admitted is not null)
        {
            Assert.True(world.pump(() => peer.count("Client_onCreatedProxies") == 1), what);
            // The stored name is checked, since a proxy would also be created for a name that was
            // not trimmed.
            Assert.Equal(admitted, world.app.m_EntityIdToEntity.Values.Single(e => e.uuid == 2).userName);
            return;
        }
        Assert.True(world.pump(() => peer.closed), what + " was not refused");
        // The case's own label picks the expected reason: only the taken name begins with
        // "another".
        Assert.Equal(what.StartsWith("another") ? JoinRefusals.NameTaken : JoinRefusals.BadName, HostReplies.notice(peer));
        Assert.Equal(0, peer.count("Client_onCreatedProxies"));
        Assert.Single(world.app.m_EntityIdToEntity);
    }

    [Fact]
    public void A_player_who_logs_in_again_keeps_its_own_name()
    {
        using var world = new HostWorld(kcp: false);
        var (first, eid) = world.loggedIn(1, "victim");
        var again = world.peer("127.0.0.1");
        // The name differs from the player's own only in case. It must not count as taken, because
        // the uuid is the same and so is the address.
        again.send(RawPeer.loginFrame(1, utf8("Victim")));

        Assert.True(world.pump(() => again.count("Client_onCreatedProxies") == 1));
        // The entity id survives the second login and now belongs to the new connection.
        Assert.Equal(again.key, world.app.m_EntityIdToSocket[eid]);
    }

    /// <summary>
    /// The settings are applied as the host is built, and cause returns the very peer that should
    /// be refused, which need not be the last to connect.
    /// </summary>
    private sealed record Refusal(Action<HostSettings>? configure, Func<HostWorld, RawPeer> cause, string reason);

    private static readonly Dictionary<string, Refusal> s_refusals = new()
    {
        ["a connection past its address's rate"] = new(s =>
        {
            // One connection is allowed and the allowance does not refill, so the second is
            // refused however slowly the test runs.
            s.helloBurst = 1;
            s.hellosPerSecond = 0;
        }, w =>
        {
            var first = w.peer("127.0.0.7");
            // The first peer must be in before the second connects, or either of them might use up
            // the allowance.
            Assert.True(w.pump(() => w.net.hasClient(first.key)));
            return w.peer("127.0.0.7");
        }, JoinRefusals.TooManyAttempts),
        ["the oldest of its address's waiting connections"] = new(s => s.pendingPerAddress = 2, w =>
        {
            var oldest = w.peer("127.0.0.7");
            // Waiting here fixes the order of arrival. The address may hold two waiting
            // connections, so the third pushes this one out.
            Assert.True(w.pump(() => w.net.hasClient(oldest.key)));
            w.peer("127.0.0.7");
            w.peer("127.0.0.7");
            return oldest;
        }, JoinRefusals.WaitedTooLong),
        ["a login with a uuid already in from another address"] = new(null, w =>
        {
            w.loggedIn(1, "victim");
            var p = w.peer("127.0.0.8");
            // Over KCP the login waits until the peer has a conversation number; TCP has no such
            // step.
            if (w.kcp)
                Assert.True(w.pump(() => p.conv != 0));
            p.send(RawPeer.loginFrame(1, utf8("impostor")));
            return p;
        }, JoinRefusals.UuidElsewhere),
        ["a login when the room is full"] = new(null, w =>
        {
            // The limit is lowered before the first login, so that one player fills the room.
            w.room.MaxPlayer = 1;
            w.loggedIn(1, "victim");
            var p = w.peer("127.0.0.8");
            if (w.kcp)
                Assert.True(w.pump(() => p.conv != 0));
            p.send(RawPeer.loginFrame(2, utf8("late")));
            return p;
        }, JoinRefusals.RoomFull),
    };

    /// <summary>
    /// Four cases over TCP and KCP make eight runs.
    /// </summary>
    public static TheoryData<string, bool> Refusals()
    {
        var data = new TheoryData<string, bool>();
        foreach (var name in s_refusals.Keys)
        {
            data.Add(name, false);
            data.Add(name, true);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Every_refusal_a_client_can_cause_answers_with_its_reason(string name, bool kcp)
    {
        var refusal = s_refusals[name];
        using var world = new HostWorld(kcp, configure: refusal.configure);
        var refused = refusal.cause(world);

        Assert.True(world.pump(() => refused.refusals.Count > 0 || HostReplies.notice(refused) is not null), "no reason came");
        // A refused hello carries a code that has to be turned into text, while a notice already
        // is text; both are then held against the same constant.
        var reason = refused.refusals.Count > 0 ? HelloAnswer.refusalText(refused.refusals.Single()) : HostReplies.notice(refused);
        Assert.Equal(refusal.reason, reason);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_game_client_reads_the_reason_of_a_refused_connection(bool kcp)
    {
        // An allowance of zero refuses the very first connection, so the client is turned away
        // before it can log in.
        using var world = new HostWorld(kcp, configure: s => s.helloBurst = 0);
        RoomHandlers.install();
        Messages.clear();
        var client = world.context.join(new OrvNetApp(ClientTestContext.args(kcp)), world.port);
        world.client = client;

        Assert.True(world.pump(() => client.refusalOfJoin is not null), "the client read no reason");
        Assert.Equal(JoinRefusals.TooManyAttempts, client.refusalOfJoin);
        // The refusal must leave no half-made player behind in the client.
        Assert.Null(client.player());
    }
}
