/*
 * Renders the UI templates in one window that this process opens, first dialogs, toasts and
 * overlay, then the city's windows, at two sizes and in four languages. Each language round sets
 * the device culture, makes a data service from the shared tables, builds a fresh camera and
 * canvas, and destroys them at its end. Shoot does the common work: open, settle, capture, check
 * the labels and put the thing away so the next shot starts clear. Faults gather in one list that
 * is asserted after the last round, so one run shows them all.
 */
using System.Reflection;
using Hunt.Content.Build;
using Hunt.Content.Tables;
using Hunt.Content.UI;
using Hunt.Desktop.Tests.Support;
using Hunt.Engine;
using Hunt.Engine.Raylib;
using Hunt.Engine.UI;
using Hunt.Game.City;
using Hunt.Game.Core;
using Hunt.Game.Core.UI;
using Hunt.Game.Hud;
using Hunt.Game.Data;

namespace Hunt.Desktop.Tests.Smoke;

/// <summary>
/// Opens the dialogs, the toasts and the loading overlay from the real UI templates in a window, in
/// each of the four languages, and checks in the screenshots that every label has ink where it
/// stands and is shown at a readable size. HUNT_KEEP_SHOTS names a folder to keep the
/// screenshots in for a look.
/// </summary>
[Collection(WindowTests.Name)]
public sealed class UIFrameworkSmokeTests : IDisposable
{
    /// <summary>
    /// Culture goes to DeviceInfo and into the screenshot names, Language to the data service. The
    /// two halves of a pair must mean the same language.
    /// </summary>
    private static readonly (string Culture, SystemLanguage Language)[] s_languages =
    [
        ("zh-Hans", SystemLanguage.ChineseSimplified),
        ("zh-Hant", SystemLanguage.ChineseTraditional),
        ("en", SystemLanguage.English),
        ("es", SystemLanguage.Spanish),
    ];

    private readonly string m_folder = Directory.CreateTempSubdirectory("hunt-ui-smoke").FullName;
    /// <summary>
    /// Read once per test and shared by the data services of all the language rounds.
    /// </summary>
    private readonly TableSet m_tables;

    public UIFrameworkSmokeTests(VirtualDisplay display)
    {
        // The display fixture puts DISPLAY in place for the window this process opens.
        Assert.NotEmpty(display.Name);
        var errors = new List<BuildError>();
        // The table folder's path is stored in the templates' assembly as metadata. First throws
        // if the key is missing, and any error in reading the tables fails the test before a
        // window opens.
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
    public void Dialogs_toasts_and_the_overlay_read_in_every_language_at_both_sizes()
    {
        // Set before the engine and the UI exist, so that what they store under the persistent
        // folder lands in the test's own folder.
        AppFolders.Persistent = m_folder;
        UiTemplates.Register();
        using var platform = new RaylibPlatform(new RaylibWindowOptions { Width = 1280, Height = 720, Title = "UI smoke" });
        using var engine = new Hunt.Engine.Engine(platform);
        Hunt.Engine.Engine.Current = engine;
        Hunt.Engine.Raylib.UI.Facilities.Install(engine, platform);
        // The templates, the current engine and the UI facilities are in place by now; the rounds
        // below take their windows through this service.
        UIServices.Current = new RuntimeUIServices();
        var problems = new List<string>();

        foreach (var (width, height) in new[] { (1280, 720), (1920, 1080) })
        {
            Raylib_cs.Raylib.SetWindowSize(width, height);
            // The new size reaches the engine through its frames, so a few are stepped before the
            // size is relied on.
            for (var i = 0; i < 3; i++)
            {
                engine.Step();
            }
            Assert.Equal((width, height), (Screen.Width, Screen.Height));
            foreach (var (culture, language) in s_languages)
            {
                ShootLanguage(platform, engine, culture, language, width, problems);
            }
        }

        // A second pass over the sizes: the first ended at 1920 x 1080, so this one begins by
        // shrinking the window again. Each pass makes 2 x 4 = 8 language rounds.
        foreach (var (width, height) in new[] { (1280, 720), (1920, 1080) })
        {
            Raylib_cs.Raylib.SetWindowSize(width, height);
            for (var i = 0; i < 3; i++)
            {
                engine.Step();
            }
            foreach (var (culture, language) in s_languages)
            {
                ShootCityWindows(platform, engine, culture, language, width, problems);
            }
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    private void ShootLanguage(RaylibPlatform platform, Hunt.Engine.Engine engine, string culture, SystemLanguage language, int width, List<string> problems)
    {
        // Comes before the data service and the canvas, so that whatever reads the culture while
        // being built finds this round's.
        DeviceInfo.SystemLanguage = culture;
        var data = MakeData(language);
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.ClearColor = new Color(0.23f, 0.3f, 0.27f);
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<UIManager>();

        // GetLanguage takes the Chinese text as its key and gives the text for this round's
        // language, so the dialogs show real translations.
        Shoot(platform, engine, $"{culture}-{width}-ok", problems,
            () => TipWindow.CreateOKTipWindow(data.GetLanguage("广告未加载完成"))!.GameObject);
        Shoot(platform, engine, $"{culture}-{width}-normal", problems,
            () => TipWindow.CreateNormalTipWindow(data.GetLanguage("是否取消当前承接任务"), () => { })!.GameObject);
        Shoot(platform, engine, $"{culture}-{width}-field", problems,
            () => TipWindow.CreateFieldTipWindow(data.GetLanguage("送入背包的道具数量"), _ => { }, null)!.GameObject);
        // Two item toasts and one experience toast share a picture. Their content node is
        // returned, not the whole window, so the check covers the toasts and Shoot finds the
        // MsgWindow above them. The longer settle gives them time to come in.
        Shoot(platform, engine, $"{culture}-{width}-toasts", problems, () =>
        {
            var window = MsgWindow.Instance!;
            window.AddPropMsgElement(m_tables.Prop.Attribute[0].Id, 3, false);
            window.AddPropMsgElement(m_tables.Prop.Attribute[1].Id, 12, true);
            window.AddExpMsgElement(240, false);
            return window.m_MsgContent!.GameObject;
        }, settle: 40);
        Shoot(platform, engine, $"{culture}-{width}-text-toast", problems,
            () => MsgWindow.Instance!.AddTextMsgElement(data.GetLanguage(SaveDataManager.SaveFailedText))!.GameObject, settle: 40);
        // Made straight from its template and held at 60 percent, so the picture shows a bar part
        // of the way and the loading text.
        Shoot(platform, engine, $"{culture}-{width}-overlay", problems, () =>
        {
            var overlay = GameObject.Instantiate(UIServices.Current.GetGameObject("ui", LoadingUI.TemplateName)!).GetComponent<LoadingUI>()!;
            overlay.StartImage(0);
            overlay.ResetProgress(data.GetLanguage("加载中"));
            overlay.SetProgress(0.6f);
            return overlay.GameObject;
        }, settle: 60);

        GameObject.DestroyImmediate(canvas);
        GameObject.DestroyImmediate(camera.GameObject);
        // The overlay is still alive after its shot and is destroyed separately from the canvas,
        // or it would lie over the next round's pictures.
        GameObject.DestroyImmediate(LoadingUI.Instance!.GameObject);
        engine.Step();
    }

    // The city's menus, the board's mission list and the settings panel's tabs.
    private void ShootCityWindows(RaylibPlatform platform, Hunt.Engine.Engine engine, string culture, SystemLanguage language, int width, List<string> problems)
    {
        DeviceInfo.SystemLanguage = culture;
        // The returned service is not used here; the call is made for its effect, so that the
        // windows below read this language's data.
        MakeData(language);
        // Drops the windows that earlier rounds gave back, so this round does not get one that was
        // filled in another language.
        PoolBase.Current?.ClearAll();
        var name = $"{culture}-{width}";
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.ClearColor = new Color(0.23f, 0.3f, 0.27f);
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<UIManager>();
        foreach (var template in new[] { "BoxWindow", "ShopWindow", "MakeWindow", ReceiveMission.MenuTemplate })
        {
            Shoot(platform, engine, $"{name}-{template}", problems, () => CityWindows.Take(template)!);
        }
        // The list is taken first and then filled by a board object made just for this, since the
        // template alone has no missions to show.
        Shoot(platform, engine, $"{name}-missions", problems, () =>
        {
            var list = CityWindows.Take(ReceiveMission.ListTemplate)!.GetComponent<ReceiveMissionWindow>()!;
            new GameObject("Board").AddComponent<ReceiveMission>().SelectMission(1006, list, () => { });
            return list.GameObject;
        });
        // Opened once for the three shots that follow. Shoot leaves a SettingMainWindow open, so
        // each later shot only switches the tab on the same panel.
        UIManager.Base!.OpenSettingPanel();
        var panel = UIManager.Base.m_ChildUI[UIType.SettingPanel].GetComponent<SettingMainWindow>()!;
        Shoot(platform, engine, $"{name}-setting-mission", problems, () => panel.GameObject);
        Shoot(platform, engine, $"{name}-setting-shortcut", problems, () =>
        {
            panel.OpenShortcutSetting();
            return panel.GameObject;
        });
        Shoot(platform, engine, $"{name}-setting-graphics", problems, () =>
        {
            panel.OpenQualitySetting();
            return panel.GameObject;
        });
        // Given back by hand, because Shoot skips this panel, and before the canvas is destroyed.
        UIServices.Current.Give(panel.GameObject, "");
        GameObject.DestroyImmediate(canvas);
        GameObject.DestroyImmediate(camera.GameObject);
        engine.Step();
    }

    // Opens something, lets it settle, saves the frame and checks every active label under it.
    private void Shoot(RaylibPlatform platform, Hunt.Engine.Engine engine, string name, List<string> problems,
        Func<GameObject> open, int settle = 4)
    {
        // The opener runs here and not at the call site, so the settle frames count from the
        // moment the thing appears.
        var shown = open();
        for (var i = 0; i < settle; i++)
        {
            engine.Step();
        }
        var path = Path.Combine(m_folder, name + ".png");
        platform.RequestScreenshot(path);
        // This extra frame writes the file: with the default settle of 4, the picture is the fifth
        // frame after opening.
        engine.Step();
        var image = PngImage.Load(path);
        LabelInk.Check(image, shown, name, 16f, problems);
        if (shown.GetComponent<TipWindow>() is { } tip)
        {
            // Putting away depends on the kind: a dialog closes itself, another window directly
            // under the UI manager goes back to the service, and toasts are hidden one by one. The
            // settings panel and the loading overlay are left to the caller.
            tip.Close();
        }
        else if (shown.GetComponent<SettingMainWindow>() is null && shown.Transform.Parent == UIManager.Base?.Transform)
        {
            UIServices.Current.Give(shown, "");
        }
        else if (shown.GetComponentInParent<MsgWindow>() is { } window)
        {
            foreach (var toast in window.m_MsgContent!.GetComponentsInChildren<MsgWindowElementBase>())
            {
                toast.Hide();
            }
            // Hidden toasts need time to leave; without these frames the text toast could share
            // its picture with the item toasts shot before it.
            for (var i = 0; i < 30; i++)
            {
                engine.Step();
            }
        }
        engine.Step();
    }

    private DataService MakeData(SystemLanguage language) => SmokeData.Make(m_tables, language, m_folder);
}
