/*
 * Sends game messages through a real host and checks who receives them and with which bytes. setUp
 * builds the same lobby for each test: leader, members, an outsider and one announced monster.
 * s_rows holds messages that must be relayed, s_refusals ones that must reach nobody and leave a
 * warning, and many refusals differ from an accepted row in a single point. A last test covers
 * hits that arrive after the lobby has ended.
 */
using System.Numerics;
using Hunt.Game.Net.Rooms;
using Hunt.Game.Tests.Net.Rooms.Host.Support;
using NetStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Tests.Net.Rooms.Host;

/// <summary>
/// The game relays on a real host. Player 0 leads the lobby and player 1 is a member, both in its mission
/// scene; player 2 is a member still in the city; player 3 is outside the lobby but claims its scene id,
/// and hears nothing of the mission.
/// The lobby's leader has announced monster 0. Each row: one player sends, exactly the listed players get
/// the relayed message, and its body is the sent one without the fields the host strips off the front.
/// </summary>
public sealed class CatalogueRelayTests
{
    /// <summary>
    /// The scene id of a player who is in the lobby but has not entered the mission.
    /// </summary>
    private const sbyte City = -2;
    private const int MonsterRow = 5;

    /// <summary>
    /// stripped is the number of leading bytes the relay drops: 1 for the lobby's id, or 4 for the
    /// entity id of a single addressee. The body writer receives the room because entity ids are
    /// known only once it runs.
    /// </summary>
    private sealed record Row(int sender, string sent, Action<LobbyRoom, sbyte, NetStream> body, string relayed, int[] audience, int stripped);

    private static string eventJson(string key, int type, string value) => new NetEventData { Key = key, ValueType = type, Value = value }.ToJson();

    private static void state(NetStream b)
    {
        b.writeFloat(3.5f);
        b.writeVector3(new Vector3(1, 2, 3));
        b.writeVector3(Vector3.UnitZ);
        b.writeFloat(0.25f);
    }

    private static void animation(NetStream b)
    {
        b.writeInt8(1);
        b.writeInt32(-123456);
        b.writeFloat(0.5f);
        b.writeFloat(0.1f);
    }

    private static readonly Dictionary<string, Row> s_rows = new()
    {
        ["a character's state"] = new(1, "Server_UpdateStateFromClient", (r, u, b) =>
        {
            // The id at the front picks the scene to relay to. Player 0 is the only other member
            // in it: the sender gets no copy, player 2 is in the city and player 3 is no member.
            b.writeInt8(u);
            b.writeInt32(r.eid(1));
            state(b);
        }, "Client_UpdateState", [0], 1),
        ["a character's animation"] = new(1, "Server_UpdateAnimationFromClient", (r, u, b) =>
        {
            b.writeInt8(u);
            b.writeInt32(r.eid(1));
            animation(b);
        }, "Client_UpdateAnimation", [0], 1),
        ["a character's animation event"] = new(1, "Server_CharacterAnimationEvent", (r, u, b) =>
        {
            b.writeInt8(u);
            b.writeInt32(r.eid(1));
            b.writeUnicode(eventJson("PlayEffect", 3, "Slash"));
        }, "Client_CharacterAnimationEvent", [0], 1),
        ["a character's named event"] = new(1, "Server_CharacterNormalEvent", (r, u, b) =>
        {
            b.writeInt8(u);
            b.writeInt32(r.eid(1));
            b.writeUnicode(eventJson("Die", -1, ""));
        }, "Client_CharacterNormalEvent", [0], 1),
        ["a member's request for a monster's position"] = new(1, "Server_ReqMonsterSynchronizePosition", (r, u, b) =>
        {
            // Goes to the leader alone, and the asking player's entity id stays in the body so
            // that the answer can be addressed.
            b.writeInt8(u);
            b.writeInt32(r.eid(1));
            b.writeInt32(0);
        }, "Client_ReqMonsterSynchronizePosition", [0], 1),
        ["the leader's answer with a monster's position"] = new(0, "Server_SendMonsterSynchronizePosition", (r, u, b) =>
        {
            // The addressee's entity id comes first and is stripped, so the member's copy starts
            // with the monster's id.
            b.writeInt32(r.eid(1));
            b.writeInt32(0);
            b.writeVector3(new Vector3(4, 5, 6));
        }, "Client_SendMonsterSynchronizePosition", [1], 4),
        ["a monster the leader holds, for a joiner"] = new(0, "Server_OnJoinMonsterEntity", (r, u, b) =>
        {
            // Player 2 gets this while still in the city. It arrives as the same client message as
            // a fresh spawn, so what is left after the strip must have the same layout.
            b.writeInt32(r.eid(2));
            b.writeInt32(MonsterRow);
            b.writeInt32(1);
            b.writeVector3(new Vector3(7, 8, 9));
        }, "Client_OnCreateMonsterEntity", [2], 4),
        ["a monster the leader spawns"] = new(0, "Server_OnCreateMonsterEntity", (r, u, b) =>
        {
            // A spawn goes to all members, the one in the city included, unlike the state and
            // animation rows below, which stay within the scene.
            b.writeInt8(u);
            b.writeInt32(MonsterRow);
            b.writeInt32(2);
            b.writeVector3(new Vector3(1, 0, 1));
        }, "Client_OnCreateMonsterEntity", [1, 2], 1),
        ["a monster's state"] = new(0, "Server_UpdateMonsterStateFromClient", (r, u, b) =>
        {
            b.writeInt8(u);
            b.writeInt32(0);
            state(b);
        }, "Client_UpdateMonsterState", [1], 1),
        ["a monster's animation"] = new(0, "Server_UpdateMonsterAnimationFromClient", (r, u, b) =>
        {
            b.writeInt8(u);
            b.writeInt32(0);
            animation(b);
        }, "Client_UpdateMonsterAnimation", [1], 1),
        ["a monster's animation event"] = new(0, "Server_MonsterAnimationEvent", (r, u, b) =>
        {
            // Starts with the lobby's id, then the monster's id and the event's JSON; the
            // receivers see the last two.
            b.writeInt8(u);
            b.writeInt32(0);
            b.writeUnicode(eventJson("Shoot", 1, "2"));
        }, "Client_MonsterAnimationEvent", [1], 1),
        ["a monster's named event from the leader"] = new(0, "Server_MonsterNormalEvent", (r, u, b) =>
        {
            b.writeInt8(u);
            b.writeInt32(0);
            b.writeUnicode(eventJson("Die", -1, ""));
        }, "Client_MonsterNormalEvent", [1], 1),
        ["a member's hit on a monster"] = new(1, "Server_MonsterNormalEvent", (r, u, b) =>
        {
            // A member may send this event for a monster it does not drive, and only the leader
            // hears it. A Die event from the same member is among the refusals.
            b.writeInt8(u);
            b.writeInt32(0);
            b.writeUnicode(eventJson(NetEvents.NetGetHit, 3, """{"Healthy":90}"""));
        }, "Client_MonsterNormalEvent", [0], 1),
        ["a member's hit effect on a monster"] = new(1, "Server_MonsterNormalEvent", (r, u, b) =>
        {
            // The second event that a member may send for a monster; it too goes only to the
            // leader.
            b.writeInt8(u);
            b.writeInt32(0);
            b.writeUnicode(eventJson(NetEvents.NetGetHitEffect, 3, "{}"));
        }, "Client_MonsterNormalEvent", [0], 1),
        ["a monster shown or hidden"] = new(0, "Server_MonsterGameObjectActive", (r, u, b) =>
        {
            b.writeInt8(u);
            b.writeInt32(0);
            b.writeInt8(0);
        }, "Client_MonsterGameObjectActive", [1], 1),
        ["a monster's rebirth, the leader hearing it too"] = new(0, "Server_MonsterSendRebirth", (r, u, b) =>
        {
            // The one relay here that also comes back to its sender.
            b.writeInt8(u);
            b.writeInt32(0);
        }, "Client_MonsterSendRebirth", [0, 1], 1),
        ["the leader's layout to the members"] = new(0, "Server_SendMapData", (r, u, b) =>
        {
            // Follows membership, not scene: player 2 receives it in the city.
            b.writeInt8(u);
            b.writeUnicode("""{"Rooms":[1,2,3]}""");
        }, "Client_ReceiveMapData", [1, 2], 1),
        ["the leader's layout to one member"] = new(0, "Server_SendOneMapData", (r, u, b) =>
        {
            // Addressed by entity id, so four bytes are stripped. The client message is the same
            // as for the layout sent to all.
            b.writeInt32(r.eid(2));
            b.writeUnicode("""{"Rooms":[4]}""");
        }, "Client_ReceiveMapData", [2], 4),
        ["a member's layout request to the leader"] = new(1, "Server_ReqMapData", (r, u, b) =>
        {
            // The body keeps the asking member's entity id, which tells the leader whom to answer.
            b.writeInt8(u);
            b.writeInt32(r.eid(1));
        }, "Client_SendMapData", [0], 1),
    };

    public static TheoryData<string> Rows => [.. s_rows.Keys];

    /// <summary>
    /// Builds the lobby in order: player 0 opens it, players 1 and 2 join, and only then do the
    /// scenes change. Player 3 takes the mission's scene id without joining, which separates checks
    /// on membership from checks on scene.
    /// </summary>
    private static (LobbyRoom room, sbyte uuid) setUp()
    {
        var room = new LobbyRoom();
        var uuid = room.open(0);
        room.lobbyRequest(1, "Server_ReqJoinMission", uuid);
        room.lobbyRequest(2, "Server_ReqJoinMission", uuid);
        room.changeScene(0, uuid);
        room.changeScene(1, uuid);
        room.changeScene(2, City);
        room.changeScene(3, uuid);
        // Announces monster 0, which the rows rely on: a state for a monster that was never
        // announced is refused.
        room.request(0, "Server_OnCreateMonsterEntity", b =>
        {
            b.writeInt8(uuid);
            b.writeInt32(MonsterRow);
            b.writeInt32(0);
            b.writeVector3(Vector3.Zero);
        });
        // Forgets what was heard during the set-up, so that heard and got afterwards report only
        // the message under test.
        room.clear();
        return (room, uuid);
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void Each_message_reaches_exactly_its_audience_with_its_body(string row)
    {
        var (room, uuid) = setUp();
        using var _ = room;
        var r = s_rows[row];
        // The body is written twice, here to work out the expected bytes and again into the real
        // request. Both writers get the same room and id, so the two are equal.
        var sent = new NetStream();
        r.body(room, uuid, sent);

        room.request(r.sender, r.sent, b => r.body(room, uuid, b));

        Assert.Equal(r.audience, room.heard());
        // With stripped = 4, the expected body starts at the fifth byte sent.
        var expected = sent.unread()[r.stripped..].ToArray();
        // Each listener must have exactly one copy; a message delivered twice fails as well.
        Assert.All(r.audience, who => Assert.Equal(expected, Assert.Single(room.got(who, r.relayed))));
    }

    private sealed record Refusal(int sender, string sent, Action<LobbyRoom, sbyte, NetStream> body);

    /// <summary>
    /// Rows with a sender and a body only, as the expected result is the same for each: no listener
    /// and at least one new warning.
    /// </summary>
    private static readonly Dictionary<string, Refusal> s_refusals = new()
    {
        ["a state under another player's scene"] = new(1, "Server_UpdateStateFromClient", (r, u, b) =>
        {
            // Player 1 writes its own entity id but the city's scene id while it is in the
            // mission, so only the scene is wrong.
            b.writeInt8(City);
            b.writeInt32(r.eid(1));
            state(b);
        }),
        ["a state with a position that is not finite"] = new(1, "Server_UpdateStateFromClient", (r, u, b) =>
        {
            b.writeInt8(u);
            b.writeInt32(r.eid(1));
            b.writeFloat(1);
            // One infinite coordinate is enough to refuse the whole state.
            b.writeVector3(new Vector3(float.PositiveInfinity, 0, 0));
            b.writeVector3(Vector3.UnitZ);
            b.writeFloat(0);
        }),
        ["an animation with a transition that is not a number"] = new(1, "Server_UpdateAnimationFromClient", (r, u, b) =>
        {
            b.writeInt8(u);
            b.writeInt32(r.eid(1));
            b.writeInt8(0);
            b.writeInt32(1);
            b.writeFloat(0);
            // The last of the four animation fields is the bad one, so the check has to cover the
            // transition as well as the time before it.
            b.writeFloat(float.NaN);
        }),
        ["a character event longer than any event"] = new(1, "Server_CharacterNormalEvent", (r, u, b) =>
        {
            b.writeInt8(u);
            b.writeInt32(r.eid(1));
            // The value alone has 3000 characters; the event is otherwise well formed.
            b.writeUnicode(eventJson("PlayEffect", 3, new string('x', 3000)));
        }),
        ["a monster's state from a member"] = new(1, "Server_UpdateMonsterStateFromClient", (r, u, b) =>
        {
            // The same body is relayed when the leader sends it, so the sender's role is the
            // cause.
            b.writeInt8(u);
            b.writeInt32(0);
            state(b);
        }),
        ["a monster's state for a monster never announced"] = new(0, "Server_UpdateMonsterStateFromClient", (r, u, b) =>
        {
            b.writeInt8(u);
            // The leader may send states, but it has announced only monster 0.
            b.writeInt32(9);
            state(b);
        }),
        ["a monster's death from a member"] = new(1, "Server_MonsterNormalEvent", (r, u, b) =>
        {
            b.writeInt8(u);
            b.writeInt32(0);
            // The message name is the one a member uses for hits; the event's key makes the
            // difference.
            b.writeUnicode(eventJson("Die", -1, ""));
        }),
        ["a hit on a monster from a player outside the lobby"] = new(3, "Server_MonsterNormalEvent", (r, u, b) =>
        {
            // Player 3 has the mission's scene id but never joined, so matching the scene is not
            // enough to land a hit.
            b.writeInt8(u);
            b.writeInt32(0);
            b.writeUnicode(eventJson(NetEvents.NetGetHit, 3, "{}"));
        }),
        ["a monster's position for a player outside the lobby"] = new(0, "Server_SendMonsterSynchronizePosition", (r, u, b) =>
        {
            // The sender is the leader and the monster is known; the addressee outside the lobby
            // is what fails.
            b.writeInt32(r.eid(3));
            b.writeInt32(0);
            b.writeVector3(Vector3.One);
        }),
        ["a spawn with a monster id out of range"] = new(0, "Server_OnCreateMonsterEntity", (r, u, b) =>
        {
            b.writeInt8(u);
            b.writeInt32(MonsterRow);
            // The same message with id 2 is relayed in the accepted rows.
            b.writeInt32(-1);
            b.writeVector3(Vector3.One);
        }),
        ["a rebirth from a member"] = new(1, "Server_MonsterSendRebirth", (r, u, b) =>
        {
            b.writeInt8(u);
            b.writeInt32(0);
        }),
        ["a layout from a member"] = new(1, "Server_SendMapData", (r, u, b) =>
        {
            b.writeInt8(u);
            b.writeUnicode("{}");
        }),
        ["a layout for one member from another member"] = new(1, "Server_SendOneMapData", (r, u, b) =>
        {
            // The addressee, player 2, is a member, but only the leader may hand out a layout.
            b.writeInt32(r.eid(2));
            b.writeUnicode("{}");
        }),
        ["a layout request from a player outside the lobby"] = new(3, "Server_ReqMapData", (r, u, b) =>
        {
            b.writeInt8(u);
            b.writeInt32(r.eid(3));
        }),
        ["a position request in another player's name"] = new(3, "Server_ReqMonsterSynchronizePosition", (r, u, b) =>
        {
            // This body, byte for byte, is accepted from player 1, because the entity id in it
            // must be the sender's own.
            b.writeInt8(u);
            b.writeInt32(r.eid(1));
            b.writeInt32(0);
        }),
    };

    public static TheoryData<string> Refusals => [.. s_refusals.Keys];

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_message_that_fails_its_checks_is_relayed_to_nobody_and_logged(string refusal)
    {
        var (room, uuid) = setUp();
        using var _ = room;
        var r = s_refusals[refusal];
        // Counted after the set-up, so a warning from building the lobby cannot pass for the
        // refusal's.
        var warnings = room.world.context.warnings.Count;

        room.request(r.sender, r.sent, b => r.body(room, uuid, b));

        // Nobody may hear anything, which also rules out an echo to the sender or a relay under
        // another message name.
        Assert.Empty(room.heard());
        Assert.True(room.world.context.warnings.Count > warnings, "the refusal was not logged");
    }

    // A member's hits sent before the lobby's end reached it arrive after the end: they are dropped without a
    // refusal's warning. The same hit from a player who was never in the lobby is still refused.
    [Theory]
    [InlineData(1, "Server_SuccessMission", false)]
    [InlineData(1, "Server_FailureMission", false)]
    [InlineData(3, "Server_SuccessMission", true)]
    public void A_hit_that_crossed_the_lobbys_end_is_dropped_and_warned_of_only_from_outside_it(int sender, string end, bool warned)
    {
        var (room, uuid) = setUp();
        using var _ = room;
        // The leader ends the lobby first, so the hit below refers to a lobby that is already
        // over.
        room.request(0, end, b => b.writeInt8(uuid));
        // Drops what the players heard about the end, or the empty check below would count it.
        room.clear();
        // Taken after the end, so only warnings caused by the late hit count.
        var warnings = room.world.context.warnings.Count;

        room.request(sender, "Server_MonsterNormalEvent", b =>
        {
            b.writeInt8(uuid);
            b.writeInt32(0);
            b.writeUnicode(eventJson(NetEvents.NetGetHit, 3, """{"Healthy":90}"""));
        });

        Assert.Empty(room.heard());
        // Nothing is relayed in any row; only the warning differs. Player 1, a member until the
        // end, adds none, while player 3 adds one or more.
        Assert.Equal(warned, room.world.context.warnings.Count > warnings);
    }
}
