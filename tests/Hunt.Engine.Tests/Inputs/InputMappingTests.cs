/*
 * Checks how raw device state becomes named buttons, axes and touches, and how on-screen controls
 * feed the same names. The constructor puts an input system over a scripted backend, plus a UI
 * system, into the engine. A test edits the backend's state through Frame, which then steps the
 * engine once, and reads the outcome from the static Input class. Keys and mouse buttons stay as
 * set until a later edit, so a bare Frame() means one more frame with the same keys down. Expected
 * values are therefore tied to the exact number of frames stepped.
 */
using System.Numerics;
using Hunt.Engine.UI;

namespace Hunt.Engine.Tests.Inputs;

public sealed class InputMappingTests : EngineTestBase
{
    private readonly ScriptedInputBackend m_devices = new();

    public InputMappingTests()
    {
        // The size puts the screen centre at (960, 540), from which the pointer positions in the
        // UI tests are worked out.
        Screen.Resize(1920, 1080);
        Engine.AddSystem(new InputSystem(m_devices));
        Engine.AddSystem(new UISystem());
    }

    /// <summary>
    /// Applies the change before the step, so the stepped frame already sees it and reads after the
    /// call belong to that frame.
    /// </summary>
    private void Frame(Action<InputSnapshot>? change = null)
    {
        change?.Invoke(m_devices.State);
        Engine.Step();
    }

    /// <summary>
    /// Reads the three states together so one assertion covers them: (true, true, false) is the
    /// frame of the press, (true, false, false) a later held frame and (false, false, true) the
    /// frame of the release.
    /// </summary>
    private (bool Held, bool Pressed, bool Released) Button(string name) =>
        (Input.GetButton(name), Input.GetButtonDown(name), Input.GetButtonUp(name));

    [Theory]
    [InlineData(InputNames.Jump, Key.Space)]
    [InlineData(InputNames.Roll, Key.LeftControl)]
    [InlineData(InputNames.PickUp, Key.F)]
    [InlineData(InputNames.Run, Key.LeftShift)]
    [InlineData(InputNames.LockRun, Key.R)]
    [InlineData(InputNames.Fire11, Key.J)]
    [InlineData(InputNames.Fire21, Key.K)]
    [InlineData(InputNames.Special1, Key.Q)]
    [InlineData(InputNames.Special2, Key.E)]
    [InlineData(InputNames.LockTarget, Key.Tab)]
    [InlineData(InputNames.LastTarget, Key.Z)]
    [InlineData(InputNames.NextTarget, Key.X)]
    [InlineData(InputNames.LastPart, Key.C)]
    [InlineData(InputNames.NextPart, Key.V)]
    [InlineData(InputNames.Submit, Key.Enter)]
    [InlineData(InputNames.Cancel, Key.Escape)]
    public void Every_button_has_a_key_that_is_held_pressed_and_released_per_frame(string name, Key key)
    {
        Frame();
        Assert.Equal((false, false, false), Button(name));

        Frame(s => s.SetKey(key, true));
        Assert.Equal((true, true, false), Button(name));

        // Nothing changes, so the key is still down: held must stay true while the press flag
        // drops after its single frame.
        Frame();
        Assert.Equal((true, false, false), Button(name));

        Frame(s => s.SetKey(key, false));
        Assert.Equal((false, false, true), Button(name));

        Frame();
        Assert.Equal((false, false, false), Button(name));
    }

    [Theory]
    [InlineData(MouseButton.Left, InputNames.Fire11)]
    [InlineData(MouseButton.Right, InputNames.Fire21)]
    public void Mouse_buttons_attack(MouseButton mouse, string name)
    {
        Frame(s => s.SetMouse(mouse, true));
        Assert.Equal((true, true, false), Button(name));
        Frame(s => s.SetMouse(mouse, false));
        Assert.Equal((false, false, true), Button(name));
    }

    [Fact]
    public void A_virtual_button_tapped_between_two_frames_is_pressed_once_then_released()
    {
        var button = new VirtualButton(InputNames.Special1);
        Input.RegisterVirtualButton(button);
        Frame();

        // Both calls fall between two steps, so the button is already up when the frame runs. The
        // tap must still show as a press in that frame, with the release put off to the next, or a
        // quick tap would be lost.
        button.Press();
        button.Release();
        Frame();
        Assert.Equal((true, true, false), Button(InputNames.Special1));
        Frame();
        Assert.Equal((false, false, true), Button(InputNames.Special1));

        // Once unregistered, the same object can be pressed without reaching the named button.
        Input.UnregisterVirtualButton(button);
        button.Press();
        Frame();
        Assert.Equal((false, false, false), Button(InputNames.Special1));
    }

    /// <summary>
    /// x and y are both the axis direction the keys stand for and the direction the stick is
    /// dragged. A and D together cancel out to 0, which the stick matches by staying at its centre.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.D }, 1f, 0f)]
    [InlineData(new[] { Key.A }, -1f, 0f)]
    [InlineData(new[] { Key.W }, 0f, 1f)]
    [InlineData(new[] { Key.Down }, 0f, -1f)]
    [InlineData(new[] { Key.W, Key.D }, 1f, 1f)]
    [InlineData(new[] { Key.A, Key.D }, 0f, 0f)]
    public void Keyboard_and_virtual_joystick_produce_the_same_axes(Key[] keys, float x, float y)
    {
        var keyboard = new List<(float, float, float, float)>();
        foreach (var key in keys)
        {
            m_devices.State.SetKey(key, true);
        }

        // The smoothed axis moves 0.1 a frame, so twelve frames record the ten of the ramp and two
        // at full value.
        for (var i = 0; i < 12; i++)
        {
            Frame();
            keyboard.Add((Input.GetAxisRaw(InputNames.Horizontal), Input.GetAxisRaw(InputNames.Vertical), Input.GetAxis(InputNames.Horizontal), Input.GetAxis(InputNames.Vertical)));
        }

        // The idle frames let the smoothed axes fall back to 0. Otherwise the joystick recording
        // would start from what the keyboard left behind and the two lists would differ.
        m_devices.State.Clear();
        for (var i = 0; i < 30; i++)
        {
            Frame();
        }

        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        Frame();
        var stick = new GameObject("Stick");
        stick.Transform.SetParent(canvas.Transform, false);
        var rect = stick.AddComponent<RectTransform>();
        // The offset counts from the screen centre: 960 - 600 = 360 and 540 - 300 = 240, the point
        // pressed below.
        rect.AnchoredPosition = new Vector2(-600, -300);
        rect.SizeDelta = new Vector2(200, 200);
        stick.AddComponent<Image>();
        var joystick = stick.AddComponent<VirtualJoystick>();
        joystick.MovementRange = 100;
        Frame();

        var centre = new Vector2(360, 240);
        // Pressing at the stick's centre gives no deflection yet. The first recorded frame is then
        // the first with any input, as it was for the keyboard, so the ramps line up.
        Frame(s =>
        {
            s.MousePosition = centre;
            s.SetMouse(MouseButton.Left, true);
        });
        Assert.Equal(0f, Input.GetAxisRaw(InputNames.Horizontal));

        var joystickAxes = new List<(float, float, float, float)>();
        for (var i = 0; i < 12; i++)
        {
            // The drag of 100 equals MovementRange, so a straight direction means full deflection.
            Frame(s => s.MousePosition = centre + new Vector2(x, y) * 100);
            joystickAxes.Add((Input.GetAxisRaw(InputNames.Horizontal), Input.GetAxisRaw(InputNames.Vertical), Input.GetAxis(InputNames.Horizontal), Input.GetAxis(InputNames.Vertical)));
        }

        var (rawX, rawY, _, _) = joystickAxes[^1];
        var length = MathF.Sqrt(x * x + y * y);
        // The stick is limited to a circle: a drag towards (1, 1) has length 1.414, so each axis
        // must read about 0.707.
        Assert.Equal(length > 1 ? x / length : x, rawX, 3);
        Assert.Equal(length > 1 ? y / length : y, rawY, 3);
        // The diagonal is scaled down by the circle, so only directions of length 1 or less are
        // compared with the keyboard, frame by frame, raw and smoothed.
        if (length <= 1)
        {
            Assert.Equal(keyboard, joystickAxes);
        }

        Frame(s => s.SetMouse(MouseButton.Left, false));
        Assert.Equal(0f, Input.GetAxisRaw(InputNames.Horizontal));
        Assert.Equal(Vector2.Zero, joystick.Value);
    }

    [Fact]
    public void The_smoothed_axis_ramps_towards_the_raw_value_and_snaps_to_zero_on_reversal()
    {
        Frame(s => s.SetKey(Key.D, true));
        Assert.Equal(0.1f, Input.GetAxis(InputNames.Horizontal), 3);
        Frame();
        Assert.Equal(0.2f, Input.GetAxis(InputNames.Horizontal), 3);

        // On reversal the value 0.2 drops to 0 at once and then takes one step the other way,
        // giving -0.1. Without the snap it would only have come down to 0.1.
        Frame(s =>
        {
            s.SetKey(Key.D, false);
            s.SetKey(Key.A, true);
        });
        Assert.Equal(-0.1f, Input.GetAxis(InputNames.Horizontal), 3);
        Assert.Equal(-1f, Input.GetAxisRaw(InputNames.Horizontal));
    }

    [Fact]
    public void An_on_screen_button_holds_its_named_button_while_pressed()
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        Frame();
        var go = new GameObject("RollButton");
        go.Transform.SetParent(canvas.Transform, false);
        go.AddComponent<RectTransform>().SizeDelta = new Vector2(100, 100);
        go.AddComponent<Image>();
        var control = go.AddComponent<VirtualButtonControl>();
        control.ButtonName = InputNames.Jump;
        // Renaming after a first name checks that the old binding is let go: Jump must stay silent
        // below.
        control.ButtonName = InputNames.Roll;
        Frame();

        Frame(s =>
        {
            // The button has no anchored position, so its 100 by 100 rectangle lies around the
            // middle of the screen.
            s.MousePosition = new Vector2(960, 540);
            s.SetMouse(MouseButton.Left, true);
        });
        Assert.Equal((true, true, false), Button(InputNames.Roll));
        Frame();
        Assert.Equal((true, false, false), Button(InputNames.Roll));
        Frame(s => s.SetMouse(MouseButton.Left, false));
        Assert.Equal((false, false, true), Button(InputNames.Roll));
        Assert.Equal((false, false, false), Button(InputNames.Jump));
    }

    [Fact]
    public void Touches_carry_finger_ids_phases_and_deltas_and_the_mouse_is_finger_0()
    {
        Frame(s =>
        {
            s.Touches.Add(new RawTouch(3, new Vector2(10, 10)));
            s.MousePosition = new Vector2(100, 100);
            s.SetMouse(MouseButton.Left, true);
        });
        Assert.Equal([(3, TouchPhase.Began, TouchSource.Device), (0, TouchPhase.Began, TouchSource.Mouse)], Input.Touches.Select(t => (t.FingerId, t.Phase, t.Source)));

        Frame(s =>
        {
            s.Touches[0] = new RawTouch(3, new Vector2(15, 12));
            s.Touches.Add(new RawTouch(4, new Vector2(50, 50)));
        });
        Assert.Equal([(3, TouchPhase.Moved), (4, TouchPhase.Began), (0, TouchPhase.Stationary)], Input.Touches.Select(t => (t.FingerId, t.Phase)));
        // GetTouch takes a list index, not a finger id: index 0 is finger 3, which went from (10,
        // 10) to (15, 12).
        Assert.Equal(new Vector2(5, 2), Input.GetTouch(0).DeltaPosition);

        Frame(s =>
        {
            s.Touches.RemoveAt(0);
            s.SetMouse(MouseButton.Left, false);
        });
        // A finger gone from the raw list is reported for one more frame as Ended. It comes after
        // the device touches still down and before the mouse.
        Assert.Equal([(4, TouchPhase.Stationary), (3, TouchPhase.Ended), (0, TouchPhase.Ended)], Input.Touches.Select(t => (t.FingerId, t.Phase)));

        Frame(s => s.Touches.Clear());
        Assert.Equal([(4, TouchPhase.Ended)], Input.Touches.Select(t => (t.FingerId, t.Phase)));
        Frame();
        Assert.Equal(0, Input.TouchCount);
    }

    [Fact]
    public void The_wheel_is_a_two_finger_pinch_around_the_cursor()
    {
        Frame(s =>
        {
            s.MousePosition = new Vector2(800, 400);
            s.WheelDelta = 2;
        });
        Assert.All(Input.Touches, t => Assert.Equal(TouchPhase.Began, t.Phase));
        var start = Vector2.Distance(Input.GetTouch(0).Position, Input.GetTouch(1).Position);

        Frame();
        Assert.All(Input.Touches, t => Assert.Equal(TouchPhase.Stationary, t.Phase));

        Frame();
        Assert.All(Input.Touches, t => Assert.Equal(TouchPhase.Moved, t.Phase));
        var spread = Vector2.Distance(Input.GetTouch(0).Position, Input.GetTouch(1).Position);
        // Each of the two wheel steps widens the pinch by 40, so the distance grows by 80 while
        // the midpoint stays on the cursor.
        Assert.Equal(start + 2 * 40, spread, 3);
        Assert.Equal(new Vector2(800, 400), (Input.GetTouch(0).Position + Input.GetTouch(1).Position) / 2);

        // How many frames the pinch lasts is left open; the limit of 30 keeps a pinch that never
        // ends from hanging the test.
        for (var i = 0; i < 30 && Input.TouchCount > 0 && Input.GetTouch(0).Phase != TouchPhase.Ended; i++)
        {
            Frame();
        }

        Assert.Equal(TouchPhase.Ended, Input.GetTouch(0).Phase);
        Frame();
        Assert.Equal(0, Input.TouchCount);
    }

    [Fact]
    public void Number_keys_and_the_camera_drag_axis()
    {
        Frame(s => s.SetKey(Key.Alpha3, true));
        Assert.True(Input.GetKeyDown(Key.Alpha3));
        Assert.True(Input.GetKey(Key.Alpha3));

        // The press comes with a jump of the pointer (it came back into the window): no turn.
        Frame(s =>
        {
            s.MousePosition = new Vector2(100, 100);
            s.SetMouse(MouseButton.Middle, true);
        });
        Assert.Equal(0f, Input.GetAxis(InputNames.CameraX));
        Assert.Equal(0f, Input.GetAxis(InputNames.CameraY));
        Frame(s => s.MousePosition = new Vector2(130, 90));
        // The drag axis is the pointer's travel since the last frame, without smoothing: 130 - 100
        // = 30 and 90 - 100 = -10.
        Assert.Equal(30f, Input.GetAxis(InputNames.CameraX));
        Assert.Equal(-10f, Input.GetAxis(InputNames.CameraY));

        // The pointer also moves in the frame of the release, and that movement must not turn the
        // camera.
        Frame(s =>
        {
            s.SetMouse(MouseButton.Middle, false);
            s.MousePosition = new Vector2(200, 200);
        });
        Assert.Equal(0f, Input.GetAxis(InputNames.CameraX));
    }

    [Fact]
    public void Without_an_input_system_every_query_answers_nothing()
    {
        var bare = new Engine(new HeadlessPlatform());
        Engine.Current = bare;
        try
        {
            Assert.False(Input.GetButton(InputNames.Jump));
            Assert.Equal(0f, Input.GetAxis(InputNames.Horizontal));
            Assert.Equal(0, Input.TouchCount);
            // There is nothing to assert here: the call passes by not throwing.
            Input.RegisterVirtualButton(new VirtualButton("Any"));
        }
        finally
        {
            // The left Engine is the type, the right one this test's own instance. It is put back
            // even when an assertion fails, and before the bare engine is disposed, so the static
            // never points at a disposed engine.
            Engine.Current = Engine;
            bare.Dispose();
        }
    }
}
