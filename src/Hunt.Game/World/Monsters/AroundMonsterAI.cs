using System.Numerics;
using Hunt.Engine;

namespace Hunt.Game.World.Monsters;

/// <summary>
/// The normal brain that circles its target instead of standing beside it: once within reach it
/// runs round the target at 8 m, also between attacks. Only a monster template that carries it runs it.
/// </summary>
public class AroundMonsterAI : NormalMonsterAI
{
    public const float AroundRadius = 10f * 0.8f;

    /// <summary>Radians per second round the target.</summary>
    public const float AroundSpeed = 2f;

    /// <summary>A point a little further round the circle about <see cref="NormalMonsterAI.m_MoveTargetPoint"/>, and a run towards it.</summary>
    public void SetAround()
    {
        var p = m_MoveTargetPoint;
        var m = m_Monster!.Transform.Position;
        float bearing = MathF.Atan2(m.X - p.X, m.Z - p.Z) + AroundSpeed * Time.DeltaTime;
        Steer(new Vector3(p.X + AroundRadius * MathF.Sin(bearing), p.Y, p.Z + AroundRadius * MathF.Cos(bearing)));
        m_Monster.Move();
    }

    public override void TargetMove()
    {
        if (!m_FollowTarget.IsAlive())
        {
            m_Monster!.Idle();
            return;
        }
        var target = m_FollowTarget!;
        m_MoveTargetPoint = target.Position;
        if (Steer(m_MoveTargetPoint))
        {
            SetAround();
        }
        else
        {
            m_Monster!.Move();
        }
    }

    public override void TargetFly()
    {
        if (!m_FollowTarget.IsAlive())
        {
            m_Monster!.Idle();
            return;
        }
        var target = m_FollowTarget!;
        m_MoveTargetPoint = target.Position;
        if (Steer(m_MoveTargetPoint) || m_Monster!.m_ReqLand)
        {
            SetAround();
        }
        else
        {
            m_Monster.Move();
        }
    }

    public override void WaitActionCD()
    {
        if (m_Monster!.m_IsFly)
        {
            TargetFly();
        }
        else
        {
            TargetMove();
        }
    }
}
