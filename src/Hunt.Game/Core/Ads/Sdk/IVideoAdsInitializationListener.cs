namespace Hunt.Game.Core;

public interface IVideoAdsInitializationListener
{
    void OnInitializationComplete();

    void OnInitializationFailed(string error);
}
