/*
 * Checks how gamepad input becomes named buttons and axes, and which device counts as last used.
 * Each test writes to the State of a scripted backend, and the InputSystem takes it over during
 * Engine.Step, so a change shows in Input only after a step. Expected camera values depend on the
 * screen size set here and on the frame length of 1/60 second from EngineTestBase.
 */
namespace Hunt.Engine.Tests.Inputs;

public sealed class GamepadMappingTests : EngineTestBase
{
    private readonly ScriptedInputBackend m_devices = new();

    /// <summary>
    /// The base constructor has already run at this point, so Engine exists and can take the input
    /// system.
    /// </summary>
    public GamepadMappingTests()
    {
        Screen.Resize(1280, 720);
        Engine.AddSystem(new InputSystem(m_devices));
    }

    [Theory]
    [InlineData(GamepadButton.South, InputNames.Jump)]
    [InlineData(GamepadButton.East, InputNames.Roll)]
    [InlineData(GamepadButton.West, InputNames.Fire11)]
    [InlineData(GamepadButton.North, InputNames.Fire21)]
    [InlineData(GamepadButton.RightShoulder, InputNames.LockTarget)]
    [InlineData(GamepadButton.LeftShoulder, InputNames.NextTarget)]
    [InlineData(GamepadButton.DpadDown, InputNames.LastTarget)]
    [InlineData(GamepadButton.DpadRight, InputNames.NextPart)]
    [InlineData(GamepadButton.LeftStick, InputNames.Run)]
    [InlineData(GamepadButton.Start, InputNames.Submit)]
    [InlineData(GamepadButton.Select, InputNames.Cancel)]
    [InlineData(GamepadButton.Select, InputNames.Shortcut)]
    public void PadButtonsHoldTheirNamedButtonsWithEdges(GamepadButton pad, string name)
    {
        // Three steps follow one press: the first shows the down edge, the second a held button
        // without the edge, and the one after the release shows the up edge.
        m_devices.State.SetPad(pad, true);
        Engine.Step();
        Assert.True(Input.GetButtonDown(name));
        Engine.Step();
        Assert.True(Input.GetButton(name) && !Input.GetButtonDown(name));
        m_devices.State.SetPad(pad, false);
        Engine.Step();
        Assert.True(Input.GetButtonUp(name));
    }

    /// <summary>
    /// A tilt of 0.1 falls in the dead zone and reads 0, while 0.6 passes unscaled. Camera axes
    /// turn tilt into movement per frame from the screen size: full RightX gives 1280 * 0.25 / 60,
    /// about 5.333, and half RightY gives -0.5 * 720 * 0.2 / 60 = -1.2. The shortcut axes read the
    /// same stick as plain tilt.
    /// </summary>
    [Theory]
    [InlineData(GamepadAxis.LeftX, 0.6f, InputNames.Horizontal, 0.6f)]
    [InlineData(GamepadAxis.LeftY, -1f, InputNames.Vertical, -1f)]
    [InlineData(GamepadAxis.LeftX, 0.1f, InputNames.Horizontal, 0f)]
    [InlineData(GamepadAxis.RightX, 1f, InputNames.CameraX, 1280f * 0.25f / 60f)]
    [InlineData(GamepadAxis.RightY, -0.5f, InputNames.CameraY, -0.5f * 720f * 0.2f / 60f)]
    [InlineData(GamepadAxis.RightX, 0.1f, InputNames.CameraX, 0f)]
    [InlineData(GamepadAxis.RightY, 0.8f, InputNames.ShortcutY, 0.8f)]
    [InlineData(GamepadAxis.RightX, -0.1f, InputNames.ShortcutX, 0f)]
    public void SticksDriveMovementAndTheCameraPastTheDeadZone(GamepadAxis axis, float tilt, string name, float raw)
    {
        m_devices.State.SetPadAxis(axis, tilt);
        Engine.Step();

        Assert.Equal(raw, Input.GetAxisRaw(name), 3);
    }

    /// <summary>
    /// Each row holds the device used first, the input that follows and the device expected after
    /// it. The row with a RightX tilt of 0.2 expects no switch, since so small a tilt is not a
    /// clear use.
    /// </summary>
    public static TheoryData<InputDevice, Action<InputSnapshot>, InputDevice> DeviceSwitches => new()
    {
        { InputDevice.KeyboardMouse, s => s.SetPad(GamepadButton.South, true), InputDevice.Gamepad },
        { InputDevice.KeyboardMouse, s => s.SetPadAxis(GamepadAxis.LeftY, 0.9f), InputDevice.Gamepad },
        { InputDevice.KeyboardMouse, s => s.SetPadAxis(GamepadAxis.RightX, 0.2f), InputDevice.KeyboardMouse },
        { InputDevice.Gamepad, s => s.SetKey(Key.W, true), InputDevice.KeyboardMouse },
        { InputDevice.Gamepad, s => s.SetMouse(MouseButton.Left, true), InputDevice.KeyboardMouse },
        { InputDevice.Gamepad, s => s.MousePosition = new System.Numerics.Vector2(40f, 30f), InputDevice.KeyboardMouse },
        { InputDevice.Gamepad, s => s.WheelDelta = 1f, InputDevice.KeyboardMouse },
        { InputDevice.KeyboardMouse, s => s.Touches.Add(new RawTouch(2, new System.Numerics.Vector2(40f, 30f))), InputDevice.Touch },
        { InputDevice.Gamepad, s => s.Touches.Add(new RawTouch(2, new System.Numerics.Vector2(40f, 30f))), InputDevice.Touch },
        { InputDevice.Touch, s => s.SetKey(Key.W, true), InputDevice.KeyboardMouse },
        { InputDevice.Touch, s => s.SetPad(GamepadButton.South, true), InputDevice.Gamepad },
    };

    [Theory]
    [MemberData(nameof(DeviceSwitches))]
    public void The_last_used_device_follows_a_clear_use_of_either_device(InputDevice before, Action<InputSnapshot> use, InputDevice after)
    {
        if (before == InputDevice.Gamepad)
        {
            m_devices.State.SetPad(GamepadButton.East, true);
        }
        else if (before == InputDevice.Touch)
        {
            m_devices.State.Touches.Add(new RawTouch(1, new System.Numerics.Vector2(10f, 10f)));
        }
        else
        {
            m_devices.State.SetKey(Key.Space, true);
        }
        Engine.Step();
        // Releases the first device and steps once more, so an idle frame is shown to keep the
        // last device and the next input is the only one active.
        m_devices.State.Clear();
        Engine.Step();
        Assert.Equal(before, Input.LastDevice);

        use(m_devices.State);
        Engine.Step();
        // The same idle frame after the second input: letting go must not switch the device back.
        m_devices.State.Clear();
        Engine.Step();

        Assert.Equal(after, Input.LastDevice);
    }
}
