namespace Hunt.Game.Core.Ads.Sdk;

/// <summary>The video-ads SDK's notifications about placements and shows.</summary>
public interface IVideoAdsListener
{
    void OnReady(string placementId);

    void OnStart(string placementId);

    void OnError(string message);

    void OnShowFinished(string placementId, VideoShowResult result);
}
