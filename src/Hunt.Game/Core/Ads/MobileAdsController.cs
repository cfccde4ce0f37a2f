/*
 * Keeps one ad object per unit and moves it through load, show and reload. Awake starts the SDK,
 * whose completion opens the gate m_Init and loads the units; GetAnyLoaded then picks a unit and
 * ShowAd plays it. Event handlers mostly raise flags that Update consumes in a fixed order:
 * reward, mask, fallback provider. A closed or refused show replaces the ad object with a fresh
 * one, since LoadAD destroys the old one first.
 */
using Hunt.Engine;

namespace Hunt.Game.Core.Ads;

/// <summary>
/// The mobile-ads provider: two rewarded ad units, loaded once the SDK is ready and again after
/// each use. SDK events only set flags; the reward, the mask hiding and the fallback start of the
/// video-ads provider run in the next frame's step. Made by <see cref="AdsGroupService"/>.
/// </summary>
public sealed class MobileAdsController : Component
{
    public const int UnitCount = 2;

    public string[] m_AdUnitId = [];
    public Dictionary<int, IRewardedAd> m_RewardedAd = [];
    /// <summary>
    /// Finds the unit from an event's sender; compares by reference, so an ad type's own equality
    /// cannot mix up two units.
    /// </summary>
    public Dictionary<IRewardedAd, int> m_RewardedAdToIndex = new(ReferenceEqualityComparer.Instance);
    public bool m_Init;
    /// <summary>
    /// True while a unit's load is under way, not when it is loaded; LoadAD uses it to refuse a
    /// second request.
    /// </summary>
    public Dictionary<int, bool> m_OnLoad = [];
    public bool m_EarnedRewardAction;
    public Action? EarnedRewardAction;
    public bool m_HideMaskAction;
    public bool m_InitPeloAdsFlag;
    public int m_CurrentPlayIndex = -1;

    private IMobileAdsSdk? m_Sdk;

    public void LoadAD(int index)
    {
        if (!m_Init)
        {
            Log.Error("移动广告未初始化");
            return;
        }
        if (m_OnLoad.GetValueOrDefault(index))
        {
            return;
        }
        // The old ad is unhooked before it is destroyed, so a late event from it cannot touch the
        // state of its successor.
        if (m_RewardedAd.TryGetValue(index, out var old))
        {
            m_RewardedAdToIndex.Remove(old);
            Unsubscribe(old);
            old.Destroy();
        }
        var ad = m_Sdk!.CreateRewardedAd(m_AdUnitId[index]);
        m_RewardedAd[index] = ad;
        ad.OnAdLoaded += HandleLoaded;
        ad.OnAdFailedToLoad += HandleFailedToLoad;
        ad.OnAdOpening += HandleOpening;
        ad.OnAdFailedToShow += HandleFailedToShow;
        ad.OnUserEarnedReward += HandleEarnedReward;
        ad.OnAdClosed += HandleClosed;
        m_RewardedAdToIndex[ad] = index;
        // Set before LoadAd, because an answer given during that call clears it and would
        // otherwise be overwritten.
        m_OnLoad[index] = true;
        ad.LoadAd();
    }

    public bool IsLoaded(int index) => m_Init && m_RewardedAd.TryGetValue(index, out var ad) && ad.IsLoaded();

    /// <summary>The first loaded unit, or -1; a unit neither loaded nor loading is asked for again.</summary>
    public int GetAnyLoaded()
    {
        if (!m_Init)
        {
            return AdsGroupService.NoAd;
        }
        // Lower units win. If unit 0 is idle and unit 1 is loaded, unit 0 starts loading and 1 is
        // returned.
        for (int index = 0; index < UnitCount; index++)
        {
            if (IsLoaded(index))
            {
                return index;
            }
            if (!m_OnLoad.GetValueOrDefault(index))
            {
                LoadAD(index);
            }
        }
        return AdsGroupService.NoAd;
    }

    /// <summary>
    /// Shows a loaded unit with <paramref name="success"/> as its reward. A unit gone stale since it
    /// was chosen shows nothing and is loaded again, and the caller's input mask is hidden next frame.
    /// </summary>
    public void ShowAd(int index, Action success)
    {
        if (!m_Init)
        {
            Log.Error("广告未初始化");
            return;
        }
        if (index == -1)
        {
            Log.Error("出现未知错误,广告index:" + index);
            return;
        }
        if (!IsLoaded(index))
        {
            Log.Warning("广告已失效:" + index);
            m_HideMaskAction = true;
            LoadAD(index);
            return;
        }
        // Cleared so that the reload after the show is not turned away by LoadAD.
        m_OnLoad[index] = false;
        // Must be set before Show: a refusal can raise its event during that call, and the handler
        // reloads this index.
        m_CurrentPlayIndex = index;
        EarnedRewardAction = success;
        m_RewardedAd[index].Show();
    }

    protected override void Awake()
    {
        m_AdUnitId = AdsGroupService.Settings.RewardedAdUnitIds;
        m_Sdk = AdsGroupService.CreateMobileSdk();
        m_Sdk.Initialize(OnInitialized);
    }

    protected override void Update()
    {
        if (m_EarnedRewardAction)
        {
            // Lowered before the call, so a throwing reward is logged once and not repeated every
            // frame. The catch also lets the mask step below run.
            m_EarnedRewardAction = false;
            try
            {
                EarnedRewardAction?.Invoke();
            }
            catch (Exception e)
            {
                Log.Error("获取奖励出错 " + e.Message);
            }
        }
        if (m_HideMaskAction)
        {
            m_HideMaskAction = false;
            try
            {
                AdsGroupService.InputMask.Hide();
            }
            catch (Exception e)
            {
                Log.Error("隐藏遮罩出错 " + e.Message);
            }
        }
        if (m_InitPeloAdsFlag)
        {
            m_InitPeloAdsFlag = false;
            // Repeated requests are harmless, as the video provider's Init returns at once after
            // its first call.
            AdsGroupService.Instance?.InitPeloAds();
        }
    }

    protected override void OnDestroy()
    {
        foreach (var ad in m_RewardedAd.Values)
        {
            // Handlers are removed first, so destroying the ads cannot call back into this
            // component.
            Unsubscribe(ad);
            ad.Destroy();
        }
    }

    private void OnInitialized()
    {
        // The SDK may answer after the scene and this component are gone; no ads are created then.
        if (IsDestroyed)
        {
            return;
        }
        // Must precede the loop, since LoadAD refuses to work while this is false.
        m_Init = true;
        for (int index = 0; index < UnitCount; index++)
        {
            m_OnLoad[index] = false;
            LoadAD(index);
        }
    }

    private int UnitOf(object? sender) =>
        sender is IRewardedAd ad && m_RewardedAdToIndex.TryGetValue(ad, out int unit) ? unit : -1;

    private void HandleLoaded(object? sender, EventArgs e) => m_OnLoad[UnitOf(sender)] = false;

    private void HandleFailedToLoad(object? sender, EventArgs e)
    {
        // Clearing the flag lets the next GetAnyLoaded ask for this unit again; no retry is
        // started here.
        m_OnLoad[UnitOf(sender)] = false;
        if (!m_Init)
        {
            Log.Error("加载失败广告：广告未初始化");
        }
        else
        {
            m_InitPeloAdsFlag = true;
        }
    }

    private void HandleOpening(object? sender, EventArgs e)
    {
    }

    /// <summary>
    /// A skipped ad closes without this event, so its reward never runs.
    /// </summary>
    private void HandleEarnedReward(object? sender, EventArgs e) => m_EarnedRewardAction = true;

    private void HandleClosed(object? sender, EventArgs e)
    {
        // Raised on every close, rewarded or not; when both flags are up in one frame, Update runs
        // the reward before hiding the mask.
        m_HideMaskAction = true;
        LoadAD(m_CurrentPlayIndex);
    }

    private void HandleFailedToShow(object? sender, EventArgs e)
    {
        m_HideMaskAction = true;
        LoadAD(m_CurrentPlayIndex);
    }

    private void Unsubscribe(IRewardedAd ad)
    {
        ad.OnAdLoaded -= HandleLoaded;
        ad.OnAdFailedToLoad -= HandleFailedToLoad;
        ad.OnAdOpening -= HandleOpening;
        ad.OnAdFailedToShow -= HandleFailedToShow;
        ad.OnUserEarnedReward -= HandleEarnedReward;
        ad.OnAdClosed -= HandleClosed;
    }
}
