namespace Hunt.Game.Core.Ads.Local;

/// <summary>The local stand-in of the mobile-ads SDK; nothing leaves the machine.</summary>
public sealed class LocalMobileAdsSdk(LocalAdsSettings settings) : IMobileAdsSdk
{
    private LocalAdPlayer Player
    {
        get
        {
            var player = LocalAdPlayer.Instance;
            player.Settings = settings;
            return player;
        }
    }

    public void Initialize(Action onComplete) => Player.Schedule(settings.InitSeconds, onComplete);

    public IRewardedAd CreateRewardedAd(string adUnitId) => new LocalRewardedAd(Player, settings);
}
