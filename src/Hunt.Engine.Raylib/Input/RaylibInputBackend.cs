using System.Numerics;
using System.Text;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using GamepadButton = Hunt.Engine.Inputs.GamepadButton;
using GamepadAxis = Hunt.Engine.Inputs.GamepadAxis;
using MouseButton = Hunt.Engine.Inputs.MouseButton;

namespace Hunt.Engine.Raylib.Input;

/// <summary>
/// Keyboard, mouse, the first gamepad and typed text of the raylib window for the input system
/// (stick y turned so that up is positive). Positions are turned
/// into render pixels with the origin at the bottom-left. Raylib presents a desktop mouse press as
/// a touch too; that one is left out, since the input system already makes the mouse finger 0.
/// Presses released before raylib polls its events are taken from the key queue and, for the
/// mouse, from <see cref="X11ButtonPresses"/>.
/// </summary>
public sealed class RaylibInputBackend : IInputBackend
{
    private static readonly (Key Key, KeyboardKey Raylib)[] s_keys = BuildKeyTable();

    private static readonly (GamepadButton Button, Raylib_cs.GamepadButton Raylib)[] s_pad =
    [
        (GamepadButton.South, Raylib_cs.GamepadButton.RightFaceDown), (GamepadButton.East, Raylib_cs.GamepadButton.RightFaceRight),
        (GamepadButton.West, Raylib_cs.GamepadButton.RightFaceLeft), (GamepadButton.North, Raylib_cs.GamepadButton.RightFaceUp),
        (GamepadButton.LeftShoulder, Raylib_cs.GamepadButton.LeftTrigger1), (GamepadButton.RightShoulder, Raylib_cs.GamepadButton.RightTrigger1),
        (GamepadButton.LeftTrigger, Raylib_cs.GamepadButton.LeftTrigger2), (GamepadButton.RightTrigger, Raylib_cs.GamepadButton.RightTrigger2),
        (GamepadButton.LeftStick, Raylib_cs.GamepadButton.LeftThumb), (GamepadButton.RightStick, Raylib_cs.GamepadButton.RightThumb),
        (GamepadButton.DpadUp, Raylib_cs.GamepadButton.LeftFaceUp), (GamepadButton.DpadDown, Raylib_cs.GamepadButton.LeftFaceDown),
        (GamepadButton.DpadLeft, Raylib_cs.GamepadButton.LeftFaceLeft), (GamepadButton.DpadRight, Raylib_cs.GamepadButton.LeftFaceRight),
        (GamepadButton.Start, Raylib_cs.GamepadButton.MiddleRight), (GamepadButton.Select, Raylib_cs.GamepadButton.MiddleLeft),
    ];

    private readonly StringBuilder _typed = new();
    private readonly HashSet<KeyboardKey> _pressed = [];
    private readonly X11ButtonPresses? _presses = X11ButtonPresses.Shared;

    public void Poll(InputSnapshot state)
    {
        // A key or button pressed and released between two polls counts as down for this frame, so
        // the next frame sees it go up: a quick tap is never lost.
        _pressed.Clear();
        for (var key = Rl.GetKeyPressed(); key > 0; key = Rl.GetKeyPressed())
        {
            _pressed.Add((KeyboardKey)key);
        }

        foreach (var (key, raylib) in s_keys)
        {
            state.SetKey(key, Rl.IsKeyDown(raylib) || _pressed.Contains(raylib));
        }

        _presses?.Pump();
        bool inWindow = Rl.IsCursorOnScreen();
        state.SetMouse(MouseButton.Left, Down(Raylib_cs.MouseButton.Left, 1, inWindow));
        state.SetMouse(MouseButton.Right, Down(Raylib_cs.MouseButton.Right, 3, inWindow));
        state.SetMouse(MouseButton.Middle, Down(Raylib_cs.MouseButton.Middle, 2, inWindow));

        var screenWidth = Math.Max(1, Rl.GetScreenWidth());
        var screenHeight = Math.Max(1, Rl.GetScreenHeight());
        var scale = new Vector2((float)Screen.Width / screenWidth, (float)Screen.Height / screenHeight);
        var mouse = Rl.GetMousePosition() * scale;
        state.MousePosition = new Vector2(mouse.X, Screen.Height - mouse.Y);
        state.WheelDelta = Rl.GetMouseWheelMove();
        state.Touches.Clear();

        // Raylib keeps no order between keys and characters; a backspace in the same frame as
        // characters is taken as typed before them (a correction), an enter after them.
        _typed.Clear();
        if (_pressed.Contains(KeyboardKey.Backspace) || Rl.IsKeyPressedRepeat(KeyboardKey.Backspace))
        {
            _typed.Append('\b');
        }

        for (var c = Rl.GetCharPressed(); c > 0; c = Rl.GetCharPressed())
        {
            if (c <= 0x10FFFF && c is not (>= 0xD800 and <= 0xDFFF))
            {
                _typed.Append(char.ConvertFromUtf32(c));
            }
        }

        if (_pressed.Contains(KeyboardKey.Enter) || _pressed.Contains(KeyboardKey.KpEnter))
        {
            _typed.Append('\n');
        }

        state.TypedText = _typed.ToString();
        PollGamepad(state);
    }

    private static void PollGamepad(InputSnapshot state)
    {
        const int pad = 0;
        var connected = Rl.IsGamepadAvailable(pad);
        foreach (var (button, raylib) in s_pad)
        {
            state.SetPad(button, connected && Rl.IsGamepadButtonDown(pad, raylib));
        }

        state.SetPadAxis(GamepadAxis.LeftX, connected ? Rl.GetGamepadAxisMovement(pad, Raylib_cs.GamepadAxis.LeftX) : 0f);
        state.SetPadAxis(GamepadAxis.LeftY, connected ? -Rl.GetGamepadAxisMovement(pad, Raylib_cs.GamepadAxis.LeftY) : 0f);
        state.SetPadAxis(GamepadAxis.RightX, connected ? Rl.GetGamepadAxisMovement(pad, Raylib_cs.GamepadAxis.RightX) : 0f);
        state.SetPadAxis(GamepadAxis.RightY, connected ? -Rl.GetGamepadAxisMovement(pad, Raylib_cs.GamepadAxis.RightY) : 0f);
    }

    public void Vibrate(float seconds)
    {
        const int pad = 0;
        if (Rl.IsGamepadAvailable(pad))
        {
            Rl.SetGamepadVibration(pad, 1f, 1f, seconds);
        }
    }

    private bool Down(Raylib_cs.MouseButton button, int xButton, bool inWindow)
    {
        int presses = _presses?.Take(xButton) ?? 0;
        return Rl.IsMouseButtonDown(button) || (inWindow && presses > 0);
    }

    public void SetCursor(bool visible, bool locked)
    {
        if (locked)
        {
            Rl.DisableCursor();
            return;
        }

        Rl.EnableCursor();
        if (visible)
        {
            Rl.ShowCursor();
        }
        else
        {
            Rl.HideCursor();
        }
    }

    private static (Key, KeyboardKey)[] BuildKeyTable()
    {
        var table = new List<(Key, KeyboardKey)>();
        for (var i = 0; i < 26; i++)
        {
            table.Add((Key.A + i, KeyboardKey.A + i));
        }

        for (var i = 0; i < 10; i++)
        {
            table.Add((Key.Alpha0 + i, KeyboardKey.Zero + i));
        }

        for (var i = 0; i < 12; i++)
        {
            table.Add((Key.F1 + i, KeyboardKey.F1 + i));
        }

        table.AddRange(
        [
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.KeypadEnter, KeyboardKey.KpEnter),
            (Key.Escape, KeyboardKey.Escape), (Key.Tab, KeyboardKey.Tab), (Key.Backspace, KeyboardKey.Backspace),
            (Key.Delete, KeyboardKey.Delete), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
            (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End),
            (Key.PageUp, KeyboardKey.PageUp), (Key.PageDown, KeyboardKey.PageDown),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
            (Key.Minus, KeyboardKey.Minus), (Key.Period, KeyboardKey.Period), (Key.Comma, KeyboardKey.Comma),
            (Key.LeftBracket, KeyboardKey.LeftBracket), (Key.RightBracket, KeyboardKey.RightBracket),
            (Key.CapsLock, KeyboardKey.CapsLock),
        ]);
        return [.. table];
    }
}
