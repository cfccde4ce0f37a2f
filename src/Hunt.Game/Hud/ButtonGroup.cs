using System.Numerics;
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Characters;
using Hunt.Game.Core;

namespace Hunt.Game.Hud;

/// <summary>
/// A radial selector on an on-screen button: while a finger (or the mouse, finger 0) holds it, a
/// knob follows the finger inside the disc and the drag angle picks one of the sectors named by
/// <see cref="m_Keys"/>; the centre zone picks none. Each sector can hold a virtual button of its key.
/// </summary>
public class ButtonGroup : VirtualButtonControl
{
    public float m_ScaleSpeed = 3f;
    public bool m_UpDragEvent;
    public bool m_DragRelease = true;
    public Image? m_Background;
    public List<string> m_Keys = [];
    public float m_RadiusRate = 1f;
    public float m_ReadyValue = 0.353553f;
    public float m_Radius = 150f;
    public bool m_IsTouched;
    public int m_CurrentKey = -1;
    public int m_TouchIndex = -1;
    public float x;
    public float y;
    public List<VirtualButton?> _virtualButtons = [];
    public Vector3 m_TouchPosition;

    /// <summary>The input button that holds the wheel from a gamepad (empty: none) and the stick axes that steer its knob.</summary>
    public string m_PadButton = "";
    public string m_PadAxisX = "";
    public string m_PadAxisY = "";

    private bool m_PadHeld;

    /// <summary>
    /// The sector of a knob offset (x, y) in radius units among <paramref name="count"/> keys:
    /// sector 0 is centred on the left, the others follow counter-clockwise in steps of
    /// 2 × (180 ÷ count, in whole degrees).
    /// </summary>
    public static int Sector(float x, float y, int count)
    {
        int h = 180 / count;
        float a = (MathF.Atan2(y, x) * 180f / MathF.PI + 180f) / h;
        int sector = ((int)a + 1) / 2;
        return sector == count ? 0 : sector;
    }

    public override void OnPointerDown(PointerEventData data) => Press(data.Position);

    public override void OnPointerUp(PointerEventData data) => Release();

    /// <summary>A finger, the mouse or the pad button takes the wheel at a screen position.</summary>
    protected virtual void Press(Vector2 position)
    {
        m_IsTouched = true;
        m_CurrentKey = -1;
        Button?.Press();
        ScaleDisc(1f);
        var touches = Input.Touches;
        for (int i = touches.Count - 1; i >= 0; i--)
        {
            if (touches[i].Phase == TouchPhase.Began)
            {
                m_TouchIndex = touches[i].FingerId;
                break;
            }
        }
        m_TouchPosition = new Vector3(position, 0f);
    }

    protected virtual void Release()
    {
        m_IsTouched = false;
        ScaleDisc(0f);
        if (m_CurrentKey >= 0 && m_CurrentKey < _virtualButtons.Count && _virtualButtons[m_CurrentKey] is { } button)
        {
            if (!m_DragRelease)
            {
                button.Press();
            }
            button.Release();
            if (m_UpDragEvent)
            {
                Button?.Release();
            }
            return;
        }
        Button?.Release();
    }

    protected override void Start()
    {
        ScaleDisc(0f);
        m_Radius = DiscWidth() * m_RadiusRate * 0.5f;
        foreach (string key in m_Keys)
        {
            _virtualButtons.Add(key.Length > 0 ? new VirtualButton(key) : null);
        }
        RegisterKeys(true);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        RegisterKeys(true);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        m_IsTouched = false;
        m_PadHeld = false;
        RegisterKeys(false);
    }

    protected override void Update()
    {
        var centre = Centre();
        if (m_PadButton.Length > 0)
        {
            StepPad(centre);
        }
        if (!m_IsTouched)
        {
            Transform.Position = Vector3.Lerp(Transform.Position, centre, Math.Min(1f, Time.DeltaTime * 10f));
            return;
        }
        foreach (var touch in Input.Touches)
        {
            if (touch.FingerId == m_TouchIndex)
            {
                m_TouchPosition = new Vector3(touch.Position, 0f);
            }
        }
        Track(centre);
    }

    /// <summary>Moves the knob towards the tracked position and selects the sector under it.</summary>
    protected void Track(Vector3 centre)
    {
        var offset = new Vector2(m_TouchPosition.X - centre.X, m_TouchPosition.Y - centre.Y);
        float d = offset.Length();
        var knob = d <= m_Radius || d == 0f ? m_TouchPosition : centre + new Vector3(offset / d * m_Radius, 0f);
        Transform.Position = knob;
        x = (knob.X - centre.X) / m_Radius;
        y = (knob.Y - centre.Y) / m_Radius;
        if (x * x + y * y <= m_ReadyValue * m_ReadyValue)
        {
            if (m_DragRelease)
            {
                KeyButton(m_CurrentKey)?.Release();
            }
            m_CurrentKey = -1;
            return;
        }
        if (m_Keys.Count == 0)
        {
            return;
        }
        int sector = Sector(x, y, m_Keys.Count);
        if (sector == m_CurrentKey)
        {
            return;
        }
        if (m_DragRelease)
        {
            KeyButton(m_CurrentKey)?.Release();
            KeyButton(sector)?.Press();
        }
        m_CurrentKey = sector;
        VibrateBase.Instance.ButtonVibrate(VibrateType.Half);
    }

    /// <summary>
    /// The pad button takes the wheel at its centre while no finger holds it; the stick then puts
    /// the knob where a finger would be (up on the stick is up on the screen); letting go releases.
    /// </summary>
    private void StepPad(Vector3 centre)
    {
        bool held = Input.GetButton(m_PadButton);
        if (held && !m_PadHeld && !m_IsTouched)
        {
            m_PadHeld = true;
            Press(new Vector2(centre.X, centre.Y));
            m_TouchIndex = -1;
        }
        else if (!held && m_PadHeld)
        {
            m_PadHeld = false;
            if (m_IsTouched)
            {
                Release();
            }
            return;
        }
        if (m_PadHeld && m_IsTouched)
        {
            var stick = new Vector2(Input.GetAxisRaw(m_PadAxisX), -Input.GetAxisRaw(m_PadAxisY));
            m_TouchPosition = centre + new Vector3(stick * m_Radius, 0f);
        }
    }

    protected Vector3 Centre() => m_Background?.Transform.Position ?? Transform.Parent?.Position ?? Transform.Position;

    protected float DiscWidth() => m_Background?.GetComponent<RectTransform>() is { } rect
        ? rect.Size.X * rect.Transform.LossyScale.X
        : m_Radius * 2f;

    protected void ScaleDisc(float scale)
    {
        if (m_Background is not null)
        {
            TransformContent.Instance.SetScale(m_Background.GameObject, new Vector3(scale, scale, scale), m_ScaleSpeed);
        }
    }

    private VirtualButton? KeyButton(int index) => index >= 0 && index < _virtualButtons.Count ? _virtualButtons[index] : null;

    private void RegisterKeys(bool on)
    {
        foreach (var button in _virtualButtons)
        {
            if (button is null)
            {
                continue;
            }
            if (on)
            {
                Input.RegisterVirtualButton(button);
            }
            else
            {
                button.Release();
                Input.UnregisterVirtualButton(button);
            }
        }
    }
}
