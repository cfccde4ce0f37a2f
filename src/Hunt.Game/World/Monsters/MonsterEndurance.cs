using Hunt.Engine;
using Hunt.Game.Core;

namespace Hunt.Game.World.Monsters;

/// <summary>
/// A monster's stamina: attacks spend it and nothing refills it until it runs out; then the monster
/// reels and refills at a speed that grows each second until full, which ends the exhaustion.
/// </summary>
public class MonsterEndurance : SceneValueBase
{
    public const float TiredVertigoSeconds = 10f;

    public Monster? m_Monster;
    public float m_LoopChangeSpeed;

    public void Init(Monster monster)
    {
        m_Monster = monster;
        SetMaxValue(monster.m_MonsterData.MaxEndurance);
        ResetValue();
    }

    public override void Tick()
    {
        if (m_Monster is null)
        {
            return;
        }
        m_LoopChangeSpeed = m_Monster.m_IsTired ? m_LoopChangeSpeed + m_Monster.m_MonsterData.AutoAddEndurance * Time.DeltaTime : 0f;
        LoopChange();
    }

    public void LoopChange() => SetEndurance(m_TargetValue + m_LoopChangeSpeed * Time.DeltaTime);

    public void Decrease(float value) => SetValue(Math.Max(0f, m_TargetValue - value));

    public void SetEndurance(float value)
    {
        Add(value);
        SetValue(Math.Max(0f, m_TargetValue));
    }

    public void Add(float value)
    {
        if (value >= m_MaxValue)
        {
            if (m_Monster is not null)
            {
                m_Monster.m_IsTired = false;
            }
            value = m_MaxValue;
        }
        SetValue(value);
    }

    public void Tired()
    {
        if (m_Monster is null)
        {
            return;
        }
        m_Monster.m_IsTired = true;
        m_Monster.m_MonsterAnimator?.SetVertigo(TiredVertigoSeconds);
    }

    public bool IsEnough(float value) => value <= m_CurrentValue;
}
