namespace Hunt.Game.Core;

public interface IVideoAdsLoadListener
{
    void OnAdLoaded(string placementId);

    void OnFailedToLoad(string placementId, string error);
}
