/*
 * Turns the alert state into one movement or attack order per frame. Think calls StateSelector
 * last, after the target and alert checks, and the selector hands over to one routine per state.
 * Those routines write m_MoveTargetPoint, steer the agent towards it and then call Move or Idle on
 * the monster. Roaming and the walk to a last seen point share m_FreeMoveTimeCurrent, so time
 * spent on one counts against the other.
 */
using System.Numerics;
using Hunt.Engine;

namespace Hunt.Game.World.Monsters;

public partial class NormalMonsterAI
{
    public void StateSelector()
    {
        switch (m_MonsterAIState)
        {
            // Here and in CatchChange a flying monster is first brought to the ground; WarnHeight
            // makes no such request and lets it roam in the air.
            case MonsterAIState.Normal or MonsterAIState.WarnLow:
                NormalStateSelector();
                break;
            case MonsterAIState.WarnHeight:
                WarnHeightStateSelector();
                break;
            // The guarded case must stand before the plain Attack case, which would otherwise take
            // flying monsters too.
            case MonsterAIState.Attack when m_Monster!.m_IsFly:
                FlyStateSelector();
                break;
            case MonsterAIState.Attack:
                AttackStateSelector();
                break;
            case MonsterAIState.CatchChange:
                CatchChangeStateSelector();
                break;
        }
    }

    /// <summary>Calm or half alert: land first, then walk to the last point a target was seen, or roam.</summary>
    private void NormalStateSelector()
    {
        if (RequestLanding())
        {
            return;
        }
        if (m_HasLastTarget)
        {
            TargetPointMove();
        }
        else
        {
            FreeMove();
        }
    }

    /// <summary>High alert: two seconds of roaming, three of watchful standing (a special point keeps it walking).</summary>
    private void WarnHeightStateSelector()
    {
        if (m_HasLastTarget)
        {
            TargetPointMove();
            return;
        }
        // Zeroing the move timer each frame keeps it below m_MoveTimeMax, so the standing branch
        // is never reached while a special point is set.
        if (m_SPTargetFlag)
        {
            m_MoveTimeCurrent = 0f;
        }
        float dt = Time.DeltaTime;
        if (m_MoveTimeCurrent < m_MoveTimeMax)
        {
            m_MoveTimeCurrent += dt;
            FreeMove();
        }
        else if (m_IdleTimeCurrent < m_IdleTimeMax)
        {
            m_IdleTimeCurrent += dt;
            m_Monster!.Idle();
        }
        else
        {
            // This frame gives no order; it only restarts the cycle, and roaming resumes on the
            // next one.
            m_MoveTimeCurrent = 0f;
            m_IdleTimeCurrent = 0f;
        }
    }

    private void CatchChangeStateSelector()
    {
        if (RequestLanding())
        {
            return;
        }
        // Holding the timer at zero stops FreeMove from drawing a random point, so the monster
        // keeps heading for the m_MoveTargetPoint already set.
        m_FreeMoveTimeCurrent = 0f;
        FreeMove();
    }

    /// <summary>A flying monster asks to land and does nothing else until it has.</summary>
    private bool RequestLanding()
    {
        if (!m_Monster!.m_IsFly)
        {
            return false;
        }
        m_Monster.m_ReqLand = true;
        return true;
    }

    private void AttackStateSelector()
    {
        // GroundStep runs the attack rhythm and reports what is left to do; a step other than Wait
        // or Move gets no movement order here.
        switch (m_Attack.GroundStep(Time.DeltaTime))
        {
            case MonsterAIAttackStep.Wait:
                WaitActionCD();
                break;
            case MonsterAIAttackStep.Move:
                TargetMove();
                break;
        }
    }

    private void FlyStateSelector()
    {
        switch (m_Attack.FlyStep(Time.DeltaTime))
        {
            case MonsterAIAttackStep.Wait:
                WaitActionCD();
                break;
            case MonsterAIAttackStep.Move:
                TargetFly();
                break;
        }
    }

    /// <summary>Every five seconds a new point near the special point or the start point; walk there, then stand.</summary>
    public void FreeMove()
    {
        var monster = m_Monster!;
        // ResetState sets the timer to its maximum, so a new brain draws its first point at once
        // instead of waiting five seconds.
        if (m_FreeMoveTimeCurrent >= FreeMoveTimeMax)
        {
            m_FreeMoveIdle = false;
            m_FreeMoveTimeCurrent = 0f;
            m_MoveTargetPoint = MapController.GetRoomRandomPoint(m_SPTargetFlag ? m_SPTargetPoint : m_InitPoint);
        }
        m_FreeMoveTimeCurrent += Time.DeltaTime;
        bool arrived = Steer(m_MoveTargetPoint);
        if (!m_FreeMoveIdle && !arrived)
        {
            monster.Move();
        }
        else
        {
            // Arrival latches until the next point is drawn, so a monster pushed off its point
            // stays standing rather than walking back.
            m_FreeMoveIdle = true;
            monster.Idle();
        }
    }

    /// <summary>To the last point a target was seen, for what is left of the roaming period.</summary>
    public virtual void TargetPointMove()
    {
        // The timer is not restarted here: if roaming had used 3.2 of the 5 seconds, 1.8 remain
        // for this walk. Once it is full the flag drops, and the next FreeMove draws a new point
        // immediately.
        if (m_FreeMoveTimeCurrent >= FreeMoveTimeMax)
        {
            m_HasLastTarget = false;
        }
        m_FreeMoveTimeCurrent += Time.DeltaTime;
        m_MoveTargetPoint = m_LastTargetPoint;
        if (!Steer(m_MoveTargetPoint))
        {
            m_Monster!.Move();
        }
        else
        {
            m_HasLastTarget = false;
            m_Monster!.Idle();
        }
    }

    public virtual void TargetFly()
    {
        // StateCheck is skipped while an action plays, so the Attack state can outlast its target.
        if (!_FollowTarget.IsAlive())
        {
            m_Monster!.Idle();
            return;
        }
        var target = _FollowTarget!;
        m_MoveTargetPoint = target.Position;
        bool arrived = Steer(m_MoveTargetPoint);
        // Once landing is requested the chase stops, even if the target is still far off.
        if (!m_Monster!.m_ReqLand && !arrived)
        {
            m_Monster.Move();
        }
        else
        {
            m_Monster.Idle();
        }
    }

    /// <summary>Walks to the target; stands once the planner has arrived and the target is within the stopping distance.</summary>
    public virtual void TargetMove()
    {
        var monster = m_Monster!;
        if (!_FollowTarget.IsAlive())
        {
            monster.Idle();
            return;
        }
        var target = _FollowTarget!;
        m_MoveTargetPoint = target.Position;
        bool arrived = Steer(m_MoveTargetPoint);
        // Without an agent the stopping distance is 0, so the monster keeps moving unless it
        // stands exactly on the target.
        float stopping = m_Agent?.StoppingDistance ?? 0f;
        if (arrived && Vector3.Distance(monster.Transform.Position, m_MoveTargetPoint) <= stopping)
        {
            monster.Idle();
        }
        else
        {
            monster.Move();
        }
    }

    public virtual void WaitActionCD() => m_Monster!.Idle();

    protected bool Steer(Vector3 destination) => MonsterAISteering.Steer(m_Agent, m_Monster!, destination);
}
