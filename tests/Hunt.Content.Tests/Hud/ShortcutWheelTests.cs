using System.Numerics;
using Hunt.Content.Tests.City;
using Hunt.Content.UI;
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Core.UI;
using Hunt.Game.Data;
using Hunt.Game.Hud;

namespace Hunt.Content.Tests.Hud;

/// <summary>The shortcut wheel driven by the mouse (finger 0) in the shipped city, and its editor in the settings panel.</summary>
public sealed class ShortcutWheelTests : IDisposable
{
    private readonly CityHarness m_City = new();
    private readonly List<string> m_Used = [];

    public ShortcutWheelTests()
    {
        SaveDataManager.Instance!.m_ShortcutSettingSaveData.ShortcutList = [1001, 1002, 1003, 1004];
        Log.Level = LogLevel.Debug;
        Log.Written += Note;
    }

    public void Dispose()
    {
        Log.Written -= Note;
        Log.Level = LogLevel.Info;
        m_City.Dispose();
    }

    [Theory]
    [InlineData(180f, 1f, "slot 0: RecoveryMedicine 10001")]
    [InlineData(270f, 1f, "slot 2: RecoveryMedicine 10003")]
    [InlineData(90f, 1.5f, null)]
    [InlineData(0f, 1f, null)]
    [InlineData(180f, 0.2f, null)]
    public void SlidingToASectorAndReleasingUsesThatSlotAndTheCentreOrAnEmptySlotNothing(float degrees, float reach, string? used)
    {
        var host = new GameObject("Wheel");
        host.Transform.SetParent(UIManager.Base!.Transform, false);
        host.AddComponent<RectTransform>();
        var wheel = SettingWindowTemplates.BuildWheel(host, Vector2.Zero);
        m_City.Step(3);
        Assert.Same(wheel, ShortcutButton.Instance);
        Assert.Equal([1001, 1002, 1003, 1004, -1, -1, -1, -1], SaveDataManager.Instance!.m_ShortcutSettingSaveData.ShortcutList);

        var disc = wheel.m_Background!.GetComponent<RectTransform>()!;
        var centre = disc.LocalToScreen(disc.Rect.Center);
        float r = degrees * MathF.PI / 180f;
        var target = centre + new Vector2(MathF.Cos(r), MathF.Sin(r)) * wheel.m_Radius * reach;
        Mouse(centre, true);
        Mouse(Vector2.Lerp(centre, target, 0.5f), true);
        Mouse(target, true);
        Assert.True(wheel.m_IsTouched);
        Mouse(target, false);

        Assert.Equal(used is null ? [] : ["Shortcut wheel " + used], m_Used);
        Assert.Equal(-1, wheel.m_CurrentKey);
    }

    [Fact]
    public void TheEditorSwapsAShortcutFromAnotherSlotAndApplyingSavesAndSetsTheWheelsUp()
    {
        UIManager.Base!.OpenSettingPanel();
        m_City.Step(3);
        var panel = UIManager.Base.m_ChildUI[UIType.SettingPanel].GetComponent<SettingMainWindow>()!;
        panel.OpenShortcutSetting();
        m_City.Step(3);
        var editor = panel.Transform.Find(SettingMainWindow.ShortcutWindowName)!.GetComponent<ShortcutSettingWindow>()!;
        Assert.Equal(8, editor.m_ShortcutButtonSet.Count);
        var list = editor.m_ShortcutServiceSelect!.Content!.Transform;
        Assert.Equal(1 + DataService.Instance!.m_ShortcutData.Count, list.ChildCount);

        editor.m_ShortcutButtonSet[2].onUp();
        Assert.True(editor.m_ShortcutServiceSelect.Transform.Parent!.GameObject.ActiveSelf);
        list.GetChild(1).GetComponent<CustomButton>()!.onClick();
        Assert.Equal([1003, 1002, 1001, 1004, -1, -1, -1, -1], editor.m_ShortcutCache);
        editor.m_ShortcutButtonSet[3].onUp();
        list.GetChild(0).GetComponent<CustomButton>()!.onClick();
        var file = Path.Combine(m_City.SaveFolder, nameof(ShortcutSettingSaveData) + ".io");
        var before = File.Exists(file) ? File.GetLastWriteTimeUtc(file) : default;

        panel.OpenQualitySetting();

        Assert.Equal([1003, 1002, 1001, -1, -1, -1, -1, -1], SaveDataManager.Instance!.m_ShortcutSettingSaveData.ShortcutList);
        Assert.NotEqual(before, File.GetLastWriteTimeUtc(file));
        SaveDataManager.Instance.LoadShortcutSettingData();
        Assert.Equal([1003, 1002, 1001, -1, -1, -1, -1, -1], SaveDataManager.Instance.m_ShortcutSettingSaveData.ShortcutList);
    }

    private void Mouse(Vector2 at, bool down)
    {
        m_City.Input.State.MousePosition = at;
        m_City.Input.State.SetMouse(MouseButton.Left, down);
        m_City.Step(2);
    }

    private void Note(LogLevel level, string message)
    {
        if (message.StartsWith("Shortcut wheel", StringComparison.Ordinal))
        {
            m_Used.Add(message);
        }
    }
}
