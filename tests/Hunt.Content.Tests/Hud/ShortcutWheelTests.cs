/*
 * Plays the shortcut wheel with mouse, pad and number keys in a live city, then edits its slots in
 * the settings panel. The constructor seeds the saved shortcut list and lets debug messages
 * through; Note keeps the wheel's messages in m_Used, which is how the mouse and pad tests learn
 * which slot was used. Input is written into the harness state and takes effect only when the
 * engine steps, so each change is followed by a Step. The key row is judged by the bag count
 * instead, and the editor by its cache, the saved list and the file.
 */
using System.Numerics;
using Hunt.Content.Tests.City;
using Hunt.Content.UI;
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Characters;
using Hunt.Game.Core.UI;
using Hunt.Game.Data;
using Hunt.Game.Hud;

namespace Hunt.Content.Tests.Hud;

/// <summary>The shortcut wheel driven by the mouse (finger 0) in the shipped city, and its editor in the settings panel.</summary>
public sealed class ShortcutWheelTests : IDisposable
{
    private readonly CityHarness m_City = new();
    private readonly List<string> m_Used = [];
    private readonly FlowLog m_Log;

    /// <summary>
    /// The harness is built by its field initializer before this body runs, so
    /// SaveDataManager.Instance is there. Only four slots are given; the wheel test expects the
    /// list padded to eight with -1, which marks an empty slot.
    /// </summary>
    public ShortcutWheelTests()
    {
        SaveDataManager.Instance!.m_ShortcutSettingSaveData.ShortcutList = [1001, 1002, 1003, 1004];
        Log.Level = LogLevel.Debug;
        m_Log = new FlowLog(Note);
    }

    /// <summary>
    /// The log level is static and would carry over into other tests, so it is set back to Info
    /// here, after the listener is closed.
    /// </summary>
    public void Dispose()
    {
        m_Log.Dispose();
        Log.Level = LogLevel.Info;
        m_City.Dispose();
    }

    /// <summary>
    /// Slot 0 lies at 180 degrees and slot 2 at 270, so slots are 45 degrees apart; 0 and 90
    /// degrees then fall on slots 4 and 6, which are empty. A reach of 0.2 stays in the centre and
    /// picks nothing.
    /// </summary>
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
        // Reach is a share of the wheel's radius: 180 degrees with reach 1 gives cosine -1 and
        // sine about 0, a point one radius to the left of the centre.
        var target = centre + new Vector2(MathF.Cos(r), MathF.Sin(r)) * wheel.m_Radius * reach;
        // The press starts at the centre and passes a midpoint, so the wheel sees a drag over
        // several frames; the slot is used on release, not on arrival.
        Mouse(centre, true);
        Mouse(Vector2.Lerp(centre, target, 0.5f), true);
        Mouse(target, true);
        Assert.True(wheel.m_IsTouched);
        Mouse(target, false);

        Assert.Equal(used is null ? [] : ["Shortcut wheel " + used], m_Used);
        Assert.Equal(-1, wheel.m_CurrentKey);
    }

    [Theory]
    [InlineData(-1f, 0f, "slot 0: RecoveryMedicine 10001")]
    [InlineData(0f, 1f, "slot 2: RecoveryMedicine 10003")]
    [InlineData(0f, -1f, null)]
    [InlineData(0.1f, 0.1f, null)]
    public void ThePadsBackButtonHoldsTheHudWheelAndTheRightStickPicksTheSlot(float stickX, float stickY, string? used)
    {
        var wheel = HudPanels.Take(UIManager.Base!, GameSceneUI.ControlTemplate)!.GetComponentInChildren<ShortcutButton>()!;
        m_City.Step(3);

        m_City.Input.State.SetPad(GamepadButton.Select, true);
        m_City.Step(2);
        Assert.True(wheel.m_IsTouched);
        // The stick is still deflected when Select is let go below, because the release uses the
        // slot picked at that moment. A stick at (0.1, 0.1) is only about 0.14 long and picks
        // none.
        m_City.Input.State.SetPadAxis(GamepadAxis.RightX, stickX);
        m_City.Input.State.SetPadAxis(GamepadAxis.RightY, stickY);
        m_City.Step(3);
        m_City.Input.State.SetPad(GamepadButton.Select, false);
        m_City.Step(2);

        Assert.False(wheel.m_IsTouched);
        Assert.Equal(used is null ? [] : ["Shortcut wheel " + used], m_Used);
    }

    [Fact]
    public void EachChangeOfTheSelectedSectorRumblesOnceAndStayingInOneDoesNot()
    {
        HudPanels.Take(UIManager.Base!, GameSceneUI.ControlTemplate);
        m_City.Step(3);
        var rumbles = new List<long>();
        m_City.Input.State.SetPad(GamepadButton.Select, true);
        foreach (var (x, y) in new[] { (-1f, 0f), (-1f, 0.05f), (0f, 1f), (0f, 0f), (0f, 1f) })
        {
            // Cleared before each move, so a value other than 0 afterwards proves a rumble in this
            // step. Going left gives 10, a slight shift in the same sector 0, up 10, the centre 0,
            // and up again 10 because the centre dropped the selection.
            VibrateBase.Instance.m_LastMilliseconds = 0;
            m_City.Input.State.SetPadAxis(GamepadAxis.RightX, x);
            m_City.Input.State.SetPadAxis(GamepadAxis.RightY, y);
            m_City.Step(2);
            rumbles.Add(VibrateBase.Instance.m_LastMilliseconds);
        }

        Assert.Equal([10, 0, 10, 0, 10], rumbles);
    }

    [Fact]
    public void TheKeyRowShowsTheSlotsAndAHeldNumberKeyUsesItsSlotAndNothingForAnEmptyOrMissingSlot()
    {
        var save = SaveDataManager.Instance!;
        save.m_ShortcutSettingSaveData.ShortcutList = [1001, -1, 1003];
        int carried = save.GetPropBagCount(10001);
        // Two are added on top of whatever the bag already holds, so the expected counts are
        // relative to carried.
        save.m_BagSaveData.AddPropCache(10001, 2);
        var row = HudPanels.Take(UIManager.Base!, GameSceneUI.KeyboardTemplate)!.GetComponent<PCMissionUI>()!;
        Assert.Same(row, PCMissionUI.Instance);
        var icons = Enumerable.Range(0, 8).Select(i => row.m_ShortcutGroup!.Transform.GetChild(i).GetChild(0).GameObject).ToList();
        Assert.Equal([true, false, true], icons.Take(3).Select(i => i.ActiveSelf));
        var count = icons[0].Transform.Find("Count")!.GetComponent<Label>()!;
        Assert.Equal((carried + 2).ToString(System.Globalization.CultureInfo.InvariantCulture), count.Text);

        // Alpha2 meets the empty slot 1 and Alpha5 a slot past the three given, so only Alpha1
        // uses something: carried + 2 drops by one to carried + 1.
        foreach (var key in new[] { Key.Alpha2, Key.Alpha5, Key.Alpha1 })
        {
            m_City.Input.State.SetKey(key, true);
            m_City.Step(2);
            m_City.Input.State.SetKey(key, false);
            m_City.Step(1);
        }

        Assert.Equal(carried + 1, save.GetPropBagCount(10001));
        Assert.Equal((carried + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), count.Text);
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
        // The extra entry is child 0, the choice that empties a slot; the shortcuts follow from
        // child 1.
        Assert.Equal(1 + DataService.Instance!.m_ShortcutData.Count, list.ChildCount);

        editor.m_ShortcutButtonSet[2].onUp();
        Assert.True(editor.m_ShortcutServiceSelect.Transform.Parent!.GameObject.ActiveSelf);
        // Slot 2 holds 1003 and child 1 is 1001, which slot 0 already has. The two trade places,
        // so no shortcut ends up in two slots.
        list.GetChild(1).GetComponent<CustomButton>()!.onClick();
        Assert.Equal([1003, 1002, 1001, 1004, -1, -1, -1, -1], editor.m_ShortcutCache);
        editor.m_ShortcutButtonSet[3].onUp();
        list.GetChild(0).GetComponent<CustomButton>()!.onClick();
        var file = Path.Combine(m_City.SaveFolder, nameof(ShortcutSettingSaveData) + ".io");
        var before = File.Exists(file) ? File.GetLastWriteTimeUtc(file) : default;

        // Leaving for another tab applies the cache: until then the edits are checked only in the
        // editor's own list.
        panel.OpenQualitySetting();

        Assert.Equal([1003, 1002, 1001, -1, -1, -1, -1, -1], SaveDataManager.Instance!.m_ShortcutSettingSaveData.ShortcutList);
        Assert.NotEqual(before, File.GetLastWriteTimeUtc(file));
        // Reading the file back replaces the list in memory, so the last check covers what was
        // written.
        SaveDataManager.Instance.LoadShortcutSettingData();
        Assert.Equal([1003, 1002, 1001, -1, -1, -1, -1, -1], SaveDataManager.Instance.m_ShortcutSettingSaveData.ShortcutList);
    }

    /// <summary>
    /// Sets position and button together and then runs two frames, so a call with the button still
    /// down acts as a drag and one with it up as a release at that point.
    /// </summary>
    private void Mouse(Vector2 at, bool down)
    {
        m_City.Input.State.MousePosition = at;
        m_City.Input.State.SetMouse(MouseButton.Left, down);
        m_City.Step(2);
    }

    private void Note(LogLevel level, string message)
    {
        // Other log messages are dropped, so a test can compare the whole of m_Used and an empty
        // list means no slot was used.
        if (message.StartsWith("Shortcut wheel", StringComparison.Ordinal))
        {
            m_Used.Add(message);
        }
    }
}
