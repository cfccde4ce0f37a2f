/*
 * Receives the outcome of starting the video-ads SDK, success or error text.
 */
namespace Hunt.Game.Core.Ads.Sdk;

public interface IVideoAdsInitializationListener
{
    void OnInitializationComplete();

    void OnInitializationFailed(string error);
}
