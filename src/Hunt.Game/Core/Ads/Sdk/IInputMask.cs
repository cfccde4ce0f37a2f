namespace Hunt.Game.Core.Ads.Sdk;

/// <summary>The full-screen input mask the city features raise around an ad; the UI framework's mask fills it in.</summary>
public interface IInputMask
{
    void Hide();
}
