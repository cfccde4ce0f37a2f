using System.Numerics;

namespace Hunt.Engine.UI.Controls;

/// <summary>
/// An on-screen stick: pressing it and moving the pointer moves its knob up to
/// <see cref="MovementRange"/> units from the rest point and sets the named axes (Horizontal and
/// Vertical by default) to the knob's offset over the range; releasing centres it. Game code reads
/// the axes as it reads the keyboard's.
/// </summary>
public sealed class VirtualJoystick : Component, IPointerDownHandler, IPointerHoldHandler, IPointerUpHandler
{
    [NotCopied]
    private VirtualAxis? _horizontal;
    [NotCopied]
    private VirtualAxis? _vertical;
    private Vector2 _rest;
    private bool _haveRest;

    private string _horizontalName = InputNames.Horizontal;
    private string _verticalName = InputNames.Vertical;

    /// <summary>The axis set by the knob's x offset; a change re-registers it.</summary>
    public string HorizontalAxis
    {
        get => _horizontalName;
        set => Rename(ref _horizontalName, value);
    }

    /// <summary>The axis set by the knob's y offset; a change re-registers it.</summary>
    public string VerticalAxis
    {
        get => _verticalName;
        set => Rename(ref _verticalName, value);
    }

    /// <summary>How far the knob may move, in UI units.</summary>
    public float MovementRange { get; set; } = 100f;

    /// <summary>The moving part; the stick's own node unless set.</summary>
    public RectTransform? Knob { get; set; }

    public Vector2 Value => new(_horizontal?.Value ?? 0f, _vertical?.Value ?? 0f);

    public void OnPointerDown(PointerEventData data) => Follow(data);

    public void OnPointerHold(PointerEventData data) => Follow(data);

    public void OnPointerUp(PointerEventData data) => Centre();

    protected override void OnEnable()
    {
        _horizontal = new VirtualAxis(_horizontalName);
        _vertical = new VirtualAxis(_verticalName);
        Input.RegisterVirtualAxis(_horizontal);
        Input.RegisterVirtualAxis(_vertical);
    }

    protected override void OnDisable()
    {
        Centre();
        if (_horizontal is not null)
        {
            Input.UnregisterVirtualAxis(_horizontal);
        }

        if (_vertical is not null)
        {
            Input.UnregisterVirtualAxis(_vertical);
        }
    }

    private void Rename(ref string field, string value)
    {
        if (string.IsNullOrEmpty(value) || value == field)
        {
            return;
        }

        var live = IsActiveAndEnabled;
        if (live)
        {
            OnDisable();
        }

        field = value;
        if (live)
        {
            OnEnable();
        }
    }

    private RectTransform KnobRect => Knob ?? GetComponent<RectTransform>()!;

    private void Follow(PointerEventData data)
    {
        var knob = KnobRect;
        if (!_haveRest)
        {
            _rest = knob.AnchoredPosition;
            _haveRest = true;
        }

        var parent = knob.Transform.Parent;
        if (parent is null || parent.GameObject.GetComponent<RectTransform>() is not { } frame || !frame.ScreenToLocal(data.Position, out var local))
        {
            return;
        }

        var restLocal = new Vector2(knob.Transform.LocalPosition.X, knob.Transform.LocalPosition.Y) - (knob.AnchoredPosition - _rest);
        var offset = local - restLocal;
        var range = Math.Max(1e-3f, MovementRange);
        if (offset.Length() > range)
        {
            offset = Vector2.Normalize(offset) * range;
        }

        knob.AnchoredPosition = _rest + offset;
        if (_horizontal is not null)
        {
            _horizontal.Value = offset.X / range;
        }

        if (_vertical is not null)
        {
            _vertical.Value = offset.Y / range;
        }
    }

    private void Centre()
    {
        if (_haveRest)
        {
            KnobRect.AnchoredPosition = _rest;
        }

        if (_horizontal is not null)
        {
            _horizontal.Value = 0f;
        }

        if (_vertical is not null)
        {
            _vertical.Value = 0f;
        }
    }
}
