using System.Numerics;
using Hunt.Engine;
using Hunt.Game.Data;

namespace Hunt.Game.World.Monsters;

/// <summary>
/// The arcing projectile: aimed at a point ahead of the muzzle or the monster, or at the target,
/// thrown with a lift that grows with the distance, then pulled down by gravity.
/// </summary>
public class GrivityBullet : BulletBase
{
    public enum TargetType
    {
        点方向 = 0,
        朝向目标 = 1,
        朝向前方 = 2,
        跟随目标 = 3,
    }

    public const float DefaultDistance = 10f;

    /// <summary>
    /// A shot that found no ground (thrown past the level's edge or through a gap) ends below this
    /// height; it would otherwise fall for good, never going back to the pool.
    /// </summary>
    public const float FallOutHeight = -200f;

    public TargetType m_TargetType = TargetType.朝向前方;
    public float m_DistanceW = -1f;
    public bool m_IsRotateBullet = true;
    public bool m_UseGrivity = true;
    public Vector3 m_CurrentSpeed;
    public Vector3 m_TargetPoint;

    public override void Init(Shooter shooter, Monster monster, MonsterSkillSubJson skillData)
    {
        base.Init(shooter, monster, skillData);
        var muzzle = shooter.Transform;
        m_TargetPoint = muzzle.Position;
        var target = monster.m_NormalMonsterAI?.FollowTarget;
        if (m_DistanceW == -1f)
        {
            // A mirror's brain has no target: it throws as far as a default shot.
            m_DistanceW = target is not null ? Vector3.Distance(Transform.Position, target.Position) : DefaultDistance;
        }
        var aim = m_TargetType switch
        {
            TargetType.点方向 => muzzle.Position + m_DistanceW * muzzle.Forward,
            TargetType.朝向前方 => muzzle.Position + m_DistanceW * monster.Transform.Forward,
            TargetType.朝向目标 => target?.Position ?? muzzle.Position + m_DistanceW * monster.Transform.Forward,
            _ => muzzle.Position,
        };
        m_TargetPoint = aim;
        SetTargetPoint(aim);
    }

    /// <summary>With gravity: toward the aim at speed, plus 5 up per second of horizontal flight. A speed of 0 drops the shot where it is.</summary>
    public void SetTargetPoint(Vector3 targetPoint)
    {
        m_IsHit = false;
        var to = targetPoint - Transform.Position;
        var dir = to.LengthSquared() > 1e-8f ? Vector3.Normalize(to) : Vector3.Zero;
        if (m_Speed <= 0f || !float.IsFinite(m_Speed))
        {
            m_CurrentSpeed = Vector3.Zero;
            return;
        }
        m_CurrentSpeed = dir * m_Speed;
        if (m_UseGrivity)
        {
            float horizontal = new Vector2(to.X, to.Z).Length();
            m_CurrentSpeed += Vectors.Up * 5f * (horizontal / m_Speed);
        }
    }

    protected override void Update() => m_CurrentSpeed = GrivityPath(m_CurrentSpeed);

    public Vector3 GrivityPath(Vector3 direction)
    {
        if (m_IsEnd)
        {
            return direction;
        }
        float dt = Time.DeltaTime;
        Transform.Position += direction * dt;
        if (Transform.Position.Y < FallOutHeight)
        {
            HideBullet();
            return direction;
        }
        if (m_IsRotateBullet && direction.LengthSquared() > 1e-8f)
        {
            Transform.Rotation = Rotations.LookRotation(direction);
        }
        if (m_UseGrivity)
        {
            direction += Physics.Gravity * dt;
        }
        return direction;
    }
}
