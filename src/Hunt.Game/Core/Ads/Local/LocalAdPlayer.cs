using System.Numerics;
using Hunt.Engine;
using Hunt.Engine.UI;

namespace Hunt.Game.Core.Ads.Local;

/// <summary>
/// The local stand-in for the ad networks' side: runs their delayed answers on real time and
/// shows an "ad" as a full-screen panel with a countdown, a line saying that it is the game's own
/// stand-in and that no ad network is asked, and a close button; the reward is earned
/// only when the countdown reaches its end. Kept across scene loads; made on first use.
/// </summary>
public sealed class LocalAdPlayer : Component
{
    public const string ObjectName = "LocalAds";
    public const int PanelSortOrder = 30000;

    /// <summary>Said on the panel, so nobody takes it for a real ad or thinks a network was asked.</summary>
    public const string StandInNotice = "这是游戏自带的本地广告替身，不连接任何广告网络";

    private static readonly SceneInstance<LocalAdPlayer> s_Instance = new();
    private readonly List<(double At, Action Action)> m_Scheduled = [];
    private GameObject? m_Panel;
    private Label? m_Countdown;
    private float m_Left;
    private float m_CloseIn;
    private bool m_Watched;
    private Action? m_Rewarded;
    private Action<bool>? m_Closed;

    public static LocalAdPlayer Instance
    {
        get
        {
            if (s_Instance.Live is null)
            {
                var host = new GameObject(ObjectName);
                GameObject.DontDestroyOnLoad(host);
                host.AddComponent<LocalAdPlayer>();
            }
            return s_Instance.Live!;
        }
    }

    /// <summary>Real seconds since the player was made.</summary>
    public double Now { get; private set; }

    public bool IsShowing => m_Panel.IsAlive();

    /// <summary>How long an ad takes to watch and when a watched one closes by itself.</summary>
    public LocalAdsSettings Settings { get; set; } = new();

    public void Schedule(float seconds, Action action) => m_Scheduled.Add((Now + seconds, action));

    /// <summary>Opens the panel; <paramref name="rewarded"/> runs at the end of the countdown, <paramref name="closed"/> (watched or not) when it closes.</summary>
    public void Show(Action rewarded, Action<bool> closed)
    {
        if (IsShowing)
        {
            closed(false);
            return;
        }
        m_Rewarded = rewarded;
        m_Closed = closed;
        m_Watched = false;
        m_Left = Settings.WatchSeconds;
        m_CloseIn = Settings.AutoCloseSeconds;
        BuildPanel();
    }

    /// <summary>The close button: before the end of the countdown the ad counts as skipped.</summary>
    public void Close()
    {
        if (!IsShowing)
        {
            return;
        }
        GameObject.Destroy(m_Panel);
        m_Panel = null;
        var closed = m_Closed;
        m_Closed = null;
        m_Rewarded = null;
        closed?.Invoke(m_Watched);
    }

    protected override void Awake() => s_Instance.Set(this);

    protected override void OnDestroy() => s_Instance.Clear(this);

    protected override void Update()
    {
        float dt = Time.UnscaledDeltaTime;
        Now += dt;
        for (int i = 0; i < m_Scheduled.Count; i++)
        {
            if (m_Scheduled[i].At <= Now)
            {
                var action = m_Scheduled[i].Action;
                m_Scheduled.RemoveAt(i);
                i--;
                action();
            }
        }
        if (IsShowing)
        {
            StepPanel(dt);
        }
    }

    private void StepPanel(float dt)
    {
        if (!m_Watched)
        {
            m_Left -= dt;
            if (m_Left > 0f)
            {
                m_Countdown!.Text = Countdown();
                return;
            }
            m_Watched = true;
            m_Countdown!.Text = Translate("奖励已获得");
            m_Rewarded?.Invoke();
            return;
        }
        if (m_CloseIn >= 0f)
        {
            m_CloseIn -= dt;
            if (m_CloseIn < 0f)
            {
                Close();
            }
        }
    }

    private void BuildPanel()
    {
        m_Panel = new GameObject("LocalAdPanel");
        m_Panel.Transform.SetParent(Transform, false);
        var canvas = m_Panel.AddComponent<Canvas>();
        canvas.SortOrder = PanelSortOrder;
        var backdrop = Node("Backdrop", m_Panel);
        backdrop.GetComponent<RectTransform>()!.Stretch();
        backdrop.AddComponent<Image>().Color = new Color(0.05f, 0.05f, 0.08f, 0.96f);

        var countdown = Node("Countdown", m_Panel);
        var countRect = countdown.GetComponent<RectTransform>()!;
        countRect.SetAnchors(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));
        countRect.SizeDelta = new Vector2(800f, 120f);
        m_Countdown = countdown.AddComponent<Label>();
        m_Countdown.FontSize = 64;
        m_Countdown.Alignment = TextAnchor.MiddleCenter;
        m_Countdown.Color = Color.White;
        m_Countdown.Text = Countdown();

        var notice = Node("Notice", m_Panel);
        var noticeRect = notice.GetComponent<RectTransform>()!;
        noticeRect.SetAnchors(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));
        noticeRect.SizeDelta = new Vector2(1600f, 80f);
        noticeRect.AnchoredPosition = new Vector2(0f, -120f);
        var noticeLabel = notice.AddComponent<Label>();
        noticeLabel.Text = Translate(StandInNotice);
        noticeLabel.FontSize = 32;
        noticeLabel.Alignment = TextAnchor.MiddleCenter;
        noticeLabel.Color = new Color(0.8f, 0.8f, 0.85f, 1f);

        var close = Node("Close", m_Panel);
        var closeRect = close.GetComponent<RectTransform>()!;
        closeRect.SetAnchors(Vector2.One, Vector2.One, Vector2.One);
        closeRect.SizeDelta = new Vector2(180f, 90f);
        closeRect.AnchoredPosition = new Vector2(-40f, -40f);
        var closeImage = close.AddComponent<Image>();
        closeImage.Color = new Color(0.3f, 0.3f, 0.35f, 1f);
        var button = close.AddComponent<Button>();
        button.TargetGraphic = closeImage;
        button.OnClick.AddListener(Close);
        var closeText = Node("Text", close);
        closeText.GetComponent<RectTransform>()!.Stretch();
        var label = closeText.AddComponent<Label>();
        label.Text = Translate("关闭");
        label.FontSize = 40;
        label.Alignment = TextAnchor.MiddleCenter;
        label.Color = Color.White;
    }

    private string Countdown() => Translate("广告") + " " + MathF.Ceiling(m_Left).ToString("0", System.Globalization.CultureInfo.InvariantCulture);

    private static string Translate(string text) => Hunt.Game.Data.DataService.Instance?.GetLanguage(text) ?? text;

    private static GameObject Node(string name, GameObject parent)
    {
        var node = new GameObject(name);
        node.Transform.SetParent(parent.Transform, false);
        node.AddComponent<RectTransform>();
        return node;
    }
}
