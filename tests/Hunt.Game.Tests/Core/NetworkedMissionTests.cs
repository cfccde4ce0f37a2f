/*
 * Checks missions played through a lobby, with FakeNetClient in place of a server connection.
 * SetOff boots to the city, connects as leader or member, sets the lobby record and starts the
 * mission. The leader builds and sends the map layout and places the monsters, while a member
 * holds its load until the layout arrives. Success and failure are only reported to the network:
 * the local result changes when Success or Failure is called, which the tests do themselves.
 */
using Hunt.Engine;
using Hunt.Game.Core;
using Hunt.Game.Core.UI;
using Hunt.Game.Data;
using Hunt.Game.Flow;
using Hunt.Game.Net.Rooms;
using Hunt.Game.World;

namespace Hunt.Game.Tests.Core;

public sealed class NetworkedMissionTests : FlowTestBase
{
    private const int Leader = 11;
    private const int Member = 22;
    /// <summary>
    /// The lobby's id also serves as the scene id of the networked mission, as the check on
    /// Loading.m_SceneId shows.
    /// </summary>
    private const sbyte Uuid = 5;

    private FakeNetClient Connect(int localEId)
    {
        var client = new FakeNetClient(localEId);
        // The client is shared through a static, so it must be in place before the mission starts
        // or the game would take the offline path.
        NetClientService.Instance = client;
        return client;
    }

    private void SetOff(int localEId)
    {
        BootToCity();
        var client = Connect(localEId);
        Game.m_CurrentMissionData = DataService.Instance!.m_MissionData[KillMission].Clone();
        Game.SetCurrentNetMissionSubData(FakeNetClient.Lobby(Uuid, Leader, Member));
        // When connected, this only sends the request. The mission begins with the StartMission
        // call below, which the test makes in place of the network's answer.
        Game.ReqStartMission();
        Assert.Equal(1, SeamCalls.Count("NetClientService.ReqStartMission:" + Uuid));
        Game.StartMission();
    }

    [Fact]
    public void TheLeaderBuildsAndSendsTheLayoutSpawnsNetworkedMonstersAndReportsTheResult()
    {
        SetOff(Leader);
        WaitForScene(MissionMap);

        Assert.Equal(Uuid, Loading.m_SceneId);
        Assert.NotNull(MapController.m_MapNetData);
        Assert.Equal(1, SeamCalls.Count("NetClientService.SendMapData"));
        // Whatever the leader places is a network entity it drives (the shipped map's placement is tested with the built package).
        Assert.Equal(ActorController.Instance!.m_Monsters.Count, NetClientService.Instance!.m_MonsterEntity.Count);
        Assert.Equal(0, SeamCalls.Count("NetClientService.ReqMapData"));
        // Seventy frames are just over a second, enough for at least one report of the mission
        // clock.
        Step(70);
        Assert.True(SeamCalls.Count("NetClientService.SendMissionTime:" + Uuid) >= 1);

        Game.MissionSuccess();
        Assert.Equal(1, SeamCalls.Count("NetClientService.SendSuccessMission:" + Uuid));
        // Reporting a success leaves even the leader's own result untouched until Success is
        // called.
        Assert.Equal(MissionResult.None, Game.m_MissionResult);
        Game.Success();
        Assert.Equal(MissionResult.Success, Game.m_MissionResult);
    }

    [Fact]
    public void AMemberWaitsAtNineTenthsAskingForTheLayoutAndActivatesOnceItArrives()
    {
        SetOff(Member);
        StepUntil(() => SeamCalls.Count("NetClientService.ReqMapData") == 1);
        Assert.True(Loading.GetLoadingProgress() >= 0.9f);
        StepSeconds(2.2f);
        // One request when the wait begins and one more each second: after 2.2 seconds that makes
        // three.
        Assert.Equal(3, SeamCalls.Count("NetClientService.ReqMapData"));
        Assert.NotEqual(MissionMap, SceneManager.ActiveScene.Name);

        // Simulates the arrival of the layout. The data is set before the flag, because the flag
        // lets the held load activate the map, which then reads the data.
        MapController.m_MapNetData = new MapNetData();
        Loading.m_CanChangeAsLoadingEnd = true;
        WaitForScene(MissionMap);

        // The layout is present but empty, so the map logs that it has no room data, and not that
        // it has no layout.
        Assert.Equal(1, Logged.Lines.Count(l => l.Contains("没有房间模板数据:" + MissionMap, StringComparison.Ordinal)));
        Assert.Equal(0, Logged.Lines.Count(l => l.Contains(MapController.NoLayoutError, StringComparison.Ordinal)));
        // A member places nothing: its monsters come from the leader.
        Assert.Empty(NetClientService.Instance!.m_MonsterEntity);
        Assert.Empty(ActorController.Instance!.m_Monsters);
    }

    [Fact]
    public void AMemberLetsEveryMonsterItWasToldOfIntoTheWorldThoughDeadOnesLeaveGapsInTheIds()
    {
        SetOff(Member);
        var monsters = NetClientService.Instance!.m_MonsterEntity;
        monsters[0] = new MonsterEntity { id = 0 };
        // Ids 0 and 2 leave a gap at 1. A loop counting up to the number of entries would visit 0
        // and 1 and leave monster 2 out of the world.
        monsters[2] = new MonsterEntity { id = 2 };
        StepUntil(() => SeamCalls.Count("NetClientService.ReqMapData") == 1);

        MapController.m_MapNetData = new MapNetData();
        Loading.m_CanChangeAsLoadingEnd = true;
        WaitForScene(MissionMap);

        Assert.True(monsters[0].inWorld && monsters[2].inWorld);
    }

    [AllowLoggedError("地图数据等待超时")]
    [Fact]
    public void AMemberWhoseLayoutNeverArrivesGivesUpWithAMessageAndReturnsToTheCity()
    {
        SetOff(Member);
        StepUntil(() => SeamCalls.Count("NetClientService.ReqMapData") == 1);
        // Waits by condition, with a limit of the whole layout wait in frames plus 900 more for
        // the trip back to the city.
        StepUntil(() => SceneManager.ActiveScene.Name == SceneIds.City && !Loading.m_IsLoading && !Game.m_OnMission,
            (int)(LoadingService.MapDataWaitSeconds * 60) + 900);

        Assert.InRange(SeamCalls.Count("NetClientService.ReqMapData"), 25, 31);
        Assert.Equal(1, SeamCalls.Count("TipWindow.CreateOkTipWindow:" + LoadingService.MapDataMissingText));
        Assert.Equal(0, Logged.Lines.Count(l => l.Contains("没有房间模板数据:", StringComparison.Ordinal)));
    }

    [AllowLoggedError("进入地图时没有网络任务数据")]
    [Fact]
    public void AMapEntryWithoutALobbyRecordShowsAMessageAndReturnsToTheCity()
    {
        SetOff(Leader);
        // The lobby record is lost after the start but before the map is entered, so it is the map
        // entry that must notice, show one message and build no room.
        Game.m_CurrentMissionNetSubData = null;
        StepUntil(() => SceneManager.ActiveScene.Name == SceneIds.City && !Loading.m_IsLoading && !Game.m_OnMission, 600);

        Assert.Equal(1, SeamCalls.Count("TipWindow.CreateOkTipWindow:" + GameController.LobbyLostText));
        Assert.Equal(0, SeamCalls.Count("MapController.CreateSceneRoom"));
    }

    [Theory]
    [InlineData(Leader, 1)]
    [InlineData(Member, 0)]
    public void AtTheDeathLimitOnlyTheLeaderReportsTheFailure(int localEId, int reports)
    {
        SetOff(localEId);
        // Layout and flag are supplied for both roles, so the member does not wait and both reach
        // the map the same way.
        MapController.m_MapNetData = new MapNetData();
        Loading.m_CanChangeAsLoadingEnd = true;
        WaitForScene(MissionMap);
        // Two deaths already counted make the next one the third, which is the limit.
        Game.m_DeathCount = 2;
        Game.CharacterDeath(ActorController.Instance!.m_Player!);

        Assert.Equal(reports, SeamCalls.Count("NetClientService.SendFailureMission:" + Uuid));
        Assert.Equal(MissionResult.None, Game.m_MissionResult);
    }

    [Fact]
    public void EveryMemberOverTheTimeLimitReportsOnceASecondUntilTheFailureArrives()
    {
        SetOff(Member);
        MapController.m_MapNetData = new MapNetData();
        Loading.m_CanChangeAsLoadingEnd = true;
        WaitForScene(MissionMap);
        // One second over the limit; the three seconds stepped next allow two to four reports at
        // one a second. A member also keeps failing to hear back, so the reports go on until
        // Failure is called.
        Game.m_CurrentMissionTime = Game.m_CurrentMissionData!.GetTimeLimitSeconds() + 1f;
        StepSeconds(3f);

        Assert.InRange(SeamCalls.Count("NetClientService.SendFailureMission:" + Uuid), 2, 4);
        Assert.Equal(0, SeamCalls.Count("NetClientService.SendMissionTime:" + Uuid));
        Game.Failure();
        Assert.Equal(MissionResult.Failure, Game.m_MissionResult);
    }

    [AllowLoggedError("任务数据出现错误")]
    [Fact]
    public void ConnectedWithoutALobbyASuccessIsOnlyLogged()
    {
        BootToCity();
        Connect(Leader);
        Game.m_CurrentMissionData = DataService.Instance!.m_MissionData[KillMission].Clone();
        // Without a lobby there is no id to report to, and being connected rules out the offline
        // result, so only the error remains.
        Game.MissionSuccess();

        Assert.True(Logged.Contains(LogLevel.Error, GameController.MissionErrorText));
        Assert.Equal(MissionResult.None, Game.m_MissionResult);
    }

    [Fact]
    public void TheLobbyOperationsKeepTheTeamPanelAndTheRecordInStep()
    {
        BootToCity();
        var team = new GameObject("Team").AddComponent<TeamContent>();
        Game.m_CurrentMissionData = DataService.Instance!.m_MissionData[KillMission].Clone();
        var lobby = FakeNetClient.Lobby(Uuid, Leader, Member, 33);
        Game.SetCurrentNetMissionSubData(lobby);
        Assert.Equal([Leader, Member, 33], team.m_Elements.Keys);

        Game.SetMissionPlayerState(Member, 1);
        // Ready states share their index with the player ids, so the second player's change shows
        // in the second place.
        Assert.Equal([0, 1, 0], lobby.AllPlayerReadyInfo.Select(s => (int)s));
        Game.SetMissionPlayerState(99, 1);

        Game.RemoveMissionNetPlayer(Member);
        Assert.Equal([Leader, 33], lobby.AllPlayerEId);
        // The removed member was the one marked 1. Two zeros prove that its state was removed from
        // the same index as its id.
        Assert.Equal([0, 0], lobby.AllPlayerReadyInfo.Select(s => (int)s));
        Assert.Equal([Leader, 33], team.m_Elements.Keys);
        Game.RemoveMissionNetPlayer(99);
        Assert.True(Logged.Contains("不存在这个玩家:99"));

        // Off the map, this clears the mission and the team panel but opens no end screen.
        Game.SuccessCall(null);
        Assert.Null(Game.m_CurrentMissionData);
        Assert.Empty(team.m_Elements.Keys);
        Assert.Equal(0, EndScreens());

        Game.SetCurrentNetMissionSubData(null);
        Assert.True(Logged.Contains("已取消网络任务"));
    }

    [Fact]
    public void InTheCityOnlyEntitiesOfTheCitySceneEnterTheWorld()
    {
        Boot();
        var client = Connect(Leader);
        var here = new MonsterEntity { m_SceneId = SceneIds.FromBuildIndex(2) };
        var away = new MonsterEntity { m_SceneId = Uuid };
        // Put into the world first, so the check below shows that arriving in the city takes it
        // out again.
        away.enterWorld();
        var self = new MonsterEntity { m_SceneId = 0 };
        // Stored under the local player's own id, with a scene id that is not the city's; it must
        // stay out of the world.
        client.EntityTable[Leader] = self;
        client.EntityTable[2] = here;
        client.EntityTable[3] = away;
        PressStart();
        WaitForScene(SceneIds.City);
        Step(2);

        Assert.True(here.inWorld);
        Assert.False(away.inWorld);
        Assert.False(self.inWorld);
        Assert.Equal(1, SeamCalls.Count("NetClientService.ChangeScene:" + SceneIds.FromBuildIndex(2)));
    }
}
