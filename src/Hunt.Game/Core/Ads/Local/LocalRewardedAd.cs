/*
 * Imitates one ad object by scheduling its load answer on the shared player and handing the show
 * to that player's panel. A successful load stamps the player's clock, and that stamp alone
 * decides whether the ad counts as loaded. Showing uses the stamp up, so another load must come
 * before another show.
 */
namespace Hunt.Game.Core.Ads.Local;

/// <summary>A rewarded ad of the local mobile-ads stand-in: loads after a moment (or fails), goes stale after its lifetime, plays on the local panel.</summary>
public sealed class LocalRewardedAd(LocalAdPlayer player, LocalAdsSettings settings) : IRewardedAd
{
    private bool m_Loading;
    private bool m_Destroyed;
    /// <summary>
    /// NaN means nothing is loaded: a comparison with NaN is false, so IsLoaded needs no separate
    /// flag.
    /// </summary>
    private double m_LoadedAt = double.NaN;

    public event EventHandler? OnAdLoaded;

    public event EventHandler? OnAdFailedToLoad;

    public event EventHandler? OnAdOpening;

    public event EventHandler? OnAdFailedToShow;

    public event EventHandler? OnUserEarnedReward;

    public event EventHandler? OnAdClosed;

    public void LoadAd()
    {
        if (m_Loading || m_Destroyed)
        {
            return;
        }
        m_Loading = true;
        player.Schedule(settings.LoadSeconds, () =>
        {
            m_Loading = false;
            // The scheduled answer cannot be withdrawn, so an ad destroyed meanwhile drops it here
            // without an event.
            if (m_Destroyed)
            {
                return;
            }
            if (settings.FailLoads)
            {
                OnAdFailedToLoad?.Invoke(this, EventArgs.Empty);
                return;
            }
            m_LoadedAt = player.Now;
            OnAdLoaded?.Invoke(this, EventArgs.Empty);
        });
    }

    /// <summary>
    /// With a lifetime of 3600, an ad loaded at 10 counts until just before 3610.
    /// </summary>
    public bool IsLoaded() => !m_Destroyed && player.Now - m_LoadedAt < settings.LoadedLifetimeSeconds;

    public void Show()
    {
        if (!IsLoaded() || player.IsShowing)
        {
            OnAdFailedToShow?.Invoke(this, EventArgs.Empty);
            return;
        }
        m_LoadedAt = double.NaN;
        OnAdOpening?.Invoke(this, EventArgs.Empty);
        player.Show(() => OnUserEarnedReward?.Invoke(this, EventArgs.Empty), _ => OnAdClosed?.Invoke(this, EventArgs.Empty));
    }

    public void Destroy() => m_Destroyed = true;
}
