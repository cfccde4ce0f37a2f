/*
 * Tests the on-screen control hints: the text chosen for a control and device, the key cap that
 * follows the last device used, the list that fades out, and the prompt hidden behind dialogs. The
 * first two tests call the lookup directly with a binding table; the others build small objects,
 * change the simulated device or dialog state and step the engine. Components react during a step,
 * so a state change must be followed by one before its effect is asserted.
 */
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Core.UI;
using Hunt.Game.Hud;
using Hunt.Game.Tests.Core.UI;

namespace Hunt.Game.Tests.Hud;

public sealed class ControlPromptTests : UITestBase
{
    private static readonly InputBindings s_default = InputBindings.CreateDefault();

    /// <summary>
    /// A control with nothing to show, such as the map on a gamepad or an unknown name, gives an
    /// empty text and not an error. The key cap relies on that to hide itself.
    /// </summary>
    [Theory]
    [InlineData(InputNames.Submit, InputDevice.KeyboardMouse, "Enter")]
    [InlineData(InputNames.Submit, InputDevice.Gamepad, "Start")]
    [InlineData(InputNames.PickUp, InputDevice.KeyboardMouse, "F")]
    [InlineData(InputNames.PickUp, InputDevice.Gamepad, "D-Pad Up")]
    [InlineData(InputNames.Fire11, InputDevice.KeyboardMouse, "LMB")]
    [InlineData(InputNames.Fire11, InputDevice.Gamepad, "X")]
    [InlineData(InputNames.Roll, InputDevice.KeyboardMouse, "Ctrl")]
    [InlineData(InputNames.Jump, InputDevice.Gamepad, "A")]
    [InlineData(InputNames.LockTarget, InputDevice.Gamepad, "RB")]
    [InlineData(ControlPrompts.Move, InputDevice.KeyboardMouse, "WASD")]
    [InlineData(ControlPrompts.Move, InputDevice.Gamepad, "LS")]
    [InlineData(ControlPrompts.Camera, InputDevice.Gamepad, "RS")]
    [InlineData(ControlPrompts.Items, InputDevice.KeyboardMouse, "1-8")]
    [InlineData(ControlPrompts.Items, InputDevice.Gamepad, "Back")]
    [InlineData(ControlPrompts.Map, InputDevice.KeyboardMouse, "M")]
    [InlineData(ControlPrompts.Map, InputDevice.Gamepad, "")]
    [InlineData("NoSuchControl", InputDevice.KeyboardMouse, "")]
    public void A_control_is_written_as_the_default_table_binds_it_on_each_device(string control, InputDevice device, string expected) =>
        Assert.Equal(expected, ControlPrompts.For(control, device, s_default));

    [Fact]
    public void The_prompt_follows_a_rebound_table_rather_than_fixed_texts()
    {
        // The movement text joins the axis keys as vertical positive, horizontal negative,
        // vertical negative, horizontal positive. W, A, S, D in the default table becomes Up,
        // Left, Down, Right here.
        var bindings = new InputBindings(
            [new AxisBinding(InputNames.Horizontal, [Key.Left], [Key.Right]), new AxisBinding(InputNames.Vertical, [Key.Down], [Key.Up])],
            [new ButtonBinding(InputNames.Submit, [Key.Space], [], [GamepadButton.South])]);

        Assert.Equal(("Space", "A", "UpLeftDownRight"), (
            ControlPrompts.For(InputNames.Submit, InputDevice.KeyboardMouse, bindings),
            ControlPrompts.For(InputNames.Submit, InputDevice.Gamepad, bindings),
            ControlPrompts.For(ControlPrompts.Move, InputDevice.KeyboardMouse, bindings)));
    }

    [Fact]
    public void A_key_cap_switches_between_keyboard_and_gamepad_with_the_last_device_used()
    {
        var (use, useKey) = Prompt(InputNames.Submit);
        var (map, mapKey) = Prompt(ControlPrompts.Map);
        // No input has been given yet, so this step shows that the keyboard is the starting
        // device.
        Engine.Step();
        Assert.Equal(("Enter", "M", true), (useKey.Text, mapKey.Text, map.m_Badge!.ActiveSelf));

        Devices.State.SetPad(GamepadButton.East, true);
        Engine.Step();
        // The map has no gamepad text, so its whole badge goes inactive instead of showing an
        // empty cap.
        Assert.Equal(("Start", false), (useKey.Text, map.m_Badge.ActiveSelf));

        // The pad button is released first, which leaves the key as the sole input that can switch
        // the device back.
        Devices.State.Clear();
        Devices.State.SetKey(Key.W, true);
        Engine.Step();
        Assert.Equal(("Enter", "M", true), (use.m_Key!.Text, mapKey.Text, map.m_Badge.ActiveSelf));
    }

    [Fact]
    public void The_controls_list_fades_after_its_time_and_comes_back_when_the_device_changes()
    {
        var node = new GameObject("ControlsHint");
        node.AddComponent<RectTransform>();
        var hint = node.AddComponent<ControlsHint>();
        hint.m_ShowSeconds = 2f;
        hint.m_Group = node.AddComponent<CanvasGroup>();
        var (row, key) = Prompt(InputNames.Jump, node.Transform);
        // The badge is what disappears when a control has no text. Pointing it at the row itself
        // makes the whole line vanish, not just its cap.
        row.m_Badge = row.GameObject;
        hint.m_Rows.Add(row);
        hint.Show();

        // The checks fall at 1.5, 2.5 and 3.5 seconds against a show time of 2: still full, partly
        // faded, gone. They leave room for the fade length but need it to end within 1.5 seconds.
        Steps(1.5f);
        Assert.Equal(1f, hint.m_Group.Alpha);
        Steps(1f);
        Assert.InRange(hint.m_Group.Alpha, 0.01f, 0.99f);
        Steps(1f);
        Assert.Equal(0f, hint.m_Group.Alpha);

        // A device change must restore full opacity within one step and update the row's text in
        // the same step.
        Devices.State.SetPad(GamepadButton.South, true);
        Engine.Step();
        Assert.Equal((1f, "A"), (hint.m_Group.Alpha, key.Text));
    }

    [Fact]
    public void A_floating_prompt_stays_hidden_while_a_dialog_is_open()
    {
        var tip = new GameObject("CanUseTip");
        tip.AddComponent<RectTransform>();
        var hidden = tip.AddComponent<HiddenWhileDialogOpen>();
        Engine.Step();
        Assert.Equal(1f, hidden.m_Group!.Alpha);

        // The open-dialog count is set by hand, so no window has to be built. It goes back to 0
        // below, which also keeps it from hiding prompts in later tests.
        TipWindow.CurrentCount = 1;
        Engine.Step();
        Assert.Equal(0f, hidden.m_Group.Alpha);

        TipWindow.CurrentCount = 0;
        Engine.Step();
        Assert.Equal(1f, hidden.m_Group.Alpha);
    }

    private void Steps(float seconds)
    {
        // Rounding matters because the division can land just under a whole number, and the cast
        // alone would then lose a frame.
        for (int i = 0; i < (int)MathF.Round(seconds / Frame); i++)
        {
            Engine.Step();
        }
    }

    // A prompt on its node with the key cap as a child badge, as the templates build it.
    private static (ControlPrompt Prompt, Label Key) Prompt(string control, Transform? parent = null)
    {
        var node = new GameObject(control);
        if (parent is not null)
        {
            node.Transform.SetParent(parent, false);
        }
        node.AddComponent<RectTransform>();
        var badge = new GameObject("Key");
        badge.Transform.SetParent(node.Transform, false);
        badge.AddComponent<RectTransform>();
        var key = badge.AddComponent<Label>();
        var prompt = node.AddComponent<ControlPrompt>();
        // The fields are filled after the component is added, so callers must not step the engine
        // before this method returns.
        prompt.m_Control = control;
        prompt.m_Key = key;
        prompt.m_Badge = badge;
        return (prompt, key);
    }
}
