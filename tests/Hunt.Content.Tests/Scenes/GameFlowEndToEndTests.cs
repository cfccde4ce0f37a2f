/*
 * Plays the game in a headless engine on a package built from the real table sources. The
 * constructor builds that package into a temp folder, points process-wide settings at it and makes
 * the engine current, so it must finish before a scene loads. Each test registers the scenes,
 * loads the boot scene and steps frames until the scene it wants is reached. The tests press the
 * game's own buttons and call its own methods, then read the shared controllers to see what
 * changed. Dispose tears the game down before the engine it runs in.
 */
using System.Diagnostics;
using System.Reflection;
using Hunt.Content.Build;
using Hunt.Content.Scenes;
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Characters;
using Hunt.Game.City;
using Hunt.Game.Core;
using Hunt.Game.Core.UI;
using Hunt.Game.Data;
using Hunt.Game.Flow;
using Hunt.Game.Net.Rooms;
using Hunt.Game.World;
using Hunt.Desktop.Tests.Support;

namespace Hunt.Content.Tests.Scenes;

/// <summary>
/// The shipped game headless, on its built package, with the real services and templates: boot,
/// start menu, city, the mission board's first mission, its map, the kills that win it, the end
/// action, and back to the city.
/// </summary>
public sealed class GameFlowEndToEndTests : IDisposable
{
    private readonly string m_Folder = Directory.CreateTempSubdirectory("hunt-flow-e2e").FullName;
    private readonly Hunt.Engine.Engine m_Engine;

    /// <summary>
    /// xUnit makes a new instance for each test, so the package build and the engine start are paid
    /// once per test.
    /// </summary>
    public GameFlowEndToEndTests()
    {
        // Single throws if the metadata key is missing or appears twice, which stops the test
        // before it builds from a wrong folder.
        string source = typeof(BuilderCommand).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(a => a.Key == BuilderCommand.SourceMetadataKey).Value!;
        string package = Path.Combine(m_Folder, "package");
        // Build returns its errors as a list; an empty list means the package can be used.
        Assert.Empty(PackageBuilder.ForGame(source).Build(package, DataKeys.Default));
        // Saves go into the temp folder, so a run starts with no earlier progress and leaves none
        // behind.
        AppFolders.Persistent = Path.Combine(m_Folder, "data");
        Directory.CreateDirectory(AppFolders.Persistent);
        AppFolders.Packaged = package;
        // Fixes the language, because the start menu's label is compared with English text below.
        DeviceInfo.SystemLanguage = "en";
        Log.ConsoleEnabled = false;
        m_Engine = new Hunt.Engine.Engine(new HeadlessPlatform(1.0 / 60.0));
        Hunt.Engine.Engine.Current = m_Engine;
        m_Engine.AddSystem(new InputSystem(new ScriptedInputBackend()));
        m_Engine.AddSystem(new UISystem());
        CrashReports.Sdk = new QuietCrashReports();
        NetworkTimeGet.Settings = new TrustedClockSettings { Url = "http://127.0.0.1:9/" };
        // Each stage of a local ad is cut to a hundredth of a second, so an ad can load, play and
        // close within a few frames.
        AdsGroupService.LocalAds = new LocalAdsSettings { InitSeconds = 0.01f, LoadSeconds = 0.01f, WatchSeconds = 0.01f, AutoCloseSeconds = 0.01f };
    }

    /// <summary>
    /// The ad settings are static and are put back for later tests. The log is closed before the
    /// delete, because an open file in the folder could make it fail.
    /// </summary>
    public void Dispose()
    {
        BootedGame.Destroy();
        m_Engine.Dispose();
        AdsGroupService.LocalAds = LocalAdsSettings.FromEnvironment();
        Log.CloseFile();
        Directory.Delete(m_Folder, recursive: true);
    }

    [Fact]
    public void FromBootThroughAWonMissionBackToTheCity()
    {
        GameScenes.Register();
        SceneManager.LoadSceneAsync(BootScene.Name);
        WaitFor(SceneIds.StartMenu);
        Assert.Equal("Start Game", GameObject.Find("Canvas")!.Transform.Find("Start/Label")!.GetComponent<Label>()!.Text);

        GameObject.FindFirst<StartMenuUI>()!.StartGame();
        WaitFor(SceneIds.City);
        WatchAnAdForAReward();
        var game = GameController.Instance!;
        var board = GameObject.FindFirst<ReceiveMission>()!;
        board.ShowUseTip();
        string tip = SceneInteractionBase.m_UseTip!.Transform.FindDeep("Title")!.GetComponent<Label>()!.Text;
        // The tip must be the table's text for the board's interaction type. The check after it
        // rules out two empty strings passing as equal.
        Assert.Equal(DataService.Instance!.GetLanguage(board.m_InteractionType), tip);
        Assert.NotEmpty(tip);
        board.Submit();
        board.OpenMissionLocalStarPanel();
        // The star level is read from mission 1001 itself, so the window opens on the level that
        // lists it even if the table changes.
        var list = board.OpenReceiveMissionWindow(DataService.Instance!.m_MissionData[1001].Star)!;
        list.m_ReceiveButton!.onUp();
        Assert.Equal(1001, game.m_CurrentMissionData!.Id);
        GameObject.FindFirst<ChangeMap>()!.Submit();
        WaitFor("GameScene_Ruins");

        Assert.True(game.m_OnMission && game.m_CanAttack && game.m_StartMissionTime);
        var map = MapController.Instance!;
        Assert.True(map.m_InitMap);
        // The count follows from the map's row: a MainRoomLayer of 3 must give five main rooms.
        Assert.True(map.m_Rooms.Count(r => r.m_IsMainRoom) == map.m_MapData!.MainRoomLayer + 2);
        Assert.NotNull(NavigationSystem.Current.Graph);
        // Pairs the two lists by index and repeats each id by its count: ids [a, b] with counts
        // [2, 1] give a, a, b, one kill for each.
        foreach (int monster in game.m_CurrentMissionData.CrusadeId_1.SelectMany((id, i) => Enumerable.Repeat(id, game.m_CurrentMissionData.CrusadeCount_1[i])))
        {
            // A bare monster with only its table row is enough, since Die is what reports the kill
            // to the mission.
            var body = new GameObject("Monster").AddComponent<Monster>();
            body.m_MonsterData = DataService.Instance!.m_MonsterBaseData[monster];
            body.Die();
        }
        Assert.Equal(MissionResult.Success, game.m_MissionResult);
        Assert.True(game.m_CurrentMissionMonsterExp > 0);

        game.SuccessCall(null);
        Step(30);
        Assert.False(game.m_StartMissionTime);
        Assert.Contains(1001, SaveDataManager.Instance!.m_MissionSaveData.CompleteMission);
        game.ClearEndMissionData();
        game.LeaveMission();
        WaitFor(SceneIds.City);
        Assert.False(game.m_OnMission);
        Assert.Null(game.m_CurrentMissionData);
    }

    [Fact]
    public void TheCityIsSeenThroughTheRigOfTheCamsBundleWhichBlendsToAnInteractionPointAndBack()
    {
        GameScenes.Register();
        SceneManager.LoadSceneAsync(BootScene.Name);
        WaitFor(SceneIds.StartMenu);
        GameObject.FindFirst<StartMenuUI>()!.StartGame();
        WaitFor(SceneIds.City);
        Step(2);

        var brain = Camera.Main!.GetComponent<CameraBrain>()!;
        var freeLook = FreeCamera.Instance!.m_FreeLook!;
        Assert.Same(CameraController.Instance!.m_FreeCamera, FreeCamera.Instance);
        Assert.Same(freeLook, brain.ActiveCamera);
        Assert.Equal("CameraTarget", freeLook.Follow!.GameObject.Name);
        Assert.Same(ActorController.Instance!.m_Player, freeLook.Follow!.GetComponentInParent<Character>());
        Assert.Same(Camera.Main.GetComponentInChildren<PostProcessVolume>(), PostController.Instance!.m_PostVolume);

        var board = GameObject.FindFirst<ReceiveMission>()!;
        var point = board.Transform.Parent!.Find(SceneInteractionBase.CameraPointName)!;
        board.SetCamPosition(true);
        Step(6);
        // After six frames the point's camera is already the active one, but the view must still
        // be travelling. The blend therefore has to last longer than these frames and end within
        // the next forty.
        Assert.Same(point.GetComponent<VirtualCamera>(), brain.ActiveCamera);
        Assert.True(brain.IsBlending);
        Step(40);
        Assert.True(System.Numerics.Vector3.Distance(point.Position, brain.Transform.Position) < 1e-3f);

        board.ResetCamPosition(false);
        Step(40);
        Assert.Same(freeLook, brain.ActiveCamera);
        Assert.False(brain.IsBlending);
    }

    /// <summary>The city's ads: one is ready, the mask the caller raised goes down once it is watched, and the reward runs.</summary>
    private void WatchAnAdForAReward()
    {
        var ads = AdsGroupService.Instance!;
        var clock = Stopwatch.StartNew();
        int handle;
        // Frames must be stepped for the ad to load. The limit is real time, and the same clock
        // also covers the loop below, so both share thirty seconds.
        while ((handle = ads.GetAnyLoaded()) == AdsGroupService.NoAd)
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(30), "no ad loaded");
            m_Engine.Step();
        }
        var mask = UIMask.Show()!;
        bool rewarded = false;
        ads.ShowAd(handle, () => rewarded = true);
        // Waits for both the reward and the lowered mask, in whichever order they come.
        while (!rewarded || mask.ActiveSelf)
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(30), "the ad never ended");
            m_Engine.Step();
        }
    }

    private void WaitFor(string scene) => SceneSteps.WaitFor(m_Engine, scene);

    private void Step(int frames) => SceneSteps.Step(m_Engine, frames);
}
