/*
 * The first three tests work on a bare MissionNetData: how it hands out uuids, when it runs out,
 * and what its JSON looks like and accepts. The last one runs a host with two logged-in players,
 * puts a lobby straight into the registry and drops one connection. A lobby's member list and
 * ready list run in parallel, so an entry has to be added to or removed from both.
 */
using Hunt.Game.Net.Rooms;
using Hunt.Game.Net.Rooms.Host;
using Hunt.Game.Tests.Net.Rooms.Host.Support;

namespace Hunt.Game.Tests.Net.Rooms.Host;

/// <summary>The registry: uuids in their cycle, the JSON the clients read, and a leaving player who leaves its lobby.</summary>
public sealed class LobbyRegistryTests
{
    [Fact]
    public void Uuids_run_from_0_to_127_then_from_1_again_passing_over_those_still_in_use()
    {
        var registry = new MissionNetData();
        var given = Enumerable.Range(0, 129).Select(_ =>
        {
            var lobby = registry.AddSubData()!;
            // The lobby is removed at once, so no uuid is in use and only the running counter
            // decides: 0 to 127 takes 128 calls, and call 129 gives 1.
            registry.m_Missions.Remove(lobby);
            return lobby.UUID;
        }).ToList();
        Assert.Equal((sbyte)0, given[0]);
        Assert.Equal((sbyte)127, given[127]);
        Assert.Equal((sbyte)1, given[128]);

        // This lobby gets uuid 2, the next in turn, and is kept.
        registry.AddSubData();
        registry.m_Missions.RemoveAll(m => m.UUID != 2);
        // With the counter back at 1 and uuids 1, 2 and 4 in use, the search passes 1 and 2 and
        // gives 3, then passes 4 and gives 5.
        registry.CurrentUUID = 1;
        registry.m_Missions.Add(new MissionNetSubData { UUID = 1 });
        registry.m_Missions.Add(new MissionNetSubData { UUID = 4 });
        Assert.Equal((sbyte)3, registry.AddSubData()!.UUID);
        Assert.Equal((sbyte)5, registry.AddSubData()!.UUID);
    }

    [Fact]
    public void With_every_uuid_in_use_no_lobby_is_made()
    {
        var registry = new MissionNetData();
        // The uuids 0 to 127 make 128 lobbies; one more has no number left and must yield null
        // rather than a duplicate.
        while (registry.m_Missions.Count < 128)
            Assert.NotNull(registry.AddSubData());
        Assert.Null(registry.AddSubData());
    }

    [Fact]
    public void The_registry_travels_as_JSON_with_its_fixed_keys_and_lobbies_whose_lists_disagree_are_left_out()
    {
        var registry = new MissionNetData();
        var lobby = registry.AddSubData()!;
        lobby.MissionId = 1001;
        lobby.MainPlayerEId = 7;
        lobby.AllPlayerEId.Add(7);
        lobby.AllPlayerReadyInfo.Add(1);

        var json = registry.ToJson();

        // The text is compared whole, so a renamed or reordered key fails. CurrentUUID is 1
        // because it holds the next number to try, after 0 was given out.
        Assert.Equal("""{"CurrentUUID":1,"m_Missions":[{"UUID":0,"MissionId":1001,"MainPlayerEId":7,"Started":0,"AllPlayerEId":[7],"AllPlayerReadyInfo":[1]}]}""", json);
        Assert.Equal(7, MissionNetData.Parse(json)!.m_Missions.Single().MainPlayerEId);
        // One member with no ready state drops that lobby only; the registry around it still
        // parses.
        Assert.Empty(MissionNetData.Parse(json.Replace("\"AllPlayerReadyInfo\":[1]", "\"AllPlayerReadyInfo\":[]"))!.m_Missions);
        // JSON of the wrong shape and text that is no JSON both give null instead of an exception.
        Assert.Null(MissionNetData.Parse("{\"m_Missions\":5}"));
        Assert.Null(MissionNetSubData.Parse("not json"));
    }

    [Theory]
    [InlineData(false, new[] { 0 }, new sbyte[] { 0 })]
    [InlineData(true, null, null)]
    public void A_leaving_player_leaves_its_lobby(bool leaderLeaves, int[]? membersLeft, sbyte[]? readyLeft)
    {
        using var world = new HostWorld(kcp: false);
        var (leader, leaderId) = world.loggedIn(1, "leader");
        var (member, memberId) = world.loggedIn(2, "member");
        var registry = ServerSendFunction.Instance!;
        // The lobby is entered by hand in all three places, which have to agree for the clean-up
        // to find it.
        var lobby = new MissionNetSubData { UUID = 1, MissionId = 4, MainPlayerEId = leaderId, AllPlayerEId = [leaderId, memberId], AllPlayerReadyInfo = [0, 1] };
        registry.m_MissionNetData.m_Missions.Add(lobby);
        registry.m_MissionNetEIdDic[leaderId] = lobby;
        registry.m_MissionNetUUIDDic[1] = lobby;

        var leaving = leaderLeaves ? leader : member;
        leaving.Dispose();
        Assert.True(world.pump(() => !world.net.hasClient(leaving.key)));

        if (membersLeft is null)
        {
            Assert.Empty(registry.m_MissionNetData.m_Missions);
            Assert.Empty(registry.m_MissionNetEIdDic);
            Assert.Empty(registry.m_MissionNetUUIDDic);
            return;
        }
        // The expected members are written as indexes, 0 for the leader and 1 for the member,
        // because entity ids are known only at run time. Null means that the lobby must be gone.
        Assert.Equal(membersLeft.Select(i => i == 0 ? leaderId : memberId), lobby.AllPlayerEId);
        Assert.Equal(readyLeft, lobby.AllPlayerReadyInfo);
        Assert.Same(lobby, registry.m_MissionNetUUIDDic[1]);
    }
}
