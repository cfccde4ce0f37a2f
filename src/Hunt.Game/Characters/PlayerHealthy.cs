/*
 * Sizes the health bar once in Init, then redraws it on each Tick after the base class has moved
 * the values.
 */
using Hunt.Game.Core.UI;

namespace Hunt.Game.Characters;

/// <summary>The local player's health, which also drives the HUD's health bar and its red-blood colour.</summary>
public class PlayerHealthy : CharacterHealthy
{
    public int m_HealthyState;

    public override void Init(Character character)
    {
        base.Init(character);
        UIManager.Base?.SetHealthyUISize(m_MaxValue / 100f);
    }

    public override void Tick()
    {
        base.Tick();
        // The colour state is 1 while the target equals m_RedBlood, else 0; remembering it sends
        // the change to the HUD only once.
        if (m_TargetValue != m_RedBlood && m_HealthyState != 0)
        {
            m_HealthyState = 0;
            UIManager.Base?.SetHealthyUIState(0);
        }
        else if (m_TargetValue == m_RedBlood && m_HealthyState != 1)
        {
            m_HealthyState = 1;
            UIManager.Base?.SetHealthyUIState(1);
        }
        UIManager.Base?.SetHealthyUI(m_CurrentValue, m_RedBlood, m_MaxValue);
    }
}
