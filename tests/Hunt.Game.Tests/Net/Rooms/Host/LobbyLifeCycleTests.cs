/*
 * Four logged-in players send lobby requests through a LobbyRoom, and the tests read back who
 * received which message. The usual round is a request, a look at heard() and got(), then clear(),
 * which must come before the next request so that older messages are not counted again. The host's
 * own view is read from ServerSendFunction.Instance, which keeps a lobby in three places: the
 * mission list, a dictionary by leader entity id and one by lobby uuid. The refusal cases share
 * one prepared lobby and one set of checks, and differ only in the request sent.
 */
using Hunt.Game.Net.Rooms;
using Hunt.Game.Net.Rooms.Host;
using Hunt.Game.Tests.Net.Rooms.Host.Support;

namespace Hunt.Game.Tests.Net.Rooms.Host;

/// <summary>
/// Mission lobbies with four players on a real loopback host: each step reaches exactly the players it
/// concerns, and a request from someone it does not concern changes nothing and is logged.
/// </summary>
public sealed class LobbyLifeCycleTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_lobby_opens_fills_sets_off_takes_a_late_joiner_and_ends_on_success(bool kcp)
    {
        using var room = new LobbyRoom(kcp);
        var registry = ServerSendFunction.Instance!;

        room.request(0, "Server_ReqMissionUUID", b =>
        {
            b.writeInt32(room.eid(0));
            b.writeInt32(LobbyRoom.Mission);
        });
        // The opening is announced to the whole room, since players outside the lobby need to know
        // they can join it.
        Assert.Equal([0, 1, 2, 3], room.heard());
        var opened = LobbyRoom.lobbyOf(room.got(2, "Client_OnSendMissionUUID").Single(), 4);
        // A fresh registry hands out uuid 0 first, and the lobby has not started.
        Assert.Equal((0, LobbyRoom.Mission, room.eid(0), (sbyte)0), (opened.UUID, opened.MissionId, opened.MainPlayerEId, opened.Started));
        Assert.Equal([room.eid(0)], opened.AllPlayerEId);
        var uuid = opened.UUID;
        room.clear();

        room.request(1, "Server_ReqReceiveMissionList", b => b.writeInt32(room.eid(1)));
        // The list is an answer to one player, so nobody else hears it.
        Assert.Equal([1], room.heard());
        var list = MissionNetData.Parse(LobbyRoom.text(room.got(1, "Client_OnReqReceiveMissionList").Single(), 0))!;
        Assert.Equal([uuid], list.m_Missions.Select(m => m.UUID));
        room.clear();

        room.lobbyRequest(1, "Server_ReqJoinMission", uuid);
        room.lobbyRequest(2, "Server_ReqJoinMission", uuid);
        // Player 3 is in the room but not in the lobby, so the joins pass it by.
        Assert.Equal([0, 1, 2], room.heard());
        // Player 1 hears its own join and then that of player 2, which makes two.
        Assert.Equal(2, room.got(1, "Client_OnSendMissionReceive").Count);
        // The last message is the one that carries both joins; the one before it lacks player 2.
        var joined = LobbyRoom.lobbyOf(room.got(0, "Client_OnSendMissionReceive").Last(), 4);
        Assert.Equal([room.eid(0), room.eid(1), room.eid(2)], joined.AllPlayerEId);
        room.clear();

        room.lobbyRequest(1, "Server_ReqReadyMission", uuid);
        Assert.Equal([0, 1, 2], room.heard());
        // The body is four bytes of entity id, one byte of uuid and one byte of state, six in all;
        // 1 is ready.
        Assert.Equal([.. BitConverter.GetBytes(room.eid(1)), (byte)uuid, 1], room.got(2, "Client_OnChangeMissionPlayerState").Single());
        room.clear();

        // The leader sets off with the ready member; the one who was not ready is taken out, and everyone of that moment hears it.
        room.lobbyRequest(0, "Server_ReqAllStartMission", uuid);
        Assert.Single(room.got(0, "Client_OnStartMission"));
        Assert.Single(room.got(1, "Client_OnStartMission"));
        Assert.Empty(room.got(2, "Client_OnStartMission"));
        foreach (var who in new[] { 0, 1, 2 })
            Assert.Equal([.. BitConverter.GetBytes(room.eid(2)), (byte)uuid], room.got(who, "Client_OnMissionRemovePlayer").Single());
        // Player 2 counts among the hearers although it was taken out, because the removal notice
        // goes to it too.
        Assert.Equal([0, 1, 2], room.heard());
        var lobby = registry.m_MissionNetUUIDDic[uuid];
        Assert.Equal((sbyte)1, lobby.Started);
        // The ready list keeps one entry for each remaining member, so it shrinks with the removal
        // and both entries turn to InMission.
        Assert.Equal([MissionNetSubData.InMission, MissionNetSubData.InMission], lobby.AllPlayerReadyInfo);
        room.clear();

        room.lobbyRequest(3, "Server_ReqJoinMission", uuid);
        // The late joiner learns from Started that the mission is already running.
        Assert.Equal((sbyte)1, LobbyRoom.lobbyOf(room.got(3, "Client_OnSendMissionReceive").Single(), 4).Started);
        room.clear();
        // This request starts the mission for the asker alone, unlike Server_ReqAllStartMission,
        // which the leader sends for the lobby.
        room.lobbyRequest(3, "Server_ReqStartMission", uuid);
        Assert.Equal([3], room.heard());
        Assert.Equal([(byte)uuid], room.got(3, "Client_OnStartMission").Single());
        room.clear();

        // The clock reaches the others in the mission scene only, never the leader who sends it.
        room.changeScene(0, uuid);
        room.changeScene(1, uuid);
        // Clearing after the scene changes leaves the clock message as the only thing that can be
        // heard. Player 3 is a member but has not changed scene, so it must stay silent.
        room.clear();
        room.request(0, "Server_MissionTime", b =>
        {
            b.writeInt8(uuid);
            b.writeFloat(12.5f);
        });
        Assert.Equal([1], room.heard());
        // The time follows the one-byte uuid, hence offset 1.
        Assert.Equal(12.5f, BitConverter.ToSingle(room.got(1, "Client_MissionTime").Single(), 1));
        room.clear();

        room.request(0, "Server_SuccessMission", b => b.writeInt8(uuid));
        // Success goes by membership and not by scene: player 3 hears it, and so does the leader
        // who sent it.
        Assert.Equal([0, 1, 3], room.heard());
        Assert.All(new[] { 0, 1, 3 }, who => Assert.Equal([(byte)uuid], room.got(who, "Client_SuccessMission").Single()));
        // An ended lobby has to leave the list and both dictionaries, or a later lookup would
        // still find it.
        Assert.Empty(registry.m_MissionNetData.m_Missions);
        Assert.Empty(registry.m_MissionNetEIdDic);
        Assert.Empty(registry.m_MissionNetUUIDDic);
        room.clear();

        // The lobby is gone by now, so a second ending finds nothing to end and reaches nobody.
        room.request(0, "Server_FailureMission", b => b.writeInt8(uuid));
        Assert.Empty(room.heard());
    }

    [Fact]
    public void A_start_with_nobody_ready_sets_off_the_leader_alone()
    {
        using var room = new LobbyRoom();
        var uuid = room.open(0);
        room.lobbyRequest(1, "Server_ReqJoinMission", uuid);
        room.lobbyRequest(2, "Server_ReqJoinMission", uuid);
        room.clear();

        room.lobbyRequest(0, "Server_ReqAllStartMission", uuid);

        Assert.Single(room.got(0, "Client_OnStartMission"));
        foreach (var who in new[] { 0, 1, 2 })
            Assert.Equal([room.eid(1), room.eid(2)], room.got(who, "Client_OnMissionRemovePlayer").Select(b => BitConverter.ToInt32(b)));
        Assert.Equal([room.eid(0)], ServerSendFunction.Instance!.m_MissionNetUUIDDic[uuid].AllPlayerEId);
    }

    [Fact]
    public void A_lobby_sets_off_together_once_and_a_second_start_takes_nobody_out()
    {
        using var room = new LobbyRoom();
        var uuid = room.open(0);
        room.lobbyRequest(1, "Server_ReqJoinMission", uuid);
        room.lobbyRequest(1, "Server_ReqReadyMission", uuid);
        room.lobbyRequest(0, "Server_ReqAllStartMission", uuid);
        room.clear();
        // The count is taken after the first start, so only a warning caused by the second one can
        // raise it.
        var warnings = room.world.context.warnings.Count;

        // Both members are InMission now rather than Ready. A second pass of the start would find
        // nobody ready and take player 1 out, which is why it has to be refused.
        room.lobbyRequest(0, "Server_ReqAllStartMission", uuid);

        Assert.Empty(room.heard());
        Assert.Equal([room.eid(0), room.eid(1)], ServerSendFunction.Instance!.m_MissionNetUUIDDic[uuid].AllPlayerEId);
        Assert.True(room.world.context.warnings.Count > warnings);
    }

    [Fact]
    public void A_member_in_the_mission_who_asks_for_ready_becomes_ready()
    {
        using var room = new LobbyRoom();
        var uuid = room.open(0);
        room.lobbyRequest(1, "Server_ReqJoinMission", uuid);
        room.lobbyRequest(1, "Server_ReqReadyMission", uuid);
        room.lobbyRequest(0, "Server_ReqAllStartMission", uuid);
        room.clear();

        // The start moved player 1 to InMission; the request takes it back to Ready.
        room.lobbyRequest(1, "Server_ReqReadyMission", uuid);

        // Byte 5 is the state, after four bytes of entity id and one of uuid.
        Assert.Equal(MissionNetSubData.Ready, (sbyte)room.got(0, "Client_OnChangeMissionPlayerState").Single()[5]);
    }

    [Fact]
    public void The_leaders_cancel_ends_the_lobby_for_all_its_members_and_a_members_cancel_takes_only_it_out()
    {
        using var room = new LobbyRoom();
        var uuid = room.open(0);
        foreach (var who in new[] { 1, 2 })
            room.lobbyRequest(who, "Server_ReqJoinMission", uuid);
        room.clear();

        room.lobbyRequest(2, "Server_ReqCancelMission", uuid);
        // The leaving player is told as well, so three hear it though two remain.
        Assert.Equal([0, 1, 2], room.heard());
        Assert.All(new[] { 0, 1, 2 }, who => Assert.Equal(room.eid(2), BitConverter.ToInt32(room.got(who, "Client_OnMissionRemovePlayer").Single())));
        room.clear();

        room.lobbyRequest(0, "Server_ReqCancelMission", uuid);
        // Player 2 left with its own cancel, so the end of the lobby no longer concerns it.
        Assert.Equal([0, 1], room.heard());
        Assert.All(new[] { 0, 1 }, who => Assert.Equal([.. BitConverter.GetBytes(room.eid(0)), (byte)uuid], room.got(who, "Client_OnCancelMission").Single()));
        Assert.Empty(ServerSendFunction.Instance!.m_MissionNetData.m_Missions);
    }

    [Fact]
    public void A_leader_who_opens_a_second_lobby_ends_the_first_for_its_members_without_a_notice_to_itself()
    {
        using var room = new LobbyRoom();
        var first = room.open(0);
        room.lobbyRequest(1, "Server_ReqJoinMission", first);
        room.clear();

        var second = room.open(0);

        Assert.NotEqual(first, second);
        // A missing notice becomes an empty array, so the failure shows as a difference in bytes
        // and not as an exception from the lookup.
        Assert.Equal([.. BitConverter.GetBytes(room.eid(0)), (byte)first], room.got(1, "Client_OnCancelMission").SingleOrDefault() ?? []);
        var registry = ServerSendFunction.Instance!;
        Assert.Equal([second], registry.m_MissionNetData.m_Missions.Select(m => m.UUID));
        // The leader's entry must point to the new lobby; ending the first one may not leave it
        // missing or stale.
        Assert.Same(registry.m_MissionNetUUIDDic[second], registry.m_MissionNetEIdDic[room.eid(0)]);
    }

    [Fact]
    public void A_player_who_joins_another_lobby_leaves_the_one_it_was_in()
    {
        using var room = new LobbyRoom();
        var first = room.open(0);
        var second = room.open(1);
        room.lobbyRequest(2, "Server_ReqJoinMission", first);
        room.clear();

        room.lobbyRequest(2, "Server_ReqJoinMission", second);

        // The old lobby's leader hears the removal even though player 2 sent no cancel.
        Assert.Equal(room.eid(2), BitConverter.ToInt32(room.got(0, "Client_OnMissionRemovePlayer").Single()));
        var registry = ServerSendFunction.Instance!;
        Assert.Equal([room.eid(0)], registry.m_MissionNetUUIDDic[first].AllPlayerEId);
        // A new member is added at the end, after the leader.
        Assert.Equal([room.eid(1), room.eid(2)], registry.m_MissionNetUUIDDic[second].AllPlayerEId);
    }

    /// <summary>
    /// This is computed when read, so it may stand above the dictionary it takes its keys from. The
    /// keys double as test names.
    /// </summary>
    public static TheoryData<string> Refusals => [.. s_refusals.Keys];

    /// <summary>Each refusal: player 0 leads a lobby of mission 1002 (two places) that player 1 has joined; players 2 and 3 are outside it.</summary>
    private static readonly Dictionary<string, Action<LobbyRoom, sbyte>> s_refusals = new()
    {
        ["a start from a member who does not lead"] = (r, u) => r.lobbyRequest(1, "Server_ReqAllStartMission", u),
        ["a ready request from a player outside the lobby"] = (r, u) => r.lobbyRequest(2, "Server_ReqReadyMission", u),
        ["a join to a full lobby"] = (r, u) => r.lobbyRequest(2, "Server_ReqJoinMission", u),
        ["a second join of a member"] = (r, u) => r.lobbyRequest(1, "Server_ReqJoinMission", u),
        ["a cancel from a player outside the lobby"] = (r, u) => r.lobbyRequest(2, "Server_ReqCancelMission", u),
        ["a cancel in the leader's name"] = (r, u) => r.lobbyRequest(1, "Server_ReqCancelMission", u, asEid: r.eid(0)),
        ["a late start before the lobby has set off"] = (r, u) => r.lobbyRequest(1, "Server_ReqStartMission", u),
        ["a request for a lobby that does not exist"] = (r, u) => r.lobbyRequest(0, "Server_ReqAllStartMission", (sbyte)(u + 5)),
        ["a lobby for a mission outside the table"] = (r, _) => r.request(2, "Server_ReqMissionUUID", b =>
        {
            // The sender names itself correctly, so the unknown mission 999 is the only ground for
            // refusal.
            b.writeInt32(r.eid(2));
            b.writeInt32(999);
        }),
        ["a success from a member who does not lead"] = (r, u) => r.request(1, "Server_SuccessMission", b => b.writeInt8(u)),
        ["a failure from a player outside the lobby"] = (r, u) => r.request(3, "Server_FailureMission", b => b.writeInt8(u)),
        ["a mission time from a member who does not lead"] = (r, u) => r.request(1, "Server_MissionTime", b =>
        {
            b.writeInt8(u);
            b.writeFloat(3);
        }),
        ["a mission time that is not a number"] = (r, u) => r.request(0, "Server_MissionTime", b =>
        {
            // The leader may send the time, so here the value alone must cause the refusal.
            b.writeInt8(u);
            b.writeFloat(float.NaN);
        }),
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_request_from_someone_it_does_not_concern_changes_nothing(string refusal)
    {
        using var room = new LobbyRoom();
        // The mission has two places, so the join of player 1 fills the lobby, as the full-lobby
        // case needs.
        var uuid = room.open(0, LobbyRoom.PairMission);
        room.lobbyRequest(1, "Server_ReqJoinMission", uuid);
        // With both members in the mission scene, a mission time that was wrongly let through
        // would have someone to reach.
        foreach (var who in new[] { 0, 1 })
            room.changeScene(who, uuid);
        room.clear();
        // The JSON snapshot compares members, ready states and the started flag in one go.
        var before = ServerSendFunction.Instance!.m_MissionNetUUIDDic[uuid].ToJson();
        var warnings = room.world.context.warnings.Count;

        s_refusals[refusal](room, uuid);

        Assert.Empty(room.heard());
        Assert.Equal(before, ServerSendFunction.Instance.m_MissionNetUUIDDic[uuid].ToJson());
        Assert.Single(ServerSendFunction.Instance.m_MissionNetData.m_Missions);
        Assert.True(room.world.context.warnings.Count > warnings, "the refusal was not logged");
    }

    [Fact]
    public void A_player_who_leaves_the_room_leaves_its_lobby_as_its_cancel_would()
    {
        using var room = new LobbyRoom();
        var uuid = room.open(0);
        room.lobbyRequest(1, "Server_ReqJoinMission", uuid);
        room.lobbyRequest(2, "Server_ReqJoinMission", uuid);
        room.clear();

        // Disposing the peer stands for a lost connection: no cancel is sent, and the host must
        // notice by itself, hence the pump.
        room[1].Dispose();
        Assert.True(room.world.pump(() => room.got(0, "Client_OnMissionRemovePlayer").Count == 1));
        Assert.Equal(room.eid(1), BitConverter.ToInt32(room.got(2, "Client_OnMissionRemovePlayer").Single()));

        // The leader's departure ends the lobby, so player 2 gets a cancel notice and not another
        // removal.
        room[0].Dispose();
        Assert.True(room.world.pump(() => room.got(2, "Client_OnCancelMission").Count == 1));
        Assert.Empty(ServerSendFunction.Instance!.m_MissionNetData.m_Missions);
    }
}
