using Hunt.Engine;
using Hunt.Engine.UI;

namespace Hunt.Content.UI;

/// <summary>Lights its button while the pointer is over it and the button can be used.</summary>
public sealed class ButtonHover : Component, IPointerEnterHandler, IPointerExitHandler
{
    public void OnPointerEnter(PointerEventData eventData) => Light(true);

    public void OnPointerExit(PointerEventData eventData) => Light(false);

    protected override void OnDisable() => Light(false);

    private void Light(bool over)
    {
        if (GetComponent<Button>() is { } button)
        {
            button.NormalColor = over && button.IsInteractable ? UiStyle.HoverTint : Color.White;
        }
    }
}
