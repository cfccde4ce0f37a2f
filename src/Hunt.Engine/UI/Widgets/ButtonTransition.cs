namespace Hunt.Engine.UI.Widgets;

/// <summary>How a button shows its state: not at all, by tinting its target graphic, or by swapping its image's sprite.</summary>
public enum ButtonTransition
{
    None,
    ColorTint,
    SpriteSwap,
}
