using Hunt.Engine;
using Hunt.Game.Core;

namespace Hunt.Game.Characters;

/// <summary>
/// A hunter's health: damage lowers it at once and leaves a red-blood mark up to which half the
/// loss climbs back slowly; healing raises the target, which the shown value follows. The owner
/// ticks it each frame.
/// </summary>
public class CharacterHealthy : SceneValueBase
{
    public Character m_Character = null!;
    public float m_RedBlood = 100f;

    public override void Tick()
    {
        base.Tick();
        if (m_Character.m_IsDie)
        {
            return;
        }
        if (m_RedBlood > m_TargetValue)
        {
            m_TargetValue += m_Character.m_AddRedBloodSpeed * Time.DeltaTime;
        }
        else
        {
            m_TargetValue = m_RedBlood;
        }
    }

    /// <summary>Cancels pending healing, unless red blood is still being won back.</summary>
    public override void ResetTargetValue()
    {
        if (m_TargetValue == m_RedBlood)
        {
            base.ResetTargetValue();
            m_RedBlood = m_TargetValue;
        }
    }

    public virtual void Add(float value)
    {
        var target = MathF.Min(m_MaxValue, m_CurrentValue + value);
        m_RedBlood = target;
        SetTargetValue(target);
    }

    public virtual void Add(float value, float speed)
    {
        m_ValueAddSpeed = speed;
        Add(value);
    }

    /// <summary>Sets health outright, within 0 and the maximum.</summary>
    public virtual void SetHealthy(float value)
    {
        var v = value > 0f ? MathF.Min(value, m_MaxValue) : 0f;
        m_RedBlood = v;
        SetValue(v);
    }

    public virtual void Init(Character character)
    {
        m_Character = character;
        SetMaxValue(character.m_CharacterData.MaxHealthy);
        m_RedBlood = character.m_CharacterData.MaxHealthy;
        ResetValue();
    }

    /// <summary>
    /// Damage: health falls by <paramref name="value"/> and the red-blood mark lies
    /// <paramref name="multiple"/> of it lower than before. Reaching 0 kills, even while frozen.
    /// </summary>
    public virtual void Decrease(float value, float multiple)
    {
        var left = m_CurrentValue - value;
        m_RedBlood = m_CurrentValue - value * multiple;
        if (left <= 0f)
        {
            left = 0f;
            m_RedBlood = 0f;
            if (!m_Character.m_IsDie)
            {
                SetValue(left);
                m_Character.Die();
                return;
            }
        }
        SetValue(left);
    }

    public void SetRedBlood(float value) => m_RedBlood = value;

    public float GetRedBloodRate() => m_MaxValue != 0f ? m_RedBlood / m_MaxValue : 0f;
}
