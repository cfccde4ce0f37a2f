/*
 * Boots a headless engine through the start menu into the city, starts a mission and steps fixed
 * frames until a condition holds. Engine.Current, AppFolders and the Instance services are static,
 * so one engine lives at a time and Shut must run before another Boot. The board test takes its
 * mission through StarterMission, while Enter and Play hand GameController a cloned mission row
 * directly. Outcomes are read from MissionRecord.Last, and the state of monsters and rooms from
 * ActorController and MapController.
 */
using System.Diagnostics;
using Hunt.Content.Scenes;
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Core;
using Hunt.Game.Data;
using Hunt.Game.Flow;
using Hunt.Game.Pilot;
using Hunt.Game.World;
using Hunt.Desktop.Tests.Support;

namespace Hunt.Content.Tests.Missions;

/// <summary>
/// Whole missions headless on the built package played by the pilot from the city to their end:
/// against the shipped monsters it wins each mission type taken at the board as a player takes it;
/// an idle hunter runs out of time. The repeatability run makes the monsters frail and the waves
/// short so that it takes seconds.
/// </summary>
public sealed class PilotedMissionTests : IClassFixture<BuiltPackage>, IDisposable
{
    /// <summary>
    /// Game time moves by this much each step, so the tests turn seconds into frames by multiplying
    /// by 60; a change here breaks those counts.
    /// </summary>
    private const float Frame = 1f / 60f;
    private const float FrailHealth = 30f;
    /// <summary>
    /// A temporary folder for each test instance, holding one data folder per Boot and deleted in
    /// Dispose.
    /// </summary>
    private readonly string m_Folder = Directory.CreateTempSubdirectory("hunt-missions").FullName;
    private Hunt.Engine.Engine m_Engine = null!;

    public PilotedMissionTests(BuiltPackage package)
    {
        // Set before Boot, which loads the game's scenes and so needs to know where the package
        // lies.
        AppFolders.Packaged = package.Folder;
        Boot("data");
    }

    /// <summary>A fresh engine booted into the city on a fresh data folder.</summary>
    private void Boot(string data)
    {
        AppFolders.Persistent = Path.Combine(m_Folder, data);
        Directory.CreateDirectory(AppFolders.Persistent);
        // Fixed so that the run does not depend on the language of the machine.
        DeviceInfo.SystemLanguage = "en";
        m_Engine = new Hunt.Engine.Engine(new HeadlessPlatform(Frame));
        Hunt.Engine.Engine.Current = m_Engine;
        m_Engine.AddSystem(new InputSystem(new ScriptedInputBackend()));
        m_Engine.AddSystem(new UISystem());
        // Points the clock at the local machine, so the tests depend on no outside time server.
        NetworkTimeGet.Settings = new TrustedClockSettings { Url = "http://127.0.0.1:9/" };
        GameScenes.Register();
        SceneManager.LoadSceneAsync(BootScene.Name);
        // Loads run over many frames, and StartMenuUI can only be found once its scene is active,
        // so each move waits for the one before.
        WaitFor(SceneIds.StartMenu);
        GameObject.FindFirst<StartMenuUI>()!.StartGame();
        WaitFor(SceneIds.City);
    }

    public void Dispose()
    {
        // The engine and the log file are closed before the folder is deleted, since an open file
        // can block the deletion on Windows.
        Shut();
        Directory.Delete(m_Folder, recursive: true);
    }

    /// <summary>
    /// Also called halfway through the repeatability test; Boot then replaces m_Engine, and Dispose
    /// shuts the second one.
    /// </summary>
    private void Shut()
    {
        BootedGame.Destroy();
        m_Engine.Dispose();
        Log.CloseFile();
    }

    // A monster reborn from the pool that dies again is no longer among its first room's monsters, which the map logs.
    [AllowLoggedError("未知错误，房间初始怪物检测不到")]
    [Theory]
    [InlineData(1001, MissionKind.CrusadeMission, 0)]
    [InlineData(1003, MissionKind.CrusadeMission2, 0)]
    [InlineData(1002, MissionKind.LeaveMission, 0)]
    [InlineData(1006, MissionKind.LeaveMission2, 0)]
    [InlineData(1004, MissionKind.GuardMission, ActorController.WaveCount)]
    [InlineData(1007, MissionKind.OccupyMission, -1)]
    public void ThePilotWinsEachMissionTypeAgainstTheShippedMonsters(int missionId, int type, int waves)
    {
        // The save has to offer the mission before it is taken at the board.
        OpenOnlyAtTheBoard(missionId);
        GameRandom.Seed(11);
        // Added before setting off, so the pilot is stepped from the mission's first frame.
        m_Engine.AddSystem(new MissionPilot());
        // MissionRecord.Last is static and may still hold an earlier mission; PlayToEnd compares
        // against this reference to know that a new one has begun.
        var before = MissionRecord.Last;
        StarterMission.TakeAndSetOff(missionId);
        var mission = DataService.Instance!.m_MissionData[missionId];
        // Allows the mission's own time limit plus 30 seconds, in frames: a limit of 600 seconds
        // gives 37800.
        var record = PlayToEnd(before, (mission.GetTimeLimitSeconds() + 30) * 60);

        Assert.Equal(missionId, record.Id);
        AssertWon(record, type, waves);
    }

    /// <summary>A save that has completed the missions before <paramref name="missionId"/> and can take only it.</summary>
    private static void OpenOnlyAtTheBoard(int missionId)
    {
        UnattendedMission.OpenUpTo(missionId);
        var save = SaveDataManager.Instance!;
        // Replaces the whole list, so whatever OpenUpTo left open cannot be taken instead.
        save.m_MissionSaveData.CanReceiveMission = [missionId];
        // The best the smithy makes, the sixth great sword and the dragon-scale suit: the pilot neither heals nor dodges, it outlasts.
        var player = save.m_PlayerSaveData;
        player.Level = 12;
        player.WeaponED = save.m_EquipmentSaveData.AddWeaponDataAtId(ForgedSword, true);
        player.WeaponED.Level = 5;
        // The five pieces have consecutive ids, one for each slot: 10035 to 10039.
        player.ClothED = [.. Enumerable.Range(0, 5).Select(slot => save.m_EquipmentSaveData.AddClothDataAtId(ScaleSuit + slot, true))];
    }

    /// <summary>
    /// An equipment id; the mission with the same number in the theory above has nothing to do with
    /// it.
    /// </summary>
    private const int ForgedSword = 1006;
    private const int ScaleSuit = 10035;

    private static void AssertWon(MissionRecord record, int type, int waves)
    {
        Assert.Equal(type, record.Type);
        // The message is built even when the check passes, so Describe has to cope with any state
        // it finds.
        Assert.True(record.State == MissionResult.Success, Describe(record));
        // An occupy mission can be won without a kill; every other type needs at least one.
        Assert.True(record.Kills > 0 || type == MissionKind.OccupyMission, "no kill");
        // A negative count means the waves are not checked, as for the occupy mission.
        if (waves >= 0)
        {
            Assert.Equal(waves, record.Waves);
        }
        var save = SaveDataManager.Instance!;
        // At least as many, because the bag may have held some of the item before the mission.
        Assert.All(record.Drops, d => Assert.True(save.GetPropCount(d.Key) >= d.Value, $"item {d.Key} not in the bag"));
    }

    [Fact]
    public void AnIdleHunterFailsByTime()
    {
        Enter(1001, seed: 3);
        var game = GameController.Instance!;
        // Moves the clock to one second before the limit; the 120 frames that follow are two
        // seconds and carry it past.
        game.m_CurrentMissionTime = game.m_CurrentMissionData!.GetTimeLimitSeconds() - 1f;
        Step(120);

        Assert.Equal(MissionResult.Failure, MissionRecord.Last!.State);
        Assert.Equal(0, MissionRecord.Last.Kills);
    }

    [Fact]
    public void TheSameSeedPlaysTheSameRun()
    {
        var (first, firstEnd) = Summary(Play(1001, seed: 5, pilot: true, frames: 60 * 240));
        // The first summary is complete by now, which matters because Summary reads the live
        // actors. The second boot uses another data folder, so nothing saved by the first run
        // reaches it.
        Shut();
        Boot("again");
        var (second, secondEnd) = Summary(Play(1001, seed: 5, pilot: true, frames: 60 * 240));

        Assert.Equal(first, second);
        Assert.True(System.Numerics.Vector3.Distance(firstEnd, secondEnd) < 1f, $"the hunter ended at {firstEnd} and at {secondEnd}");
    }

    /// <summary>
    /// The run's end, kills, drops and every monster's birth point, and where the hunter ended, which
    /// is only held within a metre (the load before the map takes a varying number of frames, which the clock counts).
    /// </summary>
    private static (string Text, System.Numerics.Vector3 End) Summary(MissionRecord record)
    {
        var actors = ActorController.Instance!;
        // Living and dead are joined and then sorted, so neither a monster's move between the
        // lists nor the order within them changes the text.
        var births = actors.m_MonsterInfos.Concat(actors.m_DeathMonsters).Select(i => $"{i.m_Id}@{i.m_Point:F1}").Order();
        return ($"{record.State} {record.Kills} {string.Join(",", record.Drops)} {string.Join(" ", births)}", actors.m_Player!.Transform.Position);
    }

    [Fact]
    public void AGuardWaveComesInBatchesAfterItsCountdownAndTheNextWaitsForItsLastDeath()
    {
        // For a guard mission the wave size goes in through MonsterRebirthTime, so three monsters
        // make up the wave.
        Enter(1004, seed: 9, waveSize: 3);
        var actors = ActorController.Instance!;
        Assert.Empty(actors.m_Monsters);
        var target = GameObject.FindFirst<GuardTarget>()!;
        // The target's health is a base of 1000 plus a fixed amount for each star of the mission.
        Assert.Equal(1000f + GuardTarget.StarHealth * GameController.Instance!.m_CurrentMissionData!.Star, target.m_MaxHealthy);
        actors.m_Player!.Transform.Position = target.Transform.Position + new System.Numerics.Vector3(3f, 0f, 0f);
        Step(5);
        Assert.False(actors.m_GameSpawnMonsterWaveEnd);
        // Stops shortly before the pause is over, when nothing may have been born yet; the next 60
        // frames carry it across the end.
        Step((int)(ActorController.WavePause * 60f) - 30);
        Assert.Empty(actors.m_Monsters);
        Step(60);
        Assert.InRange(actors.GetLifeMonster(), 1, 3);
        // The rest of the wave may come in later batches, so this waits up to 30 seconds for all
        // three births.
        for (int f = 0; f < 60 * 30 && actors.m_GameSpawnMonsterCount < 3; f++)
        {
            m_Engine.Step();
        }
        Assert.Equal(3, actors.m_GameSpawnMonsterCount);
        Assert.Equal(0, actors.m_GameSpawnMonsterWave);
        // Copied to a list first, because the hits may change m_Monsters while it is being walked.
        foreach (var monster in actors.m_Monsters.Where(m => !m.m_IsDie).ToList())
        {
            monster.GetHit(10000f, 0f, 0f);
        }
        Step(5);
        // The wave number rises only after the last death, and the new wave has its own pause, so
        // a second later there is still nobody alive.
        Assert.Equal(1, actors.m_GameSpawnMonsterWave);
        Assert.Equal(0, actors.GetLifeMonster());
        Step(60);
        Assert.Equal(0, actors.GetLifeMonster());
    }

    [Fact]
    public void ADeadMonsterIsRebornAtItsPointOnceItsTimeHasPassedWhileNobodyIsInItsShutRoom()
    {
        Enter(1001, seed: 4, rebirth: 2);
        var actors = ActorController.Instance!;
        var monster = actors.m_Monsters[0];
        var info = actors.m_MonsterInfos[0];
        Assert.NotNull(info.m_RoomBase);
        monster.GetHit(10000f, 0f, 0f);
        // Waits out the time a body lies, plus a second, after which the monster's info must be
        // among the dead.
        Step((int)((Monster.RemoveAfterDeathSeconds + 1f) * 60f));
        Assert.Contains(info, actors.m_DeathMonsters);
        Step(60);
        Assert.Contains(info, actors.m_DeathMonsters);
        // The info is still waiting about two seconds after the body went and must be gone by
        // about four, with the rebirth time set to 2.
        Step(120);
        Assert.DoesNotContain(info, actors.m_DeathMonsters);
        // Matched by point and id, so it does not matter whether the same info object comes back
        // or a new one.
        Assert.Contains(actors.m_MonsterInfos, i => i.m_Point == info.m_Point && i.m_Id == info.m_Id);
    }

    [Fact]
    public void FarRoomsHideTheirMonstersAndACameraCutRestoresExactlyTheFlagsTheyHad()
    {
        Enter(1001, seed: 4);
        var actors = ActorController.Instance!;
        Step(90);
        var hidden = actors.m_Monsters.Where(m => !m.GameObject.ActiveSelf).ToList();
        Assert.NotEmpty(hidden);
        // Single also demands that each hidden monster belongs to exactly one room; none or two
        // would throw.
        Assert.All(hidden, m => Assert.True(MapController.Instance!.m_Rooms.Single(r => r.m_Monsters.Contains(m)).m_LastHide));
        // The list is made now, because a lazy query would read the flags only after they had
        // changed.
        var before = actors.m_Monsters.Select(m => m.GameObject.ActiveSelf).ToList();
        actors.HideAllMonster();
        Assert.All(actors.m_Monsters, m => Assert.False(m.GameObject.ActiveSelf));
        // Must bring back the earlier mix: monsters hidden by far rooms stay hidden, and only the
        // others show again.
        actors.ShowHideMonster();
        Assert.Equal(before, actors.m_Monsters.Select(m => m.GameObject.ActiveSelf));
    }

    [Fact]
    public void AHunterRebornFindsTheStartRoomShownAndHerSwordOnHerBack()
    {
        Enter(1001, seed: 4);
        var map = MapController.Instance!;
        var hunter = ActorController.Instance!.m_Player!;
        var start = map.m_Rooms[0];
        // Puts the sword in her hand without playing the draw, so there is something for the
        // rebirth to undo.
        hunter.m_CharacterAnimator!.ChangeWeaponParentToHoldWeapon();
        Assert.True(hunter.m_IsHoldWeapon);
        // Hides the start room as if she had died far from it.
        start.HideRoom(true);
        hunter.m_IsDie = true;
        (bool Shown, bool Drawn)? back = null;

        // The callback records room and sword at the moment it is called, so a state put right
        // only in later frames would not pass.
        hunter.Rebirth(map.m_BirthPoint!.Position, () => back = (!start.m_LastHide && start.GameObject.ActiveSelf, hunter.m_IsHoldWeapon));
        // Gives up after five seconds; back is then still null and the comparison below fails.
        for (int frame = 0; frame < 60 * 5 && back is null; frame++)
        {
            m_Engine.Step();
        }

        Assert.Equal((true, false), back);
        Assert.False(hunter.m_IsDie);
    }

    [Fact]
    public void AMonsterHandedBackToThePoolLeavesTheRoomItWasLastSeenIn()
    {
        Enter(1001, seed: 4);
        Step(30);
        var map = MapController.Instance!;
        // Picks a monster whose collider the map has already placed in a room, which is why some
        // frames were stepped first.
        var monster = ActorController.Instance!.m_Monsters.First(m => m.m_MonsterCollider is { } body && map.m_MonsterOnRooms.ContainsKey(body));
        var room = map.m_MonsterOnRooms[monster.m_MonsterCollider!];
        Assert.Contains(monster, room.m_Monsters);

        monster.GetHit(10000f, 0f, 0f);
        // No frame is stepped between the hit and the return to the pool, so the clean-up cannot
        // lean on a later update.
        monster.DestroyMonster();

        Assert.DoesNotContain(monster, room.m_Monsters);
        Assert.False(map.m_MonsterOnRooms.ContainsKey(monster.m_MonsterCollider!));
    }

    [Fact]
    public void AMonsterBornOutsideEveryRoomWaitsHiddenAndLeavesInsteadOfLivingForEver()
    {
        Enter(1001, seed: 4);
        var actors = ActorController.Instance!;
        int alive = actors.GetLifeMonster();
        // Half a kilometre out on both axes, away from every room; it is hidden at once yet still
        // counts as alive.
        var lost = actors.SpawnMonster(1001, new System.Numerics.Vector3(500f, 0f, 500f))!;
        Assert.False(lost.GameObject.ActiveSelf);
        Assert.Equal(alive + 1, actors.GetLifeMonster());
        // Time for one check more than the allowed number, at 3.1 seconds each.
        Step((int)((MonsterHideCheckRoomBase.MaxChecks + 1) * 3.1f * 60f));
        Assert.DoesNotContain(lost, actors.m_Monsters);
        Assert.Equal(alive, actors.GetLifeMonster());
    }

    [Fact]
    public void TheTargetRowNamesTheMonster()
    {
        Enter(1001, seed: 4);
        var row = Hunt.Game.Hud.StateMissionUI.Instance!.m_Missions!.GetContent("Crusade11001")!.GetComponent<Label>()!;
        string name = DataService.Instance!.GetLanguage(DataService.Instance.m_MonsterBaseData[1001].NameId);

        // The count starts at none of three, the number the shipped mission asks for.
        Assert.Equal(name + " : 0/3", row.Text);
    }

    /// <summary>
    /// Works on a clone, so the shared mission row keeps its values. Wave size and rebirth time go
    /// into the same field, whose meaning depends on the mission type; zero leaves it alone, and
    /// rebirth wins if both are given. Ten frames have already run when it returns.
    /// </summary>
    private void Enter(int missionId, int seed, int waveSize = 0, int rebirth = 0)
    {
        var data = DataService.Instance!;
        GameRandom.Seed(seed);
        var mission = data.m_MissionData[missionId].Clone();
        if (waveSize > 0)
        {
            mission.MonsterRebirthTime = waveSize;
        }
        if (rebirth > 0)
        {
            mission.MonsterRebirthTime = rebirth;
        }
        GameController.Instance!.m_CurrentMissionData = mission;
        GameController.Instance.ReqStartMission();
        WaitFor(data.m_MapData[mission.MapId].MapName);
        Step(10);
    }

    private void Step(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            m_Engine.Step();
        }
    }

    private MissionRecord Play(int missionId, int seed, bool pilot, int frames)
    {
        var data = DataService.Instance!;
        foreach (var row in data.m_MonsterBaseData.Values)
        {
            // These rows are changed in place, unlike the mission, so this comes before the
            // mission starts and its monsters are born.
            row.MaxHealthy = FrailHealth;
        }
        GameRandom.Seed(seed);
        var game = GameController.Instance!;
        var mission = data.m_MissionData[missionId].Clone();
        if (mission.TypeId is MissionKind.GuardMission or MissionKind.OccupyMission)
        {
            // Keeps the waves of these two types to a size of one.
            mission.MonsterRebirthTime = 1;
        }
        game.m_CurrentMissionData = mission;
        if (pilot)
        {
            m_Engine.AddSystem(new MissionPilot());
        }
        var before = MissionRecord.Last;
        game.ReqStartMission();
        return PlayToEnd(before, frames);
    }

    /// <summary>Steps until the mission begun after <paramref name="before"/> has ended, or for <paramref name="frames"/>.</summary>
    private MissionRecord PlayToEnd(MissionRecord? before, int frames)
    {
        // Goes on while Last is still the earlier record, is null, or has no result yet. When the
        // frames run out the record may be unfinished, and the caller's checks must catch that.
        for (int f = 0; f < frames && (ReferenceEquals(MissionRecord.Last, before) || MissionRecord.Last is not { State: not MissionResult.None }); f++)
        {
            m_Engine.Step();
        }
        return MissionRecord.Last!;
    }

    /// <summary>Where a mission that did not end stands, for the failure message.</summary>
    private static string Describe(MissionRecord record)
    {
        var actors = ActorController.Instance;
        var map = MapController.Instance;
        // Each monster reads as its id, an x if dead, its position, and an h if hidden.
        string monsters = actors is null ? "" : string.Join(" ", actors.m_Monsters.Select(m => $"{m.m_MonsterData.Id}{(m.m_IsDie ? "x" : "")}@{m.Transform.Position:F0}{(m.GameObject.ActiveSelf ? "" : "h")}"));
        return $"{record.State} after {record.Seconds:0}s: kills {record.Kills}, waves {record.Waves}; hunter at {actors?.m_Player?.Transform.Position:F1} in {map?.m_PlayerRoom?.GameObject.Name}, "
            + $"wave end {actors?.m_GameSpawnMonsterWaveEnd}; leave room {map?.m_LeaveRoom?.GameObject.Name}; monsters {monsters}; "
            + $"rooms {string.Join(" ", map?.m_Rooms.Select(r => $"{r.GameObject.Name}@{r.Transform.Position:F0}[{r.m_InitMonsters.Count}:{string.Join("", r.m_Doors.Select(d => d.m_MissionCanOpen ? "o" : "s"))}]") ?? [])}";
    }

    private void WaitFor(string scene)
    {
        var clock = Stopwatch.StartNew();
        // Both are needed, the scene being active and the loader finished; a loader that does not
        // exist yet counts as not ready.
        for (int frame = 0; !(SceneManager.ActiveScene.Name == scene && LoadingService.Instance is { m_IsLoading: false }); frame++)
        {
            // Fails only when both limits are passed: headless frames fly by while a load takes
            // real time, and a slow machine may need long for few frames.
            Assert.False(frame > 3000 && clock.Elapsed > TimeSpan.FromSeconds(30), "not at " + scene);
            m_Engine.Step();
        }
    }
}
