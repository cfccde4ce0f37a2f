using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Numerics;
using Hunt.Game.Tests.Net.Client.Support;
using Hunt.Game.Tests.Net.Rooms.Host.Support;

namespace Hunt.Game.Tests.Net.Rooms.Host;

/// <summary>
/// Junk datagrams through loopback at a rate this machine makes: the players' relays and heartbeats
/// keep flowing, and nobody is dropped for a heartbeat the flood may have cost.
/// </summary>
public sealed class JunkFloodTests
{
    /// <summary>Sends junk to the host port from its own thread at about <paramref name="perSecond"/> until stopped or <paramref name="total"/> are sent.</summary>
    private sealed class Flooder : IDisposable
    {
        private readonly Thread _thread;
        private volatile bool _stop;

        public Flooder(int port, int perSecond, int total)
        {
            _thread = new Thread(() =>
            {
                using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
                socket.Bind(new IPEndPoint(IPAddress.Parse("127.0.0.9"), 0));
                socket.Connect(new IPEndPoint(IPAddress.Loopback, port));
                var random = new Random(17);
                var junk = Enumerable.Range(0, 64).Select(i => { var b = new byte[new[] { 12, 24, 32, 48, 100, 1400 }[i % 6]]; random.NextBytes(b); return b; }).ToArray();
                var clock = Stopwatch.StartNew();
                while (!_stop && sent < total)
                {
                    var due = (long)(clock.Elapsed.TotalSeconds * perSecond);
                    for (; sent < due && sent < total; sent++)
                        socket.Send(junk[sent % junk.Length]);
                    Thread.Sleep(1);
                }
            }) { IsBackground = true, Name = "junk flood" };
            _thread.Start();
        }

        public volatile int sent;

        public void Dispose()
        {
            _stop = true;
            _thread.Join();
        }
    }

    private static byte[] state(int eid) => HostFrames.frame("Server_UpdateStateFromClient", b =>
    {
        b.writeInt8(-1);
        b.writeInt32(eid);
        b.writeFloat(1);
        b.writeVector3(Vector3.One);
        b.writeVector3(Vector3.UnitZ);
        b.writeFloat(0);
    });

    [Fact]
    public void Relays_and_heartbeats_keep_flowing_through_a_junk_flood()
    {
        using var world = new HostWorld(kcp: true);
        var (own, ownEid) = world.loggedIn(1, "host player");
        var (member, _) = world.loggedIn(2, "member", "127.0.0.2");
        var frame = state(ownEid);
        var tick = HostFrames.frame("Server_onClientActiveTick");
        const int seconds = 2;
        var sentStates = 0;
        var sentTicks = 0;

        // Modest figures for a shared test machine; the benchmark holds the large ones.
        using (var flood = new Flooder(world.port, 20_000, 20_000 * seconds))
        {
            var clock = Stopwatch.StartNew();
            while (clock.Elapsed.TotalSeconds < seconds)
            {
                if (sentStates < clock.Elapsed.TotalSeconds * 50)
                {
                    own.send(frame);
                    sentStates++;
                }
                if (sentTicks < clock.Elapsed.TotalSeconds * 5)
                {
                    member.send(tick);
                    sentTicks++;
                }
                world.step();
                // Passes as far apart as the game's physics steps: the flood piles up between them.
                Thread.Sleep(15);
            }
            Assert.True(flood.sent > 10_000, $"the flood sent only {flood.sent}");
        }

        Assert.True(world.pump(() => member.count("Client_UpdateState") == sentStates && member.count("Client_onAppActiveTickCB") == sentTicks),
            $"relays {member.count("Client_UpdateState")} of {sentStates}, heartbeat answers {member.count("Client_onAppActiveTickCB")} of {sentTicks}");
        Assert.Equal(2, world.app.m_EntityIdToEntity.Count);
    }

    [Fact]
    public void A_heartbeat_window_with_a_flood_in_it_drops_nobody_and_a_quiet_one_does()
    {
        using var world = new HostWorld(kcp: true);
        var (player, eid) = world.loggedIn(1, "player");
        var junk = world.peer("127.0.0.9", hello: false);
        var window = 2.0 * world.settings.serverHeartbeatTick;

        world.now += window - 5;
        for (var i = 0; i < 2 * world.settings.floodJunkPerPass; i++)
            junk.sendRaw(new byte[100]);
        // The whole flood is read at its own moment (a pass's drain is bounded in wall time), so the
        // window after it is quiet however slowly the passes run on a loaded machine.
        world.settle();
        world.now += 10;
        world.step();
        Assert.True(world.net.hasClient(player.key), "dropped for a heartbeat the flood may have cost");

        world.now += window;
        world.step();
        Assert.False(world.net.hasClient(player.key), "a silent player was kept after a quiet window");
        Assert.False(world.app.m_EntityIdToEntity.ContainsKey(eid));
    }
}
