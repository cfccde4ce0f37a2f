/*
 * Receives the loaded or failed outcome of a placement requested through IVideoAdsSdk.Load.
 */
namespace Hunt.Game.Core.Ads.Sdk;

public interface IVideoAdsLoadListener
{
    void OnAdLoaded(string placementId);

    void OnFailedToLoad(string placementId, string error);
}
