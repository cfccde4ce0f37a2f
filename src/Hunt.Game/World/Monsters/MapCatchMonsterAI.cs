/*
 * Drives a monster from group to group, with one pass per frame in Update. TargetCheck looks for a
 * hunter, StateCheck turns the result and the group's limits into a state, and StateSelector acts
 * on that state by walking, flying, idling or stepping m_Attack. The order matters, because each
 * step reads what the one before it left in _FollowTarget and m_MonsterAIState. SetMapCatch
 * supplies the group's sphere and first walking point, and ChangeCatch moves along the row's list.
 */
using System.Numerics;
using Hunt.Engine;
using Hunt.Game.Characters;

namespace Hunt.Game.World.Monsters;

/// <summary>
/// An older brain that keeps its monster inside one catch group of the scene's "MapCatch": it
/// hunts only hunters inside the group's sphere, roams the group's points, and after the row's
/// catch time moves on to the next group of its list. Only a monster template that carries it
/// (with its monster linked) runs it; the monster then adds no normal brain.
/// </summary>
public class MapCatchMonsterAI : Component
{
    /// <summary>Seconds between roaming points.</summary>
    public const float FreeMoveTimeMax = 15f;

    public NavigationAgent? m_Agent;
    public Monster? m_Monster;
    private Transform? _FollowTarget;
    /// <summary>
    /// Seconds spent in the current group, counted with or without a target; the walk to a new
    /// group does not count.
    /// </summary>
    public float m_CurrentCatchAttackStateTimeCurrent;
    public float m_CurrentCatchHealthyLostCurrent;
    public float m_FreeMoveTimeCurrent;
    public Vector3 m_MoveTargetPoint;
    /// <summary>
    /// A position in the row's AllMapCatchIndex, while m_TargetMapCatch holds the group index found
    /// there.
    /// </summary>
    public int m_TargetMapCatchIndex;
    public int m_TargetMapCatch;
    public SphereCollider? m_TargetMapCatchCollider;
    public MonsterAIState m_MonsterAIState;
    public float m_LostTargetTime;
    public bool m_IsLostTarget;
    public float m_MoveTimeMax;
    public float m_IdleTimeMax;
    public float m_MoveTimeCurrent;
    public float m_IdleTimeCurrent;

    [NotCopied]
    public readonly MonsterAIAttack m_Attack = new();

    /// <summary>
    /// Search buffer reused by TargetCheck; a search sees at most 16 colliders.
    /// </summary>
    [NotCopied]
    private readonly Collider[] m_Found = new Collider[16];

    [NotCopied]
    private bool m_Started;

    [NotCopied]
    private bool m_Restart;

    public Transform? m_FollowTarget
    {
        get => _FollowTarget;
        set => _FollowTarget = value;
    }

    protected override void Awake()
    {
        ResetState();
        m_Attack.m_Monster = m_Monster;
        m_Agent = MonsterAISteering.FindAgent(Transform);
    }

    public void ResetState()
    {
        _FollowTarget = null;
        m_CurrentCatchAttackStateTimeCurrent = 0f;
        m_CurrentCatchHealthyLostCurrent = 0f;
        // Starting at the full interval makes the first FreeMove pick a point at once.
        m_FreeMoveTimeCurrent = FreeMoveTimeMax;
        m_MoveTargetPoint = Vector3.Zero;
        m_TargetMapCatchIndex = 0;
        m_TargetMapCatch = 0;
        m_TargetMapCatchCollider = null;
        m_MonsterAIState = MonsterAIState.Normal;
        // Starts high so that a monster that has not yet had a target counts as long past its
        // warning time; StateCheck sets it to 0 when a target is found.
        m_LostTargetTime = 10000f;
        m_IsLostTarget = false;
        m_MoveTimeMax = 2f;
        m_IdleTimeMax = 3f;
        m_MoveTimeCurrent = 0f;
        m_IdleTimeCurrent = 0f;
        m_Attack.Clear();
    }

    private void StartBrain()
    {
        if (m_Monster is not { } monster)
        {
            return;
        }
        m_Started = true;
        m_Attack.m_Monster = monster;
        SetMapCatch(monster.m_MonsterData.BirthMapCatchIndex);
        m_Attack.ResetAttackTime();
        // Zeroed after ResetAttackTime, so the first attack has no cooldown whatever that call
        // sets.
        m_Attack.m_AttackCDTime = 0f;
    }

    public void SetMapCatch(int index)
    {
        m_TargetMapCatch = index;
        m_TargetMapCatchCollider = MapController.Instance?.GetCatchCollider(index);
        // Without a controller or a birth point the old walking target stays.
        m_MoveTargetPoint = MapController.Instance?.GetCatchBirthPoint(index) ?? m_MoveTargetPoint;
    }

    protected override void Update()
    {
        if (m_Monster is not { CanThink: true } monster)
        {
            return;
        }
        // A corpse thinks nothing; its next life (a pooled copy taken again) starts from a clean brain.
        if (monster.m_IsDie)
        {
            m_Restart = true;
            return;
        }
        if (m_Restart)
        {
            m_Restart = false;
            ResetState();
            // The agent is brought to the monster before the brain starts, since the new life may
            // begin far from where the old one ended.
            MonsterAISteering.Warp(m_Agent, monster);
            StartBrain();
        }
        else if (!m_Started)
        {
            StartBrain();
        }
        TargetCheck();
        if (monster.m_CanAction)
        {
            StateCheck();
        }
        // Runs even when the monster cannot act: the state is then frozen, but its behaviour still
        // gets its step.
        StateSelector();
    }

    /// <summary>A new search every frame among the hunters inside the current catch group; none while a chosen skill waits.</summary>
    public void TargetCheck()
    {
        // The early return also keeps _FollowTarget, so a chosen skill does not lose its target
        // while it waits.
        if (m_Attack.m_AttackReady)
        {
            return;
        }
        var monster = m_Monster!;
        _FollowTarget = null;
        float radius, angle;
        switch (m_MonsterAIState)
        {
            case MonsterAIState.Normal:
                radius = monster.m_TargetCheckDistance;
                angle = monster.m_TargetCheckAngle;
                break;
            // An alerted monster searches three times as far and all around: a distance of 20
            // becomes 60. WarnLow keeps the full circle but drops back to the plain distance.
            case MonsterAIState.WarnHeight or MonsterAIState.Attack:
                radius = monster.m_TargetCheckDistance * 3f;
                angle = 180f;
                break;
            case MonsterAIState.WarnLow:
                radius = monster.m_TargetCheckDistance;
                angle = 180f;
                break;
            default:
                // While changing groups the monster looks for nobody, and the target cleared above
                // stays null.
                return;
        }
        var position = monster.Transform.Position;
        int found = Physics.OverlapSphereNonAlloc(position, radius, m_Found, monster.m_TargetCheckLayer.Value, QueryTriggers.Ignore);
        int candidates = 0;
        for (int i = 0; i < found; i++)
        {
            var collider = m_Found[i];
            if (collider.GameObject.ActiveInHierarchy && InCatch(collider.Transform.Position)
                && collider.GetComponent<Character>() is { m_IsDie: false })
            {
                // Accepted colliders are packed to the front of the same buffer. If entries 1 and
                // 3 of 5 pass, they land in slots 0 and 1; the write index never passes the read
                // index, so no unread entry is lost.
                m_Found[candidates++] = collider;
            }
        }
        if (candidates == 0)
        {
            return;
        }
        // The pick is random, not the nearest, and only the pick is tested against the angle. If
        // it fails, there is no target this frame, even if another candidate stood in view.
        var pick = m_Found[GameRandom.Range(0, candidates)].Transform;
        var to = pick.Position - position;
        var flat = new Vector3(to.X, 0f, to.Z);
        if (flat.LengthSquared() > 1e-10f && Rotations.Angle(monster.Transform.Forward, Vector3.Normalize(flat)) >= angle)
        {
            return;
        }
        _FollowTarget = pick;
        m_Attack.Aim(pick.Position);
    }

    /// <summary>Within the current group's sphere; a scene without the group fences nothing.</summary>
    private bool InCatch(Vector3 point) =>
        m_TargetMapCatchCollider is not { } sphere || Vector3.Distance(point, sphere.Transform.Position) <= sphere.Radius;

    public void StateCheck()
    {
        var monster = m_Monster!;
        if (m_MonsterAIState == MonsterAIState.CatchChange)
        {
            // The change ends once the monster is inside the new group's sphere; the rest of the
            // method then chooses its next state in the same frame.
            if (!InCatch(monster.Transform.Position))
            {
                return;
            }
        }
        else if (ChangeCatchCheck())
        {
            m_MonsterAIState = MonsterAIState.CatchChange;
            return;
        }
        m_CurrentCatchAttackStateTimeCurrent += Time.DeltaTime;
        if (_FollowTarget is not null)
        {
            m_IsLostTarget = false;
            m_MonsterAIState = MonsterAIState.Attack;
            m_LostTargetTime = 0f;
            return;
        }
        // Normal lasts until a target is found or the group changes. Nothing in this class returns
        // to it except ResetState, so a monster that loses its target ends up in WarnLow.
        if (m_MonsterAIState == MonsterAIState.Normal)
        {
            return;
        }
        m_IsLostTarget = true;
        // With a WarnHeightTime of 10, the monster stays in WarnHeight for 10 seconds after losing
        // its target, then falls to WarnLow.
        if (m_LostTargetTime < monster.m_MonsterData.WarnHeightTime)
        {
            m_LostTargetTime += Time.DeltaTime;
            m_MonsterAIState = MonsterAIState.WarnHeight;
        }
        else
        {
            m_MonsterAIState = MonsterAIState.WarnLow;
        }
    }

    /// <summary>Time in the group or health lost there moves the monster to the next group of its list (a list without groups keeps it).</summary>
    public bool ChangeCatchCheck()
    {
        var row = m_Monster!.m_MonsterData;
        // Either limit is enough: with a CatchTime of 60, the monster leaves at 60 seconds even if
        // it lost no health. The empty list must be ruled out here, because ChangeCatch divides by
        // its length.
        if (row.AllMapCatchIndex.Length == 0
            || (m_CurrentCatchAttackStateTimeCurrent < row.CatchTime && m_CurrentCatchHealthyLostCurrent < row.CatchHealthyRate))
        {
            return false;
        }
        ChangeCatch();
        return true;
    }

    public void ChangeCatch()
    {
        var all = m_Monster!.m_MonsterData.AllMapCatchIndex;
        m_CurrentCatchAttackStateTimeCurrent = 0f;
        m_CurrentCatchHealthyLostCurrent = 0f;
        // Wraps around the list: with groups 4, 7 and 9 the changes lead to 7, 9, 4 and so on. The
        // first change goes to the second entry, whichever group the monster was born in.
        m_TargetMapCatchIndex = (m_TargetMapCatchIndex + 1) % all.Length;
        SetMapCatch(all[m_TargetMapCatchIndex]);
    }

    public void StateSelector()
    {
        var monster = m_Monster!;
        switch (m_MonsterAIState)
        {
            case MonsterAIState.Normal or MonsterAIState.WarnLow:
                if (!RequestLanding())
                {
                    FreeMove();
                }
                break;
            case MonsterAIState.WarnHeight:
                WarnHeightStateSelector();
                break;
            case MonsterAIState.Attack:
                // Only Wait and Move need an answer here; on other results the brain gives no
                // movement order this frame.
                var step = monster.m_IsFly ? m_Attack.FlyStep(Time.DeltaTime) : m_Attack.GroundStep(Time.DeltaTime);
                if (step == MonsterAIAttackStep.Wait)
                {
                    WaitActionCD();
                }
                else if (step == MonsterAIAttackStep.Move && monster.m_IsFly)
                {
                    TargetFly();
                }
                else if (step == MonsterAIAttackStep.Move)
                {
                    TargetMove();
                }
                break;
            case MonsterAIState.CatchChange:
                if (!RequestLanding())
                {
                    // Holding the timer at 0 keeps FreeMove from picking a random point, so the
                    // monster walks to the birth point that SetMapCatch stored for the new group.
                    m_FreeMoveTimeCurrent = 0f;
                    FreeMove();
                }
                break;
        }
    }

    private void WarnHeightStateSelector()
    {
        float dt = Time.DeltaTime;
        // Alternates 2 seconds of roaming with 3 of standing; the frame that resets both timers
        // gives no order.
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
            m_MoveTimeCurrent = 0f;
            m_IdleTimeCurrent = 0f;
        }
    }

    private bool RequestLanding()
    {
        if (!m_Monster!.m_IsFly)
        {
            return false;
        }
        // Only asks for the landing; returning true holds back walking until the monster is on the
        // ground.
        m_Monster.m_ReqLand = true;
        return true;
    }

    /// <summary>Every 15 s a new point of the group other than its birth point; walk there, then stand.</summary>
    public void FreeMove()
    {
        if (m_FreeMoveTimeCurrent >= FreeMoveTimeMax)
        {
            m_FreeMoveTimeCurrent = 0f;
            m_MoveTargetPoint = MapController.Instance?.GetCatchRandomPoint(m_TargetMapCatch, false) ?? m_MoveTargetPoint;
        }
        // The timer advances only on calls, so pauses such as the standing part of WarnHeight do
        // not count toward the 15 seconds.
        m_FreeMoveTimeCurrent += Time.DeltaTime;
        WalkTo(m_MoveTargetPoint);
    }

    public virtual void TargetMove()
    {
        // Without a live target the monster keeps walking to the last point it stored.
        if (_FollowTarget.IsAlive())
        {
            m_MoveTargetPoint = _FollowTarget!.Position;
        }
        WalkTo(m_MoveTargetPoint);
    }

    public virtual void WaitActionCD() => m_Monster!.Idle();

    public virtual void TargetFly()
    {
        if (!_FollowTarget.IsAlive())
        {
            m_Monster!.Idle();
            return;
        }
        var target = _FollowTarget!;
        m_MoveTargetPoint = target.Position;
        // Steering runs even while a landing is asked for; the request only turns the order from
        // Move to Idle.
        bool arrived = MonsterAISteering.Steer(m_Agent, m_Monster!, m_MoveTargetPoint);
        if (!m_Monster!.m_ReqLand && !arrived)
        {
            m_Monster.Move();
        }
        else
        {
            m_Monster.Idle();
        }
    }

    private void WalkTo(Vector3 point)
    {
        // Steer returns true on arrival, so the monster stands there instead of walking on the
        // spot.
        if (MonsterAISteering.Steer(m_Agent, m_Monster!, point))
        {
            m_Monster!.Idle();
        }
        else
        {
            m_Monster!.Move();
        }
    }
}
