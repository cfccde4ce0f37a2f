/*
 * Runs a mission from its start to its result. StartMission resets the result and loads the map,
 * JoinMap builds the rooms and spawns the player and monsters, and then MissionClock, MonsterDeath
 * and CharacterDeath watch for the end. Offline they lead straight to Success or Failure; online
 * they send a message through the network service instead. Success only records the result, while
 * SuccessCall and Failure close the scene and let EndAction open the end window. The
 * m_CurrentMission fields carry the state throughout, until ClearEndMissionData empties them.
 */
using System.Collections;
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Characters;
using Hunt.Game.Core;
using Hunt.Game.Core.UI;
using Hunt.Game.Data;
using Hunt.Game.Hud;
using Hunt.Game.Net.Rooms;
using Hunt.Game.World;
using Timer = Hunt.Game.Core.Services.Timer;

namespace Hunt.Game.Flow;

/// <summary>The mission half: start, map entry, clock, kills, deaths, success, failure, leaving.</summary>
public sealed partial class GameController
{
    /// <summary>
    /// A value of Player.FortuneType that doubles the experience of each kill in MonsterDeath, as
    /// the next one doubles the mission's money in Success. One field holds the type, so the two
    /// cannot apply together; SuccessCall and Failure set it back to 0.
    /// </summary>
    public const int DoubleExp = 1;
    public const int DoubleMoney = 2;
    public const string MissionErrorText = "任务数据出现错误";
    public const string LobbyLostText = "任务已取消";
    public const float ExpToastDelay = 0.8f;
    public const float DeathCameraSeconds = 5f;

    public MissionResult m_MissionResult { get => m_Mission.m_MissionResult; set => m_Mission.m_MissionResult = value; }

    public bool m_ResultReported { get => m_Mission.m_ResultReported; set => m_Mission.m_ResultReported = value; }

    public bool MissionDecided => m_Mission.MissionDecided;

    /// <summary>
    /// A missing network service counts as offline; code behind a true result therefore uses the
    /// instance without a null check.
    /// </summary>
    private static bool Connected => NetClientService.Instance is { } client && client.IsConnected();

    private static int LocalEId => NetClientService.Instance?.PlayerEId ?? 0;

    /// <summary>
    /// False without a lobby, so code that lets only the leader act does nothing then.
    /// </summary>
    private bool IsLeader => m_CurrentMissionNetSubData is { } lobby && lobby.MainPlayerEId == LocalEId;

    /// <summary>
    /// Offline the mission starts at once. Online this only sends a request with the lobby's UUID,
    /// and without a lobby it does nothing.
    /// </summary>
    public void ReqStartMission()
    {
        if (!Connected)
        {
            StartMission();
        }
        else if (m_CurrentMissionNetSubData is { } lobby)
        {
            NetClientService.Instance!.ReqStartMission(lobby.UUID);
        }
    }

    public void StartMission()
    {
        if (m_CurrentMissionData is not { } mission)
        {
            return;
        }
        // Online a lobby is required, because its UUID becomes the scene id below.
        if (Connected && m_CurrentMissionNetSubData is null)
        {
            return;
        }
        // From here on lobby changes no longer touch the team panel, and LeaveMission is able to
        // act.
        m_OnMission = true;
        m_StartMissionTime = true;
        m_MissionResult = MissionResult.None;
        m_ResultReported = false;
        MissionRecord.Begin(mission.Id, mission.TypeId);
        string mapName = DataService.Instance?.m_MapData.GetValueOrDefault(mission.MapId)?.MapName ?? "";
        // The lobby's UUID serves as the scene id online; JoinMap later passes the same value to
        // NetEnterCheck.
        sbyte sceneId = Connected ? m_CurrentMissionNetSubData!.UUID : SceneIds.None;
        LoadingService.Instance?.LoadSceneAtImage(mapName, sceneId, -2);
    }

    public void JoinMap()
    {
        // The lobby can be gone by the time the map has loaded. The player is told, attacking is
        // switched off, and leaving waits for the load to finish.
        if (Connected && m_CurrentMissionNetSubData is null)
        {
            Log.Error("进入地图时没有网络任务数据");
            m_CanAttack = false;
            Services.CreateOkTipWindow(DataService.Instance?.GetLanguage(LobbyLostText) ?? LobbyLostText, () => { });
            StartRoutine(LeaveAfterLoad());
            return;
        }
        m_CanAttack = true;
        InitGame();
        if (!Services.IsPlaying(FieldMusic))
        {
            Services.Play2D(FieldMusic, true, true, false);
            Log.Info("开始播放野外音乐:" + FieldMusic);
        }
        if (MapController.Instance is { } map)
        {
            // Rooms come before the player and the monsters. The leader has to build them before
            // sending the map data; the other clients take the separate path that builds from
            // data.
            if (!Connected)
            {
                map.CreateSceneRoom();
            }
            else if (IsLeader)
            {
                map.CreateSceneRoom();
                NetClientService.Instance!.SendMapData();
            }
            else
            {
                map.CreateSceneRoomForData();
            }
        }
        SpawnPlayer();
        if (Connected)
        {
            NetEnterCheck(m_CurrentMissionNetSubData!.UUID);
        }
        NetSpawnMonsterCheck();
    }

    public void NetSpawnMonsterCheck()
    {
        // Clients other than the leader spawn nothing themselves: they bring the monster entities
        // already received into the world.
        if (Connected && !IsLeader)
        {
            var monsters = NetClientService.Instance!.m_MonsterEntity;
            // Sorting gives a fixed order by key, and it also buffers the entries, so a change to
            // the dictionary during the loop does not break the enumeration.
            foreach (var (_, entity) in monsters.OrderBy(m => m.Key))
            {
                if (entity.inWorld)
                {
                    Log.Error("怪物实体已经存在");
                }
                else
                {
                    entity.enterWorld();
                }
            }
            return;
        }
        MapController.Instance?.SpawnAllRoomMonsters(Connected);
    }

    /// <summary>The clock of the current mission, stepped once per frame after the readiness check.</summary>
    public void MissionClock(float deltaTime)
    {
        if (!m_StartMissionTime || m_CurrentMissionData is not { } mission)
        {
            return;
        }
        m_CurrentMissionTime += deltaTime;
        MissionRecord.Last?.SetSeconds(m_CurrentMissionTime);
        // Stays false once the mission is decided, so a late clock cannot turn a success into a
        // failure.
        bool overTime = m_CurrentMissionTime > mission.GetTimeLimitSeconds() && !MissionDecided;
        if (Connected && m_CurrentMissionNetSubData is { } lobby)
        {
            m_CurrentMissionTimePer += deltaTime;
            // Online, messages go out at most about once a second. The leader shares its time
            // until the mission is decided, while running out of time is reported by any client,
            // so the report can come up to a second late.
            if (m_CurrentMissionTimePer > 1f)
            {
                m_CurrentMissionTimePer = 0f;
                var client = NetClientService.Instance!;
                if (IsLeader && !MissionDecided)
                {
                    client.SendMissionTime(lobby.UUID, m_CurrentMissionTime);
                }
                if (overTime)
                {
                    client.SendFailureMission(lobby.UUID);
                }
            }
        }
        else if (overTime)
        {
            // Offline the failure follows in the very frame the limit is passed.
            Failure();
        }
    }

    public void MonsterDeath(Monster monster)
    {
        var map = MapController.Instance;
        map?.RefreshMonsterPath();
        // The monster path is refreshed even without a mission; everything below needs the
        // mission's data.
        if (m_CurrentMissionData is not { } mission)
        {
            return;
        }
        var row = monster.m_MonsterData;
        MissionRecord.Last?.Kill();
        if (MissionKind.IsLeave(mission.TypeId))
        {
            map?.CheckDoorMissionCanOpen(monster);
        }
        int exp = row.Exp;
        bool boosted = Player.FortuneType == DoubleExp;
        if (boosted)
        {
            // A monster worth 50 gives 100 here, and both the total and the message use the
            // doubled number.
            exp *= 2;
        }
        m_CurrentMissionMonsterExp += exp;
        // Only the message is delayed; the experience is already in the mission's total.
        Timer.Instance.AddEndCallback(() => Services.AddExpMsgElement(exp, boosted), ExpToastDelay);
        if (row.GetPropCount > 0 && row.DefeatMonsterProps.Length > 0)
        {
            CustomMath.RandomActionAtWeight(row.DefeatMonsterPropWeights, row.GetPropCount, i =>
            {
                // The index comes from the weights, which may be a longer array than the props; a
                // draw without a matching prop gives nothing.
                if (i < row.DefeatMonsterProps.Length)
                {
                    int item = row.DefeatMonsterProps[i];
                    m_CurrentMissionMonsterProps[item] = m_CurrentMissionMonsterProps.GetValueOrDefault(item) + 1;
                }
            });
        }
        int kills = m_CrusadeMonster.GetValueOrDefault(row.Id) + 1;
        m_CrusadeMonster[row.Id] = kills;
        // The second list is only displayed, for every kind of mission; the first is handled for
        // crusade missions alone and decides their success.
        ShowObjectives("Crusade2", mission.CrusadeId_2, mission.CrusadeCount_2, row.Id, kills);
        if (!MissionKind.IsCrusade(mission.TypeId))
        {
            return;
        }
        ShowObjectives("Crusade1", mission.CrusadeId_1, mission.CrusadeCount_1, row.Id, kills);
        bool done = true;
        for (int j = 0; j < mission.CrusadeId_1.Length; j++)
        {
            // An id without a matching count needs 0 kills. With ids 7 and 9 and the single count
            // 3, three kills of monster 7 complete the mission.
            int need = j < mission.CrusadeCount_1.Length ? mission.CrusadeCount_1[j] : 0;
            done &= m_CrusadeMonster.GetValueOrDefault(mission.CrusadeId_1[j]) >= need;
        }
        if (done)
        {
            MissionSuccess();
        }
    }

    public void CharacterDeath(Character character)
    {
        m_DeathCount++;
        int limit = m_CurrentMissionData?.MaxDeathCount ?? 0;
        // With a limit of 3 the first two deaths are reported and the third fails the mission; a
        // limit of 0 fails it at the first. After a success deaths no longer count against the
        // player.
        if (m_DeathCount < limit || m_MissionResult == MissionResult.Success)
        {
            Services.AddTextMsgElement(DeathNotice.Text(character.m_CharacterType == CharacterType.Player, m_DeathCount, limit));
            // Only a character of the player type gets the death camera and the revival.
            if (character.m_CharacterType == CharacterType.Player)
            {
                CharacterDeathCamera(done => ReviveAtBirthPoint(character, done));
            }
            return;
        }
        if (!Connected)
        {
            Failure();
        }
        else if (m_CurrentMissionNetSubData is not { } lobby)
        {
            Log.Error(MissionErrorText);
        }
        else if (IsLeader)
        {
            NetClientService.Instance!.SendFailureMission(lobby.UUID);
        }
    }

    /// <summary>The dungeon could not be built: the player is told and the mission left once the load is over.</summary>
    private void LeaveAfterMapFailure()
    {
        // The error text is both the language key and the fallback shown when no data service
        // exists.
        var text = MapController.GenerationFailedError;
        StartRoutine(LeaveAfterLoad(() => Services.CreateOkTipWindow(DataService.Instance?.GetLanguage(text) ?? text, () => { })));
    }

    /// <summary>
    /// The action runs after the delay and receives a callback that it must call when finished;
    /// until then the normal camera is not restored and the death camera stays.
    /// </summary>
    public void CharacterDeathCamera(Action<Action> action)
    {
        var parent = ActorController.Instance?.m_Player?.Transform;
        var deathCamera = Services.Instantiate("cams", "CharacterDeathCamera", parent);
        CameraController.Instance?.ChangeCutCameraSmooth(false);
        Timer.Instance.AddEndCallback(() => action(() =>
        {
            CameraController.Instance?.ChangeCutCameraSmooth(true);
            // The death camera hangs under the player's transform, so it may already have been
            // destroyed along with the player.
            if (deathCamera.IsAlive())
            {
                GameObject.Destroy(deathCamera);
            }
        }), DeathCameraSeconds);
    }

    public void MissionSuccess()
    {
        if (!Connected)
        {
            Success();
        }
        else if (m_CurrentMissionNetSubData is not { } lobby)
        {
            Log.Error(MissionErrorText);
        }
        else if (IsLeader)
        {
            NetClientService.Instance!.SendSuccessMission(lobby.UUID);
        }
    }

    public void Success()
    {
        // A failure is final, whereas a repeated success passes and sets the same result again.
        if (m_MissionResult == MissionResult.Failure)
        {
            return;
        }
        try
        {
            // Thrown before anything is changed, so without a mission the result stays as it was
            // and the catch only logs.
            var mission = m_CurrentMissionData ?? throw new InvalidOperationException("没有当前任务");
            // The settlement reads this sum later, so the doubling has to be applied before
            // SuccessCall resets the fortune type.
            m_CurrentMissionMoneyCount = Player.FortuneType == DoubleMoney ? mission.Money * 2 : mission.Money;
            m_MissionResult = MissionResult.Success;
            MissionRecord.Last?.End(MissionResult.Success);
            StateMissionUI.Instance?.m_EndTime?.SetActive(true);
        }
        catch (Exception e)
        {
            Log.Error("关卡成功时出现严重错误：" + e.Message);
            Log.Error("关卡数据：" + (m_CurrentMissionData?.Id.ToString() ?? "无"));
            Log.Error("玩家数据：" + Player.PlayerID);
            Log.Error("结束时：" + (StateMissionUI.Instance?.m_EndTime?.Name ?? "无"));
        }
    }

    public void SuccessCall(Sprite? sprite)
    {
        Player.FortuneType = 0;
        // While a team panel exists the mission is just dropped and the panel emptied: nothing is
        // marked complete and no end window opens.
        if (TeamContent.Instance is { } team)
        {
            m_CurrentMissionData = null;
            team.SetNull();
            return;
        }
        // Written by the settlement with its rewards, so a crash before it never leaves a completed mission unpaid.
        if (m_CurrentMissionData is { } mission && Save is { } save)
        {
            save.m_MissionSaveData.CompleteTheMission(mission.Id);
        }
        FreezeScene("missionsuccess");
        StartRoutine(EndAction(() => UIManager.Base?.SuccessUI(sprite)));
    }

    /// <summary>
    /// With a lobby only the leader's client sends the failure and the others just return; without
    /// one the failure is applied locally, even when connected.
    /// </summary>
    public void MissionFailure()
    {
        if (Connected && m_CurrentMissionNetSubData is { } lobby)
        {
            if (IsLeader)
            {
                NetClientService.Instance!.SendFailureMission(lobby.UUID);
            }
            return;
        }
        Failure();
    }

    public void Failure()
    {
        // The first result wins: neither a success nor an earlier failure can be overridden, and
        // the end window is not started twice by this method.
        if (m_MissionResult != MissionResult.None)
        {
            return;
        }
        Player.FortuneType = 0;
        if (TeamContent.Instance is { } team)
        {
            m_CurrentMissionData = null;
            team.SetNull();
            return;
        }
        m_MissionResult = MissionResult.Failure;
        MissionRecord.Last?.End(MissionResult.Failure);
        FreezeScene("missionfailure");
        StartRoutine(EndAction(() => UIManager.Base?.FailureUI()));
    }

    public void LeaveMission()
    {
        // Clearing the flag below makes a second call do nothing, so the city is not loaded twice.
        if (!m_OnMission)
        {
            return;
        }
        m_OnMission = false;
        NetClientService.Instance?.m_MonsterEntity.Clear();
        LoadingService.Instance?.LoadSceneAtImage(SceneIds.City, SceneIds.None, -2);
    }

    /// <summary>Ends a mission whose map could not be entered: the clock stops, nothing is paid or reported, and the player goes back to the city.</summary>
    public void AbandonMission()
    {
        m_StartMissionTime = false;
        ClearEndMissionData();
        LeaveMission();
    }

    /// <summary>
    /// The settlement window calls this only after reading the time, experience and mission;
    /// anything still needed must be copied first. Dropping the lobby also makes IsLeader false.
    /// </summary>
    public void ClearEndMissionData()
    {
        m_CurrentMissionMonsterExp = 0;
        m_CurrentMissionTime = 0f;
        m_CurrentMissionNetSubData = null;
        m_CurrentMissionData = null;
        m_CurrentMissionMonsterProps.Clear();
        m_CurrentMissionDestroyMonsterBodyProps.Clear();
        m_MissionResult = MissionResult.None;
    }

    /// <summary>
    /// Adds to the prop record in memory and to the mission's record, without writing to disk here.
    /// </summary>
    public void PickUpProp(int id, int count, bool flag)
    {
        Services.Play2D("pickup", false, false, false);
        Save?.m_PropSaveData.AddProps(id, count);
        MissionRecord.Last?.Drop(id, count);
        Services.AddPropMsgElement(id, count, flag);
    }

    private IEnumerator EndAction(Action action)
    {
        MapController.m_MapNetData = null;
        m_StartMissionTime = false;
        // Counted while the lobby still exists, since the settlement clears it later; without a
        // lobby the player counts as one.
        m_CompleteMissionCharacterCount = m_CurrentMissionNetSubData?.AllPlayerEId.Count ?? 1;
        foreach (var character in ActorController.Instance?.m_Characters ?? [])
        {
            // Characters not yet initialised are passed over; the others lose their body colliders
            // and are marked uninitialised.
            if (character.IsAlive() && character.m_Init)
            {
                character.m_CharacterAnimator?.m_BodyColliderParent?.SetActive(false);
                character.m_Init = false;
            }
        }
        yield return new WaitSeconds(0.2f);
        yield return WaitEndOfFrame.Instance;
        if (UIManager.Base is { } ui)
        {
            ui.SetChildState(UIType.SettingPanel, false);
            ui.SetChildState(UIType.SceneInfoBar, false);
            ui.SetChildState(UIType.CharacterState, false);
            ui.SetChildState(UIType.CharacterControl, false);
            ui.SetChildState(UIType.SmallMap, false);
        }
        // Runs last, so the end window opens after the play panels have been hidden.
        action();
    }

    /// <summary>Hides every character and monster, silences the scene and plays the end music.</summary>
    private void FreezeScene(string music)
    {
        if (ActorController.Instance is { } actors)
        {
            actors.GameObject.SetActive(false);
        }
        // Muting and stopping must come before the end music, or they would silence it too.
        Services.MuteAll();
        Services.StopAllMusic();
        Services.Play2D(music, false, true, false);
    }

    private static void ShowObjectives(string key, int[] ids, int[] counts, int monsterId, int kills)
    {
        for (int i = 0; i < ids.Length; i++)
        {
            // The key joins prefix and monster id, so "Crusade2" with monster 31 gives
            // "Crusade231", and later kills of that monster address the same entry. An id without
            // a count is not displayed.
            if (ids[i] == monsterId && i < counts.Length)
            {
                StateMissionUI.Instance?.SetMission(key + monsterId, StateMissionUI.TargetText(key, monsterId, kills, counts[i]));
            }
        }
    }

    private static void ReviveAtBirthPoint(Character character, Action done)
    {
        if (character.IsAlive() && MapController.Instance is { m_BirthPoint: { } birth })
        {
            character.Rebirth(birth.Position, done);
        }
        else
        {
            // Called even when the character or the birth point is gone, so that the death camera
            // is still removed.
            done();
        }
    }

    /// <summary>Leaves once the loading overlay is done, after <paramref name="first"/> when given.</summary>
    private IEnumerator LeaveAfterLoad(Action? first = null)
    {
        // LeaveMission starts another scene load, so the current one has to finish first. A
        // missing loading service counts as finished.
        yield return new WaitWhile(() => LoadingService.Instance is { m_IsLoading: true });
        first?.Invoke();
        LeaveMission();
    }
}
