using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Core;
using Hunt.Game.Data;
using Hunt.Game.Net.Rooms;

namespace Hunt.Game.Hud;

/// <summary>
/// The charm points of the pool. Each refresh runs the charm clock with the trusted time: when the
/// panel is shown, then every 60 s while it stays shown; without a trusted time it tries every frame.
/// </summary>
public class FortunePanel : Component
{
    public const float RefreshSeconds = 60f;
    public const string CheckingText = "网络检测中";
    public const string NoNetworkText = "当前无网络或网络不佳";

    private static readonly SceneInstance<FortunePanel> s_instance = new();

    private static readonly EngineSlot<ITrustedClock?> s_Clock = new(() => null, inherited: true);
    /// <summary>The trusted clock it asks; the runtime's unless a test gives its own.</summary>
    public static ITrustedClock? Clock { get => s_Clock.Value; set => s_Clock.Value = value; }

    public static FortunePanel? Instance => s_instance.Live;

    public Label? m_FortuneText;
    public float m_CurrentTime;

    public bool RefreshFortune()
    {
        var clock = Clock ?? NetworkTimeGet.Instance;
        if (!clock.TryGetNowTime(out var now))
        {
            SetText(Translate(NoNetworkText));
            return false;
        }
        if (MissionState.Current is { } mission)
        {
            mission.SetNetworkTime(now);
        }
        if (SaveDataManager.Instance?.m_PlayerSaveData is { } player)
        {
            SetText(player.FortuneCount + " / " + DataService.MaxFortuneCount);
        }
        return true;
    }

    protected override void Awake() => s_instance.Set(this);

    protected override void OnEnable()
    {
        SetText(Translate(CheckingText));
        m_CurrentTime = RefreshFortune() ? 0f : RefreshSeconds + 1f;
    }

    protected override void Update()
    {
        if (m_CurrentTime > RefreshSeconds)
        {
            if (RefreshFortune())
            {
                m_CurrentTime = 0f;
            }
            return;
        }
        m_CurrentTime += Time.DeltaTime;
    }

    private static string Translate(string text) => DataService.Instance?.GetLanguage(text) ?? text;

    private void SetText(string text)
    {
        if (m_FortuneText is not null)
        {
            m_FortuneText.Text = text;
        }
    }
}
