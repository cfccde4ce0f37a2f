namespace Hunt.Engine.UI.Widgets;

/// <summary>
/// A clickable control: while <see cref="Interactable"/> a click (press and release over it) runs
/// <see cref="OnClick"/>; it tints or swaps the sprite of its target image when pressed or disabled.
/// Other components on the same object (the game's own button logic) get the same pointer events.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool m_pressed;
    private bool m_over;
    private Sprite? m_normalSprite;
    private bool m_haveNormal;

    public bool Interactable { get; set; } = true;

    /// <summary>The image whose colour or sprite shows the state; the image on the same object unless set.</summary>
    public Graphic? TargetGraphic { get; set; }

    public ButtonTransition Transition { get; set; } = ButtonTransition.ColorTint;

    public Color NormalColor { get; set; } = Color.White;

    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f, 1f);

    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    public SpriteState SpriteState { get; set; } = new();

    [field: NotCopied]
    public UIEvent OnClick { get; } = new();

    /// <summary>Whether clicks count: interactable here and in every canvas group above.</summary>
    public bool IsInteractable => Interactable && CanvasGroup.AllowsInteraction(Transform);

    /// <summary>The colour factor the UI pass applies to the target graphic for the current state.</summary>
    internal Color StateColor => Transition != ButtonTransition.ColorTint ? Color.White
        : !IsInteractable ? DisabledColor
        : m_pressed && m_over ? PressedColor
        : NormalColor;

    public void OnPointerDown(PointerEventData data)
    {
        m_pressed = true;
        m_over = true;
        ShowSprite();
    }

    public void OnPointerUp(PointerEventData data)
    {
        m_pressed = false;
        ShowSprite();
    }

    public void OnPointerClick(PointerEventData data)
    {
        if (IsInteractable && IsActiveAndEnabled)
        {
            OnClick.Invoke();
        }
    }

    public void OnPointerEnter(PointerEventData data) => m_over = true;

    public void OnPointerExit(PointerEventData data) => m_over = false;

    protected override void Awake() => TargetGraphic ??= GetComponent<Graphic>();

    protected override void OnDisable()
    {
        m_pressed = false;
        m_over = false;
        ShowSprite();
    }

    private void ShowSprite()
    {
        if (Transition != ButtonTransition.SpriteSwap || TargetGraphic is not Image image)
        {
            return;
        }

        if (!m_haveNormal)
        {
            m_normalSprite = image.Sprite;
            m_haveNormal = true;
        }

        var swap = !IsInteractable ? SpriteState.DisabledSprite : m_pressed ? SpriteState.PressedSprite : null;
        image.Sprite = swap ?? m_normalSprite;
    }
}
