/*
 * Runs joining, relaying, take-over, refusal and time-outs against a HostWorld, for the most part
 * once over KCP and once over TCP as the kcp flag chooses. Messages go in through the client
 * application or a raw peer, the host advances while pump, settle or step runs, and results are
 * read from what the peers received and from the host's entity and socket maps. Host time is
 * world.now, which tests move by hand to cross a limit; the client application's time is
 * world.context.now. pump waits for a condition, while settle lets the host run on when there is
 * no event to wait for.
 */
using System.Text;
using Hunt.Game.Net.Rooms.Host;
using Hunt.Game.Tests.Net.Client.Support;
using Hunt.Game.Tests.Net.Rooms.Host.Support;
using Hunt.Net.Framing;
using Hunt.Net.MessageTable;
using NetStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Tests.Net.Rooms.Host;

/// <summary>The project's own client application and bare peers against a real host over loopback UDP and TCP.</summary>
public sealed class HostJoinTests
{
    private static NetStream body(byte[] bytes)
    {
        var s = new NetStream();
        s.append(bytes);
        return s;
    }

    /// <summary>
    /// Sends as the client application does, through its current network interface. newMessage has
    /// to come before write, since it starts the message whose fields write then appends.
    /// </summary>
    private static void send(Hunt.Game.Net.Client.Application.OrvNetApp app, string message, Action<Bundle> write)
    {
        var bundle = Bundle.createObject();
        bundle.newMessage(Messages.messages[message]);
        write(bundle);
        bundle.send(app.networkInterface());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_client_joins_is_introduced_both_ways_follows_scenes_and_equipment_and_keeps_its_heartbeat(bool kcp)
    {
        using var world = new HostWorld(kcp);
        // The other player logs in before the client joins, so both directions of introduction are
        // tested: the newcomer hears of a player already present, and that player hears of the
        // newcomer.
        var (peer, peerId) = world.loggedIn(8, "other");
        var app = world.joinClient();

        // The host gave the id: the client's proposal (42) is not it, and the client now names the host's.
        var own = app.player()!;
        Assert.NotEqual(42, app.playerEId);
        Assert.Equal((app.playerEId, "猎人abc"), (own.id, own.userName));
        Assert.True(world.pump(() => app.entities.ContainsKey(peerId)), "the client never heard of the player present");
        Assert.True(world.pump(() => peer.count("Client_onCreatedOtherProxies") == 1), "the present player never heard of the client");
        var intro = body(peer.got.Last(m => m.name == "Client_onCreatedOtherProxies").body);
        // The tuple's reads run left to right and so follow the body's field order. The last field
        // is -1, the value an entity's m_SceneId holds before its first scene change.
        Assert.Equal((7UL, app.playerEId, "猎人abc", "CharacterEntity", (sbyte)-1),
            (intro.readUint64(), intro.readInt32(), intro.readUnicode(), intro.readString(), intro.readInt8()));

        send(app, "Server_EntityChangeScene", b =>
        {
            b.writeInt32(app.playerEId);
            b.writeInt8(3);
        });
        Assert.True(world.pump(() => peer.count("Client_OnEntityChangeScene") == 1), "no scene change relayed");
        var scene = body(peer.got.Last(m => m.name == "Client_OnEntityChangeScene").body);
        // The client sent just its id and scene 3; the two fields after them, 0 and 1, are added
        // on the way to the other player.
        Assert.Equal((app.playerEId, (sbyte)3, (byte)0, (sbyte)1), (scene.readInt32(), scene.readInt8(), scene.readUint8(), scene.readInt8()));
        Assert.Equal((sbyte)3, world.app.m_EntityIdToEntity[app.playerEId].m_SceneId);

        const string equipment = "{\"WeaponId\":3,\"ClothId\":[-1,7]}";
        send(app, "Server_SendCharacterEquipmentData", b =>
        {
            b.writeInt32(app.playerEId);
            b.writeUnicode(equipment);
        });
        Assert.True(world.pump(() => peer.count("Client_GetChararcterEquipmentData") == 1), "no equipment relayed");
        // The first equipment message was the relay. This request has the host answer from what it
        // stored, which brings the count to 2, and Last then picks the answer and not the relay.
        peer.send(HostFrames.frame("Server_ReqCharacterEquipmentData", b => b.writeInt32(app.playerEId)));
        Assert.True(world.pump(() => peer.count("Client_GetChararcterEquipmentData") == 2), "no equipment answer");
        var answer = body(peer.got.Last(m => m.name == "Client_GetChararcterEquipmentData").body);
        Assert.Equal((app.playerEId, equipment), (answer.readInt32(), answer.readUnicode()));

        world.context.now += TimeSpan.FromSeconds(31);
        // The client's clock stands still from here on, so the time it notes for the heartbeat's
        // answer must equal this value exactly. An older answer would carry an earlier time.
        var sent = world.context.now;
        Assert.True(world.pump(() => app._lastTickCBTime == sent), "the heartbeat was not answered");

        app._closeNetwork(app.networkInterface()!);
        if (kcp)
        {
            // KCP has no end of session: the client goes by its time-out while the other keeps its heartbeat.
            world.now += 40;
            // Waiting for this answer makes sure the host has taken the heartbeat at +40 before
            // the clock moves on. At +61 the client has been silent for more than the 60 seconds
            // allowed, while this peer has been silent for 21.
            peer.send(HostFrames.frame("Server_onClientActiveTick"));
            Assert.True(world.pump(() => peer.count("Client_onAppActiveTickCB") == 1), "the heartbeat was not answered");
            world.now += 21;
        }
        Assert.True(world.pump(() => peer.count("Client_onEntityDestory") == 1), "the others never heard the client leave");
        Assert.False(world.app.m_EntityIdToEntity.ContainsKey(own.id));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_full_room_refuses_the_next_player_with_its_message(bool kcp)
    {
        // The host player and the client fill both places, so the third login is the one over the
        // limit.
        using var world = new HostWorld(kcp, maxPlayer: 2);
        world.loggedIn(1, "host");
        world.joinClient();
        var third = world.peer();
        // Over KCP a peer can't send a message until the host has given it a conversation id; conv
        // is 0 until then.
        if (kcp)
            Assert.True(world.pump(() => third.conv != 0));
        third.send(HostWorld.login(3, "late"));
        Assert.True(world.pump(() => third.count("Client_CreateOKTipWindow") == 1), "no refusal");
        // Single also proves that the refusal is the one message the third peer got, with no login
        // answer beside it.
        Assert.Equal(ServerSendFunction.RoomFullText, body(third.got.Single().body).readUnicode());
        Assert.Equal(2, world.app.m_EntityIdToEntity.Count);
    }

    [Theory]
    [InlineData(true, 60.0, false)]
    [InlineData(true, 60.5, true)]
    [InlineData(false, 60.0, false)]
    [InlineData(false, 60.5, true)]
    public void A_silent_player_is_dropped_once_twice_the_heartbeat_has_passed(bool kcp, double silence, bool dropped)
    {
        using var world = new HostWorld(kcp);
        var (quiet, quietId) = world.loggedIn(1, "quiet");
        var (other, _) = world.loggedIn(2, "other");
        world.now += silence;
        // In the 60.0 cases nothing is due to happen, so there is no condition to pump for; the
        // host simply gets time in which it could wrongly drop the player.
        world.settle(50);
        Assert.Equal(!dropped, world.app.m_EntityIdToEntity.ContainsKey(quietId));
        Assert.Equal(dropped ? 1 : 0, other.count("Client_onEntityDestory"));
        Assert.Equal(!dropped, world.net.hasClient(quiet.key));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_login_with_a_uuid_present_from_the_same_address_takes_the_player_over_quietly(bool kcp)
    {
        using var world = new HostWorld(kcp);
        var (old, eid) = world.loggedIn(5, "hunter");
        var (other, _) = world.loggedIn(6, "other");
        // The same uuid and the default address make this a take-over: the entity keeps its id and
        // moves to the new connection, so the third player must not hear of a departure.
        var (fresh, freshId) = world.loggedIn(5, "hunter");

        Assert.Equal(eid, freshId);
        Assert.True(world.pump(() => old.count("Client_onLeaveOfCrowding") == 1), "the older connection was not told");
        Assert.False(world.net.hasClient(old.key));
        Assert.Equal(fresh.key, world.app.m_EntityIdToSocket[eid]);
        // A count of zero means little until a late departure message has had time to arrive.
        world.settle(50);
        Assert.Equal(0, other.count("Client_onEntityDestory"));
        Assert.Equal(2, world.app.m_EntityIdToEntity.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_stalled_host_keeps_players_whose_heartbeat_waits_in_the_queue(bool kcp)
    {
        using var world = new HostWorld(kcp);
        var (peer, eid) = world.loggedIn(1, "patient");
        peer.send(HostFrames.frame("Server_onClientActiveTick"));
        // Real time has to pass here, without stepping the host, so that the heartbeat is already
        // waiting at its socket. The clock then jumps 90 seconds, past the limit of 60, and the
        // single step must take in the waiting message before it judges the silence.
        Thread.Sleep(50);
        world.now += 90;
        world.step();
        Assert.True(world.app.m_EntityIdToEntity.ContainsKey(eid));
        Assert.True(world.pump(() => peer.count("Client_onAppActiveTickCB") == 1));
    }

    [Theory]
    [InlineData(true, 9.5, true)]
    [InlineData(true, 10.5, false)]
    [InlineData(false, 9.5, true)]
    [InlineData(false, 10.5, false)]
    public void A_connection_without_a_login_is_dropped_after_its_deadline(bool kcp, double wait, bool kept)
    {
        using var world = new HostWorld(kcp);
        var silent = world.peer();
        // The connection must be known to the host before the clock moves, or its deadline would
        // be counted from the later time. The cases place that deadline between 9.5 and 10.5
        // seconds.
        Assert.True(world.pump(() => world.net.clientCount == 1), "the connection never came in");
        world.now += wait;
        world.settle(30);
        Assert.Equal(kept, world.net.hasClient(silent.key));
    }

    [Fact]
    public void Audiences_reach_logged_in_players_only()
    {
        using var world = new HostWorld(kcp: false);
        var (a, aId) = world.loggedIn(1, "a");
        // Connects between the two logins, so it is present without a login both when b is
        // introduced to a and when a's scene change is relayed. Neither may reach it.
        var waiting = world.peer();
        Assert.True(world.pump(() => world.net.clientCount == 2));
        var (b, _) = world.loggedIn(2, "b");
        Assert.True(world.pump(() => a.count("Client_onCreatedOtherProxies") == 1));
        a.send(HostFrames.frame("Server_EntityChangeScene", w =>
        {
            w.writeInt32(aId);
            w.writeInt8(1);
        }));
        Assert.True(world.pump(() => b.count("Client_OnEntityChangeScene") == 1));
        world.settle(50);
        Assert.Empty(waiting.got);
    }
}
