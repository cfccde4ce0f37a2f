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
    private VirtualAxis? m_horizontal;
    [NotCopied]
    private VirtualAxis? m_vertical;
    private Vector2 m_rest;
    private bool m_haveRest;

    private string m_horizontalName = InputNames.Horizontal;
    private string m_verticalName = InputNames.Vertical;

    /// <summary>The axis set by the knob's x offset; a change re-registers it.</summary>
    public string HorizontalAxis
    {
        get => m_horizontalName;
        set => Rename(ref m_horizontalName, value);
    }

    /// <summary>The axis set by the knob's y offset; a change re-registers it.</summary>
    public string VerticalAxis
    {
        get => m_verticalName;
        set => Rename(ref m_verticalName, value);
    }

    /// <summary>How far the knob may move, in UI units.</summary>
    public float MovementRange { get; set; } = 100f;

    /// <summary>The moving part; the stick's own node unless set.</summary>
    public RectTransform? Knob { get; set; }

    public Vector2 Value => new(m_horizontal?.Value ?? 0f, m_vertical?.Value ?? 0f);

    public void OnPointerDown(PointerEventData data) => Follow(data);

    public void OnPointerHold(PointerEventData data) => Follow(data);

    public void OnPointerUp(PointerEventData data) => Centre();

    protected override void OnEnable()
    {
        m_horizontal = new VirtualAxis(m_horizontalName);
        m_vertical = new VirtualAxis(m_verticalName);
        Input.RegisterVirtualAxis(m_horizontal);
        Input.RegisterVirtualAxis(m_vertical);
    }

    protected override void OnDisable()
    {
        Centre();
        if (m_horizontal is not null)
        {
            Input.UnregisterVirtualAxis(m_horizontal);
        }

        if (m_vertical is not null)
        {
            Input.UnregisterVirtualAxis(m_vertical);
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
        if (!m_haveRest)
        {
            m_rest = knob.AnchoredPosition;
            m_haveRest = true;
        }

        var parent = knob.Transform.Parent;
        if (parent is null || parent.GameObject.GetComponent<RectTransform>() is not { } frame || !frame.ScreenToLocal(data.Position, out var local))
        {
            return;
        }

        var restLocal = new Vector2(knob.Transform.LocalPosition.X, knob.Transform.LocalPosition.Y) - (knob.AnchoredPosition - m_rest);
        var offset = local - restLocal;
        var range = Math.Max(1e-3f, MovementRange);
        if (offset.Length() > range)
        {
            offset = Vector2.Normalize(offset) * range;
        }

        knob.AnchoredPosition = m_rest + offset;
        if (m_horizontal is not null)
        {
            m_horizontal.Value = offset.X / range;
        }

        if (m_vertical is not null)
        {
            m_vertical.Value = offset.Y / range;
        }
    }

    private void Centre()
    {
        if (m_haveRest)
        {
            KnobRect.AnchoredPosition = m_rest;
        }

        if (m_horizontal is not null)
        {
            m_horizontal.Value = 0f;
        }

        if (m_vertical is not null)
        {
            m_vertical.Value = 0f;
        }
    }
}
