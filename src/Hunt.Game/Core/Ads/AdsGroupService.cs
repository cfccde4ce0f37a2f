using Hunt.Engine;

namespace Hunt.Game.Core.Ads;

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

    private static readonly EngineSlot<AdsSettings> s_Settings = new(() => new(), inherited: true);
    public static AdsSettings Settings { get => s_Settings.Value; set => s_Settings.Value = value; }

    private static readonly EngineSlot<LocalAdsSettings> s_LocalAds = new(() => LocalAdsSettings.FromEnvironment(), inherited: true);
    /// <summary>What the local stand-ins do; read when the providers are made.</summary>
    public static LocalAdsSettings LocalAds { get => s_LocalAds.Value; set => s_LocalAds.Value = value; }

    private static readonly EngineSlot<Func<IMobileAdsSdk>> s_CreateMobileSdk = new(() => () => new LocalMobileAdsSdk(LocalAds), inherited: true);
    public static Func<IMobileAdsSdk> CreateMobileSdk { get => s_CreateMobileSdk.Value; set => s_CreateMobileSdk.Value = value; }

    private static readonly EngineSlot<Func<IVideoAdsSdk>> s_CreateVideoSdk = new(() => () => new LocalVideoAdsSdk(LocalAds), inherited: true);
    public static Func<IVideoAdsSdk> CreateVideoSdk { get => s_CreateVideoSdk.Value; set => s_CreateVideoSdk.Value = value; }

    private static readonly EngineSlot<IInputMask> s_InputMask = new(() => new UIInputMask(), inherited: true);
    public static IInputMask InputMask { get => s_InputMask.Value; set => s_InputMask.Value = value; }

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
