/*
 * Follows an offline mission from its start through kills, drops, deaths, success or failure, and
 * back to the city. EnterMission brings the game onto the mission map, and the tests then drive
 * GameController directly, stepping frames wherever a result is delayed. Results are read from the
 * game's state, the save data and SeamCalls, which records calls such as sounds and toasts by name
 * and arguments. Success has two stages: MissionSuccess sets the result and starts a countdown,
 * and SuccessCall ends it and leads to the end screen. Tests call SuccessCall themselves instead
 * of waiting.
 */
using Hunt.Engine;
using Hunt.Game.Characters;
using Hunt.Game.Core;
using Hunt.Game.Core.UI;
using Hunt.Game.Data;
using Hunt.Game.Flow;
using Hunt.Game.Hud;
using Hunt.Game.World;

namespace Hunt.Game.Tests.Core;

public sealed class MissionLifeCycleTests : FlowTestBase
{
    /// <summary>
    /// Reads the current mission afresh at each use, so it is valid only while one is set;
    /// ClearEndMissionData makes it null.
    /// </summary>
    private MissionSubJson Mission => Game.m_CurrentMissionData!;

    /// <summary>
    /// Gives null when the row or its label does not exist, so a comparison with the expected text
    /// fails with a readable message instead of an exception.
    /// </summary>
    private static string? TargetRow(string key) => StateMissionUI.Instance!.m_Missions!.GetContent(key)?.GetComponent<Hunt.Engine.UI.Widgets.Label>()?.Text;

    [Fact]
    public void StartingAMissionRunsTheClockThroughTheLoadAndEntersTheMap()
    {
        EnterMission();

        Assert.True(Game.m_OnMission);
        Assert.True(Game.m_StartMissionTime);
        Assert.True(Game.m_CanAttack);
        // More than a second is already on the clock on arrival, which shows that loading time
        // counts towards the mission.
        Assert.True(Game.m_CurrentMissionTime > 1f);
        Assert.IsType<GameSceneUI>(UIManager.Base);
        Assert.Equal(1002, MapController.Instance!.m_MapData!.Id);
        Assert.NotNull(MapController.m_MapNetData);
        Assert.Equal((Mission.Id, MissionResult.None), (MissionRecord.Last!.Id, MissionRecord.Last.State));
        Assert.True(ActorController.Instance!.m_Player!.m_CharacterHealthy!.m_CanChange);
        Assert.Equal(SceneIds.FromBuildIndex(3), Loading.m_SceneId);
        Assert.Equal(1, SeamCalls.Count("SoundManager.Play2D:" + GameController.FieldMusic));
        Assert.True(Services.IsPlaying(GameController.FieldMusic));
    }

    [Fact]
    public void WithoutAMissionNothingStarts()
    {
        BootToCity();
        // With no mission chosen the request must be ignored; the five frames would reveal a load
        // that started late.
        Game.ReqStartMission();
        Step(5);

        Assert.False(Game.m_OnMission);
        Assert.False(Loading.m_IsLoading);
    }

    /// <summary>
    /// The mission asks for two of 1001 and one of 1002. Kills 1001, 2001, 1001 make three in total
    /// but leave 1002 open, so they do not succeed, while 1002, 1001, 1001 does, as order is
    /// irrelevant. The other kinds receive the full set and still must not succeed by it.
    /// </summary>
    [AllowLoggedError("未知错误，检测不到怪物的初始生成房间")]
    [Theory]
    [InlineData(MissionKind.CrusadeMission, new[] { 1001, 1001 }, false)]
    [InlineData(MissionKind.CrusadeMission, new[] { 1001, 2001, 1001 }, false)]
    [InlineData(MissionKind.CrusadeMission, new[] { 1001, 1001, 1002 }, true)]
    [InlineData(MissionKind.CrusadeMission2, new[] { 1002, 1001, 1001 }, true)]
    [InlineData(MissionKind.LeaveMission, new[] { 1001, 1001, 1002 }, false)]
    [InlineData(MissionKind.GuardMission, new[] { 1001, 1001, 1002 }, false)]
    [InlineData(MissionKind.OccupyMission, new[] { 1001, 1001, 1002 }, false)]
    [InlineData(MissionKind.LeaveMission2, new[] { 1001, 1001, 1002 }, false)]
    public void KillsCountPerMonsterAndOnlyKillMissionsSucceedByThem(int kind, int[] kills, bool succeeds)
    {
        EnterMission();
        // The kind is replaced only after the map has been entered, so each row shares the same
        // load and differs only in how kills are judged.
        Mission.TypeId = kind;
        foreach (int monster in kills)
        {
            Kill(monster);
        }

        Assert.Equal(succeeds, Game.m_MissionResult == MissionResult.Success);
        Assert.Equal(succeeds, StateMissionUI.Instance!.m_EndTime!.ActiveSelf);
        // The tally per monster is kept for every kind tested here, even where the objective row
        // below stays at 0/2.
        Assert.Equal(kills.Count(k => k == 1001), Game.m_CrusadeMonster.GetValueOrDefault(1001));
        // Leave missions look up the room a monster was spawned in. These monsters have none, so
        // each kill logs the error once; other kinds must not log it.
        Assert.Equal(MissionKind.IsLeave(kind) ? kills.Length : 0, Logged.Lines.Count(l => l.Contains("未知错误，检测不到怪物的初始生成房间", StringComparison.Ordinal)));
        Assert.Equal(kills.Length, MissionRecord.Last!.Kills);
        Assert.Equal($"Crusade11001 : {(MissionKind.IsCrusade(kind) ? kills.Count(k => k == 1001) : 0)}/2", TargetRow("Crusade11001"));
    }

    [Fact]
    public void ObjectiveLinesShowKillsAgainstTheirCounts()
    {
        EnterMission();
        Kill(1001);
        Kill(2001);

        Assert.Equal("Crusade11001 : 1/2", TargetRow("Crusade11001"));
        Assert.Equal("Crusade11002 : 0/1", TargetRow("Crusade11002"));
        Assert.Equal("Crusade22001 : 1/1", TargetRow("Crusade22001"));
    }

    [Fact]
    public void AKillMissionWithAnEmptyListSucceedsAtItsFirstKill()
    {
        EnterMission();
        // Both arrays are emptied together because an id and its count share an index. With no
        // count outstanding, the check made at a kill passes at once, whichever monster died.
        Mission.CrusadeId_1 = [];
        Mission.CrusadeCount_1 = [];
        Kill(2001);

        Assert.Equal(MissionResult.Success, Game.m_MissionResult);
    }

    [Theory]
    [InlineData(0, 50, false)]
    [InlineData(GameController.DoubleExp, 100, true)]
    public void ExperienceIsGatheredAndToastedLater(int fortune, int exp, bool boosted)
    {
        EnterMission();
        // The bonus is set before the kill, since experience is worked out when the monster dies:
        // 50 becomes 100.
        SaveDataManager.Instance!.m_PlayerSaveData.FortuneType = fortune;
        Kill(1001);
        string toast = $"MsgWindow.AddExpMsgElement:{exp}:{boosted}";

        Assert.Equal(exp, Game.m_CurrentMissionMonsterExp);
        // The toast lags behind the gain: it is still absent 40 frames after the kill and has
        // appeared exactly once by frame 60.
        Step(40);
        Assert.Equal(0, SeamCalls.Count(toast));
        Step(20);
        Assert.Equal(1, SeamCalls.Count(toast));
    }

    [Fact]
    public void DropsAreDrawnByWeightOncePerCount()
    {
        EnterMission();
        var seen = new Dictionary<int, int>();
        for (int i = 0; i < 200; i++)
        {
            // Clearing before each kill lets the sum below measure that kill alone: two draws
            // each, so 200 kills give 400 items.
            Game.m_CurrentMissionMonsterProps.Clear();
            Kill(1001);
            Assert.Equal(2, Game.m_CurrentMissionMonsterProps.Values.Sum());
            foreach (var (item, count) in Game.m_CurrentMissionMonsterProps)
            {
                seen[item] = seen.GetValueOrDefault(item) + count;
            }
        }
        // The two props of the last 1001 kill are still held, so a sum that stays at 2 shows that
        // 1002 drops nothing.
        Kill(1002);

        // Draws are random, so the share of 20002 is held to a band: 260 to 340 of the 400 items
        // pass.
        Assert.InRange(seen[20002] / 400.0, 0.65, 0.85);
        Assert.Equal(400, seen[20001] + seen[20002]);
        Assert.Equal(2, Game.m_CurrentMissionMonsterProps.Values.Sum());
    }

    [Theory]
    [InlineData(0, 3000)]
    [InlineData(GameController.DoubleMoney, 6000)]
    public void SuccessRecordsTheMissionMoney(int fortune, int money)
    {
        EnterMission();
        SaveDataManager.Instance!.m_PlayerSaveData.FortuneType = fortune;
        Game.MissionSuccess();

        Assert.Equal(money, Game.m_CurrentMissionMoneyCount);
    }

    [Fact]
    public void TheSuccessChainSavesCompletionFreezesTheSceneAndOpensTheSuccessScreen()
    {
        EnterMission();
        // An active bonus is set so that its return to 0 below shows that finishing a mission uses
        // it up.
        SaveDataManager.Instance!.m_PlayerSaveData.FortuneType = GameController.DoubleExp;
        Game.MissionSuccess();
        // Ends the success countdown by hand; the save, freeze and sound checks that follow need
        // no further frame.
        Game.SuccessCall(null);

        Assert.Equal(0, SaveDataManager.Instance.m_PlayerSaveData.FortuneType);
        Assert.Contains(KillMission, SaveDataManager.Instance.m_MissionSaveData.CompleteMission);
        Assert.False(ActorController.Instance!.GameObject.ActiveSelf);
        Assert.False(Game.m_StartMissionTime);
        Assert.False(ActorController.Instance.m_Player!.m_Init);
        Assert.Equal(1, SeamCalls.Count("SoundManager.Play2D:missionsuccess"));
        // The end screen is not opened by the call itself but some frames later, within the 14
        // stepped next.
        Assert.Equal(0, EndScreens());
        Step(14);
        Assert.False(UIManager.Base!.m_ChildUI[UIType.CharacterState].ActiveSelf);
        Assert.False(UIManager.Base.m_ChildUI[UIType.SmallMap].ActiveSelf);
        Assert.Equal(1, EndScreens());
        Assert.Equal(1, Game.m_CompleteMissionCharacterCount);
    }

    [Fact]
    public void TheCompletionReachesTheDiskOnlyWithTheSettlementsRewards()
    {
        EnterMission();
        var save = SaveDataManager.Instance!;
        // A second store reads and decrypts the files itself, so the checks see what is on disk
        // and not what the save manager holds in memory.
        var disk = new TextFileStore(LocalFileSystem.Instance, SystemDeviceClock.Instance, new Hunt.Game.Tests.Data.Support.ManualTimer(), DataKeys.Default);
        string Stored(string record) => disk.ReadStringDecrypt(save.m_FilePath, record + SaveDataManager.FileExtension);
        // Taken before the success, as the baseline that shows later whether the player's rewards
        // were written.
        string player = Stored(nameof(PlayerSaveData));
        Game.MissionSuccess();
        Game.SuccessCall(null);

        // Only the text after the CompleteMission key is searched, so the same digits earlier in
        // the record cannot match. Completion is in memory by now, but must not be on disk without
        // the rewards.
        Assert.DoesNotContain(KillMission.ToString(), Stored(nameof(MissionSaveData)).Split("CompleteMission")[1]);

        // The settlement window grants the rewards once its component runs, and that is the point
        // where both records are written together and nothing is left unsaved.
        new GameObject("EndSettlementWindow").AddComponent<EndSetItementWindow>().m_IsSuccess = true;
        Step(2);

        Assert.Contains($"\"CompleteMission\":[{KillMission}]", Stored(nameof(MissionSaveData)));
        Assert.NotEqual(player, Stored(nameof(PlayerSaveData)));
        Assert.Empty(save.UnsavedRecords);
    }

    [Fact]
    public void AtTheTimeLimitTheFailureChainRunsOnce()
    {
        EnterMission();
        SaveDataManager.Instance!.m_PlayerSaveData.FortuneType = GameController.DoubleMoney;
        // Placed a hundredth of a second before the limit, so the next frames cross it. The rest
        // of the 30 frames would expose a failure chain that ran again on each update.
        Game.m_CurrentMissionTime = Mission.GetTimeLimitSeconds() - 0.01f;
        Step(30);

        Assert.Equal(MissionResult.Failure, Game.m_MissionResult);
        Assert.Equal(0, SaveDataManager.Instance.m_PlayerSaveData.FortuneType);
        Assert.Equal(1, SeamCalls.Count("SoundManager.Play2D:missionfailure"));
        Assert.Equal(1, EndScreens());
        Assert.False(Game.m_StartMissionTime);
    }

    [Fact]
    public void TheFirstTwoDeathsAreRevivedAtTheBirthPointAndTheThirdFails()
    {
        EnterMission();
        var player = ActorController.Instance!.m_Player!;
        MapController.Instance!.m_BirthPoint = new GameObject("BirthPoint").Transform;
        // A position away from the origin, so that the X check proves the player was moved here
        // and not merely left in place.
        MapController.Instance.m_BirthPoint.Position = new System.Numerics.Vector3(3f, 0f, 4f);
        var brain = Camera.Main!.GetComponent<CameraBrain>()!;
        player.Die();
        // Stops half a second before the death view ends: the player is still dead and the camera
        // is set to cut instead of blending.
        StepSeconds(GameController.DeathCameraSeconds - 0.5f);
        Assert.True(player.m_IsDie);
        Assert.True(brain.DefaultBlend.IsCut);
        // Brings the total to one second past DeathCameraSeconds, which covers the fade and the
        // revival. The smooth blend must be back by then.
        StepSeconds(1.5f);
        Assert.False(player.m_IsDie);
        Assert.Equal(CameraBlend.EaseInOut(CameraController.SmoothBlendTime), brain.DefaultBlend);
        player.Die();
        StepSeconds(GameController.DeathCameraSeconds + 1f);

        Assert.Equal(2, Game.m_DeathCount);
        Assert.Equal(MissionResult.None, Game.m_MissionResult);
        Assert.Equal(2, Overlay.m_States.Count(s => s == "UseLoadingUI"));
        Assert.Equal(100f, player.m_CharacterHealthy!.m_CurrentValue);
        Assert.False(player.m_IsDie);
        Assert.Equal(3f, player.Transform.Position.X, 3);
        Assert.Equal(CameraBlend.EaseInOut(CameraController.SmoothBlendTime), brain.DefaultBlend);

        // The third death reaches the limit and fails at once, with no frame stepped.
        player.Die();
        Assert.Equal(MissionResult.Failure, Game.m_MissionResult);
        // Each survived death says so with the count against the limit; the failing one leaves it to the failure screen.
        var toasts = SeamCalls.Calls.Where(c => c.StartsWith("MsgWindow.AddTextMsgElement:", StringComparison.Ordinal)).ToList();
        Assert.Equal(2, toasts.Count);
        Assert.EndsWith(" 1 / 3", toasts[0]);
        Assert.EndsWith(" 2 / 3", toasts[1]);
    }

    [Fact]
    public void ARebirthAskedWhileAnotherFadeRunsWaitsForItInsteadOfBeingDropped()
    {
        EnterMission();
        StepSeconds(2f);
        var player = ActorController.Instance!.m_Player!;
        // The flag is set directly instead of calling Die, so no death is counted and the only
        // revival asked for is the Rebirth below.
        player.m_IsDie = true;
        int revived = 0;
        // Occupies the overlay first; the true result confirms that this fade was accepted and
        // Rebirth has to queue behind it.
        Assert.True(Overlay.UseLoadingUI(() => { }));

        player.Rebirth(new System.Numerics.Vector3(2f, 0f, 1f), () => revived++);
        // Ten frames fall inside the first fade, so the player must still be dead; the three
        // seconds after that cover both fades.
        Step(10);
        Assert.True(player.m_IsDie);
        StepSeconds(3f);

        Assert.False(player.m_IsDie);
        Assert.Equal(1, revived);
        Assert.Equal(2f, player.Transform.Position.X, 3);
        Assert.Equal(player.m_CharacterData.MaxHealthy, player.m_CharacterHealthy!.m_CurrentValue);
    }

    [Fact]
    public void ALimitReachedDuringTheSuccessCountdownDoesNotAlsoFail()
    {
        EnterMission();
        Game.MissionSuccess();
        var player = ActorController.Instance!.m_Player!;
        player.Die();
        player.Die();
        player.Die();
        // Both failure conditions now hold, three deaths and a clock past the limit, yet the
        // earlier success must stand and no end screen may open until the countdown is ended.
        Game.m_CurrentMissionTime = Mission.GetTimeLimitSeconds() + 5f;
        Step(30);

        Assert.Equal(MissionResult.Success, Game.m_MissionResult);
        Assert.Equal(0, EndScreens());
        Game.SuccessCall(null);
        Step(20);
        Assert.Equal(1, EndScreens());
    }

    [Fact]
    public void ClearingKeepsMoneyAndDeathsAndLeavingReturnsToTheCity()
    {
        EnterMission();
        Kill(1001);
        Game.m_DeathCount = 1;
        Game.MissionSuccess();
        // Clears what belongs to the finished run, but keeps money, deaths and kill tallies.
        // Deaths and tallies go only when LeaveMission runs.
        Game.ClearEndMissionData();

        Assert.Equal(0, Game.m_CurrentMissionMonsterExp);
        Assert.Equal(0f, Game.m_CurrentMissionTime);
        Assert.Null(Game.m_CurrentMissionData);
        Assert.Empty(Game.m_CurrentMissionMonsterProps);
        Assert.Equal(3000, Game.m_CurrentMissionMoneyCount);
        Assert.Equal(1, Game.m_DeathCount);
        Assert.Equal(1, Game.m_CrusadeMonster[1001]);

        Game.LeaveMission();
        WaitForScene(SceneIds.City);
        Assert.False(Game.m_OnMission);
        Assert.Empty(Game.m_CrusadeMonster);
        Assert.Equal(0, Game.m_DeathCount);
        // A second call when no longer on a mission must not start another load.
        Game.LeaveMission();
        Step(3);
        Assert.False(Loading.m_IsLoading);
    }

    [Fact]
    public void PickingUpPutsTheItemInTheBoxAndToastsIt()
    {
        EnterMission();
        Game.PickUpProp(20001, 3, false);

        // The exact 3 relies on a box that holds no 20001 at the start.
        Assert.Equal(3, SaveDataManager.Instance!.GetPropBoxCount(20001));
        Assert.Equal(1, SeamCalls.Count("SoundManager.Play2D:pickup"));
        Assert.Equal(1, SeamCalls.Count("MsgWindow.AddPropMsgElement:20001:3"));
    }
}
