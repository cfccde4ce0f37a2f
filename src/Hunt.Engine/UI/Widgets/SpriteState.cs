namespace Hunt.Engine.UI.Widgets;

/// <summary>The pictures a sprite-swap button shows when pressed, selected or disabled (none keeps the normal one).</summary>
[CopiedByValue]
public sealed class SpriteState
{
    public Sprite? PressedSprite { get; set; }

    public Sprite? SelectedSprite { get; set; }

    public Sprite? DisabledSprite { get; set; }
}
