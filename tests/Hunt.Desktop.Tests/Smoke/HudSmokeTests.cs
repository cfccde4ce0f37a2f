/*
 * Opens a window in the test process and puts UI templates on it, filled with sample values
 * instead of a running game. Each test sets the static services first, then for each language sets
 * the device language, makes the data service, builds a camera and canvas, and hands its windows
 * to Shoot. Shoot opens one, lets it settle, takes the screenshot, has the labels checked and
 * destroys it again. Findings gather in a list that is asserted only at the end, so one run
 * reports the faults of every language. Canvas and camera are destroyed after each language, so
 * nothing translated carries over.
 */
using System.Numerics;
using System.Reflection;
using Hunt.Content.Build;
using Hunt.Content.Rooms;
using Hunt.Content.Tables;
using Hunt.Content.UI;
using Hunt.Desktop.Tests.Support;
using Hunt.Engine;
using Hunt.Engine.Raylib;
using Hunt.Engine.UI;
using Hunt.Game.Core;
using Hunt.Game.Core.UI;
using Hunt.Game.Data;
using Hunt.Game.Flow;
using Hunt.Game.Hud;
using Hunt.Game.Net.Rooms;
using Hunt.Game.World;

namespace Hunt.Desktop.Tests.Smoke;

/// <summary>
/// Shows the mission HUD and the three end windows from the real templates in a window, in each of
/// the four languages at 1280x720 and 1920x1080, and the room menu, the room list and the city's
/// team panel at 1280x720, and checks that every label has ink where it stands; the same for the
/// settings panel's big map over two rooms. HUNT_KEEP_SHOTS names a folder to keep the screenshots in for a look.
/// </summary>
[Collection(WindowTests.Name)]
public sealed class HudSmokeTests : IDisposable
{
    /// <summary>
    /// Each language is needed in two forms: the culture name goes to DeviceInfo and into the
    /// screenshot names, the enum value to the data service.
    /// </summary>
    private static readonly (string Culture, SystemLanguage Language)[] s_languages =
    [
        ("zh-Hans", SystemLanguage.ChineseSimplified),
        ("zh-Hant", SystemLanguage.ChineseTraditional),
        ("en", SystemLanguage.English),
        ("es", SystemLanguage.Spanish),
    ];

    /// <summary>
    /// Serves as the game's persistent folder as well as the place for screenshots.
    /// </summary>
    private readonly string m_folder = Directory.CreateTempSubdirectory("hunt-hud-smoke").FullName;
    private readonly TableSet m_tables;

    /// <summary>
    /// Reads the tables from the source folder named in the assembly's metadata. xUnit builds the
    /// class anew for each test, so this happens before each one, and a table error stops the test
    /// before a window opens.
    /// </summary>
    public HudSmokeTests(VirtualDisplay display)
    {
        // The display fixture puts DISPLAY in place for the window this process opens.
        Assert.NotEmpty(display.Name);
        var errors = new List<BuildError>();
        var source = typeof(UiTemplates).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .First(a => a.Key == BuilderCommand.SourceMetadataKey).Value!;
        m_tables = TableSourceReader.ReadFolder(source, errors);
        Assert.Empty(errors);
    }

    public void Dispose()
    {
        SmokeShots.KeepAndDelete(m_folder);
    }

    [Fact]
    public void The_mission_hud_and_the_end_windows_read_in_every_language_at_both_sizes()
    {
        // The order matters from here on: the folder and templates come first, then the window,
        // then the engine made on it, and only then the UI facilities that need both.
        AppFolders.Persistent = m_folder;
        UiTemplates.Register();
        using var platform = new RaylibPlatform(new RaylibWindowOptions { Width = 1280, Height = 720, Title = "HUD smoke" });
        using var engine = new Hunt.Engine.Engine(platform);
        Hunt.Engine.Engine.Current = engine;
        Hunt.Engine.Raylib.UI.Facilities.Install(engine, platform);
        UIServices.Current = new RuntimeUIServices();
        var problems = new List<string>();

        foreach (var (width, height) in new[] { (1280, 720), (1920, 1080) })
        {
            // The new size takes effect over the following frames, so a few are run before
            // anything is laid out or shot.
            Raylib_cs.Raylib.SetWindowSize(width, height);
            for (var i = 0; i < 3; i++)
            {
                engine.Step();
            }
            foreach (var (culture, language) in s_languages)
            {
                ShootLanguage(platform, engine, culture, language, width, problems);
            }
        }

        // Joins all findings into one message, one to a line.
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void The_room_menu_the_room_list_and_the_team_panel_read_in_every_language()
    {
        AppFolders.Persistent = m_folder;
        UiTemplates.Register();
        using var platform = new RaylibPlatform(new RaylibWindowOptions { Width = 1280, Height = 720, Title = "Room smoke" });
        using var engine = new Hunt.Engine.Engine(platform);
        Hunt.Engine.Engine.Current = engine;
        Hunt.Engine.Raylib.UI.Facilities.Install(engine, platform);
        UIServices.Current = new RuntimeUIServices();
        var problems = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            engine.Step();
        }
        foreach (var (culture, language) in s_languages)
        {
            // Has to come before any template is instantiated, because static labels are
            // translated when their copy is made.
            DeviceInfo.SystemLanguage = culture;
            var data = MakeData(language);
            var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
            var root = canvas.AddComponent<UIManager>();
            Shoot(platform, engine, $"{culture}-room-menu", problems, () => Take(root, NetReqItem.MenuTemplate));
            Shoot(platform, engine, $"{culture}-room-address", problems, () => Take(root, NetReqItem.JoinAddressTemplate));
            Shoot(platform, engine, $"{culture}-room-settings", problems, () => Take(root, NetReqItem.RoomSetTemplate));
            Shoot(platform, engine, $"{culture}-room-list", problems, () =>
            {
                // The list row is made under the window's content, and its labels are found by
                // child name, so renaming a child in the template breaks this lookup.
                var window = Take(root, NetReqItem.LocalRoomTemplate).GetComponent<LocalRoomWindow>()!;
                var row = Take(window.m_Content!.GameObject, LocalRoomWindow.RowTemplate);
                // The long number stands in the ID column to try the width of the label; the
                // message is the only one of the four texts that depends on the language.
                foreach (var (name, text) in new[] { ("PlayerName", "Ana"), ("PlayerID", "2612301547111379226"), ("Message", data.GetLanguage(RoomSaveData.DefaultMessage)), ("Count", "2/16") })
                {
                    row.Transform.Find(name)!.GetComponent<Label>()!.Text = text;
                }
                window.m_Status!.Text = data.GetLanguage(RoomJoin.WaitingText);
                return window.GameObject;
            });
            Shoot(platform, engine, $"{culture}-team", problems, () =>
            {
                // The panel is built directly under the canvas rather than taken as a template,
                // and filled with one ready and one unready member.
                var team = RoomWindowTemplates.BuildTeamPanel(canvas).GetComponent<TeamContent>()!;
                team.m_MissionName!.Text = data.GetLanguage(m_tables.Mission.Attribute[0].NameId);
                team.m_TeamCount!.Text = "2/4";
                foreach (var (eid, name, ready) in new[] { (1, "Ana", TeamContent.ReadyText), (2, "Bo", TeamContent.NotReadyText) })
                {
                    var row = Take(team.m_ElementParent!.GameObject, TeamContent.ElementTemplate);
                    // Registers the row under its id, so the panel holds the same entries as are
                    // shown.
                    team.m_Elements[eid] = row.Transform;
                    row.Transform.Find("Name")!.GetComponent<Label>()!.Text = name;
                    row.Transform.Find("Ready")!.GetComponent<Label>()!.Text = " " + data.GetLanguage(ready);
                }
                // Moves the holder of the count to the end of its siblings once the member rows
                // exist.
                team.m_TeamCount.Transform.Parent!.SetAsLastSibling();
                return team.GameObject;
            });
            // Destroyed at once and followed by a frame, so the next language starts with one
            // canvas and one main camera.
            GameObject.DestroyImmediate(canvas);
            GameObject.DestroyImmediate(camera.GameObject);
            engine.Step();
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void The_settings_panels_big_map_reads_in_every_language_at_both_sizes()
    {
        AppFolders.Persistent = m_folder;
        UiTemplates.Register();
        using var platform = new RaylibPlatform(new RaylibWindowOptions { Width = 1280, Height = 720, Title = "Map smoke" });
        using var engine = new Hunt.Engine.Engine(platform);
        Hunt.Engine.Engine.Current = engine;
        Hunt.Engine.Raylib.UI.Facilities.Install(engine, platform);
        UIServices.Current = new RuntimeUIServices();
        var host = new GameObject("Bundles").AddComponent<Canvas>();
        var bundles = new ABService(new ABServiceSetup { RoutineHost = host, PersistentFolder = AppContext.BaseDirectory, PackagedFolder = AppContext.BaseDirectory });
        // The bundles load in a routine that moves on only while the engine steps. The wait ends
        // after 600 frames, so a stuck load fails on the assert below, with the service's own
        // error as its message.
        for (var i = 0; i < 600 && !bundles.m_Init; i++)
        {
            engine.Step();
        }
        Assert.True(bundles.m_Init, bundles.m_InitError);
        // Made once and kept for all sizes and languages; only the canvas and camera are renewed
        // in the loop.
        var (map, floor) = TwoRooms();
        var problems = new List<string>();

        foreach (var (width, height) in new[] { (1280, 720), (1920, 1080) })
        {
            Raylib_cs.Raylib.SetWindowSize(width, height);
            engine.Step(3);
            foreach (var (culture, language) in s_languages)
            {
                DeviceInfo.SystemLanguage = culture;
                MakeData(language);
                var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
                var canvas = new GameObject("Canvas");
                canvas.AddComponent<Canvas>();
                var root = canvas.AddComponent<UIManager>();
                // The maps have to be set up on this manager before the settings panel is opened,
                // since the big map is read from it below.
                HudPanels.InitMaps(root);
                // Assigned while the panel opens and read again by the check, which runs later on
                // the same map.
                MapUIBase? big = null;
                Shoot(platform, engine, $"{culture}-{width}-map", problems, () =>
                {
                    HudPanels.OpenSettingPanel(root);
                    var panel = root.m_ChildUI[UIType.SettingPanel];
                    panel.GetComponent<SettingMainWindow>()!.Show(SettingType.Map);
                    big = (MapUIBase)root.m_BigMap!;
                    // The map sets itself up over some frames, and the fog texture used below
                    // belongs to that work, so up to 20 steps are given for it.
                    for (var i = 0; i < 20 && !big.m_Init; i++)
                    {
                        engine.Step();
                    }
                    // Nobody walks here, so the fog is lifted by hand round the first room.
                    var start = big.MapPicPositionToUI(map.m_Rooms[0].Transform.Position) / big.m_MapScale;
                    MapFog.Reveal(big.m_FogTexture!, (int)(start.X - big.m_FogPoint.X), (int)(start.Y - big.m_FogPoint.Y), 150);
                    // Changes to the pixels show only after they are applied to the texture.
                    big.m_FogTexture!.Apply();
                    // Shifting the map by the negated position of the first room brings that room
                    // to the map's origin, so it is in view for the shot.
                    var u = big.MapPositionToUI(map.m_Rooms[0].Transform.Position);
                    big.SetMapPosition(new Vector2(-u.X, -u.Y), true);
                    return panel;
                }, image =>
                {
                    // The sample lies 6 units off the room's centre in X and Z, the same spot from
                    // which TwoRooms takes the expected colour.
                    var at = big!.m_MapBackground!.Transform.TransformPoint(big.MapPositionToUI(map.m_Rooms[0].Transform.Position + new Vector3(6f, 0f, 6f)));
                    // Screen points count up from the bottom and image rows down from the top, so
                    // Y is flipped: at height 720, a Y of 300 is row 419.
                    var (r, g, b) = image[(int)at.X, image.Height - 1 - (int)at.Y];
                    var expected = (Color32)floor;
                    // The channel differences are summed and may reach 60, which leaves room for
                    // blending and scaling.
                    if (Math.Abs(r - expected.R) + Math.Abs(g - expected.G) + Math.Abs(b - expected.B) > 60)
                    {
                        problems.Add($"{culture}-{width}-map: the first room's floor shows ({r}, {g}, {b})");
                    }
                });
                GameObject.DestroyImmediate(canvas);
                GameObject.DestroyImmediate(camera.GameObject);
                engine.Step();
            }
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>A map controller holding two rooms of the first kit, the second one turned behind the first's right door, and the first room's floor colour on the map.</summary>
    private static (MapController Map, Color Floor) TwoRooms()
    {
        // Both rooms come from the same kit, built as templates and then instantiated, so the map
        // sees room objects like those of a real dungeon.
        var kit = MapKits.All[0];
        var map = new GameObject("OnGame").AddComponent<MapController>();
        var builder = new RoomTemplateBuilder(kit.Palette);
        var start = GameObject.Instantiate(builder.Build(kit.OfKind(RoomKind.Start).First())).GetComponent<RoomBase>()!;
        var hall = GameObject.Instantiate(builder.Build(kit.OfKind(RoomKind.Normal).First())).GetComponent<RoomBase>()!;
        // The quarter turn makes the map draw a room that is not aligned with its picture.
        hall.Transform.SetPositionAndRotation(new Vector3(30f, 0f, 2f), Rotations.Euler(0f, 90f, 0f));
        map.m_Rooms = [start, hall];
        // Set by hand because no dungeon is generated here; the rooms above are already complete.
        map.m_InitMap = true;
        var picture = MapPictures.Room(kit.OfKind(RoomKind.Start).First(), kit.Palette);
        // 48 pixels from the picture's centre match the 6 units used in the check, at 8 pixels to
        // a unit. The two offsets have to change together.
        return (map, picture.GetPixel(picture.Width / 2 + 48, picture.Height / 2 + 48));
    }

    /// <summary>
    /// Shoots the HUD and the three end windows one after another on a single canvas. The width
    /// goes into the file names, so the two window sizes do not overwrite each other's pictures.
    /// </summary>
    private void ShootLanguage(RaylibPlatform platform, Hunt.Engine.Engine engine, string culture, SystemLanguage language, int width, List<string> problems)
    {
        DeviceInfo.SystemLanguage = culture;
        var data = MakeData(language);
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        // A plain mid-tone backdrop, as no scene stands behind the UI.
        camera.ClearColor = new Color(0.23f, 0.3f, 0.27f);
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var root = canvas.AddComponent<UIManager>();
        var mission = m_tables.Mission.Attribute[0];
        var prop = m_tables.Prop.Attribute[0];

        Shoot(platform, engine, $"{culture}-{width}-hud", problems, () =>
        {
            var hud = Take(root, "State_Mission").GetComponent<StateMissionUI>()!;
            hud.m_PlayerName!.Text = "Hunter";
            hud.SetTime(0.35f);
            foreach (var (key, id, count) in new[] { ("Crusade1", 1001, 2), ("Crusade2", 2001, 1) })
            {
                var row = Take(hud.m_Missions!.m_Content!.GameObject, "MissionTip");
                // Key and id run together, so the first row reads "Crusade11001 : 1/2".
                row.GetComponent<Label>()!.Text = $"{key}{id} : 1/{count}";
            }
            // The other player has to be added before the health can be set, as both calls go by
            // the same id, 3.
            hud.AddOtherPlayerState(3, "Ana", 0);
            hud.SetOtherPlayerHealthy(3, 0.6f);
            root.SetHealthyUI(70f, 55f, 100f);
            root.SetEnduranceUI(40f, 40f, 100f);
            hud.GetComponentInChildren<SharpnessStateUI>()!.InitSharpnessState([30f, 40f, 30f]);
            // Switched on by hand so that its labels are part of the shot and the check.
            hud.m_EndTime!.SetActive(true);
            return hud.GameObject;
        });
        Shoot(platform, engine, $"{culture}-{width}-success", problems, () => Take(root, "SuccessWindow"));
        Shoot(platform, engine, $"{culture}-{width}-items", problems, () =>
        {
            var window = Take(root, "GetItemWindow").GetComponent<GetItemWindow>()!;
            // A title and one line are placed in the mission list, the item's name coming from the
            // first row of the prop table.
            var title = Take(window.m_MissionContent!.GameObject, "GetItemTitle");
            title.Transform.Find("Name")!.GetComponent<Label>()!.Text = data.GetLanguage(GetItemWindow.MissionTitle);
            var line = Take(window.m_MissionContent.GameObject, "GetPropAtEnd");
            line.Transform.Find("Name")!.GetComponent<Label>()!.Text = data.GetLanguage(prop.NameId);
            line.Transform.Find("Content")!.GetComponent<Label>()!.Text = "X3";
            return window.GameObject;
        });
        Shoot(platform, engine, $"{culture}-{width}-settlement", problems, () =>
        {
            var go = Take(root, "EndSettlementWindow");
            // Hidden while it is filled. The component is then disabled before the object is shown
            // again, so the window comes up with the texts set here and its own script switched
            // off.
            go.SetActive(false);
            var window = go.GetComponent<EndSetItementWindow>()!;
            window.m_MissionName!.Text = data.GetLanguage(mission.NameId);
            window.m_CompleteTime!.Text = SettlementMoney.TimeText(125.5f);
            // The money texts come from the game's own calculation, so their length and format are
            // those a player would see.
            var money = SettlementMoney.Of(1000, 3, 1000, 1, 1, true);
            window.m_MissionMoney!.Text = money.MissionMoney.ToString();
            window.m_DeathCount!.Text = money.PerDeath + " x 1";
            window.m_CharacterCount!.Text = "1";
            window.m_GetMoney!.Text = money.Share.ToString();
            window.m_Level!.Text = "3";
            // Only the last info group is filled, with the first weapon's name and a bar at 0.4.
            var group = window.m_EndSetItementInfoGroup[^1];
            group.m_Name!.Text = data.GetLanguage(m_tables.WeaponBase.Attribute[0].NameId);
            group.m_Level!.Text = "2";
            group.m_CurrentExp!.FillAmount = 0.4f;
            window.Enabled = false;
            go.SetActive(true);
            return go;
        });

        GameObject.DestroyImmediate(canvas);
        GameObject.DestroyImmediate(camera.GameObject);
        engine.Step();
    }

    // A fresh copy per language, so every static label is translated as it is in a newly loaded scene.
    private static GameObject Take(Component root, string name) => GameObject.Instantiate(UIServices.Current.GetGameObject("ui", name)!, root.Transform);

    /// <summary>
    /// For rows inside a window: goes through the UI service's own Take instead of a plain
    /// Instantiate. The compiler picks the overload by whether a component or a game object is
    /// passed.
    /// </summary>
    private static GameObject Take(GameObject parent, string name) =>
        UIServices.Current.Take(name, UIServices.Current.GetGameObject("ui", name)!, parent.Transform, true);

    /// <summary>
    /// The open callback builds the window and returns the object whose labels are checked. The
    /// optional check gets the picture while the window still exists, so it can ask live transforms
    /// where things stand.
    /// </summary>
    private void Shoot(RaylibPlatform platform, Hunt.Engine.Engine engine, string name, List<string> problems, Func<GameObject> open, Action<PngImage>? check = null)
    {
        var shown = open();
        // Layout and text need some frames after opening before they stand in their final places.
        for (var i = 0; i < 4; i++)
        {
            engine.Step();
        }
        var path = Path.Combine(m_folder, name + ".png");
        platform.RequestScreenshot(path);
        // The screenshot is written during this frame, so the file can be loaded only afterwards.
        engine.Step();
        var image = PngImage.Load(path);
        check?.Invoke(image);
        LabelInk.Check(image, shown, name, 14f, problems);
        // Removed before the next shot, so that windows sharing a canvas do not cover each other;
        // the extra frame lets the removal take effect.
        GameObject.DestroyImmediate(shown);
        engine.Step();
    }

    /// <summary>
    /// Called anew for each language, with the tables shared and the test's folder as its storage.
    /// </summary>
    private DataService MakeData(SystemLanguage language) => SmokeData.Make(m_tables, language, m_folder);
}
