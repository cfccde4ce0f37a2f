namespace Hunt.Game.Core.Ads.Sdk;

/// <summary>The video-ads SDK as the game uses it: initialise with a game id, load and show placements by id.</summary>
public interface IVideoAdsSdk
{
    void Initialize(string gameId, bool testMode, bool enablePerPlacementLoad, IVideoAdsInitializationListener listener);

    void AddListener(IVideoAdsListener listener);

    void Load(string placementId, IVideoAdsLoadListener listener);

    bool IsReady(string placementId);

    void Show(string placementId);
}
