namespace Hunt.Game.Core.Ads.Sdk;

/// <summary>The mobile-ads SDK as the game uses it: initialise once, then rewarded ad objects per ad unit.</summary>
public interface IMobileAdsSdk
{
    /// <summary>Starts the SDK; <paramref name="onComplete"/> runs once it is ready.</summary>
    void Initialize(Action onComplete);

    IRewardedAd CreateRewardedAd(string adUnitId);
}
