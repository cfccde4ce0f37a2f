namespace Hunt.Engine.UI.Widgets;

/// <summary>
/// A clickable control: while <see cref="Interactable"/> a click (press and release over it) runs
/// <see cref="OnClick"/>; it tints or swaps the sprite of its target image when pressed or disabled.
/// Other components on the same object (the game's own button logic) get the same pointer events.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool _pressed;
    private bool _over;
    private Sprite? _normalSprite;
    private bool _haveNormal;

    public bool Interactable { get; set; } = true;

    /// <summary>
    /// Whether the keys' focus may land on it. A window's close button (Esc presses it anyway) and
    /// an empty list cell are not stops for the arrows; a click or Enter on them still works.
    /// </summary>
    public bool Navigable { get; set; } = true;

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
        : _pressed && _over ? PressedColor
        : NormalColor;

    public void OnPointerDown(PointerEventData data)
    {
        _pressed = true;
        _over = true;
        ShowSprite();
    }

    public void OnPointerUp(PointerEventData data)
    {
        _pressed = false;
        ShowSprite();
    }

    public void OnPointerClick(PointerEventData data)
    {
        if (IsInteractable && IsActiveAndEnabled)
        {
            OnClick.Invoke();
        }
    }

    public void OnPointerEnter(PointerEventData data) => _over = true;

    public void OnPointerExit(PointerEventData data) => _over = false;

    protected override void Awake() => TargetGraphic ??= GetComponent<Graphic>();

    protected override void OnDisable()
    {
        _pressed = false;
        _over = false;
        ShowSprite();
    }

    private void ShowSprite()
    {
        if (Transition != ButtonTransition.SpriteSwap || TargetGraphic is not Image image)
        {
            return;
        }

        if (!_haveNormal)
        {
            _normalSprite = image.Sprite;
            _haveNormal = true;
        }

        var swap = !IsInteractable ? SpriteState.DisabledSprite : _pressed ? SpriteState.PressedSprite : null;
        image.Sprite = swap ?? _normalSprite;
    }
}
