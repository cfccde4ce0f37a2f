/*
 * Keeps a monster's health by bounding each change before the inherited SetValue; Tick is empty,
 * so health does not drift with time.
 */
using Hunt.Game.Core;

namespace Hunt.Game.World.Monsters;

/// <summary>A monster's health: it jumps to each new value, no easing.</summary>
public class MonsterHealthy : SceneValueBase
{
    public Monster? m_Monster;

    public void Init(Monster monster)
    {
        m_Monster = monster;
        SetMaxValue(monster.m_MonsterData.MaxHealthy);
        ResetValue();
    }

    public override void Tick()
    {
    }

    /// <summary>
    /// Overkill stops at zero: 30 less 50 gives 0.
    /// </summary>
    public void Decrease(float value) => SetValue(Math.Max(0f, m_TargetValue - value));

    public void Add(float value) => SetValue(Math.Min(m_MaxValue, m_TargetValue + value));

    public void SetHealthy(float value) => SetValue(Math.Clamp(value, 0f, m_MaxValue));
}
