using Hunt.Engine;

namespace Hunt.Game.Core;

/// <summary>
/// The one door to the rewarded ads for the city features (fortune charms, crafting speed-ups):
/// which ad is ready (a mobile-ads unit 0 or 1, the video-ads placement -10, or -1) and showing it
/// with a reward. Placed in the city scene; makes its two providers as child objects and lives
/// with the scene. The SDKs and settings are set before the scene loads; the input mask is the
/// UI framework's.
/// </summary>
public sealed class AdsGroupService : Component
{
    public const int VideoAdHandle = -10;
    public const int NoAd = -1;

    public MobileAdsController? m_MobileAdsController;
    public PeloAdsController? m_PeloAdsController;

    private static readonly SceneInstance<AdsGroupService> s_Instance = new();

    public static AdsGroupService? Instance => s_Instance.Live;

    public static AdsSettings Settings { get; set; } = new();

    /// <summary>What the local stand-ins do; read when the providers are made.</summary>
    public static LocalAdsSettings LocalAds { get; set; } = LocalAdsSettings.FromEnvironment();

    public static Func<IMobileAdsSdk> CreateMobileSdk { get; set; } = () => new LocalMobileAdsSdk(LocalAds);

    public static Func<IVideoAdsSdk> CreateVideoSdk { get; set; } = () => new LocalVideoAdsSdk(LocalAds);

    public static IInputMask InputMask { get; set; } = new UIInputMask();

    public int GetAnyLoaded()
    {
        if (m_MobileAdsController is { m_Init: true } mobile && mobile.GetAnyLoaded() is var unit && unit != NoAd)
        {
            return unit;
        }
        if (m_PeloAdsController is { m_Init: true } video && video.IsLoaded())
        {
            return VideoAdHandle;
        }
        return NoAd;
    }

    public void ShowAd(int index, Action action)
    {
        switch (index)
        {
            case VideoAdHandle:
                m_PeloAdsController?.ShowAd(action);
                break;
            case NoAd:
                Log.Error("错误的广告展示：-1");
                break;
            default:
                m_MobileAdsController?.ShowAd(index, action);
                break;
        }
    }

    public void InitPeloAds() => m_PeloAdsController?.Init();

    protected override void Awake()
    {
        s_Instance.Set(this);
        m_MobileAdsController = Child<MobileAdsController>(nameof(MobileAdsController));
        m_PeloAdsController = Child<PeloAdsController>(nameof(PeloAdsController));
    }

    protected override void OnDestroy() => s_Instance.Clear(this);

    private T Child<T>(string name) where T : Component
    {
        var child = new GameObject(name);
        child.Transform.SetParent(Transform, false);
        return child.AddComponent<T>();
    }
}
