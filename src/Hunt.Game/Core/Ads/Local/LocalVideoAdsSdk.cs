/*
 * Imitates the SDK on top of the shared player, which delays the start and load answers and plays
 * the panel. Load results go to the listener passed with the call, while show events go to the
 * listeners added beforehand. A time per placement records when it became ready, and showing
 * removes it.
 */
namespace Hunt.Game.Core.Ads.Local;

/// <summary>The local stand-in of the video-ads SDK: placements load after a moment, go stale after their lifetime, play on the local panel.</summary>
public sealed class LocalVideoAdsSdk(LocalAdsSettings settings) : IVideoAdsSdk
{
    private readonly List<IVideoAdsListener> m_Listeners = [];
    /// <summary>
    /// Player time of the last successful load by placement; no entry means not ready.
    /// </summary>
    private readonly Dictionary<string, double> m_ReadyAt = new(StringComparer.Ordinal);

    private LocalAdPlayer Player
    {
        get
        {
            var player = LocalAdPlayer.Instance;
            player.Settings = settings;
            return player;
        }
    }

    public int Initialisations { get; private set; }

    public void Initialize(string gameId, bool testMode, bool enablePerPlacementLoad, IVideoAdsInitializationListener listener)
    {
        Initialisations++;
        // The answer comes from a later player update, so a caller may still add its show listener
        // after this call returns.
        Player.Schedule(settings.InitSeconds, () =>
        {
            if (settings.FailInit)
            {
                listener.OnInitializationFailed("local ads: initialisation refused");
            }
            else
            {
                listener.OnInitializationComplete();
            }
        });
    }

    public void AddListener(IVideoAdsListener listener) => m_Listeners.Add(listener);

    public void Load(string placementId, IVideoAdsLoadListener listener) => Player.Schedule(settings.LoadSeconds, () =>
    {
        if (settings.FailLoads)
        {
            listener.OnFailedToLoad(placementId, "local ads: no fill");
            return;
        }
        m_ReadyAt[placementId] = Player.Now;
        listener.OnAdLoaded(placementId);
    });

    /// <summary>
    /// With a lifetime of 3600, a placement ready at 10 stays so until just before 3610.
    /// </summary>
    public bool IsReady(string placementId) =>
        m_ReadyAt.TryGetValue(placementId, out double at) && Player.Now - at < settings.LoadedLifetimeSeconds;

    public void Show(string placementId)
    {
        if (!IsReady(placementId) || Player.IsShowing)
        {
            // A refused show still reports a finish, so listeners can do their usual clean-up and
            // reload.
            Notify(l => l.OnShowFinished(placementId, VideoShowResult.Failed));
            return;
        }
        // One load pays for one show; the placement must be loaded again afterwards.
        m_ReadyAt.Remove(placementId);
        Notify(l => l.OnStart(placementId));
        // The reward callback is empty because the close result carries it: true becomes
        // Completed, false Skipped.
        Player.Show(() => { }, watched => Notify(l => l.OnShowFinished(placementId, watched ? VideoShowResult.Completed : VideoShowResult.Skipped)));
    }

    private void Notify(Action<IVideoAdsListener> call)
    {
        // Iterates over a copy, so a listener may add another during the call without breaking the
        // loop.
        foreach (var listener in m_Listeners.ToArray())
        {
            call(listener);
        }
    }
}
