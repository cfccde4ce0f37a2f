using System.Numerics;

namespace Hunt.Engine.Inputs;

/// <summary>
/// The raw device state of one frame, filled by an <see cref="IInputBackend"/>: levels only (what is
/// down now); the input system derives pressed and released edges by comparing frames.
/// Positions are screen pixels with the origin at the bottom-left and y up.
/// </summary>
public sealed class InputSnapshot
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly bool[] _keys = new bool[KeyCount];
    private static readonly int PadButtonCount = Enum.GetValues<GamepadButton>().Length;
    private static readonly int PadAxisCount = Enum.GetValues<GamepadAxis>().Length;

    private readonly bool[] _mouse = new bool[3];
    private readonly bool[] _pad = new bool[PadButtonCount];
    private readonly float[] _padAxes = new float[PadAxisCount];

    public Vector2 MousePosition { get; set; }

    /// <summary>Wheel notches turned this frame; positive away from the user.</summary>
    public float WheelDelta { get; set; }

    /// <summary>Fingers on a touch screen (never the mouse).</summary>
    public List<RawTouch> Touches { get; } = new();

    /// <summary>Characters typed this frame, with '\b' for a backspace and '\n' for enter.</summary>
    public string TypedText { get; set; } = "";

    public bool IsKeyDown(Key key) => _keys[(int)key];

    public void SetKey(Key key, bool down) => _keys[(int)key] = down;

    public bool IsMouseDown(MouseButton button) => _mouse[(int)button];

    public void SetMouse(MouseButton button, bool down) => _mouse[(int)button] = down;

    public bool IsPadDown(GamepadButton button) => _pad[(int)button];

    public void SetPad(GamepadButton button, bool down) => _pad[(int)button] = down;

    /// <summary>A stick axis, -1..1 with up and right positive; 0 without a gamepad.</summary>
    public float PadAxis(GamepadAxis axis) => _padAxes[(int)axis];

    public void SetPadAxis(GamepadAxis axis, float value) => _padAxes[(int)axis] = float.IsFinite(value) ? Math.Clamp(value, -1f, 1f) : 0f;

    /// <summary>Whether a key or mouse button is down, the wheel turned or a finger touches.</summary>
    public bool AnyKeyOrPointer() => Array.IndexOf(_keys, true) >= 0 || Array.IndexOf(_mouse, true) >= 0 || WheelDelta != 0 || Touches.Count > 0;

    /// <summary>Whether a pad button is down or a stick is pushed past <paramref name="deadZone"/>.</summary>
    public bool AnyPad(float deadZone)
    {
        if (Array.IndexOf(_pad, true) >= 0)
        {
            return true;
        }
        // A loop, not a predicate: the dead zone it would capture makes a closure every frame.
        foreach (var v in _padAxes)
        {
            if (MathF.Abs(v) > deadZone)
            {
                return true;
            }
        }
        return false;
    }

    public void Clear()
    {
        Array.Clear(_keys);
        Array.Clear(_mouse);
        Array.Clear(_pad);
        Array.Clear(_padAxes);
        WheelDelta = 0;
        Touches.Clear();
        TypedText = "";
    }

    public void CopyFrom(InputSnapshot other)
    {
        Array.Copy(other._keys, _keys, KeyCount);
        Array.Copy(other._mouse, _mouse, 3);
        Array.Copy(other._pad, _pad, PadButtonCount);
        Array.Copy(other._padAxes, _padAxes, PadAxisCount);
        MousePosition = other.MousePosition;
        WheelDelta = other.WheelDelta;
        Touches.Clear();
        Touches.AddRange(other.Touches);
        TypedText = other.TypedText;
    }
}
