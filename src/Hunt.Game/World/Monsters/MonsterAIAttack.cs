using System.Numerics;
using Hunt.Engine;
using Hunt.Game.Data;

namespace Hunt.Game.World.Monsters;

/// <summary>What a brain's attack step asks of it next: nothing, its wait between attacks, or a walk toward the target.</summary>
public enum MonsterAIAttackStep
{
    Done,
    Wait,
    Move,
}

/// <summary>
/// The attack half every brain shares: the bearings of its target, the choice of the next skill by
/// weighted draw among the skills whose distance, height, angle and cooldown allow, the fast turn
/// before a front attack, and the rhythm of bursts, pauses and crazy mode. Allocates nothing after
/// creation; the brain owns one and clears it for each life of its monster.
/// </summary>
public sealed class MonsterAIAttack
{
    public Monster? m_Monster;
    public readonly List<int> m_SkillCache = new(16);
    public readonly Dictionary<int, int> m_SkillWeightChange = new(8);
    public float m_AttackCDTime;
    public int m_AttackCurrentTime;
    public float m_StartCrazyAttackCurrentTime;
    public float m_CrazyAttackCurrentTime;
    public bool m_AttackReady;
    public float m_AttackTargetDistance;
    public Vector3 m_TargetDirection = Vectors.Forward;
    public float m_TargetUpAngle;
    public float m_TargetForwardAngle;
    public float m_TargetRightAngle;
    public float m_TargetDistance;
    public float m_CheckAngle;

    public void Clear()
    {
        m_SkillCache.Clear();
        m_SkillWeightChange.Clear();
        m_AttackCDTime = 0f;
        m_AttackCurrentTime = 0;
        m_StartCrazyAttackCurrentTime = 0f;
        m_CrazyAttackCurrentTime = 0f;
        m_AttackReady = false;
        m_AttackTargetDistance = 0f;
        m_TargetDirection = Vectors.Forward;
        m_TargetUpAngle = 0f;
        m_TargetForwardAngle = 0f;
        m_TargetRightAngle = 0f;
        m_TargetDistance = 0f;
        m_CheckAngle = 0f;
    }

    /// <summary>Horizontal direction and distance to <paramref name="target"/>, the bearing from the monster's forward and the height angle from its up.</summary>
    public void Aim(Vector3 target)
    {
        var monster = m_Monster!.Transform;
        var to = target - monster.Position;
        var flat = new Vector3(to.X, 0f, to.Z);
        m_TargetDistance = flat.Length();
        m_TargetDirection = m_TargetDistance > 1e-5f ? flat / m_TargetDistance : monster.Forward;
        m_TargetForwardAngle = Rotations.Angle(monster.Forward, m_TargetDirection);
        m_TargetUpAngle = to.LengthSquared() > 1e-10f ? Rotations.Angle(monster.Up, Vector3.Normalize(to)) : 90f;
    }

    /// <summary>One frame of the ground attack: a chosen skill waits for its turn, the pause runs down, or the next skill is drawn.</summary>
    public MonsterAIAttackStep GroundStep(float deltaTime)
    {
        var monster = m_Monster!;
        if (m_AttackReady)
        {
            if (monster.m_MonsterAnimator is not { m_IsForceRotate: true })
            {
                m_AttackReady = false;
                monster.Attack();
            }
            return MonsterAIAttackStep.Done;
        }
        if (!monster.m_CanAction)
        {
            return MonsterAIAttackStep.Done;
        }
        if (m_AttackCDTime > 0f)
        {
            m_AttackCDTime -= deltaTime;
            return MonsterAIAttackStep.Wait;
        }
        Gather(monster.m_MonsterSkillDatas, fly: false);
        return m_SkillCache.Count > 0 && Choose(monster.m_MonsterSkillDatas, fly: false) ? MonsterAIAttackStep.Done : MonsterAIAttackStep.Move;
    }

    /// <summary>One frame of the flying attack: a chosen skill first sinks to its height, then waits for its turn.</summary>
    public MonsterAIAttackStep FlyStep(float deltaTime)
    {
        var monster = m_Monster!;
        if (m_AttackReady)
        {
            m_AttackTargetDistance = m_TargetDistance;
            AttackFlyReady(monster);
            return MonsterAIAttackStep.Done;
        }
        if (!monster.m_CanAction || monster.m_ReqLand)
        {
            return MonsterAIAttackStep.Done;
        }
        if (m_AttackCDTime > 0f)
        {
            m_AttackCDTime -= deltaTime;
            return MonsterAIAttackStep.Wait;
        }
        Gather(monster.m_MonsterFlySkillDatas, fly: true);
        return m_SkillCache.Count > 0 && Choose(monster.m_MonsterFlySkillDatas, fly: true) ? MonsterAIAttackStep.Done : MonsterAIAttackStep.Move;
    }

    private void AttackFlyReady(Monster monster)
    {
        var skill = monster.m_CurrentSkillData;
        if (monster.m_MonsterAnimator is { } driver)
        {
            driver.m_UseScriptMove = false;
        }
        if (skill is null)
        {
            m_AttackReady = false;
            return;
        }
        monster.m_TargetFlyHeight = skill.FlyHeight;
        if (monster.m_GroundHeight > skill.FlyHeight + 0.5f)
        {
            monster.Idle();
        }
        else if (monster.m_MonsterAnimator is not { m_IsForceRotate: true })
        {
            m_AttackReady = false;
            monster.m_FlySpeed = skill.FlySpeed;
            monster.Attack();
        }
    }

    /// <summary>The indices of the skills of <paramref name="skills"/> that fit the target this frame, into <see cref="m_SkillCache"/>.</summary>
    public void Gather(List<MonsterSkillSubJson> skills, bool fly)
    {
        var monster = m_Monster!;
        m_SkillCache.Clear();
        m_TargetRightAngle = Rotations.Angle(monster.Transform.Right, m_TargetDirection);
        for (int i = 0; i < skills.Count; i++)
        {
            if (Fits(skills[i], fly))
            {
                m_SkillCache.Add(i);
            }
        }
    }

    private bool Fits(MonsterSkillSubJson skill, bool fly)
    {
        float d = m_TargetDistance;
        if (m_Monster!.CheckCD(skill) || !(skill.CheckDistanceMin < d && d < skill.CheckDistanceMax))
        {
            return false;
        }
        float t = WindowPosition(skill, d);
        float angle = GameMath.Lerp(skill.CheckAngleMin, skill.CheckAngleMax, t);
        float up = GameMath.Lerp(skill.CheckUpAngleMin, skill.CheckUpAngleMax, t);
        float down = GameMath.Lerp(skill.CheckDownAngleMin, skill.CheckDownAngleMax, t);
        if (m_TargetUpAngle < up || m_TargetUpAngle > down)
        {
            return false;
        }
        if (fly)
        {
            return skill.AngleDirection switch
            {
                0 => true,
                1 => 180f - m_TargetRightAngle < angle,
                _ => false,
            };
        }
        return skill.AngleDirection switch
        {
            0 => skill.NeedFastRotate || m_TargetForwardAngle < angle,
            1 => 180f - m_TargetForwardAngle < angle,
            2 => m_TargetRightAngle < angle,
            3 => 180f - m_TargetRightAngle < angle,
            _ => false,
        };
    }

    /// <summary>Where the distance lies in the skill's window: 0 at its near end, 1 at its far end.</summary>
    private static float WindowPosition(MonsterSkillSubJson skill, float d)
    {
        float span = skill.CheckDistanceMax - skill.CheckDistanceMin;
        return span > 0f ? 1f - (skill.CheckDistanceMax - d) / span : 0f;
    }

    public int GetWeight(MonsterSkillSubJson skill)
    {
        int weight = skill.Weight + m_SkillWeightChange.GetValueOrDefault(skill.Id);
        return weight < 0 ? 0 : weight;
    }

    /// <summary>The weighted draw among the gathered skills; false when every weight is 0.</summary>
    public bool Choose(List<MonsterSkillSubJson> skills, bool fly)
    {
        int total = 0;
        foreach (int index in m_SkillCache)
        {
            total += GetWeight(skills[index]);
        }
        int r = GameRandom.Range(0, total);
        int sum = 0;
        int chosen = -1;
        foreach (int index in m_SkillCache)
        {
            sum += GetWeight(skills[index]);
            if (sum > r)
            {
                chosen = index;
                break;
            }
        }
        if (chosen < 0)
        {
            return false;
        }
        var monster = m_Monster!;
        var skill = skills[chosen];
        if (fly)
        {
            monster.SetCurrentFlySkillData(chosen);
        }
        else
        {
            monster.SetCurrentNormalSkillData(chosen);
        }
        WeightChange(skill);
        m_CheckAngle = GameMath.Lerp(skill.CheckAngleMin, skill.CheckAngleMax, WindowPosition(skill, m_TargetDistance));
        m_AttackReady = true;
        ResetAttackTime();
        m_TargetForwardAngle = Rotations.Angle(monster.Transform.Forward, m_TargetDirection);
        if (m_CheckAngle <= m_TargetForwardAngle && skill.AngleDirection == 0)
        {
            FastTurn();
        }
        return true;
    }

    /// <summary>The chosen skill's weight changes bias the next choice only; its cooldown starts.</summary>
    private void WeightChange(MonsterSkillSubJson skill)
    {
        m_SkillWeightChange.Clear();
        int n = Math.Min(skill.NextWeightChangeId.Length, skill.NextWeightChange.Length);
        for (int k = 0; k < n; k++)
        {
            m_SkillWeightChange[skill.NextWeightChangeId[k]] = m_SkillWeightChange.GetValueOrDefault(skill.NextWeightChangeId[k]) + skill.NextWeightChange[k];
        }
        skill.currentCD = skill.MaxCD;
    }

    public void FastTurn()
    {
        var monster = m_Monster!;
        if (monster.m_CurrentSkillData is not { NeedFastRotate: true } || monster.m_MonsterAnimator is not { } driver || driver.m_IsForceRotate)
        {
            return;
        }
        driver.ForceRotate(monster.Transform.Forward, m_TargetDirection, monster.m_MonsterData.FastTrunSpeed);
        monster.FastTurn(m_TargetRightAngle > 90f);
    }

    /// <summary>
    /// After every choice (and once at start): crazy attacks follow each other without a wait;
    /// otherwise a burst of short waits closed by the long pause, and the count towards crazy mode.
    /// </summary>
    public void ResetAttackTime()
    {
        var monster = m_Monster!;
        var row = monster.m_MonsterData;
        if (m_CrazyAttackCurrentTime >= 1f)
        {
            bool last = m_CrazyAttackCurrentTime < 2f;
            m_CrazyAttackCurrentTime--;
            m_AttackCDTime = 0f;
            if (last)
            {
                monster.StartNormalState();
                // The monster resets the counters of its normal brain only; a variant keeps its own.
                m_StartCrazyAttackCurrentTime = 0f;
                m_CrazyAttackCurrentTime = 0f;
            }
            return;
        }
        if (m_AttackCurrentTime > 0 || row.AttackTimeMax == -1)
        {
            m_AttackCurrentTime--;
            m_AttackCDTime = monster.m_CurrentSkillData?.EndWaitTime ?? 0f;
        }
        else
        {
            m_AttackCurrentTime = GameRandom.Range(row.AttackTimeMin - 1, row.AttackTimeMax);
            m_AttackCDTime = row.AttackCD;
        }
        if (row.StartCrazyAttackTime == -1)
        {
            return;
        }
        if (m_StartCrazyAttackCurrentTime >= row.StartCrazyAttackTime)
        {
            monster.StartCrazyState();
            m_StartCrazyAttackCurrentTime = 0f;
            m_CrazyAttackCurrentTime = row.CrazyAttackTime;
        }
        else
        {
            m_StartCrazyAttackCurrentTime++;
        }
    }
}
