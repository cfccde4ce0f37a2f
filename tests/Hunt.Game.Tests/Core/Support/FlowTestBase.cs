/*
 * Prepares a complete game flow that tests can drive frame by frame, from boot through the start
 * menu and city to a mission. The constructor points the game's folders and static services at
 * test versions, writes the data package and registers the scene builders; no scene is loaded
 * until a test calls Boot or a helper built on it. BootToCity continues from Boot, and
 * EnterMission from BootToCity. Much of the state is static, so the constructor resets it and
 * Cleanup destroys the objects that remain before it disposes the engine.
 */
using System.Text.Json;
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Core;
using Hunt.Game.Core.UI;
using Hunt.Game.Data;
using Hunt.Game.Flow;
using Hunt.Game.Net.Rooms;
using Hunt.Game.Tests.Data;
using Hunt.Game.World;

namespace Hunt.Game.Tests.Core.Support;

/// <summary>
/// A headless engine with scripted input, a packaged folder holding a small table set, the four
/// scenes of the flow (boot, start menu, city, one mission map) built the way the content builds
/// them, and the game's static state reset; helpers step frames until a condition holds.
/// </summary>
// The flow's mission map is an empty stand-in with no dungeon row: entering it logs that, and nothing else may fail.
[AllowLoggedError("没有房间模板数据:" + FlowTestBase.MissionMap)]
public abstract class FlowTestBase : DataTestBase
{
    public const string MissionMap = "GameScene_Test";
    /// <summary>
    /// Must match a row in Missions, since EnterMission looks the mission up by this id.
    /// </summary>
    public const int KillMission = 1001;

    protected FlowTestBase()
    {
        // Both folders lie under the test's temporary directory, so saves and tables of different
        // tests do not mix.
        Package = Path.Combine(Temp.Path, "package");
        Persistent = Path.Combine(Temp.Path, "persist");
        Directory.CreateDirectory(Persistent);
        AppFolders.Persistent = Persistent;
        AppFolders.Packaged = Package;
        DeviceInfo.SystemLanguage = "zh-Hans";
        // StepSeconds counts on 60 frames a second; change both together.
        Engine = new Hunt.Engine.Engine(new HeadlessPlatform(1.0 / 60.0));
        Hunt.Engine.Engine.Current = Engine;
        // The loading UI is reached through a static instance, so one left by an earlier test
        // would still be found here.
        if (LoadingUI.Instance.IsAlive())
        {
            GameObject.DestroyImmediate(LoadingUI.Instance!.GameObject);
        }
        Devices = new ScriptedInputBackend();
        Engine.AddSystem(new InputSystem(Devices));
        Engine.AddSystem(new UISystem());
        CrashReports.Sdk = CrashSdk;
        Services = new StandInFlowServices();
        FlowSeams.Services = Services;
        FlowSeams.CreateOverlay = StandInLoadingOverlay.Create;
        FlowSeams.CreateSaveErrorDialog = BootSceneDialog.ForSaveErrors;
        // A hand-set clock keeps results that depend on the time the same on each run.
        GameController.Clock = new ManualClock(new DateTime(2026, 12, 25, 18, 34, 21));
        // These statics carry over from test to test; a leftover session, map record or
        // interaction tip would change how the next flow behaves.
        NetClientService.Instance = null;
        MapController.m_MapNetData = null;
        SceneInteractionBase.m_CanUse = true;
        SceneInteractionBase.m_UseTip = null;
        SceneInteractionBase.m_TipActiveCache = false;
        SeamCalls.Clear();
        Hunt.Game.Tests.Hud.HudTestTemplates.Register();
        UIServices.Current = m_UIServices;
        // A fixed seed makes random draws repeat from run to run.
        GameRandom.Seed(7);
        // Property initializers run before the constructor body, so Missions and Monsters are
        // already filled when they are written.
        WritePackage();
        // Registering only stores the builders; each one runs when its scene is loaded.
        SceneManager.Register("Boot", BuildBoot);
        SceneManager.Register(SceneIds.StartMenu, BuildStartMenu);
        SceneManager.Register(SceneIds.City, _ =>
        {
            new GameObject(UIManager.CanvasName).AddComponent<Canvas>();
            Ground();
        });
        SceneManager.Register(MissionMap, _ => Ground());
    }

    protected string Package { get; }

    protected string Persistent { get; }

    protected Hunt.Engine.Engine Engine { get; }

    protected ScriptedInputBackend Devices { get; }

    /// <summary>
    /// Set by an initializer, so it exists when the constructor body installs it as the current UI
    /// services.
    /// </summary>
    private readonly EndScreenCounter m_UIServices = new();

    protected StandInFlowServices Services { get; }

    protected RecordingCrashReports CrashSdk { get; } = new();

    protected static GameController Game => GameController.Instance!;

    protected static LoadingService Loading => LoadingService.Instance!;

    protected static StandInLoadingOverlay Overlay => (StandInLoadingOverlay)LoadingService.Overlay!;

    /// <summary>Rows of the package's tables the tests change before booting.</summary>
    protected MissionJson Missions { get; } = new()
    {
        Attribute =
        [
            new() { Id = KillMission, TypeId = MissionKind.CrusadeMission, MapId = 1002, MaxDeathCount = 3, Time = 10, Money = 3000,
                CrusadeId_1 = [1001, 1002], CrusadeCount_1 = [2, 1], CrusadeId_2 = [2001], CrusadeCount_2 = [1] },
        ],
    };

    /// <summary>
    /// The ids are those in the mission's crusade lists: 1001 and 1002 in the first, 2001 in the
    /// second. A new target there needs a row here too.
    /// </summary>
    protected MonsterBaseJson Monsters { get; } = new()
    {
        Attribute =
        [
            new() { Id = 1001, Exp = 50, GetPropCount = 2, DefeatMonsterProps = [20001, 20002], DefeatMonsterPropWeights = [1, 3] },
            new() { Id = 1002, Exp = 10 },
            new() { Id = 2001, Exp = 5 },
        ],
    };

    protected override void Cleanup()
    {
        NetClientService.Instance = null;
        // Both references are taken before anything is destroyed, because the loop appends them to
        // the active scene's roots.
        var boot = LoadingService.Instance;
        var overlay = LoadingService.Overlay as Component;
        foreach (var root in SceneManager.ActiveScene.RootObjects.Append(boot?.GameObject).Append(overlay?.GameObject))
        {
            // Skips a null from a missing boot object or overlay, and an object already destroyed
            // because it appears twice in the sequence.
            if (root.IsAlive())
            {
                GameObject.DestroyImmediate(root);
            }
        }
        Engine.Dispose();
    }

    /// <summary>
    /// Steps frames until <paramref name="done"/> holds; fails after <paramref name="limit"/> frames and
    /// a few seconds, since files and bundles are read on pool threads that a loaded machine delays.
    /// </summary>
    protected int StepUntil(Func<bool> done, int limit = 3000)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        for (int frame = 0; ; frame++)
        {
            // Tested before each step, so a condition that already holds returns 0 and runs no
            // frame.
            if (done())
            {
                return frame;
            }
            // Both bounds must be passed. A fast machine may run far more than 3000 frames while
            // file reads finish, and a slow one may take more than ten seconds to reach the limit.
            if (frame >= limit && clock.Elapsed > TimeSpan.FromSeconds(10))
            {
                Assert.Fail($"not reached within {limit} frames");
            }
            Engine.Step();
        }
    }

    protected void Step(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            Engine.Step();
        }
    }

    /// <summary>
    /// Rounds up and adds a frame so that the whole span has passed despite rounding: 0.5 seconds
    /// gives 31 frames, 2 seconds gives 121.
    /// </summary>
    protected void StepSeconds(float seconds) => Step((int)Math.Ceiling(seconds * 60f) + 1);

    protected void Boot()
    {
        SceneManager.LoadSceneAsync("Boot");
        // The scene can be active while loading is still finishing, so both are awaited. The
        // pattern is also false while no loading service exists.
        StepUntil(() => SceneManager.ActiveScene.Name == SceneIds.StartMenu && LoadingService.Instance is { m_IsLoading: false });
    }

    protected void BootToCity()
    {
        Boot();
        PressStart();
        WaitForScene(SceneIds.City);
    }

    /// <summary>
    /// Invokes the button's handler directly, without scripted input. It works only in a scene
    /// whose canvas has a "Start" child, as BuildStartMenu makes.
    /// </summary>
    protected static void PressStart() =>
        GameObject.Find(UIManager.CanvasName)!.Transform.Find("Start")!.GetComponent<Button>()!.OnClick.Invoke();

    protected void WaitForScene(string name) =>
        StepUntil(() => SceneManager.ActiveScene.Name == name && LoadingService.Instance is { m_IsLoading: false });

    /// <summary>From the city onto the kill mission's map, solo.</summary>
    protected void EnterMission(int missionId = KillMission)
    {
        BootToCity();
        // A clone is used so that progress written during the mission does not change the shared
        // table row for later lookups.
        Game.m_CurrentMissionData = DataService.Instance!.m_MissionData[missionId].Clone();
        Game.ReqStartMission();
        WaitForScene(MissionMap);
    }

    /// <summary>How many times the UI root's end screens have begun (each takes the player's control away).</summary>
    protected int EndScreens() => m_UIServices.EndCameras;

    protected IReadOnlyList<string> TexturesAskedFor() => m_UIServices.Textures;

    /// <summary>
    /// Needs the tables loaded, so call it after Boot, with an id from Monsters. The data is
    /// assigned before Die so that the death can be credited to that row.
    /// </summary>
    protected static Monster Kill(int monsterId)
    {
        var monster = new GameObject("Monster_" + monsterId).AddComponent<Monster>();
        monster.m_MonsterData = DataService.Instance!.m_MonsterBaseData[monsterId];
        monster.Die();
        return monster;
    }

    /// <summary>A floor for the hunter to stand on, its top at height 0.</summary>
    private static void Ground()
    {
        var ground = new GameObject("Ground");
        // The box is 1 high and centred on its object, so a centre at -0.5 puts the top at 0.
        ground.Transform.Position = new System.Numerics.Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new System.Numerics.Vector3(60f, 1f, 60f);
    }

    private void WritePackage()
    {
        // Rows refer to each other by id: the mission's MapId 1002 leads to the map row named
        // MissionMap, and the shortcut's PropId 10001 to a prop row.
        TableFiles.WriteAll(Package,
            new MapDataJson
            {
                Attribute = [new() { Id = MapDataSubJson.CityMapId, MapName = SceneIds.City, NameId = 1032 }, new() { Id = 1002, MapName = MissionMap }],
            },
            new WeaponBaseJson { Attribute = [new() { Id = 1001 }] },
            new ExpJson
            {
                Attribute = [new() { Id = ExpSubJson.PlayerId, Max = 100 }, new() { Id = ExpSubJson.WeaponId, Max = 50, AddToCharacterExp = 20 },
                    new() { Id = ExpSubJson.ArmorId, Max = 50, AddToCharacterExp = 10 }],
            },
            new CharacterBaseJson
            {
                Attribute = [new() { Id = 1001, MaxHealthy = 100, MaxEndurance = 100, RollEndurance = 25, AttackEndurance = 8, RunEndurance = 12, AutoAddEndurance = 30 }],
            },
            new PropJson { Attribute = [.. new[] { 10001, 10002, 10003, 20001, 20002 }.Select(id => new PropSubJson { Id = id, BagCountMax = 10 })] },
            new ShortcutJson
            {
                Attribute = [new() { Id = 1001, ShortcutName = "RecoveryMedicine", PropId = 10001 }, new() { Id = 1004, ShortcutName = "Sharpen", PropId = -1 }],
            },
            new LanguageJson { Attribute = [new() { Id = 1032, ChineseSimplified = "城镇", English = "Town" }] },
            Missions, Monsters);
        // Built after the tables are written, because each entry takes its length from the file on
        // disk.
        var manifest = new DownloadConfigsJson();
        foreach (var (name, _) in DataTables.All)
        {
            string path = DataTables.FilePath(name);
            // Package and path are joined as plain text, so the table path has to begin with its
            // own separator.
            manifest.Attribute.Add(new DownloadConfigsSubJson { path = path, version = 1, length = new FileInfo(Package + path).Length });
        }
        File.WriteAllText(Path.Combine(Package, DownloadConfigsJson.FileName), JsonSerializer.Serialize(manifest, TableJson.Options));
    }

    private static void BuildBoot(Scene scene)
    {
        var canvas = new GameObject(UIManager.CanvasName);
        canvas.AddComponent<Canvas>();
        foreach (string name in BootSceneDialog.DialogNames)
        {
            var dialog = Child(canvas.Transform, name);
            Child(dialog.Transform, "Text").AddComponent<Label>();
            foreach (string button in new[] { "Yes", "No" })
            {
                var node = Child(dialog.Transform, button);
                node.AddComponent<Button>();
                Child(node.Transform, "Label").AddComponent<Label>();
            }
            // Dialogs start hidden, with their text, buttons and labels already in place.
            dialog.SetActive(false);
        }
        // Comes last, so the canvas and its dialogs exist when the service starts.
        new GameObject("LoadingService").AddComponent<LoadingService>();
    }

    private static void BuildStartMenu(Scene scene)
    {
        var canvas = new GameObject(UIManager.CanvasName);
        canvas.AddComponent<Canvas>();
        Child(canvas.Transform, "Start").AddComponent<Button>();
    }

    protected static GameObject Child(Transform parent, string name)
    {
        var node = new GameObject(name);
        // False keeps the local transform as it is instead of preserving the world position.
        node.Transform.SetParent(parent, false);
        node.AddComponent<RectTransform>();
        return node;
    }
}
