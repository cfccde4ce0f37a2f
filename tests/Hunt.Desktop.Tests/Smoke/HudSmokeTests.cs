using System.Reflection;
using Hunt.Content.Build;
using Hunt.Content.Tables;
using Hunt.Content.UI;
using Hunt.Desktop.Tests.Support;
using Hunt.Engine;
using Hunt.Engine.Raylib;
using Hunt.Engine.UI;
using Hunt.Game.Core.UI;
using Hunt.Game.Data;
using Hunt.Game.Hud;

namespace Hunt.Desktop.Tests.Smoke;

/// <summary>
/// Shows the mission HUD and the three end windows from the real templates in a window, in each of
/// the four languages at 1280x720 and 1920x1080, and checks that every label has ink where it
/// stands. HUNT_UI_SMOKE_SHOTS names a folder to keep the screenshots in for a look.
/// </summary>
[Collection(WindowTests.Name)]
public sealed class HudSmokeTests : IDisposable
{
    private static readonly (string Culture, SystemLanguage Language)[] s_languages =
    [
        ("zh-Hans", SystemLanguage.ChineseSimplified),
        ("zh-Hant", SystemLanguage.ChineseTraditional),
        ("en", SystemLanguage.English),
        ("es", SystemLanguage.Spanish),
    ];

    private readonly string m_folder = Directory.CreateTempSubdirectory("hunt-hud-smoke").FullName;
    private readonly TableSet m_tables;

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

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    private void ShootLanguage(RaylibPlatform platform, Hunt.Engine.Engine engine, string culture, SystemLanguage language, int width, List<string> problems)
    {
        DeviceInfo.SystemLanguage = culture;
        var data = MakeData(language);
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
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
                row.GetComponent<Label>()!.Text = $"{key}{id} : 1/{count}";
            }
            hud.AddOtherPlayerState(3, "Ana", 0);
            hud.SetOtherPlayerHealthy(3, 0.6f);
            root.SetHealthyUI(70f, 55f, 100f);
            root.SetEnduranceUI(40f, 40f, 100f);
            hud.GetComponentInChildren<SharpnessStateUI>()!.InitSharpnessState([30f, 40f, 30f]);
            hud.m_EndTime!.SetActive(true);
            return hud.GameObject;
        });
        Shoot(platform, engine, $"{culture}-{width}-success", problems, () => Take(root, "SuccessWindow"));
        Shoot(platform, engine, $"{culture}-{width}-items", problems, () =>
        {
            var window = Take(root, "GetItemWindow").GetComponent<GetItemWindow>()!;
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
            go.SetActive(false);
            var window = go.GetComponent<EndSetItementWindow>()!;
            window.m_MissionName!.Text = data.GetLanguage(mission.NameId);
            window.m_CompleteTime!.Text = SettlementMoney.TimeText(125.5f);
            var money = SettlementMoney.Of(1000, 3, 1000, 1, 1, true);
            window.m_MissionMoney!.Text = money.MissionMoney.ToString();
            window.m_DeathCount!.Text = money.PerDeath + " x 1";
            window.m_CharacterCount!.Text = "1";
            window.m_GetMoney!.Text = money.Share.ToString();
            window.m_Level!.Text = "3";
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

    private static GameObject Take(GameObject parent, string name) =>
        UIServices.Current.Take(name, UIServices.Current.GetGameObject("ui", name)!, parent.Transform, true);

    private void Shoot(RaylibPlatform platform, Hunt.Engine.Engine engine, string name, List<string> problems, Func<GameObject> open)
    {
        var shown = open();
        for (var i = 0; i < 4; i++)
        {
            engine.Step();
        }
        var path = Path.Combine(m_folder, name + ".png");
        platform.RequestScreenshot(path);
        engine.Step();
        var image = PngImage.Load(path);
        LabelInk.Check(image, shown, name, 14f, problems);
        GameObject.DestroyImmediate(shown);
        engine.Step();
    }

    private DataService MakeData(SystemLanguage language) => SmokeData.Make(m_tables, language, m_folder);
}
