/*
 * Holds the lookup tables that InputSystem reads every frame to turn device state into named
 * values. The constructor indexes both lists by name, and InputSystem creates one record for each
 * name when it is built. An input may serve several names, since each name is resolved on its own.
 * The camera axes have no entry in the tables: they take their sticks from the two properties at
 * the end.
 */
namespace Hunt.Engine.Inputs;

/// <summary>
/// The desktop key, mouse and gamepad table: which keys, sticks and pad buttons drive which named
/// axis and button. The default table is the one the README lists; a run may build another. The
/// right stick turns the camera (<see cref="CameraStickX"/>, <see cref="CameraStickY"/>).
/// </summary>
public sealed class InputBindings
{
    public InputBindings(IEnumerable<AxisBinding> axes, IEnumerable<ButtonBinding> buttons)
    {
        // Names are case-sensitive and must be unique within their list, as ToDictionary throws on
        // a duplicate; an axis and a button may share a name.
        Axes = axes.ToDictionary(a => a.Name, StringComparer.Ordinal);
        Buttons = buttons.ToDictionary(b => b.Name, StringComparer.Ordinal);
    }

    public IReadOnlyDictionary<string, AxisBinding> Axes { get; }

    public IReadOnlyDictionary<string, ButtonBinding> Buttons { get; }

    /// <summary>
    /// In each axis the first key list pulls to -1 and the second to +1, so holding A and D
    /// together gives 0. Some inputs are shared: Up drives both Vertical and YA, and the pad's
    /// Select drives both Cancel and Shortcut.
    /// </summary>
    public static InputBindings CreateDefault() => new(
        [
            new AxisBinding(InputNames.Horizontal, [Key.A, Key.Left], [Key.D, Key.Right], GamepadAxis.LeftX),
            new AxisBinding(InputNames.Vertical, [Key.S, Key.Down], [Key.W, Key.Up], GamepadAxis.LeftY),
            new AxisBinding(InputNames.YA, [Key.Down, Key.PageDown], [Key.Up, Key.PageUp]),
            new AxisBinding(InputNames.ShortcutX, [], [], GamepadAxis.RightX),
            new AxisBinding(InputNames.ShortcutY, [], [], GamepadAxis.RightY),
        ],
        [
            new ButtonBinding(InputNames.Jump, [Key.Space], [], [GamepadButton.South]),
            new ButtonBinding(InputNames.Roll, [Key.LeftControl, Key.RightControl], [], [GamepadButton.East]),
            new ButtonBinding(InputNames.PickUp, [Key.F], [], [GamepadButton.DpadUp]),
            new ButtonBinding(InputNames.Run, [Key.LeftShift, Key.RightShift], [], [GamepadButton.LeftStick]),
            new ButtonBinding(InputNames.LockRun, [Key.R], [], [GamepadButton.RightStick]),
            new ButtonBinding(InputNames.Fire11, [Key.J], [MouseButton.Left], [GamepadButton.West]),
            new ButtonBinding(InputNames.Fire21, [Key.K], [MouseButton.Right], [GamepadButton.North]),
            new ButtonBinding(InputNames.Special1, [Key.Q], [], [GamepadButton.LeftTrigger]),
            new ButtonBinding(InputNames.Special2, [Key.E], [], [GamepadButton.RightTrigger]),
            new ButtonBinding(InputNames.LockTarget, [Key.Tab], [], [GamepadButton.RightShoulder]),
            new ButtonBinding(InputNames.LastTarget, [Key.Z], [], [GamepadButton.DpadDown]),
            new ButtonBinding(InputNames.NextTarget, [Key.X], [], [GamepadButton.LeftShoulder]),
            new ButtonBinding(InputNames.LastPart, [Key.C], [], [GamepadButton.DpadLeft]),
            new ButtonBinding(InputNames.NextPart, [Key.V], [], [GamepadButton.DpadRight]),
            new ButtonBinding(InputNames.Submit, [Key.Enter, Key.KeypadEnter], [], [GamepadButton.Start]),
            new ButtonBinding(InputNames.Cancel, [Key.Escape], [], [GamepadButton.Select]),
            new ButtonBinding(InputNames.Shortcut, [], [], [GamepadButton.Select]),
        ]);

    /// <summary>
    /// Can be set only while the object is being created. The default is the same stick axis that
    /// ShortcutX uses, so one push feeds both.
    /// </summary>
    public GamepadAxis CameraStickX { get; init; } = GamepadAxis.RightX;

    public GamepadAxis CameraStickY { get; init; } = GamepadAxis.RightY;
}
