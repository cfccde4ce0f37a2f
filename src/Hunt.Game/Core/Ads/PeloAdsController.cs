using Hunt.Engine;

namespace Hunt.Game.Core.Ads;

/// <summary>
/// The video-ads provider: one rewarded placement, started only as the fallback after the first
/// failed load of a mobile-ads unit. The reward runs in the show-finished notification when the
/// ad was watched to the end; every finished show reloads the placement and hides the mask.
/// Made by <see cref="AdsGroupService"/>.
/// </summary>
public sealed class PeloAdsController : Component, IVideoAdsInitializationListener, IVideoAdsLoadListener, IVideoAdsListener
{
    public string m_GameId = "";
    public string m_AdUnitId = "";
    public Action? EarnedRewardAction;
    public bool m_Init;
    public bool m_ReadyInit;

    private IVideoAdsSdk? m_Sdk;

    private static string PlacementId => AdsGroupService.Settings.VideoRewardedPlacementId;

    public void Init()
    {
        if (m_ReadyInit)
        {
            return;
        }
        m_ReadyInit = true;
        m_Sdk = AdsGroupService.CreateVideoSdk();
        m_Sdk.Initialize(AdsGroupService.Settings.VideoGameId, false, true, this);
        m_Sdk.AddListener(this);
    }

    public void LoadAd()
    {
        if (m_Init)
        {
            m_Sdk!.Load(PlacementId, this);
        }
        else
        {
            Log.Info("广告初始化失败");
        }
    }

    public bool IsLoaded() => m_Sdk?.IsReady(PlacementId) == true;

    /// <summary>Shows the placement when it is ready; a stale one shows nothing, is loaded again and hides the mask.</summary>
    public void ShowAd(Action action)
    {
        if (IsLoaded())
        {
            EarnedRewardAction = action;
            m_Sdk!.Show(PlacementId);
            return;
        }
        Log.Warning("广告已失效:" + PlacementId);
        LoadAd();
        HideMask();
    }

    public void OnInitializationComplete()
    {
        m_Init = true;
        LoadAd();
    }

    public void OnInitializationFailed(string error) => m_Init = false;

    public void OnShowFinished(string placementId, VideoShowResult result)
    {
        if (result == VideoShowResult.Completed && placementId == PlacementId)
        {
            try
            {
                EarnedRewardAction?.Invoke();
            }
            catch (Exception e)
            {
                Log.Error("获取奖励出错 " + e.Message);
            }
        }
        LoadAd();
        HideMask();
    }

    public void OnAdLoaded(string placementId)
    {
    }

    public void OnFailedToLoad(string placementId, string error)
    {
    }

    public void OnReady(string placementId)
    {
    }

    public void OnStart(string placementId)
    {
    }

    public void OnError(string message)
    {
    }

    private static void HideMask()
    {
        try
        {
            AdsGroupService.InputMask.Hide();
        }
        catch (Exception e)
        {
            Log.Error("隐藏遮罩出错 " + e.Message);
        }
    }
}
