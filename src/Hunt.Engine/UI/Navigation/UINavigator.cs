using System.Numerics;

namespace Hunt.Engine.UI.Navigation;

/// <summary>
/// The keyboard and the pad in windows, one rule for every <see cref="UIWindow"/>: the topmost window
/// drawn has a focus (a ring round it) on one of its buttons or fields; Enter or the pad's Start or
/// south button presses the focused button, or the window's default button when the focus is on a
/// field; Esc or the pad's Back or east button presses its cancel button; the arrows and the d-pad
/// move the focus to the nearest control that way (buttons, grid cells, list rows), PageUp and
/// PageDown a list's page at a time, and a list scrolls to keep the focus in view. A focused field
/// takes the typed text, the first key replacing what it held. A window that comes on top focuses
/// its first field, else its default button, else its first control, until the player moves; one
/// that comes back on top (its dialog or the window it opened closed) has its focus where it was.
/// A window under a <see cref="ModalCover"/> keeps its focus but takes no keys until the cover goes.
/// Positions are those last drawn, as the pointers' are.
/// </summary>
public sealed class UINavigator
{
    private const float RingWidth = 6f;
    private const float RingGap = 4f;
    private const int EdgeSlack = 2;

    private static readonly GamepadButton[] s_submitPad = [GamepadButton.South];
    private static readonly GamepadButton[] s_cancelPad = [GamepadButton.East];
    private static readonly (Key Key, GamepadButton Pad, Vector2 Way)[] s_moves =
    [
        (Key.Up, GamepadButton.DpadUp, new Vector2(0f, -1f)),
        (Key.Down, GamepadButton.DpadDown, new Vector2(0f, 1f)),
        (Key.Left, GamepadButton.DpadLeft, new Vector2(-1f, 0f)),
        (Key.Right, GamepadButton.DpadRight, new Vector2(1f, 0f)),
    ];

    private readonly UISystem _system;
    private List<Control> _building = new();
    private List<Control> _controls = new();
    // Where the focus was in each window another came over (still shown), so it comes back there.
    private readonly Dictionary<UIWindow, GameObject> _left = new();
    // Where each window drawn this frame ended in the draw list, and the clip in force there.
    private readonly List<(UIWindow Window, int Command, ScreenRect? Clip)> _ends = new();
    private UIWindow? _buildingTop;
    private bool _buildingCovered;
    private UIWindow? _top;
    private bool _moved;
    private string? _held;

    internal UINavigator(UISystem system) => _system = system;

    /// <summary>The window the keys drive now: the topmost drawn, while it stays shown.</summary>
    public UIWindow? Window => _top.IsAlive() && _top.IsActiveAndEnabled ? _top : null;

    /// <summary>True while a <see cref="ModalCover"/> drawn over <see cref="Window"/> keeps the keys from it.</summary>
    public bool Covered { get; private set; }

    /// <summary>The focused button or field of <see cref="Window"/>.</summary>
    public GameObject? Focused { get; private set; }

    public Color RingColor { get; set; } = new(1f, 0.96f, 0.8f, 1f);

    /// <summary>The controls of <see cref="Window"/> as last drawn, in drawing order.</summary>
    public IEnumerable<GameObject> Controls => _controls.Select(c => c.Node);

    /// <summary>Focuses a control of the window; false when it is none of them.</summary>
    public bool Focus(GameObject node)
    {
        if (IndexOf(node) < 0)
        {
            return false;
        }

        _moved = true;
        SetFocused(node, replace: true);
        return true;
    }

    /// <summary>
    /// Keeps a confirm or cancel press (<see cref="InputNames.Submit"/> or <see cref="InputNames.Cancel"/>)
    /// made while a window was on its way (behind a fade) for the window on top at the next step, or at
    /// the first step it is no longer covered; a step with no window drops it, so it never reaches a
    /// window opened later.
    /// </summary>
    public void Hold(string inputName) => _held = inputName;

    /// <summary>A press on the window moves the focus to the control under it, which keeps its text.</summary>
    internal void FocusUnder(GameObject? hit)
    {
        for (var t = hit?.Transform; t is not null; t = t.Parent)
        {
            if (IndexOf(t.GameObject) >= 0)
            {
                _moved = true;
                SetFocused(t.GameObject, replace: false);
                return;
            }
        }
    }

    internal static bool IsControl(GameObject go) =>
        go.GetComponent<Button>() is { IsActiveAndEnabled: true, IsInteractable: true }
        || go.GetComponent<InputField>() is { IsActiveAndEnabled: true, Interactable: true };

    internal void BeginDraw()
    {
        _building.Clear();
        _ends.Clear();
        _buildingTop = null;
        _buildingCovered = false;
    }

    internal void EnterWindow(UIWindow window)
    {
        _buildingTop = window;
        _buildingCovered = false;
    }

    internal void EnterCover() => _buildingCovered = _buildingTop is not null;

    internal void LeaveWindow(UIWindow window, int command, ScreenRect? clip) => _ends.Add((window, command, clip));

    internal void AddControl(GameObject node, UIWindow window, ScreenRect bounds, ScreenRect? clip, Matrix4x4 matrix, UIRect rect) =>
        _building.Add(new Control(node, window, bounds, clip, matrix, rect));

    /// <summary>Keeps the topmost window's controls and settles the focus on them.</summary>
    internal void EndDraw()
    {
        (_controls, _building) = (_building, _controls);
        var kept = 0;
        for (var i = 0; i < _controls.Count; i++)
        {
            if (ReferenceEquals(_controls[i].Window, _buildingTop))
            {
                _controls[kept++] = _controls[i];
            }
        }

        _controls.RemoveRange(kept, _controls.Count - kept);
        Covered = _buildingCovered;
        if (!ReferenceEquals(_top, _buildingTop))
        {
            foreach (var gone in _left.Keys)
            {
                if (!gone.IsAlive())
                {
                    _left.Remove(gone);
                }
            }

            var previous = _top;
            var previousFocus = Focused;
            _top = _buildingTop;
            _moved = false;
            Focused = null;
            var back = _top is not null && _left.Remove(_top, out var left) ? left : null;
            // A window still shown under the new one keeps its focus, and so does one hidden as the
            // new one opened from it (a menu and its sub-window); one closed back to its opener keeps none.
            if (previous.IsAlive() && previousFocus is not null && (previous!.IsActiveAndEnabled || (_top is not null && back is null)))
            {
                _left[previous] = previousFocus;
            }

            if (back is not null && IndexOf(back) >= 0)
            {
                SetFocused(back, replace: true);
                _moved = true;
            }
        }

        if (_top is null)
        {
            Focused = null;
        }
        else if (!_moved || Focused is null || IndexOf(Focused) < 0)
        {
            SetFocused(Initial(), replace: true);
        }
    }

    /// <summary>One frame of keys and pad; true while a window takes them (they then drive no named input).</summary>
    internal bool Step(InputSystem input)
    {
        var window = Window;
        if (window is null)
        {
            _held = null;
            return false;
        }

        if (Covered)
        {
            return true;
        }

        var held = _held;
        _held = null;

        if (Pressed(input, InputNames.Submit, s_submitPad) || held == InputNames.Submit)
        {
            Submit(window);
        }
        else if (Pressed(input, InputNames.Cancel, s_cancelPad) || held == InputNames.Cancel)
        {
            if (Usable(window.CancelButton) is { } cancel)
            {
                Press(cancel);
            }
        }

        var moved = false;
        foreach (var (key, pad, way) in s_moves)
        {
            if (Pressed(input, key) | Pressed(input, pad))
            {
                moved |= Move(way, 1);
            }
        }

        if (Pressed(input, Key.PageDown))
        {
            moved |= Page(1);
        }

        if (Pressed(input, Key.PageUp))
        {
            moved |= Page(-1);
        }

        if (moved)
        {
            Reveal();
        }

        return true;
    }

    /// <summary>
    /// The ring round the focus, drawn where its window's drawing ends: over the window, under
    /// whatever was drawn after it (the loading overlay, a fade, a pop-up that is no window).
    /// </summary>
    internal void DrawRing(UIMeshBuilder builder, UIDrawList list, float screenHeight)
    {
        var index = Focused is null ? -1 : IndexOf(Focused);
        if (index < 0)
        {
            return;
        }

        var control = _controls[index];
        var tail = list.Commands.Count;
        builder.Begin(control.Matrix, false, screenHeight);
        list.SetClip(control.Clip);
        var c = control.Rect;
        var r = new UIRect(c.X - RingGap, c.Y - RingGap, c.Width + 2 * RingGap, c.Height + 2 * RingGap);
        var w = RingWidth;
        UIRect uv = new(0f, 0f, 1f, 1f);
        Color32 color = RingColor;
        builder.Quad(new UIRect(r.X - w, r.YMax, r.Width + 2 * w, w), uv, color, null);
        builder.Quad(new UIRect(r.X - w, r.Y - w, r.Width + 2 * w, w), uv, color, null);
        builder.Quad(new UIRect(r.X - w, r.Y, w, r.Height), uv, color, null);
        builder.Quad(new UIRect(r.XMax, r.Y, w, r.Height), uv, color, null);
        for (var i = _ends.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(_ends[i].Window, control.Window))
            {
                list.SetClip(_ends[i].Clip);
                list.MoveTail(tail, _ends[i].Command);
                return;
            }
        }

        list.SetClip(null);
    }

    private void Submit(UIWindow window)
    {
        var focused = Usable(Focused);
        if (focused is not null && focused.GetComponent<InputField>() is null)
        {
            Press(focused);
        }
        else if (Usable(window.DefaultButton) is { } fallback)
        {
            Press(fallback);
        }
    }

    /// <summary>What a click does: down, up and click on the control, as if the pointer had stayed on it.</summary>
    private void Press(GameObject node)
    {
        var index = IndexOf(node);
        var data = new PointerEventData(UISystem.KeyboardPointer);
        if (index >= 0)
        {
            var b = _controls[index].Bounds;
            data.Position = new Vector2(b.X + b.Width / 2f, Screen.Height - (b.Y + b.Height / 2f));
        }

        data.PressPosition = data.Position;
        data.EligibleForClick = true;
        data.PointerPress = node;
        UISystem.Execute<IPointerDownHandler>(node, data, static (h, e) => h.OnPointerDown(e));
        UISystem.Execute<IPointerUpHandler>(node, data, static (h, e) => h.OnPointerUp(e));
        UISystem.Execute<IPointerClickHandler>(node, data, static (h, e) => h.OnPointerClick(e));
    }

    /// <summary>Moves the focus <paramref name="steps"/> times toward <paramref name="way"/> (window pixels, y down).</summary>
    private bool Move(Vector2 way, int steps)
    {
        var from = Focused is null ? -1 : IndexOf(Focused);
        if (from < 0)
        {
            SetFocused(Initial(), replace: true);
            return Focused is not null;
        }

        var start = from;
        for (var step = 0; step < steps; step++)
        {
            var next = Nearest(from, way);
            if (next < 0)
            {
                break;
            }

            from = next;
        }

        if (from == start)
        {
            return false;
        }

        _moved = true;
        SetFocused(_controls[from].Node, replace: true);
        return true;
    }

    /// <summary>
    /// The nearest control lying wholly past <paramref name="from"/>'s edge toward
    /// <paramref name="way"/>, measured between their closest edges, so a row's neighbour wins over
    /// a control off to the side and a button below a list over a close button far along it.
    /// </summary>
    private int Nearest(int from, Vector2 way)
    {
        var origin = _controls[from].Bounds;
        var best = -1;
        var bestScore = float.MaxValue;
        for (var i = 0; i < _controls.Count; i++)
        {
            if (i == from)
            {
                continue;
            }

            var other = _controls[i].Bounds;
            var vertical = way.X == 0f;
            var ahead = vertical
                ? (way.Y > 0f ? other.Y - (origin.Y + origin.Height) : origin.Y - (other.Y + other.Height))
                : (way.X > 0f ? other.X - (origin.X + origin.Width) : origin.X - (other.X + other.Width));
            if (ahead < -EdgeSlack)
            {
                continue;
            }

            var across = vertical
                ? Math.Max(0, Math.Max(other.X - (origin.X + origin.Width), origin.X - (other.X + other.Width)))
                : Math.Max(0, Math.Max(other.Y - (origin.Y + origin.Height), origin.Y - (other.Y + other.Height)));
            var offset = Centre(other) - Centre(origin);
            var gap = Math.Max(0f, ahead);
            var score = MathF.Sqrt(gap * gap + (float)across * across) + 0.01f * MathF.Abs(vertical ? offset.X : offset.Y);
            if (score < bestScore)
            {
                bestScore = score;
                best = i;
            }
        }

        return best;
    }

    /// <summary>A list's page: as many rows as its view shows; outside a list the window's first list scrolls.</summary>
    private bool Page(int direction)
    {
        var index = Focused is null ? -1 : IndexOf(Focused);
        if (index >= 0 && ScrollOf(Focused!) is not null && _controls[index].Clip is { } view)
        {
            var height = Math.Max(1, _controls[index].Bounds.Height);
            return Move(new Vector2(0f, direction), Math.Max(1, view.Height / height));
        }

        if (Window?.GameObject.GetComponentInChildren<ScrollRect>() is { } scroll)
        {
            scroll.ScrollPage(direction);
        }

        return false;
    }

    private void Reveal()
    {
        var index = Focused is null ? -1 : IndexOf(Focused);
        if (index >= 0 && _controls[index].Clip is { } view && ScrollOf(Focused!) is { } scroll)
        {
            scroll.Reveal(_controls[index].Bounds, view);
        }
    }

    private static ScrollRect? ScrollOf(GameObject node)
    {
        for (var t = node.Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<ScrollRect>() is { IsActiveAndEnabled: true } scroll)
            {
                return scroll;
            }
        }

        return null;
    }

    private GameObject? Initial()
    {
        foreach (var control in _controls)
        {
            if (control.Node.GetComponent<InputField>() is not null)
            {
                return control.Node;
            }
        }

        var declared = _top?.DefaultButton;
        if (declared is not null && IndexOf(declared) >= 0)
        {
            return declared;
        }

        var cancel = _top?.CancelButton;
        foreach (var control in _controls)
        {
            if (!ReferenceEquals(control.Node, cancel))
            {
                return control.Node;
            }
        }

        return _controls.Count > 0 ? _controls[0].Node : null;
    }

    private void SetFocused(GameObject? node, bool replace)
    {
        if (ReferenceEquals(node, Focused) && (node is null || node.GetComponent<InputField>() is not { } same || same.IsFocused))
        {
            return;
        }

        Focused = node;
        if (node?.GetComponent<InputField>() is { } field)
        {
            field.Focus();
            if (replace)
            {
                field.ReplaceOnType();
            }
        }
        else if (_system.FocusedField is { } typing && _top is not null && typing.Transform.IsChildOfOrSelf(_top.Transform))
        {
            _system.SetFocus(null);
        }
    }

    private int IndexOf(GameObject node)
    {
        for (var i = 0; i < _controls.Count; i++)
        {
            if (ReferenceEquals(_controls[i].Node, node))
            {
                return i;
            }
        }

        return -1;
    }

    private static GameObject? Usable(GameObject? node) =>
        node.IsAlive() && node!.ActiveInHierarchy && IsControl(node) ? node : null;

    private static bool Pressed(InputSystem input, string name, GamepadButton[] extra)
    {
        var pressed = false;
        if (input.Bindings.Buttons.TryGetValue(name, out var binding))
        {
            foreach (var key in binding.Keys)
            {
                pressed |= Pressed(input, key);
            }

            foreach (var pad in binding.PadButtons ?? [])
            {
                pressed |= Pressed(input, pad);
            }
        }

        foreach (var pad in extra)
        {
            pressed |= Pressed(input, pad);
        }

        return pressed;
    }

    private static bool Pressed(InputSystem input, Key key)
    {
        if (!input.GetKeyDown(key))
        {
            return false;
        }

        input.Consume(key);
        return true;
    }

    private static bool Pressed(InputSystem input, GamepadButton button)
    {
        if (!input.GetPadButtonDown(button))
        {
            return false;
        }

        input.Consume(button);
        return true;
    }

    private static Vector2 Centre(ScreenRect r) => new(r.X + r.Width / 2f, r.Y + r.Height / 2f);

    private readonly record struct Control(GameObject Node, UIWindow Window, ScreenRect Bounds, ScreenRect? Clip, Matrix4x4 Matrix, UIRect Rect);
}
