using Hunt.Game.Net.Rooms;
using Hunt.Game.Net.Rooms.Host;
using Hunt.Game.Tests.Net.Rooms.Host.Support;

namespace Hunt.Game.Tests.Net.Rooms.Host;

/// <summary>A player who leaves the room leaves its lobby: a member's place goes, a leader's lobby goes.</summary>
public sealed class LobbyRegistryTests
{
    [Theory]
    [InlineData(false, new[] { 0 }, new sbyte[] { 0 })]
    [InlineData(true, null, null)]
    public void A_leaving_player_leaves_its_lobby(bool leaderLeaves, int[]? membersLeft, sbyte[]? readyLeft)
    {
        using var world = new HostWorld(kcp: false);
        var (leader, leaderId) = world.loggedIn(1, "leader");
        var (member, memberId) = world.loggedIn(2, "member");
        var registry = ServerSendFunction.Instance!;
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
        Assert.Equal(membersLeft.Select(i => i == 0 ? leaderId : memberId), lobby.AllPlayerEId);
        Assert.Equal(readyLeft, lobby.AllPlayerReadyInfo);
        Assert.Same(lobby, registry.m_MissionNetUUIDDic[1]);
    }
}
