using System.Numerics;

namespace Hunt.Engine.Inputs;

/// <summary>
/// Reads the devices once at the start of every frame and keeps the frame's input: keys, mouse,
/// touches (the mouse is finger 0, the wheel a pinch of fingers 1 and 2), and the named axes and
/// buttons of <see cref="InputBindings"/> combined with the registered virtual buttons and axes.
/// Game code reads it through <see cref="Input"/>. The UI event system hooks <see cref="Polled"/>, so
/// on-screen controls pressed by this frame's pointers count in this same frame.
/// </summary>
public sealed class InputSystem : EngineSystem
{
    private readonly IInputBackend _backend;
    private readonly InputSnapshot _now = new();
    private readonly InputSnapshot _before = new();
    private readonly TouchTracker _deviceTouches = new();
    private readonly TouchTracker _mouseTouch = new();
    private readonly WheelPinch _pinch = new();
    private readonly List<Touch> _touches = new();
    private readonly RawTouch[] _mouseFinger = new RawTouch[1];
    private readonly Dictionary<int, Vector2> _fedFingers = new();
    private readonly Dictionary<string, ButtonRecord> _buttons = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AxisRecord> _axes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<VirtualButton>> _virtualButtons = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<VirtualAxis>> _virtualAxes = new(StringComparer.Ordinal);
    // A resting stick drifts; only a clear push counts as using the pad.
    private const float DeviceDeadZone = 0.5f;

    private readonly HashSet<Key> _consumedKeys = new();
    private readonly HashSet<GamepadButton> _consumedPad = new();

    // Made once: a lambda that reads the snapshot is a new delegate at every call.
    private Predicate<Key>? _keyReleased;
    private Predicate<GamepadButton>? _padReleased;

    private bool _cursorVisible = true;
    private bool _cursorLocked;

    /// <summary>Rumbles the gamepad for <paramref name="seconds"/> through the backend.</summary>
    public void Vibrate(float seconds) => _backend.Vibrate(seconds);

    public InputSystem(IInputBackend backend, InputBindings? bindings = null)
    {
        _backend = backend;
        Bindings = bindings ?? InputBindings.CreateDefault();
        foreach (var name in Bindings.Buttons.Keys)
        {
            _buttons[name] = new ButtonRecord();
        }

        foreach (var name in Bindings.Axes.Keys)
        {
            _axes[name] = new AxisRecord();
        }

        _axes[InputNames.CameraX] = new AxisRecord();
        _axes[InputNames.CameraY] = new AxisRecord();
    }

    /// <summary>Raised after the devices are read and before the named buttons and axes are resolved.</summary>
    public event Action? Polled;

    public override int Order => -1000;

    public InputBindings Bindings { get; }

    public Vector2 MousePosition => _now.MousePosition;

    public Vector2 MouseDelta { get; private set; }

    /// <summary>The device of the latest input: a pad button or a pushed stick makes it the gamepad, a finger on the screen the touch screen, a key, click, wheel or mouse move the keyboard and mouse.</summary>
    public InputDevice LastDevice { get; private set; }

    public float MouseScrollDelta => _now.WheelDelta;

    public IReadOnlyList<Touch> Touches => _touches;

    public string InputString => _now.TypedText;

    /// <summary>While set (a text field has the keyboard), keys drive no named button or axis; the mouse and virtual controls still do.</summary>
    public bool KeyboardCaptured { get; set; }

    /// <summary>While set (the mouse press began over the UI), mouse buttons drive no named button.</summary>
    public bool MouseCaptured { get; set; }

    /// <summary>While set (a window has the pad's navigation), pad buttons and sticks drive no named button or axis.</summary>
    public bool PadCaptured { get; set; }

    public bool CursorVisible
    {
        get => _cursorVisible;
        set
        {
            _cursorVisible = value;
            _backend.SetCursor(_cursorVisible, _cursorLocked);
        }
    }

    public bool CursorLocked
    {
        get => _cursorLocked;
        set
        {
            _cursorLocked = value;
            _backend.SetCursor(_cursorVisible, _cursorLocked);
        }
    }

    public override void FrameStart() => Step(Time.UnscaledDeltaTime);

    /// <summary>One frame of input: poll, derive touches, let the UI act, then resolve names.</summary>
    public void Step(float deltaSeconds)
    {
        _before.CopyFrom(_now);
        _backend.Poll(_now);
        foreach (var (id, position) in _fedFingers)
        {
            _now.Touches.Add(new RawTouch(id, position));
        }
        MouseDelta = _now.MousePosition - _before.MousePosition;
        if (_consumedKeys.Count > 0)
        {
            _consumedKeys.RemoveWhere(_keyReleased ??= key => !_now.IsKeyDown(key));
        }

        if (_consumedPad.Count > 0)
        {
            _consumedPad.RemoveWhere(_padReleased ??= button => !_now.IsPadDown(button));
        }
        if (_now.AnyPad(DeviceDeadZone))
        {
            LastDevice = InputDevice.Gamepad;
        }
        else if (_now.Touches.Count > 0)
        {
            LastDevice = InputDevice.Touch;
        }
        else if (_now.AnyKeyOrPointer() || MouseDelta != Vector2.Zero)
        {
            LastDevice = InputDevice.KeyboardMouse;
        }

        _touches.Clear();
        _deviceTouches.Track(_now.Touches, TouchSource.Device, _touches);
        _mouseFinger[0] = new RawTouch(0, _now.MousePosition);
        _mouseTouch.Track(_now.IsMouseDown(MouseButton.Left) ? _mouseFinger : [], TouchSource.Mouse, _touches);
        _pinch.Step(_now.WheelDelta, _now.MousePosition, deltaSeconds, _touches);

        Polled?.Invoke();

        ResolveButtons();
        ResolveAxes(deltaSeconds);
    }

    /// <summary>
    /// Puts a finger down at <paramref name="position"/> (screen pixels, origin bottom-left), or moves
    /// it there, until <see cref="LiftFinger"/>: for machines without a touch screen, where tests and
    /// input scripts play touches. Each poll adds it to the device's fingers.
    /// </summary>
    public void FeedFinger(int fingerId, Vector2 position) => _fedFingers[fingerId] = position;

    /// <summary>Lifts a finger put down by <see cref="FeedFinger"/>; the next poll ends its touch.</summary>
    public void LiftFinger(int fingerId) => _fedFingers.Remove(fingerId);

    public bool GetKey(Key key) => _now.IsKeyDown(key);

    public bool GetKeyDown(Key key) => _now.IsKeyDown(key) && !_before.IsKeyDown(key);

    public bool GetKeyUp(Key key) => !_now.IsKeyDown(key) && _before.IsKeyDown(key);

    /// <summary>The UI took this press: the key drives no named button or axis until it is released.</summary>
    public void Consume(Key key) => _consumedKeys.Add(key);

    /// <summary>The UI took this press: the pad button drives no named button until it is released.</summary>
    public void Consume(GamepadButton button) => _consumedPad.Add(button);

    public bool GetPadButton(GamepadButton button) => _now.IsPadDown(button);

    public bool GetPadButtonDown(GamepadButton button) => _now.IsPadDown(button) && !_before.IsPadDown(button);

    public bool GetMouseButton(MouseButton button) => _now.IsMouseDown(button);

    public bool GetMouseButtonDown(MouseButton button) => _now.IsMouseDown(button) && !_before.IsMouseDown(button);

    public bool GetMouseButtonUp(MouseButton button) => !_now.IsMouseDown(button) && _before.IsMouseDown(button);

    public bool GetButton(string name) => _buttons.TryGetValue(name, out var b) && b.Held;

    public bool GetButtonDown(string name) => _buttons.TryGetValue(name, out var b) && b.Held && !b.WasHeld;

    public bool GetButtonUp(string name) => _buttons.TryGetValue(name, out var b) && !b.Held && b.WasHeld;

    public float GetAxis(string name) => _axes.TryGetValue(name, out var a) ? a.Smoothed.Value : 0f;

    public float GetAxisRaw(string name) => _axes.TryGetValue(name, out var a) ? a.Raw : 0f;

    public void RegisterVirtualButton(VirtualButton button)
    {
        if (!_virtualButtons.TryGetValue(button.Name, out var list))
        {
            _virtualButtons[button.Name] = list = new List<VirtualButton>();
        }

        if (!list.Contains(button))
        {
            list.Add(button);
        }

        if (!_buttons.ContainsKey(button.Name))
        {
            _buttons[button.Name] = new ButtonRecord();
        }
    }

    public void UnregisterVirtualButton(VirtualButton button)
    {
        if (_virtualButtons.TryGetValue(button.Name, out var list))
        {
            list.Remove(button);
        }
    }

    public void RegisterVirtualAxis(VirtualAxis axis)
    {
        if (!_virtualAxes.TryGetValue(axis.Name, out var list))
        {
            _virtualAxes[axis.Name] = list = new List<VirtualAxis>();
        }

        if (!list.Contains(axis))
        {
            list.Add(axis);
        }

        if (!_axes.ContainsKey(axis.Name))
        {
            _axes[axis.Name] = new AxisRecord();
        }
    }

    public void UnregisterVirtualAxis(VirtualAxis axis)
    {
        if (_virtualAxes.TryGetValue(axis.Name, out var list))
        {
            list.Remove(axis);
        }
    }

    private void ResolveButtons()
    {
        foreach (var (name, record) in _buttons)
        {
            var held = false;
            if (Bindings.Buttons.TryGetValue(name, out var binding))
            {
                // Index loops: walking a binding's lists through their interface would box an enumerator per list per frame.
                var keys = binding.Keys;
                for (var i = 0; i < keys.Count; i++)
                {
                    held |= !KeyboardCaptured && KeyHeld(keys[i]);
                }

                var mouse = binding.MouseButtons;
                for (var i = 0; i < mouse.Count; i++)
                {
                    held |= !MouseCaptured && _now.IsMouseDown(mouse[i]);
                }

                if (binding.PadButtons is { } pad)
                {
                    for (var i = 0; i < pad.Count; i++)
                    {
                        held |= !PadCaptured && _now.IsPadDown(pad[i]) && !_consumedPad.Contains(pad[i]);
                    }
                }
            }

            if (_virtualButtons.TryGetValue(name, out var virtuals))
            {
                foreach (var button in virtuals)
                {
                    held |= button.ConsumeFrameLevel();
                }
            }

            record.WasHeld = record.Held;
            record.Held = held;
        }
    }

    private void ResolveAxes(float deltaSeconds)
    {
        foreach (var (name, record) in _axes)
        {
            var raw = 0f;
            if (name == InputNames.CameraX || name == InputNames.CameraY)
            {
                raw = CameraAxis(name, deltaSeconds);
                record.Raw = raw;
                record.Smoothed.Jump(raw);
                continue;
            }

            if (Bindings.Axes.TryGetValue(name, out var binding))
            {
                if (!KeyboardCaptured)
                {
                    raw = (AnyDown(binding.Positive) ? 1f : 0f) - (AnyDown(binding.Negative) ? 1f : 0f);
                }
                if (binding.PadAxis is { } pad && !PadCaptured)
                {
                    raw = Stronger(raw, DeadZone(_now.PadAxis(pad)));
                }
            }

            raw = Stronger(raw, VirtualValue(name));

            record.Raw = raw;
            record.Smoothed.Step(raw, deltaSeconds);
        }
    }

    /// <summary>
    /// Camera turn in pixels this frame: the mouse drag (from the frame after the button went down), plus the right stick or a virtual axis at
    /// full tilt turning a quarter of the screen's width (a fifth of its height) a second.
    /// </summary>
    private float CameraAxis(string name, float deltaSeconds)
    {
        var horizontal = name == InputNames.CameraX;
        // The pointer's way to where the button went down is no part of the drag: a press after the
        // cursor came back into the window would swing the view by the whole jump.
        var dragging = _cursorLocked || (_now.IsMouseDown(MouseButton.Middle) && _before.IsMouseDown(MouseButton.Middle));
        var drag = !dragging ? 0f : horizontal ? MouseDelta.X : MouseDelta.Y;
        var pad = PadCaptured ? 0f : DeadZone(_now.PadAxis(horizontal ? Bindings.CameraStickX : Bindings.CameraStickY));
        var stick = Stronger(pad, VirtualValue(name));
        return drag + stick * (horizontal ? Screen.Width * 0.25f : Screen.Height * 0.2f) * deltaSeconds;
    }

    private float VirtualValue(string name)
    {
        var value = 0f;
        if (_virtualAxes.TryGetValue(name, out var virtuals))
        {
            foreach (var axis in virtuals)
            {
                value = Stronger(value, axis.Value);
            }
        }

        return value;
    }

    private static float Stronger(float a, float b) => Math.Abs(b) > Math.Abs(a) ? b : a;

    /// <summary>Sticks rest a little off centre; below 0.15 counts as centred.</summary>
    private static float DeadZone(float value) => Math.Abs(value) < 0.15f ? 0f : value;

    private bool AnyDown(IReadOnlyList<Key> keys)
    {
        for (var i = 0; i < keys.Count; i++)
        {
            if (KeyHeld(keys[i]))
            {
                return true;
            }
        }

        return false;
    }

    private bool KeyHeld(Key key) => _now.IsKeyDown(key) && !_consumedKeys.Contains(key);

    private sealed class ButtonRecord
    {
        public bool Held;
        public bool WasHeld;
    }

    private sealed class AxisRecord
    {
        public readonly AxisSmoother Smoothed = new();
        public float Raw;
    }
}
