using System.Diagnostics;
using Hunt.Content.Scenes;
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Core;
using Hunt.Game.Data;
using Hunt.Game.Pilot;
using Hunt.Game.World;

namespace Hunt.Content.Tests.Missions;

/// <summary>
/// Whole missions headless on the built package, one of each type, played by the pilot from the
/// city to their end: the fighters win, an idle hunter runs out of time. The monsters are made
/// frail and the clock short so that each mission takes seconds.
/// </summary>
public sealed class PilotedMissionTests : IClassFixture<BuiltPackage>, IDisposable
{
    private const float Frame = 1f / 60f;
    private const float FrailHealth = 30f;
    private readonly string m_Folder = Directory.CreateTempSubdirectory("hunt-missions").FullName;
    private readonly Hunt.Engine.Engine m_Engine;

    public PilotedMissionTests(BuiltPackage package)
    {
        AppFolders.Persistent = Path.Combine(m_Folder, "data");
        Directory.CreateDirectory(AppFolders.Persistent);
        AppFolders.Packaged = package.Folder;
        DeviceInfo.SystemLanguage = "en";
        m_Engine = new Hunt.Engine.Engine(new HeadlessPlatform(Frame));
        Hunt.Engine.Engine.Current = m_Engine;
        m_Engine.AddSystem(new InputSystem(new ScriptedInputBackend()));
        m_Engine.AddSystem(new UISystem());
        NetworkTimeGet.Settings = new TrustedClockSettings { Url = "http://127.0.0.1:9/" };
        GameScenes.Register();
        SceneManager.LoadSceneAsync(BootScene.Name);
        WaitFor(SceneIds.StartMenu);
        GameObject.FindFirst<StartMenuUI>()!.StartGame();
        WaitFor(SceneIds.City);
    }

    public void Dispose()
    {
        foreach (var root in SceneManager.ActiveScene.RootObjects
            .Append(LoadingService.Instance?.GameObject).Append((LoadingService.Overlay as Component)?.GameObject))
        {
            if (root.IsAlive())
            {
                GameObject.DestroyImmediate(root);
            }
        }
        m_Engine.Dispose();
        Log.CloseFile();
        Directory.Delete(m_Folder, recursive: true);
    }

    [Theory]
    [InlineData(1001, MissionKind.CrusadeMission, 0)]
    [InlineData(1003, MissionKind.CrusadeMission2, 0)]
    [InlineData(1002, MissionKind.LeaveMission, 0)]
    [InlineData(1006, MissionKind.LeaveMission2, 0)]
    [InlineData(1004, MissionKind.GuardMission, ActorController.WaveCount)]
    [InlineData(1007, MissionKind.OccupyMission, -1)]
    public void ThePilotPlaysEachMissionTypeToSuccess(int missionId, int type, int waves)
    {
        var record = Play(missionId, seed: 11, pilot: true, frames: 60 * 240);

        Assert.Equal(type, record.Type);
        Assert.True(record.State == MissionResult.Success, Describe(record));
        Assert.True(record.Kills > 0 || type == MissionKind.OccupyMission, "no kill");
        if (waves >= 0)
        {
            Assert.Equal(waves, record.Waves);
        }
        var save = SaveDataManager.Instance!;
        Assert.All(record.Drops, d => Assert.True(save.GetPropCount(d.Key) >= d.Value, $"item {d.Key} not in the bag"));
    }

    private MissionRecord Play(int missionId, int seed, bool pilot, int frames)
    {
        var data = DataService.Instance!;
        foreach (var row in data.m_MonsterBaseData.Values)
        {
            row.MaxHealthy = FrailHealth;
        }
        GameRandom.Seed(seed);
        var game = GameController.Instance!;
        var mission = data.m_MissionData[missionId].Clone();
        if (mission.TypeId is MissionKind.GuardMission or MissionKind.OccupyMission)
        {
            mission.MonsterRebirthTime = 1;
        }
        game.m_CurrentMissionData = mission;
        if (pilot)
        {
            m_Engine.AddSystem(new MissionPilot());
        }
        game.ReqStartMission();
        for (int f = 0; f < frames && MissionRecord.Last is not { State: not MissionResult.None }; f++)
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
        string monsters = actors is null ? "" : string.Join(" ", actors.m_Monsters.Select(m => $"{m.m_MonsterData.Id}{(m.m_IsDie ? "x" : "")}@{m.Transform.Position:F0}{(m.GameObject.ActiveSelf ? "" : "h")}"));
        return $"{record.State} after {record.Seconds:0}s: kills {record.Kills}, waves {record.Waves}; hunter at {actors?.m_Player?.Transform.Position:F1} in {map?.m_PlayerRoom?.GameObject.Name}, "
            + $"wave end {actors?.m_GameSpawnMonsterWaveEnd}; leave room {map?.m_LeaveRoom?.GameObject.Name}; monsters {monsters}; "
            + $"rooms {string.Join(" ", map?.m_Rooms.Select(r => $"{r.GameObject.Name}@{r.Transform.Position:F0}[{r.m_InitMonsters.Count}:{string.Join("", r.m_Doors.Select(d => d.m_MissionCanOpen ? "o" : "s"))}]") ?? [])}";
    }

    private void WaitFor(string scene)
    {
        var clock = Stopwatch.StartNew();
        for (int frame = 0; !(SceneManager.ActiveScene.Name == scene && LoadingService.Instance is { m_IsLoading: false }); frame++)
        {
            Assert.False(frame > 3000 && clock.Elapsed > TimeSpan.FromSeconds(30), "not at " + scene);
            m_Engine.Step();
        }
    }
}
