using Hunt.Game.Core;

namespace Hunt.Game.World.Monsters;

/// <summary>
/// A monster's status bar: when it runs out the monster topples, and the next bar holds half the
/// row's maximum more. The growth stays on the component, so a pooled monster keeps it.
/// </summary>
public class MonsterState : SceneValueBase
{
    public Monster? m_Monster;
    public float m_MaxMultiple = 1f;
    public float m_LoopChangeSpeed;

    public void Init(Monster monster)
    {
        m_Monster = monster;
        ResetValue();
    }

    public override void ResetValue()
    {
        SetMaxValue((m_Monster?.m_MonsterData.MaxState ?? 0f) * m_MaxMultiple);
        m_MaxMultiple += 0.5f;
        SetValue(m_MaxValue);
    }

    public void ResetState() => ResetValue();

    public override void Tick()
    {
    }

    public void Decrease(float value) => SetValue(Math.Max(0f, m_TargetValue - value));

    public void Add(float value) => SetValue(Math.Min(m_MaxValue, m_TargetValue + value));

    public void SetState(float value) => SetValue(Math.Clamp(value, 0f, m_MaxValue));

    public bool IsEnough(float value) => value <= m_CurrentValue;
}
