using Hunt.Engine;

namespace Hunt.Game.Core.Bases;

/// <summary>
/// A gauge: a value with a maximum whose shown value (<see cref="m_CurrentValue"/>) slides toward a
/// target at separate rise and fall speeds, never past it. Health, stamina and the monsters'
/// status gauges derive from it; each gauge's owner calls <see cref="Tick"/> once per frame.
/// </summary>
public class SceneValueBase : Component
{
    public bool m_CanChange = true;
    public float m_MaxValue = 100f;
    public float m_CurrentValue;
    public float m_TargetValue;
    public float m_ValueAddSpeed = 10f;
    public float m_ValueDecreseSpeed = 10f;

    /// <summary>Jumps to <paramref name="value"/> without sliding.</summary>
    public virtual void SetValue(float value)
    {
        if (m_CanChange)
        {
            SetTargetValue(value);
            SetCurrentValue(value);
        }
    }

    public virtual void ResetValue() => SetValue(m_MaxValue);

    /// <summary>Sets the maximum; the current and target values are not clamped to it.</summary>
    public virtual void SetMaxValue(float maxValue) => m_MaxValue = maxValue;

    public virtual void SetCurrentValue(float value)
    {
        if (m_CanChange)
        {
            m_CurrentValue = value;
        }
    }

    /// <summary>One step toward the target on the frame's game time; runs also while frozen.</summary>
    public virtual void UpdateCurrentValue()
    {
        float dt = Time.DeltaTime;
        if (m_CurrentValue > m_TargetValue)
        {
            m_CurrentValue = Math.Max(m_TargetValue, m_CurrentValue - dt * m_ValueDecreseSpeed);
        }
        else if (m_CurrentValue < m_TargetValue)
        {
            m_CurrentValue = Math.Min(m_TargetValue, m_CurrentValue + dt * m_ValueAddSpeed);
        }
    }

    public virtual void SetTargetValue(float value)
    {
        if (m_CanChange)
        {
            m_TargetValue = value;
        }
    }

    /// <summary>The per-frame step.</summary>
    public virtual void Tick() => UpdateCurrentValue();

    /// <summary>Stops any sliding, frozen or not.</summary>
    public virtual void ResetTargetValue() => m_TargetValue = m_CurrentValue;

    /// <summary>A rise speed that reaches the target in <paramref name="time"/> s; no time at all rises at once.</summary>
    public void SetValueAddSpeedForTime(float time) =>
        m_ValueAddSpeed = time > 0f ? (m_TargetValue - m_CurrentValue) / time : float.MaxValue;

    /// <summary>Sets the rise speed itself (the drinking animation paces a recovery with it).</summary>
    public void SetValueAddSpeedForValue(float value) => m_ValueAddSpeed = value;

    public float GetValue() => m_CurrentValue;

    /// <summary>Current over maximum; 0 for a maximum of 0.</summary>
    public float GetValueRate() => m_MaxValue != 0f ? m_CurrentValue / m_MaxValue : 0f;
}
