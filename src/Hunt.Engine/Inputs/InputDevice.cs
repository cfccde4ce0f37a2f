namespace Hunt.Engine.Inputs;

/// <summary>The kind of device the player last used: the keyboard and mouse, a gamepad or a touch screen.</summary>
public enum InputDevice
{
    KeyboardMouse,
    Gamepad,
    Touch,
}
