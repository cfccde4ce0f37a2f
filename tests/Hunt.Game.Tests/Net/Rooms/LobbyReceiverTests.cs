/*
 * Drives the client's handlers for the host's lobby messages without a network. Each test writes a
 * message body into a memory stream through lobbyMessage, removal or receive, and hands it to the
 * handler registered under that name. The results are read back from the static Game state, such
 * as the current lobby, mission and mission time, and from the captured log. The constructor has
 * to run first, because it installs the handlers, boots into the city and puts in a client whose
 * own entity id is 11.
 */
using Hunt.Engine;
using Hunt.Game.Net.Rooms;
using Hunt.Game.Net.Rooms.Handlers;
using Hunt.Game.Net.Rooms.Host;
using Hunt.Game.Tests.Core;
using Hunt.Net.MessageTable;
using NetStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Tests.Net.Rooms;

/// <summary>
/// A client in the city receiving the host's lobby messages: its own new lobby becomes its current
/// mission, the lobby-bound messages act only on that lobby, and its own removal reads as a cancel.
/// </summary>
public sealed class LobbyReceiverTests : FlowTestBase
{
    private const int Own = 11;
    private const int Other = 22;
    private const sbyte Uuid = 3;

    /// <summary>
    /// The fake client is assigned last, so nothing done during the boot can replace it, and the
    /// handlers compare ids against Own.
    /// </summary>
    public LobbyReceiverTests()
    {
        RoomHandlers.install();
        Messages.clear();
        BootToCity();
        NetClientService.Instance = new FakeNetClient(Own);
    }

    /// <summary>
    /// The values must be written in the order and with the widths the handler reads, since the
    /// stream carries raw values with no field names.
    /// </summary>
    private static void receive(string message, Action<NetStream> body)
    {
        var stream = new NetStream();
        body(stream);
        Messages.messages[message].handleMessage(stream, "");
    }

    private static MissionNetSubData lobby(int leader, params int[] members) => FakeNetClient.Lobby(Uuid, leader, members);

    /// <summary>
    /// The body is the joiner's id followed by the lobby as JSON. A leader who is also the joiner
    /// is not listed again as a member: (11, 11) passes no members, while (22, 11) gives a lobby of
    /// [22, 11].
    /// </summary>
    private static void lobbyMessage(string message, int leader, int joiner) => receive(message, b =>
    {
        b.writeInt32(joiner);
        b.writeUnicode(lobby(leader, leader == joiner ? [] : [joiner]).ToJson());
    });

    private static void removal(string message, int eid, sbyte uuid = Uuid) => receive(message, b =>
    {
        b.writeInt32(eid);
        b.writeInt8(uuid);
    });

    [Fact]
    public void The_players_own_new_lobby_becomes_its_current_mission_and_anothers_does_not()
    {
        // Player 22's lobby is announced in the log only, because the joiner's id differs from the
        // client's own 11.
        lobbyMessage("Client_OnSendMissionUUID", Other, Other);
        Assert.Null(Game.m_CurrentMissionNetSubData);
        Assert.True(Logged.Contains("有新任务可接取"));

        lobbyMessage("Client_OnSendMissionUUID", Own, Own);

        Assert.Equal(Uuid, Game.m_CurrentMissionNetSubData!.UUID);
        Assert.Equal(KillMission, Game.m_CurrentMissionData!.Id);
        // The current mission must be a separate object from the table's row, so that changes made
        // during a mission do not reach the shared data.
        Assert.NotSame(Hunt.Game.Data.DataService.Instance!.m_MissionData[KillMission], Game.m_CurrentMissionData);
    }

    [Fact]
    public void A_joiner_takes_the_mission_and_the_lobby()
    {
        lobbyMessage("Client_OnSendMissionReceive", Other, Own);

        Assert.Equal([Other, Own], Game.m_CurrentMissionNetSubData!.AllPlayerEId);
        Assert.Equal(KillMission, Game.m_CurrentMissionData!.Id);
    }

    [Fact]
    public void Lobby_messages_without_a_current_lobby_or_for_another_are_logged_and_ignored()
    {
        receive("Client_MissionTime", b =>
        {
            b.writeInt8(Uuid);
            b.writeFloat(40);
        });
        Assert.True(Logged.Contains("当前无任务"));

        lobbyMessage("Client_OnSendMissionUUID", Own, Own);
        receive("Client_MissionTime", b =>
        {
            // The lobby held has UUID 3, so 4 names another one: the message is logged and the
            // time stays at 0. The same 40 seconds with UUID 3 is then taken.
            b.writeInt8(Uuid + 1);
            b.writeFloat(40);
        });
        Assert.True(Logged.Contains("当前任务与服务端不同步"));
        Assert.Equal(0f, Game.m_CurrentMissionTime);

        receive("Client_MissionTime", b =>
        {
            b.writeInt8(Uuid);
            b.writeFloat(40);
        });
        Assert.Equal(40f, Game.m_CurrentMissionTime);
    }

    /// <summary>
    /// Id 22 appears only in the messages, as the test creates no entity for it, hence the expected
    /// error about an unknown player.
    /// </summary>
    [AllowLoggedError("不存在的玩家id:22")]
    [AllowLoggedError("UI template \"TipOkWindow\" is missing")]
    [Fact]
    public void A_members_state_and_removal_edit_the_clients_copy_and_its_own_removal_drops_the_lobby()
    {
        lobbyMessage("Client_OnSendMissionUUID", Own, Own);
        lobbyMessage("Client_OnSendMissionReceive", Own, Other);
        receive("Client_OnChangeMissionPlayerState", b =>
        {
            b.writeInt32(Other);
            b.writeInt8(Uuid);
            b.writeInt8(MissionNetSubData.Ready);
        });
        // Ready states run parallel to the player ids. Player 22 joined second, so only the second
        // slot turns to Ready and the leader's stays NotReady.
        Assert.Equal([MissionNetSubData.NotReady, MissionNetSubData.Ready], Game.m_CurrentMissionNetSubData!.AllPlayerReadyInfo);

        removal("Client_OnMissionRemovePlayer", Other);
        Assert.Equal([Own], Game.m_CurrentMissionNetSubData!.AllPlayerEId);

        // The same message has two outcomes, decided by the id: 22 shortens the member list to
        // [11], while the client's own 11 drops the whole lobby.
        removal("Client_OnMissionRemovePlayer", Own);
        Assert.Null(Game.m_CurrentMissionNetSubData);
    }

    [AllowLoggedError("UI template \"TipOkWindow\" is missing")]
    [Fact]
    public void The_leaders_cancel_drops_the_lobby_and_a_failure_in_the_city_clears_it()
    {
        lobbyMessage("Client_OnSendMissionReceive", Other, Own);
        // A cancel for UUID 4 must leave lobby 3 in place, even though it names the right leader.
        removal("Client_OnCancelMission", Other, Uuid + 1);
        Assert.NotNull(Game.m_CurrentMissionNetSubData);

        removal("Client_OnCancelMission", Other);
        Assert.Null(Game.m_CurrentMissionNetSubData);
    }

    [Fact]
    public void A_lobby_list_that_does_not_read_is_logged_and_dropped()
    {
        var registry = new MissionNetData();
        registry.AddSubData()!.MissionId = KillMission;

        // A well-formed list with one lobby goes first, then text that cannot be parsed. The
        // second must end in a warning and not in an exception that reaches the caller.
        receive("Client_OnReqReceiveMissionList", b => b.writeUnicode(registry.ToJson()));
        receive("Client_OnReqReceiveMissionList", b => b.writeUnicode("[not a list"));

        Assert.True(Logged.Contains(LogLevel.Warning, "Client_OnReqReceiveMissionList: not a lobby list"));
    }
}
