/*
 * Runs the session service against a test host over a real TCP connection and looks at what
 * arrives there. The constructor boots the city, starts the host, joins with entity id 42 and
 * waits for the player's own entity before any request is made. Sent issues one request and
 * returns the name and body the host logged, and Read wraps a body so that its values can be
 * checked. The requests also depend on the static current lobby and mission in Game, which each
 * test sets first.
 */
using Hunt.Game.Core;
using Hunt.Game.Net.Client;
using Hunt.Game.Net.Rooms;
using Hunt.Game.Tests.Core;
using Hunt.Game.Tests.Net.Client.Support;
using NetStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Tests.Net.Rooms;

/// <summary>
/// The session service's requests as a host receives them: the message each one writes, with its
/// body, and the guards that keep a request at home without a connection or a lobby.
/// </summary>
public sealed class SessionRequestsTests : FlowTestBase
{
    private const int Own = 42;

    private readonly ClientTestContext _context;
    private readonly TestRoomHost _host = new(ClientTestContext.Version);
    private readonly TcpRoomHost _transport;
    private readonly NetClientService _session = new();
    private readonly OrvNetApp _app;

    public SessionRequestsTests()
    {
        BootToCity();
        _context = new ClientTestContext();
        _transport = new TcpRoomHost(_host);
        _app = _context.join(new OrvNetApp(ClientTestContext.args(false)), _transport.port, eid: Own);
        // Requests carry the own entity's id, so the tests cannot begin until that entity exists
        // on the client.
        Assert.True(ClientTestContext.cycleUntil(_app, () => _app.player() is not null), "no own entity");
        NetClientService.Instance = _session;
    }

    /// <summary>
    /// The client side closes before the transport it is connected to, and the base class cleans up
    /// last.
    /// </summary>
    protected override void Cleanup()
    {
        _context.Dispose();
        _transport.Dispose();
        base.Cleanup();
    }

    /// <summary>
    /// The host also logs the client's periodic active tick. Waiting for a longer log whose last
    /// entry is not a tick keeps a heartbeat from being taken for the request.
    /// </summary>
    private (string Name, byte[] Body) Sent(Action request)
    {
        int before = _host.log.Count;
        request();
        Assert.True(ClientTestContext.cycleUntil(_app, () => _host.log.Count > before && _host.log[^1].name != "Server_onClientActiveTick"), "nothing sent");
        return _host.log[^1];
    }

    private static NetStream Read(byte[] body)
    {
        var stream = new NetStream();
        stream.append(body);
        return stream;
    }

    /// <summary>
    /// The lobby's Started flag is looked at first: once it is 1, leader and member send the same
    /// message. At 0 the leader, 42, asks to start for all, while a member under leader 7 only
    /// reports ready.
    /// </summary>
    [Theory]
    [InlineData(0, Own, "Server_ReqAllStartMission")]
    [InlineData(0, 7, "Server_ReqReadyMission")]
    [InlineData(1, Own, "Server_ReqStartMission")]
    [InlineData(1, 7, "Server_ReqStartMission")]
    public void Setting_off_asks_the_start_the_ready_or_the_join_as_the_lobby_and_the_leader_say(sbyte started, int leader, string message)
    {
        Game.m_CurrentMissionNetSubData = new MissionNetSubData { UUID = 5, MainPlayerEId = leader, Started = started, AllPlayerEId = [leader, Own] };

        var (name, body) = Sent(() => _session.ReqStartMission(9));

        Assert.Equal(message, name);
        var read = Read(body);
        // The lobby's UUID is 5 but the body carries 9, so the id comes from the argument and not
        // from the current lobby.
        Assert.Equal((Own, (sbyte)9), (read.readInt32(), read.readInt8()));
    }

    [Fact]
    public void The_lobby_requests_carry_the_own_entity_and_their_values()
    {
        Game.m_CurrentMissionNetSubData = new MissionNetSubData { UUID = 3, MainPlayerEId = Own };
        Game.m_CurrentMissionData = new Hunt.Game.Data.Tables.MissionSubJson { Id = KillMission };

        var taken = Sent(() => _session.AddMissionUUID(KillMission));
        // CancelMission takes no argument; the 3 checked below comes from the current lobby.
        var cancel = Sent(_session.CancelMission);
        var join = Sent(() => _session.ReqJoinMission(4));
        var time = Sent(() => _session.SendMissionTime(3, 12.5f));
        var scene = Sent(() => _session.ChangeScene(-4));

        // Each Read starts a new stream, so later fields are reached by slicing: [4..] skips the
        // 32-bit entity id, and [1..] skips the one-byte UUID in the time message.
        Assert.Equal(("Server_ReqMissionUUID", Own, KillMission), (taken.Name, Read(taken.Body).readInt32(), Read(taken.Body[4..]).readInt32()));
        Assert.Equal(("Server_ReqCancelMission", (sbyte)3), (cancel.Name, Read(cancel.Body[4..]).readInt8()));
        Assert.Equal(("Server_ReqJoinMission", (sbyte)4), (join.Name, Read(join.Body[4..]).readInt8()));
        Assert.Equal(("Server_MissionTime", (sbyte)3, 12.5f), (time.Name, Read(time.Body).readInt8(), Read(time.Body[1..]).readFloat()));
        Assert.Equal(("Server_EntityChangeScene", Own, (sbyte)-4), (scene.Name, Read(scene.Body).readInt32(), Read(scene.Body[4..]).readInt8()));
        Assert.True(_session.IsJoined());
    }

    [Fact]
    public void Without_a_lobby_the_lobby_requests_send_nothing_and_without_a_connection_the_mission_stays_local()
    {
        Game.m_CurrentMissionNetSubData = null;
        Game.m_CurrentMissionData = new Hunt.Game.Data.Tables.MissionSubJson { Id = KillMission };
        // Active ticks go on arriving whatever the test does, so they are left out of both counts.
        int before = _host.log.Count(m => m.name != "Server_onClientActiveTick");

        _session.CancelMission();
        _session.ReqStartMission(1);
        _session.SendSuccessMission(1);
        _session.SendFailureMission(1);
        _session.SendMissionTime(1, 1f);
        _session.ReqMapData();
        // The condition is never true, so this cycles until its limit of 200 runs out, giving a
        // wrongly sent message time to reach the host.
        ClientTestContext.cycleUntil(_app, () => false, 200);
        Assert.Equal(before, _host.log.Count(m => m.name != "Server_onClientActiveTick"));

        _session.CloseConnect();
        Assert.False(_session.IsConnected());
        Assert.False(_session.IsJoined());
        // With the connection closed, taking a mission must neither throw nor clear the mission
        // already chosen.
        _session.AddMissionUUID(KillMission);
        Assert.Equal(KillMission, Game.m_CurrentMissionData!.Id);
    }
}
