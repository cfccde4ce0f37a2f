/*
 * Runs the ad service against timed local SDKs or a hand-driven fake and checks when the reward is
 * given, when the input mask is hidden and when the next ad is loaded. The mask and the SDK
 * factories are static on AdsGroupService, so they are replaced before a service is made and
 * restored in Cleanup. After MakeService, elapsed time or fake events carry the ads through
 * initialising, loading, showing and closing. Rewards and mask calls go into one shared list, so
 * tests can assert their order as well as their number.
 */
using Hunt.Engine;
using Hunt.Game.Core;

namespace Hunt.Game.Tests.Core.Ads;

/// <summary>
/// GetAnyLoaded answers -1 for nothing ready, 0 or 1 for a mobile unit and -10 for the video ad. It
/// is more than a query: it also asks again for a mobile unit whose load has failed, so an extra
/// call in a test can change what happens next.
/// </summary>
public sealed class AdsTests : CoreTestBase
{
    private readonly List<string> m_Events = [];
    private readonly RecordingMask m_Mask;

    public AdsTests()
    {
        m_Mask = new RecordingMask(m_Events);
        AdsGroupService.InputMask = m_Mask;
        // An ad is ready about 0.25 + 0.5 = 0.75 seconds after the service is made, which is why
        // tests wait one second before asking for it.
        UseLocal(new LocalAdsSettings { InitSeconds = 0.25f, LoadSeconds = 0.5f, WatchSeconds = 1f, AutoCloseSeconds = 0.25f });
    }

    /// <summary>
    /// Static settings outlive the test object; without this, later tests would run with this
    /// test's mask and timings. The restored factories read LocalAds when they are called.
    /// </summary>
    protected override void Cleanup()
    {
        AdsGroupService.InputMask = new UIInputMask();
        AdsGroupService.LocalAds = LocalAdsSettings.FromEnvironment();
        AdsGroupService.CreateMobileSdk = () => new LocalMobileAdsSdk(AdsGroupService.LocalAds);
        AdsGroupService.CreateVideoSdk = () => new LocalVideoAdsSdk(AdsGroupService.LocalAds);
        base.Cleanup();
    }

    /// <summary>
    /// Without separate video settings both SDKs share the mobile ones. A test that needs other
    /// timings calls this before MakeService, replacing what the constructor set.
    /// </summary>
    private static void UseLocal(LocalAdsSettings mobile, LocalAdsSettings? video = null)
    {
        AdsGroupService.LocalAds = mobile;
        AdsGroupService.CreateMobileSdk = () => new LocalMobileAdsSdk(mobile);
        AdsGroupService.CreateVideoSdk = () => new LocalVideoAdsSdk(video ?? mobile);
    }

    private static AdsGroupService MakeService() => new GameObject("Ads").AddComponent<AdsGroupService>();

    private void Reward() => m_Events.Add("reward");

    [AllowLoggedError("错误的广告展示：-1")]
    [Fact]
    public void NothingIsReadyBeforeTheSdkAndShowingMinusOneIsAnError()
    {
        var ads = MakeService();
        Assert.Equal(-1, ads.GetAnyLoaded());
        ads.ShowAd(-1, Reward);
        Assert.True(Logged.Contains(LogLevel.Error, "错误的广告展示：-1"));
        Assert.False(LocalAdPlayer.Instance.IsShowing);
        // Both controllers exist as soon as the component is added, before any frame has run.
        Assert.NotNull(ads.m_MobileAdsController);
        Assert.Same(ads.Transform, ads.m_PeloAdsController!.Transform.Parent);
    }

    [Fact]
    public void AWatchedMobileAdRewardsNextFrameThenHidesTheMaskAndLoadsAgain()
    {
        var ads = MakeService();
        Run(1);
        int unit = ads.GetAnyLoaded();
        Assert.Equal(0, unit);
        ads.ShowAd(unit, Reward);
        Assert.True(LocalAdPlayer.Instance.IsShowing);
        Assert.Equal(LocalAdPlayer.StandInNotice, LocalAdPlayer.Instance.Transform.FindDeep("Notice")?.GetComponent<Hunt.Engine.UI.Widgets.Label>()?.Text);
        // The watch time is 1 second: at 0.875 nothing has been earned, and at 1.125 the reward
        // has arrived but the ad is still open. It closes itself 0.25 seconds after the watch
        // time, and only then is the mask hidden and the unit loading again.
        Run(0.875);
        Assert.Empty(m_Events);
        Run(0.25);
        Assert.Equal(["reward"], m_Events);
        Run(0.5);
        Assert.Equal(["reward", "mask hidden"], m_Events);
        Assert.False(LocalAdPlayer.Instance.IsShowing);
        Assert.True(ads.m_MobileAdsController!.m_OnLoad[0]);
        Run(1);
        Assert.Equal(0, ads.GetAnyLoaded());
    }

    [Fact]
    public void AMobileAdClosedBeforeItsEndGivesNoRewardButHidesTheMask()
    {
        var ads = MakeService();
        Run(1);
        ads.ShowAd(ads.GetAnyLoaded(), Reward);
        Run(0.5);
        var close = LocalAdPlayer.Instance.Transform.FindDeep("Close")!.GetComponent<Hunt.Engine.UI.Widgets.Button>()!;
        // The click comes after half of the watch time, so only the close is reported. Mobile ad
        // events take effect on a later frame, hence the frames before the check.
        close.OnClick.Invoke();
        Frames(2);
        Assert.Equal(["mask hidden"], m_Events);
        Assert.False(LocalAdPlayer.Instance.IsShowing);
    }

    [Fact]
    public void AStaleAdShowsNothingAndNeverLeavesTheMaskUp()
    {
        UseLocal(new LocalAdsSettings { InitSeconds = 0.25f, LoadSeconds = 0.5f, WatchSeconds = 1f, LoadedLifetimeSeconds = 1f });
        var ads = MakeService();
        Run(1);
        int unit = ads.GetAnyLoaded();
        Assert.Equal(0, unit);
        // The ad was ready after about 0.75 seconds and lives for 1, so at 2.5 seconds it has
        // expired although the unit number was valid when it was read. Showing it must hide the
        // mask and start a new load.
        Run(1.5);
        ads.ShowAd(unit, Reward);
        Frames(1);
        Assert.False(LocalAdPlayer.Instance.IsShowing);
        Assert.Equal(["mask hidden"], m_Events);
        Assert.True(ads.m_MobileAdsController!.m_OnLoad[unit]);
    }

    [Theory]
    [InlineData(false, new[] { "reward", "mask hidden" })]
    [InlineData(true, new[] { "mask hidden" })]
    public void FailedMobileLoadsFallBackToTheVideoAdOnce(bool skip, string[] expected)
    {
        var video = new LocalAdsSettings { InitSeconds = 0.25f, LoadSeconds = 0.5f, WatchSeconds = 1f, AutoCloseSeconds = 0.25f };
        LocalVideoAdsSdk? sdk = null;
        UseLocal(new LocalAdsSettings { InitSeconds = 0.25f, LoadSeconds = 0.25f, FailLoads = true }, video);
        AdsGroupService.CreateVideoSdk = () => sdk = new LocalVideoAdsSdk(video);
        var ads = MakeService();
        // Each round lets the mobile loads fail and asks for them again, so failures keep coming
        // in. The video SDK must still be initialised just once.
        for (int i = 0; i < 4; i++)
        {
            Run(0.5);
            ads.GetAnyLoaded();
        }
        Run(1);
        Assert.Equal(1, sdk!.Initialisations);
        Assert.True(ads.m_PeloAdsController!.m_Init);
        Assert.Equal(-10, ads.GetAnyLoaded());
        ads.ShowAd(-10, Reward);
        Assert.True(LocalAdPlayer.Instance.IsShowing);
        // Closing at 0.5 seconds falls short of the 1 second watch time; 1.5 seconds covers the
        // watch time and the automatic close at 1.25. No frame runs after the early Close, so the
        // video path hides the mask within that call, unlike the mobile one.
        if (skip)
        {
            Run(0.5);
            LocalAdPlayer.Instance.Close();
        }
        else
        {
            Run(1.5);
        }
        Assert.Equal(expected, m_Events);
        Assert.False(ads.m_PeloAdsController.IsLoaded());
        Run(1);
        Assert.True(ads.m_PeloAdsController.IsLoaded());
    }

    [Fact]
    public void AStaleVideoAdHidesTheMaskAndLoadsAgain()
    {
        var video = new LocalAdsSettings { InitSeconds = 0.25f, LoadSeconds = 0.5f, LoadedLifetimeSeconds = 0.5f };
        UseLocal(new LocalAdsSettings { InitSeconds = 0.25f, LoadSeconds = 0.25f, FailLoads = true }, video);
        var ads = MakeService();
        Run(1.5);
        var pelo = ads.m_PeloAdsController!;
        Assert.True(pelo.m_Init);
        Run(1);
        // By now the video ad has outlived its half second. The mask is hidden inside this call,
        // without waiting for a frame, and a new load starts.
        pelo.ShowAd(Reward);
        Assert.Equal(["mask hidden"], m_Events);
        Run(0.5);
        Assert.True(pelo.IsLoaded());
    }

    [Fact]
    public void UnitOneIsUsedWhileUnitZeroFailedAndAFailedUnitIsAskedForAgainOnce()
    {
        var fake = new FakeMobileSdk();
        AdsGroupService.CreateMobileSdk = () => fake;
        var ads = MakeService();
        fake.Complete();
        Assert.Equal(2, fake.Ads.Count);
        fake.Ads[0].Fail();
        fake.Ads[1].Load();
        // This call returns unit 1 and replaces the failed ad of unit 0 with a third one. The
        // second call finds that load under way and creates no further ad.
        Assert.Equal(1, ads.GetAnyLoaded());
        Assert.Equal(3, fake.Ads.Count);
        Assert.Equal(1, fake.Ads[2].Loads);
        Assert.Equal(1, ads.GetAnyLoaded());
        Assert.Equal(3, fake.Ads.Count);
        Assert.True(fake.Ads[0].Destroyed);
        ads.ShowAd(1, Reward);
        // Failing to show counts as the end of the ad: the mask is hidden and a fourth ad is
        // created for the unit.
        fake.Ads[1].FailToShow();
        Frames(1);
        Assert.Equal(["mask hidden"], m_Events);
        Assert.Equal(4, fake.Ads.Count);
    }

    [AllowLoggedError("获取奖励出错 broken reward")]
    [Fact]
    public void ARewardAndACloseInOneFrameRunTheRewardFirstAndAFailingRewardStillHidesTheMask()
    {
        var fake = new FakeMobileSdk();
        AdsGroupService.CreateMobileSdk = () => fake;
        var ads = MakeService();
        fake.Complete();
        fake.Ads[0].Load();
        ads.ShowAd(0, () =>
        {
            m_Events.Add("reward");
            throw new InvalidOperationException("broken reward");
        });
        // Both events wait for the next frame and keep their order there. The exception thrown by
        // the reward is logged and must not stop the close behind it, or the mask would stay up.
        fake.Ads[0].EarnAndClose();
        Assert.Empty(m_Events);
        Frames(1);
        Assert.Equal(["reward", "mask hidden"], m_Events);
        Assert.True(Logged.Contains(LogLevel.Error, "获取奖励出错"));
        Assert.Equal(3, fake.Ads.Count);
    }

    /// <summary>
    /// Writes into the same list as Reward, which makes the order of the two visible.
    /// </summary>
    private sealed class RecordingMask(List<string> events) : IInputMask
    {
        public void Hide() => events.Add("mask hidden");
    }

    /// <summary>
    /// Holds back the completion callback until the test calls Complete, which therefore needs
    /// Initialize to have run first. Created ads are kept in order of creation, so indexes 0 and 1
    /// are the first ads of the two units and later ones are reloads.
    /// </summary>
    private sealed class FakeMobileSdk : IMobileAdsSdk
    {
        private Action? m_Done;

        public List<FakeAd> Ads { get; } = [];

        public void Initialize(Action onComplete) => m_Done = onComplete;

        public void Complete() => m_Done!();

        public IRewardedAd CreateRewardedAd(string adUnitId)
        {
            var ad = new FakeAd();
            Ads.Add(ad);
            return ad;
        }
    }

    /// <summary>
    /// Nothing happens by itself here: LoadAd only counts the request, while Load, Fail,
    /// EarnAndClose and FailToShow play the network's answers. Once loaded, the ad reports itself
    /// as loaded for good.
    /// </summary>
    private sealed class FakeAd : IRewardedAd
    {
        private bool m_Loaded;

        public event EventHandler? OnAdLoaded;

        public event EventHandler? OnAdFailedToLoad;

        public event EventHandler? OnAdOpening;

        public event EventHandler? OnAdFailedToShow;

        public event EventHandler? OnUserEarnedReward;

        public event EventHandler? OnAdClosed;

        public int Loads { get; private set; }

        public bool Destroyed { get; private set; }

        public void LoadAd() => Loads++;

        public bool IsLoaded() => m_Loaded;

        public void Show() => OnAdOpening?.Invoke(this, EventArgs.Empty);

        public void Destroy() => Destroyed = true;

        public void Load()
        {
            m_Loaded = true;
            OnAdLoaded?.Invoke(this, EventArgs.Empty);
        }

        public void Fail() => OnAdFailedToLoad?.Invoke(this, EventArgs.Empty);

        public void EarnAndClose()
        {
            OnUserEarnedReward?.Invoke(this, EventArgs.Empty);
            OnAdClosed?.Invoke(this, EventArgs.Empty);
        }

        public void FailToShow() => OnAdFailedToShow?.Invoke(this, EventArgs.Empty);
    }
}
