/*
 * Holds a table of named attacks and runs each as a theory case against a fresh HostWorld. An
 * attack is a pair of delegates: run sends the traffic, the world settles, and check inspects the
 * host's maps and what the peers received. The two delegates share a Victim object, in which run
 * leaves the attacker's peer and id for check. After each attack the theory also has the victim
 * make a heartbeat round trip, so an attack that passes its own check but harms the host or the
 * victim still fails. Two separate tests cover the connection budget per address and a peer that
 * stops acknowledging.
 */
using System.Buffers.Binary;
using System.Numerics;
using Hunt.Game.Tests.Net.Client.Support;
using Hunt.Game.Tests.Net.Rooms.Host.Support;
using Hunt.Net.Transport.Kcp;

namespace Hunt.Game.Tests.Net.Rooms.Host;

/// <summary>
/// Untrusted traffic against a real host with a logged-in player (the victim): each attack is refused,
/// the host stays up, and the victim keeps its session and its entity.
/// </summary>
public sealed class HostileTrafficTests
{
    private const ulong VictimUuid = 1;
    private const ulong AttackerUuid = 2;

    private sealed record Attack(Action<HostWorld, Victim> run, Action<HostWorld, Victim> check);

    private sealed record Victim(RawPeer peer, int eid)
    {
        /// <summary>
        /// Filled in by run and read by check. It stays null in the cases that use unnamed peers or
        /// the victim's own connection.
        /// </summary>
        public RawPeer? attacker;
        public int attackerId;
    }

    /// <summary>
    /// Logs in a second, legitimate player, so that the attack comes from a session the host has
    /// accepted and is not turned away merely for lack of a login.
    /// </summary>
    private static void attacker(HostWorld w, Victim v, string from = "127.0.0.1")
    {
        var (p, id) = w.loggedIn(AttackerUuid, "attacker", from);
        v.attacker = p;
        v.attackerId = id;
    }

    private static readonly Dictionary<string, Attack> s_attacks = new()
    {
        ["a scene change for another player's entity"] = new((w, v) =>
        {
            attacker(w, v);
            v.attacker!.send(HostFrames.frame("Server_EntityChangeScene", b =>
            {
                b.writeInt32(v.eid);
                b.writeInt8(5);
            }));
        }, (w, v) =>
        {
            // -1 is the scene of an entity that has not changed scene yet, so the 5 sent by the
            // attacker was not stored.
            Assert.Equal((sbyte)-1, w.app.m_EntityIdToEntity[v.eid].m_SceneId);
            Assert.Equal(0, v.peer.count("Client_OnEntityChangeScene"));
        }),
        ["a state relay under another player's entity"] = new((w, v) =>
        {
            attacker(w, v);
            v.attacker!.send(HostFrames.frame("Server_UpdateStateFromClient", b =>
            {
                b.writeInt8(-1);
                b.writeInt32(v.eid);
                b.writeFloat(1);
                b.writeVector3(Vector3.One);
                b.writeVector3(Vector3.UnitZ);
                b.writeFloat(0);
            }));
        }, (w, v) => Assert.Equal(0, v.peer.count("Client_UpdateState"))),
        ["equipment for another player's entity"] = new((w, v) =>
        {
            attacker(w, v);
            v.attacker!.send(HostFrames.frame("Server_SendCharacterEquipmentData", b =>
            {
                b.writeInt32(v.eid);
                b.writeUnicode("{\"WeaponId\":1}");
            }));
        }, (w, v) =>
        {
            Assert.Equal("", w.app.m_EntityIdToEntity[v.eid].m_NetCharacterEquipmentData);
            Assert.Equal(0, v.peer.count("Client_GetChararcterEquipmentData"));
        }),
        ["a login with the victim's uuid from another address"] = new((w, v) =>
        {
            // The address is what sets this apart from a take-over: the same uuid from the
            // victim's own address would be given the player.
            var p = w.peer("127.0.0.2");
            if (w.kcp)
                Assert.True(w.pump(() => p.conv != 0));
            p.send(HostWorld.login(VictimUuid, "impostor"));
            v.attacker = p;
        }, (w, v) =>
        {
            Assert.Equal(0, v.peer.count("Client_onLeaveOfCrowding"));
            Assert.Equal(0, v.attacker!.count("Client_onCreatedProxies"));
            Assert.Equal(v.peer.key, w.app.m_EntityIdToSocket[v.eid]);
            Assert.Single(w.app.m_EntityIdToEntity);
        }),
        ["a second login on one connection"] = new((w, v) =>
        {
            attacker(w, v);
            // Uses a uuid nobody holds, so the login can be refused only because the connection
            // already has an entity. The count of 1 in the check is the answer to the first login.
            v.attacker!.send(HostWorld.login(3, "second"));
        }, (w, v) =>
        {
            Assert.Equal(2, w.app.m_EntityIdToEntity.Count);
            Assert.Equal(v.attackerId, w.app.m_SocketToEntityId[v.attacker!.key]);
            Assert.Equal(1, v.attacker.count("Client_onCreatedProxies"));
        }),
        ["a message id the table does not hold"] = new((w, v) =>
        {
            attacker(w, v);
            // For this frame and the two after it, the host must cut the sender off. The cases
            // before them check that the message had no effect, not that the connection was
            // closed.
            v.attacker!.send([0x0F, 0x27, 0, 0]);
        }, (w, v) => Assert.False(w.net.hasClient(v.attacker!.key))),
        ["a huge extended length"] = new((w, v) =>
        {
            attacker(w, v);
            v.attacker!.send([121, 0, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0x7F]);
        }, (w, v) => Assert.False(w.net.hasClient(v.attacker!.key))),
        ["a body shorter than its fields"] = new((w, v) =>
        {
            attacker(w, v);
            v.attacker!.send([128, 0, 1, 0, 7]);
        }, (w, v) => Assert.False(w.net.hasClient(v.attacker!.key))),
        ["a flood of hellos or connections from many ports"] = new((w, v) =>
        {
            for (var i = 0; i < 100; i++)
                w.peer(hello: true).sendRaw(w.kcp ? SessionHello.hello() : []);
        }, (w, v) => Assert.True(w.net.pending.count <= w.settings.pendingPerAddress, $"{w.net.pending.count} connections wait")),
        ["connections that stay silent past the login deadline"] = new((w, v) =>
        {
            for (var i = 0; i < 4; i++)
                w.peer();
            // Four silent connections and the victim make five. They must all be in before the
            // clock moves, so that the deadline runs out for the four; the victim has logged in
            // and is the one left.
            Assert.True(w.pump(() => w.net.clientCount == 5));
            w.now += w.settings.loginDeadline + 1;
            v.peer.send(HostFrames.frame("Server_onClientActiveTick"));
        }, (w, v) => Assert.Equal(1, w.net.clientCount)),
    };

    /// <summary>
    /// These work on single datagrams or on the KCP session itself, so Cases runs them over KCP
    /// only.
    /// </summary>
    private static readonly Dictionary<string, Attack> s_udpAttacks = new()
    {
        ["junk datagrams from a stranger and inside a session"] = new((w, v) =>
        {
            attacker(w, v);
            var stranger = w.peer(hello: false);
            // A fixed seed gives the same bytes on each run, so a failure can be repeated.
            var random = new Random(11);
            for (var i = 0; i < 200; i++)
            {
                var junk = new byte[random.Next(1, 1500)];
                random.NextBytes(junk);
                stranger.sendRaw(junk);
                // With the attacker's conversation id in its first four bytes the same junk
                // reaches a live session. Junk of one to three bytes has no room for the id and is
                // sent as it is.
                if (junk.Length >= 4)
                    BinaryPrimitives.WriteUInt32LittleEndian(junk, v.attacker!.conv);
                v.attacker!.sendRaw(junk);
            }
        }, (w, v) => Assert.True(w.net.clientCount <= 2, "a stranger got a session without a hello")),
        ["mutated segments of a live session"] = new((w, v) =>
        {
            attacker(w, v);
            var random = new Random(5);
            for (var i = 0; i < 200; i++)
            {
                // A KCP segment header is 24 bytes, with the conversation id first and the command
                // at offset 4. Setting a real id and one of the four commands, 81 to 84, gets the
                // segment past the first checks, so that the random window, sequence and length
                // fields are what the host has to cope with.
                var segment = new byte[24 + random.Next(0, 64)];
                random.NextBytes(segment);
                BinaryPrimitives.WriteUInt32LittleEndian(segment, v.attacker!.conv);
                segment[4] = (byte)(81 + random.Next(4));
                v.attacker.sendRaw(segment);
            }
        }, (w, v) => Assert.True(w.net.hasClient(v.peer.key))),
        ["empty datagrams"] = new((w, v) =>
        {
            var stranger = w.peer(hello: false);
            for (var i = 0; i < 10; i++)
                stranger.sendRaw([]);
        }, (w, v) => Assert.Equal(1, w.net.clientCount)),
        ["a repeated hello from a live session"] = new((w, v) =>
        {
            v.peer.sendRaw(SessionHello.hello());
            // The first reply came when the victim connected. The second must equal it, which
            // shows that the hello did not start a new session over the live one.
            Assert.True(w.pump(() => v.peer.replies.Count == 2));
        }, (w, v) => Assert.Equal(v.peer.replies[0], v.peer.replies[1])),
    };

    /// <summary>
    /// Rows carry the attack's name and not its delegates; the test looks the name up again.
    /// Attacks in the first table give two rows, one per transport.
    /// </summary>
    public static TheoryData<string, bool> Cases()
    {
        var data = new TheoryData<string, bool>();
        foreach (var name in s_attacks.Keys)
        {
            data.Add(name, true);
            data.Add(name, false);
        }
        foreach (var name in s_udpAttacks.Keys)
            data.Add(name, true);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_host_refuses_the_attack_and_the_victim_keeps_its_session(string name, bool kcp)
    {
        using var world = new HostWorld(kcp);
        var (peer, eid) = world.loggedIn(VictimUuid, "victim");
        var victim = new Victim(peer, eid);
        // The first table wins, so a name used in both would hide the UDP attack. A name in
        // neither throws.
        var attack = s_attacks.GetValueOrDefault(name) ?? s_udpAttacks[name];

        attack.run(world, victim);
        // Most attacks should lead to nothing visible, so the host gets a fixed run to take in the
        // traffic before the check.
        world.settle(200);
        attack.check(world, victim);

        Assert.True(world.net.Valid());
        // Counted afresh because an attack may itself have had the victim send a heartbeat; what
        // matters is one more answer from here on.
        var answers = peer.count("Client_onAppActiveTickCB");
        peer.send(HostFrames.frame("Server_onClientActiveTick"));
        Assert.True(world.pump(() => peer.count("Client_onAppActiveTickCB") == answers + 1), "the victim lost its session");
        Assert.Equal(peer.key, world.app.m_EntityIdToSocket[eid]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void One_address_opens_no_more_than_its_burst_while_another_still_gets_in(bool kcp)
    {
        using var world = new HostWorld(kcp, configure: s =>
        {
            s.maxPending = 10;
            s.helloBurst = 3;
            // With no refill the burst of 3 is all an address ever gets, however long the test
            // runs. maxPending is 10, above the seven connections made, so it can't be the limit
            // that refuses them.
            s.hellosPerSecond = 0;
        });
        var flooder = Enumerable.Range(0, 6).Select(_ => world.peer("127.0.0.3")).ToList();
        world.settle(150);
        var other = world.peer("127.0.0.4");

        Assert.True(world.pump(() => world.net.hasClient(other.key)), "the second address was refused");
        Assert.Equal(3, flooder.Count(p => world.net.hasClient(p.key)));
    }

    [Fact]
    public void A_session_that_stops_acknowledging_is_dropped_once_its_queue_is_full_not_kept_until_its_time_out()
    {
        using var world = new HostWorld(kcp: true);
        var (victim, eid) = world.loggedIn(VictimUuid, "victim");
        var (deaf, _) = world.loggedIn(AttackerUuid, "deaf");
        deaf.deaf = true;
        var equipment = HostFrames.frame("Server_SendCharacterEquipmentData", b =>
        {
            b.writeInt32(eid);
            b.writeUnicode(new string('x', 1000));
        });

        var sent = 0;
        // The condition does the sending: each poll adds up to 20 messages for the host to relay
        // to the deaf peer, and sent carries over between polls to stop at 3000. world.now is not
        // moved, so the drop can't come from the silence time-out.
        Assert.True(world.pump(() =>
        {
            for (var i = 0; i < 20 && sent < 3000; i++, sent++)
                victim.send(equipment);
            return !world.net.hasClient(deaf.key);
        }, 10_000), "the deaf session was kept");
        Assert.True(world.net.hasClient(victim.key));
    }
}
