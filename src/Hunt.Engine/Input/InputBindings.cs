/*
 * Indexes axis and button bindings by name once, at construction, and then only answers lookups.
 * It polls no device and holds no pressed state, so different bindings mean building another
 * instance.
 */
namespace Hunt.Engine;

/// <summary>
/// The desktop key and mouse table: which keys drive which named axis and button. The default table
/// is the one the README lists; a run may build another.
/// </summary>
public sealed class InputBindings
{
    public InputBindings(IEnumerable<AxisBinding> axes, IEnumerable<ButtonBinding> buttons)
    {
        // A repeated or null name throws here instead of the later entry winning. Ordinal
        // comparison makes lookups case-sensitive.
        Axes = axes.ToDictionary(a => a.Name, StringComparer.Ordinal);
        // Kept apart from the axes, so a button may share an axis's name without a clash.
        Buttons = buttons.ToDictionary(b => b.Name, StringComparer.Ordinal);
    }

    public IReadOnlyDictionary<string, AxisBinding> Axes { get; }

    public IReadOnlyDictionary<string, ButtonBinding> Buttons { get; }

    /// <summary>
    /// Names must be unique within each list, but keys need not be: Up and Down each serve both
    /// Vertical and YA. Fire11 and Fire21 skip the helper because they also bind a mouse button.
    /// </summary>
    public static InputBindings CreateDefault() => new(
        [
            new AxisBinding(InputNames.Horizontal, [Key.A, Key.Left], [Key.D, Key.Right]),
            new AxisBinding(InputNames.Vertical, [Key.S, Key.Down], [Key.W, Key.Up]),
            new AxisBinding(InputNames.YA, [Key.Down, Key.PageDown], [Key.Up, Key.PageUp]),
        ],
        [
            Button(InputNames.Jump, Key.Space),
            Button(InputNames.Roll, Key.LeftControl, Key.RightControl),
            Button(InputNames.PickUp, Key.F),
            Button(InputNames.Run, Key.LeftShift, Key.RightShift),
            Button(InputNames.LockRun, Key.R),
            new ButtonBinding(InputNames.Fire11, [Key.J], [MouseButton.Left]),
            new ButtonBinding(InputNames.Fire21, [Key.K], [MouseButton.Right]),
            Button(InputNames.Special1, Key.Q),
            Button(InputNames.Special2, Key.E),
            Button(InputNames.LockTarget, Key.Tab),
            Button(InputNames.LastTarget, Key.Z),
            Button(InputNames.NextTarget, Key.X),
            Button(InputNames.LastPart, Key.C),
            Button(InputNames.NextPart, Key.V),
            Button(InputNames.Submit, Key.Enter, Key.KeypadEnter),
            Button(InputNames.Cancel, Key.Escape),
        ]);

    /// <summary>
    /// For keyboard-only buttons: the mouse list is empty, not null.
    /// </summary>
    private static ButtonBinding Button(string name, params Key[] keys) => new(name, keys, []);
}
