/*
 * Joins two passes of a frame through a snapshot of raycast targets. Dispatch runs from the input
 * system's event, reads _targets, and turns mouse and touch state into handler calls through
 * ProcessPointer, Press, Release and EnterExit. Rebuild runs from AfterLateUpdate: LayoutNode must
 * finish for the canvases before DrawNode walks them, because drawing records both commands and
 * targets from the final rectangles. The new targets replace the old ones only at the end of
 * Rebuild. Hook must have found the input system before any pointer is handled.
 */
using System.Numerics;

namespace Hunt.Engine.UI;

/// <summary>
/// Runs the UI: right after the devices are read (<see cref="InputSystem.Polled"/>) it routes the
/// pointers (mouse and fingers) to the topmost raycast targets as down, up, click, enter, exit,
/// hold, drag and scroll events and feeds typed text to the focused input field (a mouse press
/// that lands on the UI and the keys while typing drive no named input button); after LateUpdate
/// it advances fades, lays every canvas out top-down (anchors, layout groups, scroll clamping) and
/// rebuilds <see cref="DrawList"/>, which the backend's UI pass draws. Raycasts test what was last
/// drawn, in reverse drawing order, so an element is hit where the user sees it.
/// </summary>
public sealed class UISystem : EngineSystem
{
    /// <summary>The pointer id of the presses the keyboard and pad make through <see cref="Navigator"/>.</summary>
    public const int KeyboardPointer = -2;

    /// <summary>
    /// Shares the key space of _pointers with the touches' finger ids, so it must differ from them.
    /// </summary>
    private const int MousePointer = -1;
    private const float DragThreshold = 10f;

    private readonly List<Canvas> _canvases = new();
    private readonly List<ScrollRect> _scrolls = new();
    /// <summary>
    /// In drawing order, so the last entry is topmost. Raycasts read this list while DrawNode fills
    /// _building.
    /// </summary>
    private readonly List<Target> _targets = new();
    private readonly List<Target> _building = new();
    private readonly List<Graphic> _fadingGraphics = new();
    private readonly List<CanvasGroup> _fadingGroups = new();
    private readonly Dictionary<int, PointerEventData> _pointers = new();
    private readonly List<int> _lifted = new();
    /// <summary>
    /// Scratch list that each raycast made here clears and refills; take what is needed from it
    /// before calling handlers, which may raycast too.
    /// </summary>
    private readonly List<RaycastResult> _hits = new();
    private readonly UIMeshBuilder _builder = new();
    private InputSystem? _input;
    private Label? _caretLabel;
    /// <summary>
    /// Whether the latest mouse press landed on the UI; it keeps its value until the next press.
    /// </summary>
    private bool _mouseOnUI;
    /// <summary>
    /// Window height at the last rebuild, used to flip y between input points (up) and drawing
    /// (down).
    /// </summary>
    private float _screenHeight;

    public UISystem(ITextMeasurer? measurer = null)
    {
        TextMeasurer = measurer ?? new FixedAdvanceTextMeasurer();
        // The builder must write into this same list, because clip commands and window breaks are
        // placed between its triangles.
        _builder.List = DrawList;
        Navigator = new UINavigator(this);
    }

    public static UISystem? Active => CurrentSystem<UISystem>.Get();

    public override int Order => 800;

    public ITextMeasurer TextMeasurer { get; }

    /// <summary>This frame's UI as drawing commands (window pixels, origin top-left).</summary>
    public UIDrawList DrawList { get; } = new();

    public InputField? FocusedField { get; private set; }

    /// <summary>The keyboard and pad in the topmost window.</summary>
    public UINavigator Navigator { get; }

    /// <summary>True while an input field takes the keyboard.</summary>
    public bool IsTyping => FocusedField.IsAlive() && FocusedField.IsActiveAndEnabled;

    public override void Attached() => Hook();

    /// <summary>
    /// Tries again each frame in case the input system was not there yet when this one was
    /// attached.
    /// </summary>
    public override void FrameStart() => Hook();

    public override void AfterLateUpdate() => Rebuild();

    /// <summary>Fades, layout and the draw list; the UI pass of a frame (also used by benchmarks).</summary>
    public void Rebuild()
    {
        // Fades and the caret are stepped before anything is drawn, so this frame's commands
        // already show them.
        StepFades();
        ShowCaret();
        var screen = new Vector2(Screen.Width, Screen.Height);
        _screenHeight = screen.Y;
        Canvas.CollectRoots(Engine, _canvases);
        _scrolls.Clear();
        foreach (var canvas in _canvases)
        {
            if (canvas.RenderMode == CanvasRenderMode.ScreenSpaceOverlay)
            {
                canvas.FitScreen(screen);
            }

            // A root has no parent rectangle to resolve anchors against, so it keeps its own
            // rectangle.
            LayoutNode(canvas.Transform, default, false);
        }

        // Waits until the canvases are laid out, so scroll views work from final sizes. Parents
        // come before the scroll views nested in them.
        foreach (var scroll in _scrolls)
        {
            scroll.AfterLayout();
        }

        DrawList.Clear();
        _building.Clear();
        Navigator.BeginDraw();
        foreach (var canvas in _canvases)
        {
            DrawNode(canvas.Transform, canvas.RenderMode == CanvasRenderMode.WorldSpace, 1f, true, null, null);
        }

        Navigator.EndDraw();
        Navigator.DrawRing(_builder, DrawList, _screenHeight);

        // Copied only once drawing is complete; both lists keep their storage for the next frame.
        _targets.Clear();
        _targets.AddRange(_building);
    }

    /// <summary>Every raycast target under a window point (pixels, y up), topmost first.</summary>
    public void RaycastAll(Vector2 screen, List<RaycastResult> results)
    {
        results.Clear();
        var window = new Vector2(screen.X, _screenHeight - screen.Y);
        for (var i = _targets.Count - 1; i >= 0; i--)
        {
            var target = _targets[i];
            var graphic = target.Graphic;
            // Checked again here because a graphic may have been destroyed or disabled since it
            // was drawn.
            if (!graphic.IsAlive() || !graphic.IsActiveAndEnabled || !graphic.RaycastTarget)
            {
                continue;
            }

            // Clips are in y-down window pixels, so they are tested with the flipped point, while
            // the inverse matrix below takes the y-up one.
            if (target.Clip is { } clip && (window.X < clip.X || window.Y < clip.Y || window.X > clip.X + clip.Width || window.Y > clip.Y + clip.Height))
            {
                continue;
            }

            var local = Vector3.Transform(new Vector3(screen, 0f), target.Inverse);
            if (graphic.HitTest(new Vector2(local.X, local.Y), target.Rect))
            {
                results.Add(new RaycastResult(graphic, graphic.GameObject, i));
            }
        }
    }

    public bool IsPointerOverUI(Vector2 screen)
    {
        RaycastAll(screen, _hits);
        return _hits.Count > 0;
    }

    public void SetFocus(InputField? field)
    {
        if (ReferenceEquals(field, FocusedField))
        {
            return;
        }

        // The new focus is stored before EndEdit runs, so code called from there already sees it,
        // and a repeated call for the same field returns at once.
        var previous = FocusedField;
        FocusedField = field;
        if (previous.IsAlive())
        {
            previous.EndEdit();
        }
    }

    /// <summary>
    /// A graphic is listed once, since a second entry would step its fade twice per frame.
    /// StepFades drops it when StepFade returns false or the graphic is dead.
    /// </summary>
    internal void TrackFade(Graphic graphic)
    {
        if (!_fadingGraphics.Contains(graphic))
        {
            _fadingGraphics.Add(graphic);
        }
    }

    internal void TrackFade(CanvasGroup group)
    {
        if (!_fadingGroups.Contains(group))
        {
            _fadingGroups.Add(group);
        }
    }

    // The focused field's label shows a caret that blinks twice a second on real time.
    private void ShowCaret()
    {
        var label = IsTyping ? FocusedField!.TextComponent : null;
        // The caret is switched off on the label that had it when focus moves or typing stops;
        // otherwise it would stay lit there.
        if (!ReferenceEquals(label, _caretLabel) && _caretLabel.IsAlive())
        {
            _caretLabel.CaretOn = false;
        }

        _caretLabel = label;
        if (label.IsAlive())
        {
            label.CaretOn = Time.UnscaledSeconds % 1.0 < 0.5;
        }
    }

    private void Hook()
    {
        // The _input test makes the subscription happen once; a second one would dispatch each
        // event twice.
        if (_input is null && Engine.GetSystem<InputSystem>() is { } input)
        {
            _input = input;
            input.Polled += Dispatch;
        }
    }

    private void StepFades()
    {
        var scaled = Time.DeltaTime;
        var real = Time.UnscaledDeltaTime;
        // Loops rather than predicates: a predicate over the frame's times would be a new closure every frame.
        for (var i = _fadingGraphics.Count - 1; i >= 0; i--)
        {
            // Going backwards, RemoveAt shifts only entries that have already been stepped.
            if (!_fadingGraphics[i].IsAlive() || !_fadingGraphics[i].StepFade(scaled, real))
            {
                _fadingGraphics.RemoveAt(i);
            }
        }

        for (var i = _fadingGroups.Count - 1; i >= 0; i--)
        {
            if (!_fadingGroups[i].IsAlive() || !_fadingGroups[i].StepFade(scaled, real))
            {
                _fadingGroups.RemoveAt(i);
            }
        }
    }

    /// <summary>
    /// Settles a node before its children: anchors first, then its layout group, then the
    /// recursion. A node without a RectTransform ends the walk, so nothing below it is laid out.
    /// </summary>
    private void LayoutNode(Transform node, UIRect parentRect, bool hasParent)
    {
        var go = node.GameObject;
        if (go.GetComponent<RectTransform>() is not { } rect)
        {
            return;
        }

        if (hasParent)
        {
            rect.ApplyParent(parentRect);
        }

        if (go.GetComponent<ILayoutGroup>() is Component { IsActiveAndEnabled: true } group)
        {
            ((ILayoutGroup)group).ApplyLayout(rect);
        }

        if (go.GetComponent<ScrollRect>() is { IsActiveAndEnabled: true } scroll)
        {
            _scrolls.Add(scroll);
        }

        // Read after the layout group has run, since children are anchored to the resulting
        // rectangle.
        var own = hasParent ? rect.RectUnder(parentRect) : rect.Rect;
        for (var i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            if (child.GameObject.ActiveSelf)
            {
                LayoutNode(child, own, true);
            }
        }
    }

    /// <summary>
    /// Draws a node before its children and siblings in order, so later nodes cover earlier ones.
    /// Alpha, blocking, clip and window are passed down by value, so a change made for one subtree
    /// does not reach its siblings.
    /// </summary>
    private void DrawNode(Transform node, bool worldSpace, float alpha, bool blocks, ScreenRect? clip, UIWindow? window)
    {
        var go = node.GameObject;
        if (go.GetComponent<RectTransform>() is not { } rect)
        {
            return;
        }

        // World-space canvases open no windows, so window stays null there and none of their
        // controls reach the navigator.
        var opened = !worldSpace && go.GetComponent<UIWindow>() is { IsActiveAndEnabled: true } own ? own : null;
        if (opened is not null)
        {
            window = opened;
            Navigator.EnterWindow(opened);
        }

        if (go.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true } group)
        {
            // Alphas multiply down the tree: a group at 0.5 inside another at 0.5 draws at 0.25.
            // Blocking can only be turned off; a nested group cannot turn it back on.
            alpha *= group.Alpha;
            blocks &= group.BlocksRaycasts;
        }

        if (!worldSpace && blocks && go.GetComponent<ModalCover>() is { IsActiveAndEnabled: true })
        {
            Navigator.EnterCover();
        }

        var matrix = node.LocalToWorld;
        var local = rect.Rect;
        if (go.GetComponent<Graphic>() is { IsActiveAndEnabled: true } graphic)
        {
            var color = graphic.Color;
            if (go.GetComponent<Button>() is { IsActiveAndEnabled: true } button && ReferenceEquals(button.TargetGraphic, graphic))
            {
                color *= button.StateColor;
            }

            color.A *= graphic.FadeAlpha * alpha;
            _builder.Begin(matrix, worldSpace, _screenHeight);
            graphic.Populate(_builder, local, color);
            // A matrix without an inverse, such as one with zero scale, cannot map a point back,
            // so that graphic takes no pointer. Alpha is not tested, so a fully faded graphic is
            // still recorded.
            if (graphic.RaycastTarget && blocks && !worldSpace && Matrix4x4.Invert(matrix, out var inverse))
            {
                _building.Add(new Target(graphic, inverse, local, clip));
            }
        }

        if (window is not null && blocks && UINavigator.IsControl(go) && go.GetComponent<Button>() is not { Navigable: false })
        {
            // Begin is repeated because the builder may still hold another node's matrix when this
            // one has no enabled graphic.
            _builder.Begin(matrix, false, _screenHeight);
            Navigator.AddControl(go, window, Bounds(local), clip, matrix, local);
        }

        var inner = clip;
        var masked = go.GetComponent<RectMask>() is { IsActiveAndEnabled: true };
        // The mask starts after the node's own graphic was drawn and recorded, so it limits the
        // children but not the node itself.
        if (masked)
        {
            _builder.Begin(matrix, worldSpace, _screenHeight);
            inner = Intersect(clip, Bounds(local));
            DrawList.SetClip(inner);
        }

        for (var i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            if (child.GameObject.ActiveSelf)
            {
                DrawNode(child, worldSpace, alpha, blocks, inner, window);
            }
        }

        if (masked)
        {
            // A clip holds until the next clip command, so the outer one, or null for none, has to
            // be put back for the nodes that follow.
            DrawList.SetClip(clip);
        }

        if (opened is not null)
        {
            // Comes after the children and the restored clip, so the index from Break lies just
            // past the window's commands and later triangles cannot join them.
            Navigator.LeaveWindow(opened, DrawList.Break(), clip);
        }
    }

    /// <summary>
    /// Takes all four corners because a rotated rectangle's extremes may be any of them, and needs
    /// the builder's Begin first. Rounds outwards: 10.2 to 20.1 becomes x 10, width 11.
    /// </summary>
    private ScreenRect Bounds(UIRect local)
    {
        var a = _builder.ToWindow(local.Min);
        var b = _builder.ToWindow(local.Max);
        var c = _builder.ToWindow(new Vector2(local.X, local.YMax));
        var d = _builder.ToWindow(new Vector2(local.XMax, local.Y));
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        var x = (int)MathF.Floor(min.X);
        var y = (int)MathF.Floor(min.Y);
        return new ScreenRect(x, y, (int)MathF.Ceiling(max.X) - x, (int)MathF.Ceiling(max.Y) - y);
    }

    private static ScreenRect Intersect(ScreenRect? outer, ScreenRect inner)
    {
        if (outer is not { } o)
        {
            return inner;
        }

        var x0 = Math.Max(o.X, inner.X);
        var y0 = Math.Max(o.Y, inner.Y);
        var x1 = Math.Min(o.X + o.Width, inner.X + inner.Width);
        var y1 = Math.Min(o.Y + o.Height, inner.Y + inner.Height);
        // Rectangles that do not meet give size zero rather than a negative one: 0 to 10 against
        // 20 to 30 gives x 20, width 0.
        return new ScreenRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    private void Dispatch()
    {
        var input = _input!;
        var mouse = Pointer(MousePointer);
        var overUI = ProcessPointer(mouse, input.MousePosition, input.GetMouseButtonDown(MouseButton.Left), input.GetMouseButtonUp(MouseButton.Left), hovers: true);
        // Updated only on a press, so a drag that began on the UI stays captured after leaving it,
        // and one that began outside is not captured when it crosses the UI.
        if (AnyMouseButtonPressed(input))
        {
            _mouseOnUI = overUI;
        }

        input.MouseCaptured = _mouseOnUI && AnyMouseButtonHeld(input);

        if (input.MouseScrollDelta != 0f)
        {
            // Raycasts afresh because handlers run by ProcessPointer may have changed the UI or
            // refilled _hits.
            RaycastAll(input.MousePosition, _hits);
            if (ScrollTarget(_hits.Count > 0 ? _hits[0].GameObject : null) is { } scrollTarget)
            {
                mouse.ScrollDelta = new Vector2(0f, input.MouseScrollDelta);
                Execute<IScrollHandler>(scrollTarget, mouse, static (h, e) => h.OnScroll(e));
            }
        }

        foreach (var touch in input.Touches)
        {
            if (touch.Source != TouchSource.Device)
            {
                continue;
            }

            var data = Pointer(touch.FingerId);
            var released = touch.Phase is TouchPhase.Ended or TouchPhase.Canceled;
            ProcessPointer(data, touch.Position, touch.Phase == TouchPhase.Began, released, hovers: false);
            if (released)
            {
                _lifted.Add(touch.FingerId);
            }
        }

        // Forgetting a lifted finger means a later touch with the same id starts with no old
        // position, press or hover.
        foreach (var id in _lifted)
        {
            _pointers.Remove(id);
        }

        _lifted.Clear();

        // Typed text goes in after the pointers, so a press that moves the focus this frame
        // decides which field receives it.
        if (IsTyping && input.InputString.Length > 0)
        {
            FocusedField!.Type(input.InputString);
        }

        var navigating = Navigator.Step(input);
        // Typing claims only the keyboard; navigation claims both the keyboard and the pad.
        input.KeyboardCaptured = IsTyping || navigating;
        input.PadCaptured = navigating;
    }

    private static bool AnyMouseButtonPressed(InputSystem input) =>
        input.GetMouseButtonDown(MouseButton.Left) || input.GetMouseButtonDown(MouseButton.Right) || input.GetMouseButtonDown(MouseButton.Middle);

    private static bool AnyMouseButtonHeld(InputSystem input) =>
        input.GetMouseButton(MouseButton.Left) || input.GetMouseButton(MouseButton.Right) || input.GetMouseButton(MouseButton.Middle);

    private PointerEventData Pointer(int id)
    {
        if (!_pointers.TryGetValue(id, out var data))
        {
            _pointers[id] = data = new PointerEventData(id);
        }

        return data;
    }

    /// <summary>Routes one pointer's frame; true when it is over a raycast target.</summary>
    private bool ProcessPointer(PointerEventData data, Vector2 position, bool pressed, bool released, bool hovers)
    {
        data.Delta = position - data.Position;
        // The jump to the press point is not a movement. A new finger would otherwise report its
        // whole distance from the origin.
        if (pressed)
        {
            data.Delta = Vector2.Zero;
        }

        data.Position = position;
        RaycastAll(position, _hits);
        var hit = _hits.Count > 0 ? _hits[0].GameObject : null;

        if (pressed)
        {
            Press(data, hit);
            return hit is not null;
        }

        if (released && data.IsPressed)
        {
            Release(data, hit, hovers);
            return hit is not null;
        }

        // A finger that is not down has no hover, so only the mouse gets enter and exit events
        // while unpressed.
        if (hovers || data.IsPressed)
        {
            EnterExit(data, hit);
        }

        if (!data.IsPressed)
        {
            return hit is not null;
        }

        if (data.PointerDrag.IsAlive())
        {
            // Measured from the press point, not from the last frame: a press at (100, 100) starts
            // dragging at (106, 108), exactly 10 pixels away. Slow movement therefore adds up.
            if (!data.Dragging && Vector2.Distance(position, data.PressPosition) >= DragThreshold)
            {
                Execute<IBeginDragHandler>(data.PointerDrag, data, static (h, e) => h.OnBeginDrag(e));
                data.Dragging = true;
                // When the drag belongs to another object, such as a list around a pressed button,
                // the pressed one gets its up event now and is forgotten, so it receives no
                // further hold or click.
                if (!ReferenceEquals(data.PointerPress, data.PointerDrag) && data.PointerPress.IsAlive())
                {
                    Execute<IPointerUpHandler>(data.PointerPress, data, static (h, e) => h.OnPointerUp(e));
                    data.EligibleForClick = false;
                    data.PointerPress = null;
                }
            }

            if (data.Dragging && data.Delta != Vector2.Zero)
            {
                Execute<IDragHandler>(data.PointerDrag, data, static (h, e) => h.OnDrag(e));
            }
        }

        // Hold goes to the object that was pressed, even when the pointer has since moved off it.
        if (data.PointerPress.IsAlive())
        {
            Execute<IPointerHoldHandler>(data.PointerPress, data, static (h, e) => h.OnPointerHold(e));
        }

        return hit is not null;
    }

    private void Press(PointerEventData data, GameObject? hit)
    {
        data.IsPressed = true;
        data.PressPosition = data.Position;
        data.EligibleForClick = true;
        data.Dragging = false;
        EnterExit(data, hit);

        // The old field loses focus before the down handlers run, so a handler that focuses
        // another field is not undone. A press inside the focused field keeps it.
        if (IsTyping && (hit is null || !hit.Transform.IsChildOfOrSelf(FocusedField!.Transform)))
        {
            SetFocus(null);
        }

        Navigator.FocusUnder(hit);

        var down = FindHandler<IPointerDownHandler>(hit);
        if (down is not null)
        {
            Execute<IPointerDownHandler>(down, data, static (h, e) => h.OnPointerDown(e));
        }

        // A node that handles only clicks still becomes the pressed object, so Release can match
        // it.
        data.PointerPress = down ?? FindHandler<IPointerClickHandler>(hit);
        data.RawPointerPress = hit;
        data.PointerDrag = FindHandler<IDragHandler>(hit);
    }

    private void Release(PointerEventData data, GameObject? hit, bool hovers)
    {
        var press = data.PointerPress;
        if (press.IsAlive())
        {
            Execute<IPointerUpHandler>(press, data, static (h, e) => h.OnPointerUp(e));
        }

        // A click needs the nearest click handler under the release point to be the pressed object
        // itself. Aliveness is tested again because the up handler may have destroyed it.
        if (press.IsAlive() && data.EligibleForClick && ReferenceEquals(FindHandler<IPointerClickHandler>(hit), press))
        {
            Execute<IPointerClickHandler>(press, data, static (h, e) => h.OnPointerClick(e));
        }

        if (data.Dragging && data.PointerDrag.IsAlive())
        {
            Execute<IEndDragHandler>(data.PointerDrag, data, static (h, e) => h.OnEndDrag(e));
        }

        // The press state is cleared after the handlers, so the up, click and end-drag events
        // still see it in the event data.
        data.IsPressed = false;
        data.Dragging = false;
        data.PointerPress = null;
        data.PointerDrag = null;
        data.RawPointerPress = null;
        // A lifted finger leaves everything it was over; the mouse goes on hovering at its
        // position.
        EnterExit(data, hovers ? hit : null);
    }

    private static void EnterExit(PointerEventData data, GameObject? target)
    {
        if (ReferenceEquals(data.PointerEnter, target) && (target is null || target.IsAlive()))
        {
            return;
        }

        // With no new target, or with the old one destroyed so that its parent chain cannot be
        // relied on, exits are sent from the Hovered list instead. It is copied first so changes
        // to it cannot break the loop.
        if (target is null || !data.PointerEnter.IsAlive())
        {
            foreach (var left in data.Hovered.ToArray())
            {
                if (left.IsAlive())
                {
                    Execute<IPointerExitHandler>(left, data, static (h, e) => h.OnPointerExit(e));
                }
            }

            data.Hovered.Clear();
            data.PointerEnter = null;
            if (target is null)
            {
                return;
            }
        }

        // Ancestors shared by both targets get neither event: moving from A to B under one panel
        // exits A and enters B, and the panel stays hovered. Without a common ancestor both walks
        // run to the root.
        var common = CommonAncestor(data.PointerEnter, target);
        for (var t = data.PointerEnter?.Transform; t is not null && !ReferenceEquals(t.GameObject, common); t = t.Parent)
        {
            Execute<IPointerExitHandler>(t.GameObject, data, static (h, e) => h.OnPointerExit(e));
            data.Hovered.Remove(t.GameObject);
        }

        data.PointerEnter = target;
        for (var t = target.Transform; !ReferenceEquals(t?.GameObject, common) && t is not null; t = t.Parent)
        {
            Execute<IPointerEnterHandler>(t.GameObject, data, static (h, e) => h.OnPointerEnter(e));
            data.Hovered.Add(t.GameObject);
        }
    }

    /// <summary>
    /// Starts at a itself, so moving from a parent to its child gives the parent, which then gets
    /// no exit.
    /// </summary>
    private static GameObject? CommonAncestor(GameObject? a, GameObject b)
    {
        for (var t = a?.Transform; t is not null; t = t.Parent)
        {
            if (b.Transform.IsChildOfOrSelf(t))
            {
                return t.GameObject;
            }
        }

        return null;
    }

    /// <summary>
    /// What the wheel works: the nearest scroll handler up from the hit, except that a number field
    /// inside a scrolled list counts only while it has the focus; otherwise the list scrolls, so a
    /// field passing under the pointer as the list moves is not changed.
    /// </summary>
    private static GameObject? ScrollTarget(GameObject? hit)
    {
        var target = FindHandler<IScrollHandler>(hit);
        while (target?.GetComponent<InputField>() is { IsFocused: false } && target.GetComponentInParent<ScrollRect>() is not null)
        {
            // Resumes the search above the skipped field, so an unfocused field nested in another
            // handler is passed over too.
            target = FindHandler<IScrollHandler>(target.Transform.Parent?.GameObject);
        }

        return target;
    }

    /// <summary>
    /// Searches from the start node up to the root and stops at the first node with an enabled
    /// handler; disabled ones let the event pass to a parent. A null start gives null.
    /// </summary>
    private static GameObject? FindHandler<T>(GameObject? start) where T : class
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            foreach (var handler in t.GameObject.GetComponents<T>())
            {
                if (handler is Component { IsActiveAndEnabled: true })
                {
                    return t.GameObject;
                }
            }
        }

        return null;
    }

    /// <summary>Calls every enabled handler of <typeparamref name="T"/> on the target; the event goes in as an argument, so the calls capture nothing and the pointer pass of each frame allocates nothing.</summary>
    internal static void Execute<T>(GameObject target, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        if (!target.IsAlive())
        {
            return;
        }

        foreach (var handler in target.GetComponents<T>())
        {
            if (handler is Component { IsActiveAndEnabled: true })
            {
                // Caught per handler, so one that throws is logged and neither stops the remaining
                // handlers nor leaves the pointer's state half updated.
                try
                {
                    call(handler, data);
                }
                catch (Exception e)
                {
                    Log.Exception(e, $"UI event {typeof(T).Name} on {target.Name}");
                }
            }
        }
    }

    /// <summary>
    /// Keeps the inverse matrix, rectangle and clip as they were when drawn, so moving a node
    /// afterwards does not shift its hit area until the next rebuild.
    /// </summary>
    private readonly record struct Target(Graphic Graphic, Matrix4x4 Inverse, UIRect Rect, ScreenRect? Clip);
}
