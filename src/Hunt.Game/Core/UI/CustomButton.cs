/*
 * Turns the pointer events of one button into the replaceable actions onDown, onUp and onClick,
 * with sounds, a held-down growth and a selected look. A press sets two flags, held and
 * pointer-over; release and click then act only while pointer-over is set, and Update reads the
 * held flag to drive the scale. The label and Button lookups run on first need and are kept, so
 * the setters can be called before any event has arrived.
 */
using System.Numerics;
using Hunt.Engine;
using Hunt.Engine.UI;

namespace Hunt.Game.Core.UI;

/// <summary>
/// The button of every window: reports press, release over the button and click to three
/// replaceable actions, plays its press and release sounds, can grow while held and show a
/// selected state, and sets its own labels and their colours. The UI event system calls it.
/// </summary>
public class CustomButton : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerExitHandler, IPointerEnterHandler
{
    public List<Label> m_Text = [];
    public List<Color> m_TextColor = [];
    public bool m_Enable = true;
    public Button? m_Button;
    public string m_UpAudio = "CustomButton";
    public string m_DownAudio = "";
    public GameObject? m_SelectedImage;
    public bool m_IsClickScale;
    public Transform? m_ScaleTarget;
    public float m_ClickScale = 1.2f;
    public float m_ClickScaleSpeed = 2f;
    /// <summary>
    /// True from an accepted press until release or click. Leaving the button does not clear it, so
    /// the button stays grown while the pointer is dragged off.
    /// </summary>
    public bool m_IsOnClick;
    /// <summary>
    /// Set by a press, or by coming back while held; plain hovering leaves it false.
    /// </summary>
    public bool m_IsEnter;
    public bool m_CheckText;
    public bool m_CheckButton;
    /// <summary>
    /// The actions start as empty delegates, not null, because the handlers call them without a
    /// check.
    /// </summary>
    public Action onDown = static () => { };
    public Action onUp = static () => { };
    public Action onClick = static () => { };
    public Sprite? m_NormalImage;
    public bool m_IsSelect;

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!m_Enable)
        {
            return;
        }
        PlaySound(m_DownAudio);
        m_IsOnClick = true;
        m_IsEnter = true;
        onDown();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        // Only the held flag is cleared here. The pointer-over flag must survive the release,
        // since the click handler tests it too.
        m_IsOnClick = false;
        if (m_IsEnter)
        {
            PlaySound(m_UpAudio);
            onUp();
        }
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        m_IsOnClick = false;
        if (m_IsEnter)
        {
            onClick();
        }
    }

    public virtual void OnPointerExit(PointerEventData eventData) => m_IsEnter = false;

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        if (m_IsOnClick)
        {
            m_IsEnter = true;
        }
    }

    public void SetText(string text, int index)
    {
        CheckText();
        if (m_Text.Count > 0 && index >= 0 && index < m_Text.Count && m_Text[index].IsAlive())
        {
            m_Text[index].Text = text;
        }
    }

    public void SetAllTextColor(string color)
    {
        CheckText();
        if (m_Text.Count == 0)
        {
            return;
        }
        var parsed = UICommon.StringToColor(color);
        for (var i = 0; i < m_Text.Count; i++)
        {
            if (m_TextColor.Count <= i)
            {
                // Saves the label's colour before the first recolouring; later calls find the
                // entry and keep it. A dead label gets white as a filler so both lists keep the
                // same indexes.
                m_TextColor.Add(m_Text[i].IsAlive() ? m_Text[i].Color : Color.White);
            }
            if (m_Text[i].IsAlive())
            {
                m_Text[i].Color = parsed;
            }
        }
    }

    public void ResetAllTextColor()
    {
        CheckText();
        for (var i = 0; i < m_Text.Count && i < m_TextColor.Count; i++)
        {
            if (m_Text[i].IsAlive())
            {
                m_Text[i].Color = m_TextColor[i];
            }
        }
    }

    /// <summary>
    /// Changes nothing when the object has no Button component, not even the flag that gates
    /// presses.
    /// </summary>
    public void SetEnable(bool flag)
    {
        CheckButton();
        if (m_Button is null)
        {
            return;
        }
        m_Button.Interactable = flag;
        m_Enable = flag;
    }

    /// <summary>Whether the keys' focus stops on it (an empty cell does not).</summary>
    public void SetNavigable(bool flag)
    {
        CheckButton();
        if (m_Button is not null)
        {
            m_Button.Navigable = flag;
        }
    }

    public void SetSelect(bool flag)
    {
        if (m_IsSelect == flag)
        {
            return;
        }
        if (m_SelectedImage.IsAlive())
        {
            m_SelectedImage!.SetActive(flag);
        }
        else
        {
            CheckButton();
            if (m_Button?.TargetGraphic is not Image image)
            {
                return;
            }
            // The first change is always to selected, so the sprite read here is still the normal
            // one; later calls keep it.
            m_NormalImage ??= image.Sprite;
            image.Sprite = flag ? m_Button.SpriteState.SelectedSprite : m_NormalImage;
        }
        m_IsSelect = flag;
    }

    /// <summary>Empties the labels and the three actions; dialogs do this when they close.</summary>
    public void ResetButton()
    {
        // Before the first lookup the labels keep the text they were built with.
        if (m_CheckText)
        {
            foreach (var label in m_Text)
            {
                if (label.IsAlive())
                {
                    label.Text = "";
                }
            }
        }
        onDown = static () => { };
        onUp = static () => { };
        onClick = static () => { };
    }

    protected override void Awake()
    {
        if (!m_ScaleTarget.IsAlive())
        {
            m_ScaleTarget = Transform;
        }
    }

    /// <summary>
    /// A hidden button loses its selection, so it shows its normal look when enabled again.
    /// </summary>
    protected override void OnDisable() => SetSelect(false);

    protected override void Update()
    {
        if (!m_IsClickScale || !m_ScaleTarget.IsAlive())
        {
            return;
        }
        var s = m_ScaleTarget!.LocalScale.X;
        var dt = Time.DeltaTime;
        float next;
        if (m_IsOnClick)
        {
            // The limit is applied one frame after it is passed: from 1 at speed 2 and 0.016 s per
            // frame, the scale reaches 1.192, then 1.224, then settles at 1.2.
            next = s >= m_ClickScale ? m_ClickScale : s + m_ClickScaleSpeed * dt;
        }
        else
        {
            next = s <= 1f ? 1f : s - m_ClickScaleSpeed * dt;
        }
        m_ScaleTarget.LocalScale = new Vector3(next, next, next);
    }

    /// <summary>
    /// Searches once and replaces the list, so labels added afterwards are not picked up.
    /// </summary>
    private void CheckText()
    {
        if (m_CheckText)
        {
            return;
        }
        // The labels the button shows, even while a hidden parent (a window opened behind a camera
        // cut) hides it: asked then, an active-only search found none and its texts stayed empty.
        m_Text = [.. GetComponentsInChildren<Label>(true).Where(ShownWithButton)];
        m_CheckText = true;
    }

    /// <summary>
    /// Checks the label's own object and its parents below the button; the button's own active
    /// state is left out. A label on the button itself depends only on being enabled.
    /// </summary>
    private bool ShownWithButton(Label label)
    {
        for (var t = label.Transform; t is not null && !ReferenceEquals(t, Transform); t = t.Parent)
        {
            if (!t.GameObject.ActiveSelf)
            {
                return false;
            }
        }
        return label.Enabled;
    }

    private void CheckButton()
    {
        if (m_CheckButton)
        {
            return;
        }
        m_Button = GetComponent<Button>();
        // Set even when nothing was found, so a Button added later stays unseen.
        m_CheckButton = true;
    }

    private static void PlaySound(string clipName)
    {
        if (clipName.Length > 0)
        {
            UIServices.Current.Play2D(clipName);
        }
    }
}
