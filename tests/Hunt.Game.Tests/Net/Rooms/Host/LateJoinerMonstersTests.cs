/*
 * A game client leads a mission on a KCP host while a stand-alone session object holds its
 * monsters, and a raw peer joins late. The test fills that session, opens the mission through the
 * client's own network interface, then lets the member join with the uuid read from the
 * announcement. The member's received frames show which monsters were handed over and in what
 * order. Engine.Current and NetClientService.Instance are static, so the constructor and the test
 * set them and Dispose takes the session away again.
 */
using System.Numerics;
using Hunt.Engine;
using Hunt.Game.Net.Client;
using Hunt.Game.Net.Rooms;
using Hunt.Game.Net.Rooms.Handlers;
using Hunt.Game.Tests.Net.Client.Support;
using Hunt.Game.Tests.Net.Rooms.Host.Support;
using Hunt.Game.World;
using Hunt.Net.Framing;
using Hunt.Net.MessageTable;

namespace Hunt.Game.Tests.Net.Rooms.Host;

/// <summary>The leader's own client, on a real host, hands a player who joins its mission under way every monster it holds that has not died.</summary>
public sealed class LateJoinerMonstersTests : IDisposable
{
    /// <summary>
    /// Each mission gets four places, so the late join cannot fail for want of room.
    /// </summary>
    private readonly HostWorld _world = new(kcp: true, configure: s => s.missionMaxPlayers = _ => 4);

    private sealed class LeaderSession(OrvNetApp app) : NetClientService
    {
        /// <summary>
        /// The id is read from the client at each call, so the session follows whatever the client
        /// currently holds.
        /// </summary>
        public override int PlayerEId => app.playerEId;
    }

    private static MonsterEntity HeldMonster(int row, Vector3 at) => new() { m_MonsterId = row, m_InitPosition = at };

    private readonly Hunt.Engine.Engine _engine = new(new HeadlessPlatform());

    /// <summary>
    /// The engine has to be current before the test builds its GameObject.
    /// </summary>
    public LateJoinerMonstersTests() => Hunt.Engine.Engine.Current = _engine;

    public void Dispose()
    {
        NetClientService.Instance = null;
        _engine.Dispose();
        _world.Dispose();
    }

    [Fact]
    public void A_player_who_joins_a_mission_under_way_gets_every_living_monster_the_leader_holds_in_order()
    {
        RoomHandlers.install();
        var app = _world.joinClient();
        var session = new LeaderSession(app);
        // Keys go in as 2, 0, 1, so that a hand-over in insertion order would fail the final
        // comparison.
        session.m_MonsterEntity[2] = HeldMonster(2001, new Vector3(4, 0, 5));
        session.m_MonsterEntity[0] = HeldMonster(1001, new Vector3(1, 0, 2));
        var dead = new GameObject("dead").AddComponent<Hunt.Game.World.Monsters.Monster>();
        dead.m_IsDie = true;
        session.m_MonsterEntity[1] = new MonsterEntity { m_MonsterId = 1001, m_Monster = dead };
        NetClientService.Instance = session;
        var (member, memberId) = _world.loggedIn(2, "member");

        var open = Bundle.createObject();
        open.newMessage(Messages.messages["Server_ReqMissionUUID"]);
        open.writeInt32(app.playerEId);
        open.writeInt32(1001);
        open.send(app.networkInterface());
        Assert.True(_world.pump(() => member.count("Client_OnSendMissionUUID") == 1));
        // The lobby's JSON starts after the first four bytes of the body.
        var uuid = LobbyRoom.lobbyOf(member.got.Single(m => m.name == "Client_OnSendMissionUUID").body, 4).UUID;
        member.send(HostFrames.frame("Server_ReqJoinMission", b =>
        {
            b.writeInt32(memberId);
            b.writeInt8(uuid);
        }));

        // Three monsters are held but one is dead, hence two messages.
        Assert.True(_world.pump(() => member.count("Client_OnCreateMonsterEntity") == 2), "the joiner never got the monsters");
        var bodies = member.got.Where(m => m.name == "Client_OnCreateMonsterEntity").Select(m => m.body).ToList();
        // The body holds the row at byte 0, the key at 4 and the position from 8; the height at 12
        // is skipped, so x and z are compared.
        Assert.Equal([(1001, 0, 1f, 2f), (2001, 2, 4f, 5f)], bodies.Select(b => (BitConverter.ToInt32(b), BitConverter.ToInt32(b, 4), BitConverter.ToSingle(b, 8), BitConverter.ToSingle(b, 16))));
    }
}
