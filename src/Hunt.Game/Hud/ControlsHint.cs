using Hunt.Engine;
using Hunt.Engine.UI;

namespace Hunt.Game.Hud;

/// <summary>
/// The short list of controls in a corner of the city and mission HUD: it shows when the HUD
/// appears and again whenever the player changes device, for <see cref="m_ShowSeconds"/>, then
/// fades. Each row's key cap follows the current device; a row whose control that device lacks hides.
/// </summary>
public class ControlsHint : Component
{
    public const float FadeSeconds = 1f;

    public float m_ShowSeconds = 20f;
    public CanvasGroup? m_Group;
    public List<ControlPrompt> m_Rows = [];

    private float m_Left;
    private InputDevice m_Device;

    /// <summary>How much longer the hint stays before it has faded (seconds).</summary>
    public float TimeLeft => m_Left;

    public void Show()
    {
        m_Left = m_ShowSeconds + FadeSeconds;
        m_Device = Input.LastDevice;
        foreach (var row in m_Rows)
        {
            row.Refresh();
        }
        Apply();
    }

    protected override void OnEnable() => Show();

    protected override void Update()
    {
        if (Input.LastDevice != m_Device)
        {
            Show();
            return;
        }
        m_Left = MathF.Max(0f, m_Left - Time.DeltaTime);
        Apply();
    }

    private void Apply()
    {
        if (m_Group is not null)
        {
            // Touch buttons speak for themselves; the list names keys and pad buttons.
            m_Group.Alpha = TouchLayout.Touching ? 0f : Math.Clamp(m_Left / FadeSeconds, 0f, 1f);
        }
    }
}
