using Hunt.Engine;

namespace Hunt.Game.Characters;

/// <summary>Stand-in for the health gauge until the gauges land: current, target and maximum, frozen while <see cref="m_CanChange"/> is false.</summary>
public class CharacterHealthy : Component
{
    public bool m_CanChange = true;
    public float m_MaxValue = 100f;
    public float m_CurrentValue = 100f;
    public float m_TargetValue = 100f;
    public float m_RedBloodValue = 100f;
    public float m_AddSpeed;

    public void Add(float value, float speed)
    {
        if (!m_CanChange)
        {
            return;
        }
        m_AddSpeed = speed;
        m_TargetValue = Math.Min(m_MaxValue, m_CurrentValue + value);
        m_RedBloodValue = m_TargetValue;
    }

    public void ResetTargetValue()
    {
        if (m_TargetValue == m_RedBloodValue)
        {
            m_TargetValue = m_CurrentValue;
            m_RedBloodValue = m_TargetValue;
        }
    }
}
