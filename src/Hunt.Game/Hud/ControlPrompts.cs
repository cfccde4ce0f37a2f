using Hunt.Engine;

namespace Hunt.Game.Hud;

/// <summary>
/// What a prompt writes for a control on a device: the key, mouse button, pad button or stick the
/// input table binds to a named button, and the groups the table has no single name for (moving,
/// turning the camera, the quick items, the map). Empty when the device has no such control.
/// </summary>
public static class ControlPrompts
{
    public const string Move = "Move";
    public const string Camera = "Camera";
    public const string Items = "Items";
    public const string Map = "Map";

    /// <summary>The text for the player's current device and the running input table.</summary>
    public static string For(string control) => For(control, Input.LastDevice, Input.System?.Bindings ?? s_default.Value);

    public static string For(string control, InputDevice device, InputBindings bindings)
    {
        bool pad = device == InputDevice.Gamepad;
        switch (control)
        {
            case Move:
                return pad ? "LS" : MoveKeys(bindings);
            case Camera:
                return pad ? PadName(bindings.CameraStickX) : "MMB";
            case Items:
                return pad ? For(InputNames.Shortcut, device, bindings) : "1-8";
            case Map:
                return pad ? "" : KeyName(BigMapKey.OpenKey);
        }
        if (!bindings.Buttons.TryGetValue(control, out var binding))
        {
            return "";
        }
        if (pad)
        {
            return binding.PadButtons is [var button, ..] ? PadName(button) : "";
        }
        return binding.MouseButtons is [var mouse, ..] ? MouseName(mouse)
            : binding.Keys is [var key, ..] ? KeyName(key)
            : "";
    }

    public static string KeyName(Key key) => key switch
    {
        >= Key.Alpha0 and <= Key.Alpha9 => ((int)(key - Key.Alpha0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        Key.Enter or Key.KeypadEnter => "Enter",
        Key.Escape => "Esc",
        Key.LeftShift or Key.RightShift => "Shift",
        Key.LeftControl or Key.RightControl => "Ctrl",
        Key.LeftAlt or Key.RightAlt => "Alt",
        Key.Backspace => "Backspace",
        Key.PageUp => "PgUp",
        Key.PageDown => "PgDn",
        _ => key.ToString(),
    };

    public static string MouseName(MouseButton button) => button switch
    {
        MouseButton.Left => "LMB",
        MouseButton.Right => "RMB",
        _ => "MMB",
    };

    /// <summary>The pad's buttons by the letters most desktop pads print on them.</summary>
    public static string PadName(GamepadButton button) => button switch
    {
        GamepadButton.South => "A",
        GamepadButton.East => "B",
        GamepadButton.West => "X",
        GamepadButton.North => "Y",
        GamepadButton.LeftShoulder => "LB",
        GamepadButton.RightShoulder => "RB",
        GamepadButton.LeftTrigger => "LT",
        GamepadButton.RightTrigger => "RT",
        GamepadButton.LeftStick => "L3",
        GamepadButton.RightStick => "R3",
        GamepadButton.DpadUp => "D-Pad Up",
        GamepadButton.DpadDown => "D-Pad Down",
        GamepadButton.DpadLeft => "D-Pad Left",
        GamepadButton.DpadRight => "D-Pad Right",
        GamepadButton.Start => "Start",
        _ => "Back",
    };

    public static string PadName(GamepadAxis axis) => axis is GamepadAxis.LeftX or GamepadAxis.LeftY ? "LS" : "RS";

    private static readonly Lazy<InputBindings> s_default = new(InputBindings.CreateDefault);

    // Up, left, down, right: "WASD" for the default table.
    private static string MoveKeys(InputBindings bindings)
    {
        if (!bindings.Axes.TryGetValue(InputNames.Vertical, out var vertical) || !bindings.Axes.TryGetValue(InputNames.Horizontal, out var horizontal)
            || vertical.Positive is not [var up, ..] || horizontal.Negative is not [var left, ..]
            || vertical.Negative is not [var down, ..] || horizontal.Positive is not [var right, ..])
        {
            return "";
        }
        return KeyName(up) + KeyName(left) + KeyName(down) + KeyName(right);
    }
}
