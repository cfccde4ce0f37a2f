using System.Numerics;
using Hunt.Content.Scenes;
using Hunt.Desktop.Tests.Support;
using Hunt.Engine;
using Hunt.Engine.Raylib;
using Hunt.Engine.UI;
using Hunt.Game.City;
using Hunt.Game.Core;
using Hunt.Game.Core.UI;
using Hunt.Game.Data;
using Hunt.Game.Flow;
using Hunt.Game.Hud;

namespace Hunt.Desktop.Tests.Smoke;

/// <summary>
/// Boots the built game in a window into the city and opens, as a player would, every sub-window
/// of the storage box, the shop and the smithy (with the first entry's card shown), the settings
/// panel's tabs and the mission HUD's shortcut wheel and key row, in each of the four languages
/// at 1280x720, checking that every label has ink where it stands. HUNT_KEEP_SHOTS names a
/// folder to keep the screenshots in for a look.
/// </summary>
[Collection(WindowTests.Name)]
public sealed class CityWindowSmokeTests : IDisposable
{
    private static readonly SystemLanguage[] s_languages =
        [SystemLanguage.ChineseSimplified, SystemLanguage.ChineseTraditional, SystemLanguage.English, SystemLanguage.Spanish];

    private static readonly string[] s_points = ["StorageBox", "ShopCounter", "Smithy"];

    private readonly string m_folder = Directory.CreateTempSubdirectory("hunt-city-smoke").FullName;

    // The display fixture puts DISPLAY in place for the window this process opens.
    public CityWindowSmokeTests(VirtualDisplay display) => Assert.NotEmpty(display.Name);

    public void Dispose()
    {
        Log.CloseFile();
        SmokeShots.KeepAndDelete(m_folder);
    }

    [Fact]
    public void Every_city_window_the_settings_tabs_and_the_wheel_read_in_every_language()
    {
        using var window = new CityWindow(m_folder, "City smoke");
        var (platform, engine) = (window.Platform, window.Engine);
        Stock();
        var problems = new List<string>();

        foreach (var language in s_languages)
        {
            DataService.Instance!.m_Language = language;
            foreach (var name in s_points)
            {
                ShootPoint(platform, engine, language, name, problems);
            }
            ShootSettings(platform, engine, language, problems);
            ShootWheel(platform, engine, language, problems);
        }

        BootedGame.Destroy();
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    // Something in every list: items in box and bag, money, an item job on the make queue.
    private static void Stock()
    {
        var save = SaveDataManager.Instance!;
        save.m_PlayerSaveData.Money = 5000;
        save.m_PropSaveData.AddProps(10001, 3);
        save.m_PropSaveData.AddProps(10103, 5);
        save.m_BagSaveData.AddPropCache(10002, 2);
        save.m_CurrentMakeSaveData.AddPropCurrentMake(1001, 2, DateTime.Now);
        save.m_ShortcutSettingSaveData.ShortcutList = [1001, 1002, 1003, 1004];
    }

    private void ShootPoint(RaylibPlatform platform, Hunt.Engine.Engine engine, SystemLanguage language, string name, List<string> problems)
    {
        var point = GameObject.Find(name)!.Transform.Find("Point")!.GetComponent<MenuPoint>()!;
        point.Submit();
        foreach (var (button, template) in point.MenuButtons)
        {
            // Fresh copies, so that every static label is translated into this language.
            PoolBase.Current?.ClearAll();
            CityWindows.Button(point.Menu!, CityWindows.ButtonGroup + "/" + button)!.onUp();
            var root = UIManager.Base!.Transform;
            var window = Enumerable.Range(0, root.ChildCount).Select(root.GetChild)
                .Single(c => c.GameObject.ActiveSelf && c.GameObject.Name == template).GetComponent<WindowBase>()!;
            Settle(engine, window.GameObject);
            ChooseFirstEntry(window.GameObject);
            CloseDialogs();
            Shoot(platform, engine, $"{language}-{template}", window.GameObject, problems);
            window.BackToParent();
        }
        point.CloseMenu();
        engine.Step();
    }

    // The first entry of the first shown list that has one, so that its card shows as well.
    private static void ChooseFirstEntry(GameObject window)
    {
        foreach (var list in window.GetComponentsInChildren<CustomScrollRect>().Where(s => s.GameObject.ActiveInHierarchy))
        {
            var entry = list.m_Content is { } content
                ? Enumerable.Range(0, content.Transform.ChildCount).Select(content.Transform.GetChild)
                    .Where(c => c.GameObject.ActiveSelf).Select(c => c.GetComponent<CustomButton>()).FirstOrDefault(b => b is not null)
                : null;
            if (entry is not null)
            {
                entry.onDown?.Invoke();
                entry.onUp?.Invoke();
                entry.onClick?.Invoke();
                return;
            }
        }
    }

    // A shop's entry asks for the purchase at once; the dialogs have their own smoke test.
    private static void CloseDialogs()
    {
        foreach (var tip in UIManager.Base!.GetComponentsInChildren<TipWindow>().Where(t => t.GameObject.ActiveSelf))
        {
            tip.Close();
        }
    }

    private void ShootSettings(RaylibPlatform platform, Hunt.Engine.Engine engine, SystemLanguage language, List<string> problems)
    {
        PoolBase.Current?.ClearAll();
        UIManager.Base!.OpenSettingPanel();
        var panel = UIManager.Base.m_ChildUI[UIType.SettingPanel].GetComponent<SettingMainWindow>()!;
        Shoot(platform, engine, $"{language}-setting-mission", panel.GameObject, problems);
        panel.OpenShortcutSetting();
        Shoot(platform, engine, $"{language}-setting-shortcut", panel.GameObject, problems);
        panel.OpenQualitySetting();
        Shoot(platform, engine, $"{language}-setting-graphics", panel.GameObject, problems);
        panel.Transform.Find("Back")!.GetComponent<CustomButton>()!.onUp();
        engine.Step();
    }

    // The mission HUD's wheel held open with its slots out, and the key row the keyboard gets beneath it.
    private void ShootWheel(RaylibPlatform platform, Hunt.Engine.Engine engine, SystemLanguage language, List<string> problems)
    {
        var root = UIManager.Base!;
        var controls = HudPanels.Take(root, GameSceneUI.ControlTemplate)!;
        Settle(engine, controls);
        var wheel = controls.GetComponentInChildren<ShortcutButton>()!;
        TransformContent.Instance.SetScale(wheel.m_Background!.GameObject, Vector3.One, 100f);
        foreach (var icon in wheel.m_Shortcuts)
        {
            TransformContent.Instance.SetScale(icon!.Transform.Parent!.GameObject, Vector3.One, 100f);
        }
        Shoot(platform, engine, $"{language}-wheel", controls, problems);
        UIServices.Current.Give(controls, GameSceneUI.ControlTemplate);
        engine.Step();
    }

    private void Shoot(RaylibPlatform platform, Hunt.Engine.Engine engine, string name, GameObject shown, List<string> problems)
    {
        Settle(engine, shown);
        var path = Path.Combine(m_folder, name + ".png");
        platform.RequestScreenshot(path);
        engine.Step();
        LabelInk.Check(PngImage.Load(path), shown, name, 14f, problems);
    }

    // Steps until the camera cut's black fade is over and every label with text under the window has faded in.
    private static void Settle(Hunt.Engine.Engine engine, GameObject shown)
    {
        for (var frame = 0; frame < 600; frame++)
        {
            engine.Step();
            if (frame >= 3 && LoadingUI.Instance is not { PendingCount: > 0 } and not { MaskAlpha: > 0f }
                && shown.GetComponentsInChildren<Label>().All(l => l.Text.Length == 0 || l.FadeAlpha >= 0.99f))
            {
                return;
            }
        }
    }
}
