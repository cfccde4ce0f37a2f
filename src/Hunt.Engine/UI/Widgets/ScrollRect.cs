using System.Numerics;

namespace Hunt.Engine.UI.Widgets;

/// <summary>
/// A scroll view: its <see cref="Content"/> (a child of <see cref="Viewport"/>) moves by drag and by
/// the wheel and is kept inside the viewport's range; the viewport clips what lies outside it.
/// <see cref="NormalizedPosition"/> reads and sets where the view stands: x 0 left .. 1 right,
/// y 0 bottom .. 1 top; a position set before the content is laid out is applied again once it is.
/// Content smaller than the viewport rests at the top left.
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private RectTransform? _viewport;
    private Vector2 _lastNormalized = new(float.NaN, float.NaN);
    private float _pendingX = float.NaN;
    private float _pendingY = float.NaN;

    public RectTransform? Content { get; set; }

    /// <summary>The clipping window; the scroll view's own rectangle unless set. It gets a <see cref="RectMask"/>.</summary>
    public RectTransform? Viewport
    {
        get => _viewport;
        set
        {
            _viewport = value;
            if (value is not null && value.GetComponent<RectMask>() is null)
            {
                value.GameObject.AddComponent<RectMask>();
            }
        }
    }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    /// <summary>UI units moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 40f;

    public bool IsDragging { get; private set; }

    [field: NotCopied]
    public UIEvent<Vector2> OnValueChanged { get; } = new();

    public Vector2 NormalizedPosition
    {
        get => new(Normalized(0), Normalized(1));
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => Normalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => Normalized(1);
        set => SetNormalized(1, value);
    }

    public void OnBeginDrag(PointerEventData data) => IsDragging = true;

    public void OnDrag(PointerEventData data)
    {
        var scale = UnitsPerPixel();
        Move(data.Delta * scale);
    }

    public void OnEndDrag(PointerEventData data) => IsDragging = false;

    public void OnScroll(PointerEventData data) => Move(new Vector2(0f, -data.ScrollDelta.Y * ScrollSensitivity));

    /// <summary>Moves the content a view's height up (<paramref name="direction"/> -1) or down (1).</summary>
    public void ScrollPage(int direction)
    {
        if (View is { } view)
        {
            Move(new Vector2(0f, direction * view.Rect.Height));
        }
    }

    /// <summary>Scrolls the least that brings <paramref name="element"/> inside <paramref name="view"/> (both window pixels, y down).</summary>
    public void Reveal(ScreenRect element, ScreenRect view)
    {
        var scale = UnitsPerPixel();
        var delta = Vector2.Zero;
        if (element.Y < view.Y)
        {
            delta.Y = (element.Y - view.Y) * scale;
        }
        else if (element.Y + element.Height > view.Y + view.Height)
        {
            delta.Y = (element.Y + element.Height - view.Y - view.Height) * scale;
        }

        if (element.X < view.X)
        {
            delta.X = (view.X - element.X) * scale;
        }
        else if (element.X + element.Width > view.X + view.Width)
        {
            delta.X = (view.X + view.Width - element.X - element.Width) * scale;
        }

        if (delta != Vector2.Zero)
        {
            Move(delta);
        }
    }

    /// <summary>Keeps the content in range; run after every move and by the UI pass.</summary>
    public void Clamp()
    {
        if (Content is null || View is not { } view)
        {
            return;
        }

        var shift = Vector2.Zero;
        for (var axis = 0; axis < 2; axis++)
        {
            if (!AxisOn(axis))
            {
                continue;
            }

            var (min, size) = ContentSpan(axis);
            var (viewMin, viewSize) = Span(view.Rect, axis);
            var clamped = ScrollMath.ClampContentMin(min, size, viewMin, viewSize, axis == 1);
            shift = axis == 0 ? shift with { X = clamped - min } : shift with { Y = clamped - min };
        }

        if (shift != Vector2.Zero)
        {
            Content.AnchoredPosition += shift;
        }

        var now = NormalizedPosition;
        if (now != _lastNormalized)
        {
            var first = float.IsNaN(_lastNormalized.X);
            _lastNormalized = now;
            if (!first)
            {
                OnValueChanged.Invoke(now);
            }
        }
    }

    /// <summary>Run by the UI pass once the content has been laid out.</summary>
    internal void AfterLayout()
    {
        ApplyPending();
        Clamp();
    }

    protected override void Awake() => Viewport ??= GetComponent<RectTransform>();

    private RectTransform? View => _viewport ?? GetComponent<RectTransform>();

    private bool AxisOn(int axis) => axis == 0 ? Horizontal : Vertical;

    private void Move(Vector2 delta)
    {
        if (Content is null)
        {
            return;
        }

        if (!Horizontal)
        {
            delta.X = 0f;
        }

        if (!Vertical)
        {
            delta.Y = 0f;
        }

        _pendingX = _pendingY = float.NaN;

        Content.AnchoredPosition += delta;
        Clamp();
    }

    private float Normalized(int axis)
    {
        if (Content is null || View is not { } view)
        {
            return 0f;
        }

        var (min, size) = ContentSpan(axis);
        var (viewMin, viewSize) = Span(view.Rect, axis);
        return ScrollMath.Normalized(min, size, viewMin, viewSize, axis == 1);
    }

    private void ApplyPending()
    {
        var (x, y) = (_pendingX, _pendingY);
        _pendingX = _pendingY = float.NaN;
        if (!float.IsNaN(x))
        {
            Place(0, x);
        }

        if (!float.IsNaN(y))
        {
            Place(1, y);
        }
    }

    private void SetNormalized(int axis, float value)
    {
        if (axis == 0)
        {
            _pendingX = value;
        }
        else
        {
            _pendingY = value;
        }

        Place(axis, value);
        Clamp();
    }

    private void Place(int axis, float value)
    {
        if (Content is null || View is not { } view)
        {
            return;
        }

        var (min, size) = ContentSpan(axis);
        var (viewMin, viewSize) = Span(view.Rect, axis);
        var target = ScrollMath.ContentMinFor(value, size, viewMin, viewSize, axis == 1);
        Content.AnchoredPosition += axis == 0 ? new Vector2(target - min, 0f) : new Vector2(0f, target - min);
    }

    /// <summary>The content's low edge and size along an axis, in the viewport's units.</summary>
    private (float Min, float Size) ContentSpan(int axis)
    {
        var content = Content!;
        var local = content.Transform.LocalPosition;
        var rect = content.Rect;
        return axis == 0 ? (local.X + rect.X, rect.Width) : (local.Y + rect.Y, rect.Height);
    }

    private static (float Min, float Size) Span(UIRect rect, int axis) => axis == 0 ? (rect.X, rect.Width) : (rect.Y, rect.Height);

    private float UnitsPerPixel()
    {
        var scale = (View ?? Content)!.Transform.LossyScale.X;
        return scale > 1e-6f ? 1f / scale : 1f;
    }
}
