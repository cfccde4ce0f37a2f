using Hunt.Game.Core.UI;

namespace Hunt.Game.Core.Ads;

/// <summary>The ads' input mask in the game: the UI framework's full-screen mask.</summary>
public sealed class UIInputMask : IInputMask
{
    public void Hide() => UIMask.Hide();
}
