using Hunt.Engine;
using Hunt.Game.Core;

namespace Hunt.Game.Characters;

/// <summary>
/// A hunter's stamina: drains while running, holds while guarding, otherwise regains; attacks,
/// rolls and guarded hits spend it. Changes take effect at once. The owner ticks it each frame.
/// </summary>
public class CharacterEndurance : SceneValueBase
{
    public Character m_Character = null!;
    public float m_LoopChangeSpeed;

    public override void Tick()
    {
        StateCheck();
        SetEndurance(m_TargetValue + m_LoopChangeSpeed * Time.DeltaTime);
    }

    public virtual void Init(Character character)
    {
        m_Character = character;
        SetMaxValue(character.m_CharacterData.MaxEndurance);
        ResetValue();
    }

    public virtual void SetEndurance(float value) => SetValue(Math.Clamp(value, 0f, m_MaxValue));

    public virtual void Decrease(float value) => SetValue(MathF.Max(0f, m_TargetValue - value));

    public virtual void Add(float value) => SetTargetValue(MathF.Min(m_MaxValue, m_TargetValue + value));

    public bool IsEnough(float value) => value <= m_CurrentValue;

    /// <summary>Picks this frame's drain or regain from the owner's running and guarding.</summary>
    public void StateCheck()
    {
        var state = (CharacterState)(m_Character.m_CharacterAnimator?.m_CurrentState ?? 0);
        var data = m_Character.m_CharacterData;
        if ((m_Character.m_IsRun && state == CharacterState.Walk) || state == CharacterState.Run)
        {
            m_LoopChangeSpeed = -data.RunEndurance;
            if (m_CurrentValue <= 0f)
            {
                m_Character.m_LockRun = false;
                m_Character.m_IsRun = false;
            }
        }
        else if (state == CharacterState.Defense)
        {
            m_LoopChangeSpeed = 0f;
        }
        else
        {
            m_LoopChangeSpeed = data.AutoAddEndurance;
        }
    }

    public void LoopChange() => SetEndurance(m_TargetValue + m_LoopChangeSpeed * Time.DeltaTime);
}
