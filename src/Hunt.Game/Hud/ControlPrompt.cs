using Hunt.Engine;
using Hunt.Engine.UI;

namespace Hunt.Game.Hud;

/// <summary>
/// A prompt's key cap: writes the control of <see cref="m_Control"/> on the player's current
/// device into <see cref="m_Key"/>, and hides <see cref="m_Badge"/> while that device has no
/// such control. Switching between keyboard and gamepad rewrites it in the next frame. The badge
/// is a child: a prompt that hides its own node stops updating, unless a list refreshes it
/// (<see cref="ControlsHint"/>).
/// </summary>
public class ControlPrompt : Component
{
    public string m_Control = "";
    public Label? m_Key;
    public GameObject? m_Badge;

    // What the cap was last written for; it is rewritten only when the device (or the control) changes.
    private InputDevice? m_WrittenDevice;
    private string? m_WrittenControl;

    public void Refresh()
    {
        if (m_WrittenDevice == Input.LastDevice && m_WrittenControl == m_Control)
        {
            return;
        }
        m_WrittenDevice = Input.LastDevice;
        m_WrittenControl = m_Control;
        string text = ControlPrompts.For(m_Control);
        if (m_Key is not null && m_Key.Text != text)
        {
            m_Key.Text = text;
        }
        if (m_Badge is not null && m_Badge.ActiveSelf != text.Length > 0)
        {
            m_Badge.SetActive(text.Length > 0);
        }
    }

    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();
}
