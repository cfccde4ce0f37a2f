namespace Hunt.Game.Core.Ads.Sdk;

/// <summary>One rewarded ad of the mobile-ads SDK; every event's sender is the ad object itself.</summary>
public interface IRewardedAd
{
    event EventHandler? OnAdLoaded;

    event EventHandler? OnAdFailedToLoad;

    event EventHandler? OnAdOpening;

    event EventHandler? OnAdFailedToShow;

    event EventHandler? OnUserEarnedReward;

    event EventHandler? OnAdClosed;

    /// <summary>Starts loading with an empty ad request.</summary>
    void LoadAd();

    bool IsLoaded();

    void Show();

    void Destroy();
}
