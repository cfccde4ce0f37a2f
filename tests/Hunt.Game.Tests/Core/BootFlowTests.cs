/*
 * Plays the game's start-up and first scene changes through simulated frames and checks what the
 * player and the services see. A test boots the game, acts on it through buttons, keys or direct
 * calls, and steps frames until a scene or overlay state is reached. It then reads the recorders:
 * Overlay holds the order of loading-screen states and progress steps, SeamCalls holds named calls
 * to sound and network, and Logged holds the log. The game objects are reached through static
 * instances, so booting has to come before they are read, and the hosting test tears its network
 * objects down itself.
 */
using System.Net;
using System.Net.Sockets;
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Core;
using Hunt.Game.Core.UI;
using Hunt.Game.Data;
using Hunt.Game.Flow;
using Hunt.Game.Hud;
using Hunt.Game.Net.Client;
using Hunt.Game.Net.Client.Hooks;
using Hunt.Game.Net.Rooms;
using Hunt.Game.Net.Rooms.Host;
using Hunt.Game.World;

namespace Hunt.Game.Tests.Core;

public sealed class BootFlowTests : FlowTestBase
{
    /// <summary>
    /// Pins the order of the loading screen during boot: image, loading text, copying text,
    /// indexing text, end of image. Only the relative order is checked after the first two states,
    /// so other states may come between them.
    /// </summary>
    [Fact]
    public void BootShowsTheCopyThenTheIndexBehindTheOverlayAndOpensTheStartMenu()
    {
        Boot();

        var states = Overlay.m_States;
        Assert.Equal(["StartImage:-1", "ResetProgress:" + ABService.LoadingText], states.Take(2));
        int copy = states.IndexOf("ResetProgress:" + DataService.CopyingText);
        // The search starts at the copy entry, so an earlier indexing text would not count.
        // Math.Max keeps the start index valid when the copy text is missing (-1); IndexOf would
        // otherwise throw, and the assertion below could not print the recorded states.
        int index = states.IndexOf("ResetProgress:" + StandInFlowServices.IndexingText, Math.Max(copy, 0));
        int end = states.IndexOf("EndImage");
        Assert.True(copy > 0 && index > copy && end > index, string.Join(",", states));
        Assert.DoesNotContain("StartImage:-2", states);
        var copySteps = Overlay.m_ProgressSteps.Where(s => s.Info == DataService.CopyingText).Select(s => s.Progress).ToList();
        // Comparing the list with its sorted self proves that the progress never falls; equal
        // neighbours are allowed.
        Assert.Equal(copySteps.Order(), copySteps);
        Assert.Equal(1f, copySteps[^1]);
        Assert.Equal((StandInFlowServices.IndexingText, 1f), Overlay.m_ProgressSteps[^1]);
        Assert.False(Overlay.ProgressVisible);
        Assert.True(Game.m_Init);
        Assert.IsType<StartMenuUI>(UIManager.Base);
        Assert.Equal((false, true, LogLevel.Error), (CrashSdk.DebugOutput, CrashSdk.ExceptionHandler, CrashSdk.AutoReportLevel));
        Assert.Equal(DeviceInfo.Name + ":" + DeviceInfo.UniqueId, CrashSdk.UserId);
        Assert.Equal(SceneIds.FromBuildIndex(1), Loading.m_SceneId);
        // The bar is gone before the overlay reports Hidden, so that last state is awaited rather
        // than asserted at once.
        StepUntil(() => Overlay.m_States[^1] == "Hidden", 120);
    }

    [Fact]
    public void TheBarOfASceneChangeFillsFromEmptyToFull()
    {
        Boot();
        // Boot has already recorded progress steps of its own; the count taken here lets Skip
        // leave just those of the scene change.
        int before = Overlay.m_ProgressSteps.Count;
        PressStart();
        WaitForScene(SceneIds.City);

        var steps = Overlay.m_ProgressSteps.Skip(before).ToList();
        Assert.All(steps, s => Assert.Equal(ABService.LoadingText, s.Info));
        var fills = steps.Select(s => s.Progress).ToList();
        Assert.Equal(0f, fills[0]);
        Assert.Equal(1f, fills[^1]);
        Assert.Equal(fills.Order(), fills);
        // At least four distinct values are wanted, so a bar that jumps 0, 0.5, 1 fails although
        // it is ordered and ends full.
        Assert.True(fills.Distinct().Count() >= 4, string.Join(",", fills));
    }

    /// <summary>
    /// Runs the same fault from two starting points. From the start menu the city fails and the
    /// player lands in the menu again; from the city the mission map fails and the player lands in
    /// the city again, with the mission state cleared.
    /// </summary>
    [AllowLoggedError("template MixCamera failed")]
    [Theory]
    [InlineData(false, SceneIds.StartMenu)]
    [InlineData(true, SceneIds.City)]
    public void AFaultWhileASceneIsEnteredIsLoggedAndThePlayerGoesBackToAUsableScene(bool onMission, string landing)
    {
        if (onMission)
        {
            BootToCity();
            Game.m_CurrentMissionData = DataService.Instance!.m_MissionData[KillMission].Clone();
        }
        else
        {
            Boot();
        }
        string failing = onMission ? MissionMap : SceneIds.City;
        // Armed only after booting, so the fault hits the scene under test and not one entered on
        // the way. The null check further down proves that the fault was really used up.
        Services.FailNextInstantiate = "MixCamera";
        if (onMission)
        {
            Game.ReqStartMission();
        }
        else
        {
            PressStart();
        }
        // The landing scene is the one the player starts from, so waiting for it straight away
        // could succeed before anything happened. Seeing the failing scene active first rules that
        // out.
        StepUntil(() => SceneManager.ActiveScene.Name == failing);
        WaitForScene(landing);
        StepUntil(() => Overlay.m_States[^1] == "Hidden", 240);

        Assert.True(Logged.Contains(LogLevel.Error, "进入场景出错:" + failing));
        Assert.Null(Services.FailNextInstantiate);
        Assert.False(Game.m_OnMission || Game.m_StartMissionTime);
        Assert.Null(Game.m_CurrentMissionData);
        Assert.Equal(onMission ? typeof(CityUI) : typeof(StartMenuUI), UIManager.Base!.GetType());
    }

    /// <summary>
    /// Enter is held down while the start button is pressed as well, so two inputs ask for the same
    /// start. One start sound and one "StartImage:-2" show that the city was loaded a single time.
    /// </summary>
    [Fact]
    public void TheStartButtonLoadsTheCityOnceAndEntersIt()
    {
        Boot();
        Devices.State.SetKey(Key.Enter, true);
        Step(3);
        PressStart();
        Devices.State.SetKey(Key.Enter, false);
        WaitForScene(SceneIds.City);

        Assert.Equal(1, SeamCalls.Count("SoundManager.Play2D:" + StartMenuUI.StartSound));
        Assert.Equal(1, Overlay.m_States.Count(s => s == "StartImage:-2"));
        Assert.IsType<CityUI>(UIManager.Base);
        Assert.Equal("城镇", CityUI.Instance!.m_ChildUI[UIType.SceneInfoBar].GetComponent<TitleMask>()!.m_Title!.Text);
        Assert.Equal(SceneIds.FromBuildIndex(2), Loading.m_SceneId);
        Assert.False(Game.m_OnMission);
        Assert.False(Game.m_CanAttack);
        Assert.True(Services.IsPlaying(GameController.CityMusic));
        var player = ActorController.Instance!.m_Player!;
        Assert.True(player.m_Init);
        // In the city neither health nor endurance may change, which goes together with attacks
        // being off and no mission running.
        Assert.False(player.m_CharacterHealthy!.m_CanChange);
        Assert.False(player.m_CharacterEndurance!.m_CanChange);
        Assert.Equal(MapDataSubJson.CityMapId, MapController.Instance!.m_MapData!.Id);
        Assert.NotNull(GameObject.Find("OnGame"));
        Assert.NotNull(GameObject.Find("MixCamera"));
    }

    [AllowLoggedError("NetServerService::StartServer: Address already in use")]
    [AllowLoggedError("UI template \"TipOkWindow\" is missing")]
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void CreateGameHostsAndJoinsTheOwnRoomOnItsPortOrStaysInTheMenuWhenThePortIsTaken(bool taken)
    {
        // The network apps are static and can outlive the code that made them, so leftovers are
        // destroyed before the game boots.
        OrvNetApp.app?.destroy();
        ServerApp.m_App?.Destroy();
        Boot();
        Hunt.Game.Net.Rooms.NetClientService.Instance = new FakeNetClient(1) { Connected = false };
        // Port 0 lets the system pick a free port, whose number is read back from the socket.
        // Keeping the socket open makes that port taken; closing it frees the same number for the
        // server.
        using var blocker = new UdpClient(new IPEndPoint(IPAddress.Any, 0));
        int port = ((IPEndPoint)blocker.Client.LocalEndPoint!).Port;
        if (!taken)
        {
            blocker.Close();
        }
        NetComponents.Create(new RoomOptions { RoomPort = port, Transport = NetType.UDP });
        Step(1);
        try
        {
            ((StartMenuUI)UIManager.Base!).CreateGame();
            if (taken)
            {
                // Nothing is expected to happen here, so there is no state to wait for; the 30
                // steps give a wrong scene change time to show.
                Step(30);
                Assert.Equal(SceneIds.StartMenu, SceneManager.ActiveScene.Name);
                Assert.False(NetServerService.Instance!.IsConnected());
                Assert.DoesNotContain(SeamCalls.Calls, c => c.StartsWith("Net", StringComparison.Ordinal));
                return;
            }
            WaitForScene(SceneIds.City);

            Assert.True(NetServerService.Instance!.IsConnected());
            Assert.Equal(["NetClientService.JoinRoom"],
                SeamCalls.Calls.Where(c => c.StartsWith("Net", StringComparison.Ordinal)));
            Assert.Equal(("127.0.0.1", port), (OrvNetApp.app!.getInitArgs().ip, OrvNetApp.app.getInitArgs().port));
            Assert.Contains("StartNull", Overlay.m_States);
            Assert.Contains("EndNull", Overlay.m_States);
        }
        finally
        {
            // Static network state would leak into later tests. The finally block clears it after
            // a failed assertion and after the early return of the taken case too.
            ClientServices.AddServerMain = null;
            ServerApp.m_App?.Destroy();
            OrvNetApp.app?.destroy();
            RoomNetApp.app?.destroy();
            RoomNetApp.clear();
        }
    }

    [Fact]
    public void EnteringTheCityAgainKeepsItsMusicPlaying()
    {
        BootToCity();
        Game.JoinCity();

        // The count covers both entries into the city, so 1 means that the second one did not
        // start the music again.
        Assert.Equal(1, SeamCalls.Count("SoundManager.Play2D:" + GameController.CityMusic));
    }

    [Fact]
    public void AFirstRunCreatesTheElevenRecordsOfANewPlayer()
    {
        Boot();

        string folder = Path.Combine(Persistent, SaveDataManager.SaveFolder);
        var files = Directory.GetFiles(folder, "*" + SaveDataManager.FileExtension).Select(Path.GetFileName).Order().ToList();
        Assert.Equal(11, files.Count);
        // Except removes the eleven records from the folder's file list, which leaves the save
        // index as the sole other file.
        Assert.Equal([SaveIndex.FileName], Directory.GetFiles(folder).Select(Path.GetFileName).Except(files));
        var save = SaveDataManager.Instance!;
        var player = save.m_PlayerSaveData;
        Assert.False(player.NewPlayer);
        // Integer division drops the seven random digits and the multiplication puts zeros in
        // their place, so just the time stamp is compared: 2612251834210000042 would become
        // 2612251834210000000.
        Assert.Equal(2612251834210000000UL, player.PlayerID / 10_000_000UL * 10_000_000UL);
        Assert.Single(save.m_EquipmentSaveData.WeaponEDs);
        Assert.Equal(1001, player.WeaponED.Id);
        Assert.Equal([1001], save.m_MissionSaveData.CanReceiveMission);
        Assert.True(player.ClothED.Count >= 6);
    }

    /// <summary>
    /// The id is yyMMddHHmmss followed by the random number padded to seven digits: 42 becomes
    /// 0000042. For the year 2001 the stamp begins with 0, which a number cannot keep, so that id
    /// is one digit shorter.
    /// </summary>
    [Theory]
    [InlineData(2026, 12, 25, 18, 34, 21, 42, 2612251834210000042UL)]
    [InlineData(2001, 1, 2, 3, 4, 5, 9_999_999, 0101020304059999999UL)]
    public void ThePlayerUidIsTheTimeStampFollowedBySevenRandomDigits(int y, int mo, int d, int h, int mi, int s, int random, ulong expected) =>
        Assert.Equal(expected, GameController.NewPlayerUid(new DateTime(y, mo, d, h, mi, s), random));

    /// <summary>
    /// An unreadable player record must halt start-up in the Boot scene with the first dialog open.
    /// Confirming it leads to the second dialog, by button or by keyboard alike.
    /// </summary>
    [AllowLoggedError("存档读取失败:")]
    [AllowLoggedError("选择是将重置存档:EquipmentSaveData")]
    [AllowLoggedError("警告!此操作将会重置存档!请确认是否继续!")]
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASaveThatCannotBeReadStopsStartUpOnItsTwoDialogs(bool byKeyboard)
    {
        // The unreadable record has to be on disk before the Boot scene loads, because start-up
        // reads the saves.
        Directory.CreateDirectory(Path.Combine(Persistent, SaveDataManager.SaveFolder));
        File.WriteAllText(Path.Combine(Persistent, SaveDataManager.SaveFolder, "PlayerSaveData.io"), "not a save");
        SceneManager.LoadSceneAsync("Boot");
        Step(120);

        Assert.Equal("Boot", SceneManager.ActiveScene.Name);
        Assert.False(Loading.GameObject.ActiveSelf);
        // No sound was added, which shows that start-up did not carry on behind the dialog.
        Assert.Equal(0, SeamCalls.Count("SoundManager.Add"));
        var canvas = GameObject.Find(UIManager.CanvasName)!.Transform;
        var first = canvas.Find(BootSceneDialog.DialogNames[0])!.GameObject;
        var second = canvas.Find(BootSceneDialog.DialogNames[1])!.GameObject;
        Assert.True(first.ActiveSelf);
        Assert.False(second.ActiveSelf);
        Assert.NotEmpty(first.Transform.Find("Text")!.GetComponent<Label>()!.Text);

        if (byKeyboard)
        {
            // One press of Enter answers the first dialog only, never the reset warning it opens.
            Devices.State.SetKey(Key.Enter, true);
            Step(3);
            Devices.State.SetKey(Key.Enter, false);
            Step(2);
        }
        else
        {
            first.Transform.Find("Yes")!.GetComponent<Button>()!.OnClick.Invoke();
        }

        Assert.False(first.ActiveSelf);
        Assert.True(second.ActiveSelf);
        // Answering the first dialog must not touch the save yet; the record is still on disk
        // while the second one waits for its answer.
        Assert.True(File.Exists(Path.Combine(Persistent, SaveDataManager.SaveFolder, "PlayerSaveData.io")));
    }

    [Fact]
    public void ALoadRequestedWhileOneRunsChangesNothing()
    {
        Boot();
        PressStart();
        // Both ways of asking for a load are tried while the city is loading. The image number 3
        // would leave "StartImage:3" in the recorded states if the first request were taken up.
        Loading.LoadSceneAtImage(SceneIds.StartMenu, SceneIds.None, 3);
        Loading.LoadScene(SceneIds.StartMenu, SceneIds.None);
        WaitForScene(SceneIds.City);
        // The extra steps would reveal a request that had been queued and run after the city load
        // instead of being dropped.
        Step(90);

        Assert.Equal(SceneIds.City, SceneManager.ActiveScene.Name);
        Assert.DoesNotContain("StartImage:3", Overlay.m_States);
    }

    /// <summary>
    /// "City_1" and "City" both select the city root, so a name without an underscore counts whole.
    /// "Other" has no root of its own, and the start menu from boot stays in place.
    /// </summary>
    [AllowLoggedError("没有房间模板数据:")]
    [Theory]
    [InlineData("City_1", typeof(CityUI))]
    [InlineData("City", typeof(CityUI))]
    [InlineData("GameScene_Anything", typeof(GameSceneUI))]
    [InlineData("StartMenu", typeof(StartMenuUI))]
    [InlineData("Other_1", null)]
    public void TheUIRootFollowsThePartOfTheSceneNameBeforeItsFirstUnderscore(string sceneName, Type? root)
    {
        Boot();
        // A second object with a similar name acts as a decoy: its component count must not
        // change, since the root belongs on the object called UIManager.CanvasName.
        var canvas = new GameObject("Canvas_Test");
        int before = canvas.GetComponents<Component>().Count();
        var found = GameObject.Find(UIManager.CanvasName)!;
        UIService.Instance!.InitUI(sceneName);

        if (root is null)
        {
            Assert.IsType<StartMenuUI>(UIManager.Base);
        }
        else
        {
            Assert.IsType(root, UIManager.Base);
            Assert.Same(found, UIManager.Base!.GameObject);
        }
        Assert.Equal(before, canvas.GetComponents<Component>().Count());
    }
}
