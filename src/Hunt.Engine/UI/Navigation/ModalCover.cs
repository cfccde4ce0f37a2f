namespace Hunt.Engine.UI.Navigation;

/// <summary>
/// Marks a cover over the whole screen (the loading overlay's mask): while it is drawn over a
/// <see cref="UIWindow"/>, that window takes no keys, as the cover's raycast target takes its
/// clicks, and the keys drive no named input either. A window drawn above the cover (a start-up
/// dialog) is not covered.
/// </summary>
public sealed class ModalCover : Component
{
}
