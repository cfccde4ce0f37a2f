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
    private readonly IInputBackend m_backend;
    private readonly InputSnapshot m_now = new();
    private readonly InputSnapshot m_before = new();
    private readonly TouchTracker m_deviceTouches = new();
    private readonly TouchTracker m_mouseTouch = new();
    private readonly WheelPinch m_pinch = new();
    private readonly List<Touch> m_touches = new();
    private readonly RawTouch[] m_mouseFinger = new RawTouch[1];
    private readonly Dictionary<int, Vector2> m_fedFingers = new();
    private readonly Dictionary<string, ButtonRecord> m_buttons = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AxisRecord> m_axes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<VirtualButton>> m_virtualButtons = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<VirtualAxis>> m_virtualAxes = new(StringComparer.Ordinal);
    // A resting stick drifts; only a clear push counts as using the pad.
    private const float DeviceDeadZone = 0.5f;

    private readonly HashSet<Key> m_consumedKeys = new();
    private readonly HashSet<GamepadButton> m_consumedPad = new();

    private bool m_cursorVisible = true;
    private bool m_cursorLocked;

    /// <summary>Rumbles the gamepad for <paramref name="seconds"/> through the backend.</summary>
    public void Vibrate(float seconds) => m_backend.Vibrate(seconds);

    public InputSystem(IInputBackend backend, InputBindings? bindings = null)
    {
        m_backend = backend;
        Bindings = bindings ?? InputBindings.CreateDefault();
        foreach (var name in Bindings.Buttons.Keys)
        {
            m_buttons[name] = new ButtonRecord();
        }

        foreach (var name in Bindings.Axes.Keys)
        {
            m_axes[name] = new AxisRecord();
        }

        m_axes[InputNames.CameraX] = new AxisRecord();
        m_axes[InputNames.CameraY] = new AxisRecord();
    }

    /// <summary>Raised after the devices are read and before the named buttons and axes are resolved.</summary>
    public event Action? Polled;

    public override int Order => -1000;

    public InputBindings Bindings { get; }

    public Vector2 MousePosition => m_now.MousePosition;

    public Vector2 MouseDelta { get; private set; }

    /// <summary>The device of the latest input: a pad button or a pushed stick makes it the gamepad, a finger on the screen the touch screen, a key, click, wheel or mouse move the keyboard and mouse.</summary>
    public InputDevice LastDevice { get; private set; }

    public float MouseScrollDelta => m_now.WheelDelta;

    public IReadOnlyList<Touch> Touches => m_touches;

    public string InputString => m_now.TypedText;

    /// <summary>While set (a text field has the keyboard), keys drive no named button or axis; the mouse and virtual controls still do.</summary>
    public bool KeyboardCaptured { get; set; }

    /// <summary>While set (the mouse press began over the UI), mouse buttons drive no named button.</summary>
    public bool MouseCaptured { get; set; }

    /// <summary>While set (a window has the pad's navigation), pad buttons and sticks drive no named button or axis.</summary>
    public bool PadCaptured { get; set; }

    public bool CursorVisible
    {
        get => m_cursorVisible;
        set
        {
            m_cursorVisible = value;
            m_backend.SetCursor(m_cursorVisible, m_cursorLocked);
        }
    }

    public bool CursorLocked
    {
        get => m_cursorLocked;
        set
        {
            m_cursorLocked = value;
            m_backend.SetCursor(m_cursorVisible, m_cursorLocked);
        }
    }

    public override void FrameStart() => Step(Time.UnscaledDeltaTime);

    /// <summary>One frame of input: poll, derive touches, let the UI act, then resolve names.</summary>
    public void Step(float deltaSeconds)
    {
        m_before.CopyFrom(m_now);
        m_backend.Poll(m_now);
        foreach (var (id, position) in m_fedFingers)
        {
            m_now.Touches.Add(new RawTouch(id, position));
        }
        MouseDelta = m_now.MousePosition - m_before.MousePosition;
        if (m_consumedKeys.Count > 0)
        {
            m_consumedKeys.RemoveWhere(key => !m_now.IsKeyDown(key));
        }

        if (m_consumedPad.Count > 0)
        {
            m_consumedPad.RemoveWhere(button => !m_now.IsPadDown(button));
        }
        if (m_now.AnyPad(DeviceDeadZone))
        {
            LastDevice = InputDevice.Gamepad;
        }
        else if (m_now.Touches.Count > 0)
        {
            LastDevice = InputDevice.Touch;
        }
        else if (m_now.AnyKeyOrPointer() || MouseDelta != Vector2.Zero)
        {
            LastDevice = InputDevice.KeyboardMouse;
        }

        m_touches.Clear();
        m_deviceTouches.Track(m_now.Touches, TouchSource.Device, m_touches);
        m_mouseFinger[0] = new RawTouch(0, m_now.MousePosition);
        m_mouseTouch.Track(m_now.IsMouseDown(MouseButton.Left) ? m_mouseFinger : [], TouchSource.Mouse, m_touches);
        m_pinch.Step(m_now.WheelDelta, m_now.MousePosition, deltaSeconds, m_touches);

        Polled?.Invoke();

        ResolveButtons();
        ResolveAxes(deltaSeconds);
    }

    /// <summary>
    /// Puts a finger down at <paramref name="position"/> (screen pixels, origin bottom-left), or moves
    /// it there, until <see cref="LiftFinger"/>: for machines without a touch screen, where tests and
    /// input scripts play touches. Each poll adds it to the device's fingers.
    /// </summary>
    public void FeedFinger(int fingerId, Vector2 position) => m_fedFingers[fingerId] = position;

    /// <summary>Lifts a finger put down by <see cref="FeedFinger"/>; the next poll ends its touch.</summary>
    public void LiftFinger(int fingerId) => m_fedFingers.Remove(fingerId);

    public bool GetKey(Key key) => m_now.IsKeyDown(key);

    public bool GetKeyDown(Key key) => m_now.IsKeyDown(key) && !m_before.IsKeyDown(key);

    public bool GetKeyUp(Key key) => !m_now.IsKeyDown(key) && m_before.IsKeyDown(key);

    /// <summary>The UI took this press: the key drives no named button or axis until it is released.</summary>
    public void Consume(Key key) => m_consumedKeys.Add(key);

    /// <summary>The UI took this press: the pad button drives no named button until it is released.</summary>
    public void Consume(GamepadButton button) => m_consumedPad.Add(button);

    public bool GetPadButton(GamepadButton button) => m_now.IsPadDown(button);

    public bool GetPadButtonDown(GamepadButton button) => m_now.IsPadDown(button) && !m_before.IsPadDown(button);

    public bool GetMouseButton(MouseButton button) => m_now.IsMouseDown(button);

    public bool GetMouseButtonDown(MouseButton button) => m_now.IsMouseDown(button) && !m_before.IsMouseDown(button);

    public bool GetMouseButtonUp(MouseButton button) => !m_now.IsMouseDown(button) && m_before.IsMouseDown(button);

    public bool GetButton(string name) => m_buttons.TryGetValue(name, out var b) && b.Held;

    public bool GetButtonDown(string name) => m_buttons.TryGetValue(name, out var b) && b.Held && !b.WasHeld;

    public bool GetButtonUp(string name) => m_buttons.TryGetValue(name, out var b) && !b.Held && b.WasHeld;

    public float GetAxis(string name) => m_axes.TryGetValue(name, out var a) ? a.Smoothed.Value : 0f;

    public float GetAxisRaw(string name) => m_axes.TryGetValue(name, out var a) ? a.Raw : 0f;

    public void RegisterVirtualButton(VirtualButton button)
    {
        if (!m_virtualButtons.TryGetValue(button.Name, out var list))
        {
            m_virtualButtons[button.Name] = list = new List<VirtualButton>();
        }

        if (!list.Contains(button))
        {
            list.Add(button);
        }

        if (!m_buttons.ContainsKey(button.Name))
        {
            m_buttons[button.Name] = new ButtonRecord();
        }
    }

    public void UnregisterVirtualButton(VirtualButton button)
    {
        if (m_virtualButtons.TryGetValue(button.Name, out var list))
        {
            list.Remove(button);
        }
    }

    public void RegisterVirtualAxis(VirtualAxis axis)
    {
        if (!m_virtualAxes.TryGetValue(axis.Name, out var list))
        {
            m_virtualAxes[axis.Name] = list = new List<VirtualAxis>();
        }

        if (!list.Contains(axis))
        {
            list.Add(axis);
        }

        if (!m_axes.ContainsKey(axis.Name))
        {
            m_axes[axis.Name] = new AxisRecord();
        }
    }

    public void UnregisterVirtualAxis(VirtualAxis axis)
    {
        if (m_virtualAxes.TryGetValue(axis.Name, out var list))
        {
            list.Remove(axis);
        }
    }

    private void ResolveButtons()
    {
        foreach (var (name, record) in m_buttons)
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
                    held |= !MouseCaptured && m_now.IsMouseDown(mouse[i]);
                }

                if (binding.PadButtons is { } pad)
                {
                    for (var i = 0; i < pad.Count; i++)
                    {
                        held |= !PadCaptured && m_now.IsPadDown(pad[i]) && !m_consumedPad.Contains(pad[i]);
                    }
                }
            }

            if (m_virtualButtons.TryGetValue(name, out var virtuals))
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
        foreach (var (name, record) in m_axes)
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
                    raw = Stronger(raw, DeadZone(m_now.PadAxis(pad)));
                }
            }

            raw = Stronger(raw, VirtualValue(name));

            record.Raw = raw;
            record.Smoothed.Step(raw, deltaSeconds);
        }
    }

    /// <summary>
    /// Camera turn in pixels this frame: the mouse drag, plus the right stick or a virtual axis at
    /// full tilt turning a quarter of the screen's width (a fifth of its height) a second.
    /// </summary>
    private float CameraAxis(string name, float deltaSeconds)
    {
        var horizontal = name == InputNames.CameraX;
        var dragging = m_cursorLocked || m_now.IsMouseDown(MouseButton.Middle);
        var drag = !dragging ? 0f : horizontal ? MouseDelta.X : MouseDelta.Y;
        var pad = PadCaptured ? 0f : DeadZone(m_now.PadAxis(horizontal ? Bindings.CameraStickX : Bindings.CameraStickY));
        var stick = Stronger(pad, VirtualValue(name));
        return drag + stick * (horizontal ? Screen.Width * 0.25f : Screen.Height * 0.2f) * deltaSeconds;
    }

    private float VirtualValue(string name)
    {
        var value = 0f;
        if (m_virtualAxes.TryGetValue(name, out var virtuals))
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

    private bool KeyHeld(Key key) => m_now.IsKeyDown(key) && !m_consumedKeys.Contains(key);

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
