using Hunt.Engine;

namespace Hunt.Game.World;

/// <summary>
/// The brain every monster gets at creation. So far it holds what the monster, its driver and its
/// projectiles read and set (alert state, target, crazy and capture counters); choosing skills and
/// targets is the next step of the mission world.
/// </summary>
public class NormalMonsterAI : Component
{
    public Monster? m_Monster;
    public MonsterAIState m_MonsterAIState = MonsterAIState.Normal;
    public Transform? m_FollowTarget;
    public float m_AttackTargetDistance;
    public float m_StartCrazyAttackCurrentTime;
    public float m_CrazyAttackCurrentTime;
    public float m_CurrentCatchHealthyLostCurrent;

    public Transform? FollowTarget => m_FollowTarget;

    public void Init(Monster monster) => m_Monster = monster;

    public void SetSPTarget(Transform target) => m_FollowTarget = target;

    public void ClearTarget() => m_FollowTarget = null;

    /// <summary>A hit wakes a calm or half-alert brain.</summary>
    public void Alert()
    {
        if (m_MonsterAIState is MonsterAIState.Normal or MonsterAIState.WarnLow)
        {
            m_MonsterAIState = MonsterAIState.WarnHeight;
        }
    }
}
