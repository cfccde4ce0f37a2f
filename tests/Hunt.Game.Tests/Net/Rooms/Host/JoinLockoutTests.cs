/*
 * The tests fill a loopback host with raw peers that never log in, then check who is let in, who
 * is turned out and with what words. The first two look at the table of waiting connections, which
 * is bounded by maxPending and gives up its oldest entry when a newcomer needs the place. The
 * third stays a step earlier, at the UDP hello, where a stranger must send back the cookie issued
 * to its own address before it counts as a client. Nothing in the host moves by itself here:
 * world.pump and world.settle drive it, so each check follows one of them.
 */
using Hunt.Game.Tests.Net.Rooms.Host.Support;
using Hunt.Net.Transport.Kcp;

namespace Hunt.Game.Tests.Net.Rooms.Host;

/// <summary>
/// Connections that wait for their login (idle, or renewed by a peer that keeps opening more) cannot
/// keep a real client out of the room, and a UDP stranger gets no state until it echoes its cookie.
/// </summary>
public sealed class JoinLockoutTests
{
    /// <summary>Four waiting connections an address, as many addresses as it takes.</summary>
    private static string address(int i) => $"127.0.{1 + i / 800}.{1 + i / 4 % 200}";

    [Theory]
    [InlineData(4, true, false)]
    [InlineData(40, true, false)]
    [InlineData(400, true, false)]
    [InlineData(4, false, false)]
    [InlineData(40, false, false)]
    [InlineData(400, false, false)]
    [InlineData(40, true, true)]
    [InlineData(40, false, true)]
    public void A_real_client_joins_while_connections_wait_for_their_login(int waiting, bool kcp, bool renewed)
    {
        using var world = new HostWorld(kcp);
        var idle = Enumerable.Range(0, waiting).Select(i => world.peer(address(i))).ToList();
        // With more peers than maxPending the count stops at the limit, so the smaller of the two
        // numbers is what to wait for.
        Assert.True(world.pump(() => world.net.pending.count == Math.Min(waiting, world.settings.maxPending), 10_000),
            $"{world.net.pending.count} of {waiting} connections wait");

        var opened = 0;
        var client = world.context.join(new Hunt.Game.Net.Client.Application.OrvNetApp(Hunt.Game.Tests.Net.Client.Support.ClientTestContext.args(kcp)), world.port);
        world.client = client;
        Assert.True(world.pump(() =>
        {
            // A hostile peer keeps the table full: one more waiting connection every pass, from addresses of its own.
            if (renewed && opened < 200)
                world.peer(address(waiting + opened++));
            return client.player() is not null;
        }, 10_000), "the real client did not get in");

        Assert.True(world.net.pending.count <= world.settings.maxPending);
        // Waiting connections own no entity, so the real client's is the only one.
        Assert.Single(world.app.m_EntityIdToEntity);
    }

    [Fact]
    public void The_oldest_waiting_connection_gives_way_and_reads_why()
    {
        using var world = new HostWorld(kcp: false, configure: s => s.maxPending = 3);
        var first = world.peer("127.0.0.2");
        // The first peer must be registered before the others connect, or it would not surely be
        // the oldest.
        Assert.True(world.pump(() => world.net.hasClient(first.key)));
        var others = Enumerable.Range(0, 3).Select(i => world.peer($"127.0.0.{3 + i}")).ToList();

        // Three newcomers fill all three places, so the fourth connection in total pushes the
        // first one out.
        Assert.True(world.pump(() => first.closed && others.All(p => world.net.hasClient(p.key))));
        Assert.Equal(Hunt.Game.Net.Rooms.Host.JoinRefusals.WaitedTooLong, HostReplies.notice(first));
    }

    public static TheoryData<string> Spoofers() => ["a stranger that never echoes", "a made-up cookie", "the cookie of another address"];

    [Theory]
    [MemberData(nameof(Spoofers))]
    public void A_udp_hello_gets_state_only_with_the_cookie_of_its_own_address(string spoofer)
    {
        using var world = new HostWorld(kcp: true);
        var honest = world.peer("127.0.0.5", hello: false);
        honest.echoCookies = false;
        // The hello is sent by hand and its cookie left unanswered, which leaves a genuine cookie
        // in lastCookie for the third case to borrow.
        honest.sendRaw(SessionHello.hello());
        Assert.True(world.pump(() => honest.cookies == 1));
        var peers = Enumerable.Range(0, 50).Select(i => world.peer($"127.0.2.{1 + i}", hello: false)).ToList();
        // The fixed seed makes the made-up cookies the same in each run.
        var random = new Random(3);
        foreach (var p in peers)
        {
            p.echoCookies = false;
            var cookie = new byte[SessionHello.COOKIE_LENGTH];
            random.NextBytes(cookie);
            p.sendRaw(spoofer switch
            {
                "a stranger that never echoes" => SessionHello.hello(),
                "a made-up cookie" => SessionHello.hello(cookie),
                _ => SessionHello.hello(honest.lastCookie),
            });
        }
        world.settle(200);

        // The honest peer did not echo either, so not one of the 51 peers may count as a client.
        Assert.Equal(0, world.net.clientCount);
        // A hello with a wrong cookie is treated like one without: it earns one fresh cookie and
        // no other reply.
        Assert.All(peers, p => Assert.Equal(1, p.cookies));
        Assert.All(peers, p => Assert.Empty(p.replies));
    }
}
