namespace Hunt.Engine;

/// <summary>The kind of device the player last used: the keyboard and mouse (touches count with them) or a gamepad.</summary>
public enum InputDevice
{
    KeyboardMouse,
    Gamepad,
}
