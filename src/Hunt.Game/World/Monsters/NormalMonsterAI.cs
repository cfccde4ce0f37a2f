using System.Numerics;
using Hunt.Engine;
using Hunt.Game.Characters;

namespace Hunt.Game.World.Monsters;

/// <summary>
/// The brain of a monster, on the peer that controls it: each frame it keeps or finds a hunter to
/// hunt, raises and lowers its alert, roams, follows and attacks through the monster's own
/// operations (move, idle, attack, fast turn), planning its paths with the navigation agent on the
/// monster. The monster adds it at creation unless its template carries a brain of its own; the
/// guard and occupation objectives give it a special point; the monster's death clears its target.
/// Its behaviours are in the other part of the class.
/// </summary>
public partial class NormalMonsterAI : Component
{
    /// <summary>Seconds between roaming points.</summary>
    public const float FreeMoveTimeMax = 5f;

    private const float FallOutHeight = -200f;

    public NavigationAgent? m_Agent;
    public Monster? m_Monster;
    private Transform? _FollowTarget;
    public Vector3 m_InitPoint;
    public Vector3 m_SPTargetPoint;
    public bool m_SPTargetFlag;
    public float m_CurrentCatchAttackStateTimeCurrent;
    public float m_CurrentCatchHealthyLostCurrent;
    public float m_FreeMoveTimeCurrent;
    public Vector3 m_MoveTargetPoint;
    public int m_TargetMapCatchIndex;
    public int m_TargetMapCatch;
    public SphereCollider? m_TargetMapCatchCollider;
    public bool m_FreeMoveIdle;
    public bool m_HasLastTarget;
    public Vector3 m_LastTargetPoint;
    public bool m_LastCanAction;
    public MonsterAIState m_MonsterAIState;
    public float m_LostTargetTime;
    public bool m_IsLostTarget;
    public float m_MoveTimeMax;
    public float m_IdleTimeMax;
    public float m_MoveTimeCurrent;
    public float m_IdleTimeCurrent;

    /// <summary>Bearings, skill choice and attack rhythm.</summary>
    [NotCopied]
    public readonly MonsterAIAttack m_Attack = new();

    [NotCopied]
    private readonly Collider[] m_Found = new Collider[16];

    /// <summary>The brain starts at its first thinking frame, so a monster this peer does not control never changes its skills.</summary>
    [NotCopied]
    private bool m_Started;

    /// <summary>Set once the monster died: its next life (a pooled copy taken again) starts from a clean brain.</summary>
    [NotCopied]
    private bool m_Restart;

    public Transform? m_FollowTarget
    {
        get => _FollowTarget;
        set => _FollowTarget = value;
    }

    public Transform? FollowTarget => _FollowTarget;

    public float m_AttackTargetDistance
    {
        get => m_Attack.m_AttackTargetDistance;
        set => m_Attack.m_AttackTargetDistance = value;
    }

    public float m_StartCrazyAttackCurrentTime
    {
        get => m_Attack.m_StartCrazyAttackCurrentTime;
        set => m_Attack.m_StartCrazyAttackCurrentTime = value;
    }

    public float m_CrazyAttackCurrentTime
    {
        get => m_Attack.m_CrazyAttackCurrentTime;
        set => m_Attack.m_CrazyAttackCurrentTime = value;
    }

    public void Init(Monster monster)
    {
        m_Monster = monster;
        m_Attack.m_Monster = monster;
    }

    protected override void Awake()
    {
        ResetState();
        m_Attack.m_Monster = m_Monster;
        m_Agent = MonsterAISteering.FindAgent(Transform);
    }

    protected override void OnEnable() => MonsterAISteering.Warp(m_Agent, m_Monster);

    /// <summary>Every field at the value of a new brain (the links to the monster and the agent stay).</summary>
    public void ResetState()
    {
        _FollowTarget = null;
        m_InitPoint = Vector3.Zero;
        m_SPTargetPoint = Vector3.Zero;
        m_SPTargetFlag = false;
        m_CurrentCatchAttackStateTimeCurrent = 0f;
        m_CurrentCatchHealthyLostCurrent = 0f;
        m_FreeMoveTimeCurrent = FreeMoveTimeMax;
        m_MoveTargetPoint = Vector3.Zero;
        m_TargetMapCatchIndex = 0;
        m_TargetMapCatch = 0;
        m_TargetMapCatchCollider = null;
        m_FreeMoveIdle = false;
        m_HasLastTarget = false;
        m_LastTargetPoint = Vectors.Up;
        m_LastCanAction = false;
        m_MonsterAIState = MonsterAIState.Normal;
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
        m_InitPoint = monster.Transform.Position;
        if (MapController.Instance is { m_MapCatchGroup: not null })
        {
            SetMapCatch(monster.m_MonsterData.BirthMapCatchIndex);
        }
        m_Attack.ResetAttackTime();
        m_Attack.m_AttackCDTime = 0f;
    }

    public void SetMapCatch(int index)
    {
        m_TargetMapCatch = index;
        m_TargetMapCatchCollider = MapController.Instance?.GetCatchCollider(index);
        m_MoveTargetPoint = MapController.Instance?.GetCatchBirthPoint(index) ?? m_MoveTargetPoint;
    }

    /// <summary>
    /// The guard target or occupation zone to roam around: the first call sets it; a later one
    /// moves it only when nearer to the monster than the monster's start point is.
    /// </summary>
    public void SetSPTarget(Vector3 target)
    {
        if (!m_SPTargetFlag)
        {
            m_SPTargetPoint = target;
            m_SPTargetFlag = true;
            return;
        }
        var position = Transform.Position;
        if (Vector3.Distance(target, position) < Vector3.Distance(m_InitPoint, position))
        {
            m_SPTargetPoint = target;
        }
    }

    public void ClearTarget()
    {
        m_IsLostTarget = true;
        _FollowTarget = null;
    }

    /// <summary>A hit wakes a calm or half-alert brain.</summary>
    public void Alert()
    {
        if (m_MonsterAIState is MonsterAIState.Normal or MonsterAIState.WarnLow)
        {
            m_MonsterAIState = MonsterAIState.WarnHeight;
        }
    }

    protected override void Update() => Think();

    /// <summary>One frame of thought, only while this peer controls the living monster (a mirrored one follows its leader).</summary>
    public void Think()
    {
        if (m_Monster is not { CanThink: true } monster)
        {
            return;
        }
        if (monster.m_IsDie)
        {
            m_Restart = true;
            return;
        }
        if (m_Restart)
        {
            m_Restart = false;
            ResetState();
            MonsterAISteering.Warp(m_Agent, monster);
            StartBrain();
        }
        else if (!m_Started)
        {
            StartBrain();
        }
        if (monster.Transform.Position.Y < FallOutHeight)
        {
            monster.Transform.Position = m_InitPoint;
            if (monster.m_Rigidbody is { } body)
            {
                body.Velocity = Vector3.Zero;
            }
        }
        TargetCheck();
        if (_FollowTarget is null)
        {
            OtherMonsterTargetCheck();
        }
        if (monster.m_CanAction)
        {
            StateCheck();
        }
        StateSelector();
    }

    /// <summary>Keeps the target in sight, or searches the state's radius and angle for a new one (never while an action plays).</summary>
    public void TargetCheck()
    {
        var monster = m_Monster!;
        if (_FollowTarget.IsAlive())
        {
            m_LastTargetPoint = _FollowTarget!.Position;
        }
        if (!monster.m_CanAction)
        {
            m_LastCanAction = false;
            return;
        }
        if (!m_LastCanAction)
        {
            // After every action the target is chosen anew.
            _FollowTarget = null;
        }
        m_LastCanAction = true;
        if (CurrentTargetCheck())
        {
            return;
        }
        m_IsLostTarget = true;
        float radius, angle;
        switch (m_MonsterAIState)
        {
            case MonsterAIState.Normal:
                radius = monster.m_TargetCheckDistance;
                angle = monster.m_TargetCheckAngle;
                break;
            case MonsterAIState.WarnHeight or MonsterAIState.Attack:
                radius = monster.m_TargetCheckDistance * 3f;
                angle = 180f;
                break;
            case MonsterAIState.WarnLow:
                radius = monster.m_TargetCheckDistance;
                angle = 180f;
                break;
            default:
                return;
        }
        var position = monster.Transform.Position;
        int found = Physics.OverlapSphereNonAlloc(position - monster.Transform.Forward, radius, m_Found, monster.m_TargetCheckLayer.Value, QueryTriggers.Ignore);
        int candidates = 0;
        for (int i = 0; i < found; i++)
        {
            var collider = m_Found[i];
            var to = collider.Transform.Position - position;
            float length = to.Length();
            if (collider.GameObject.ActiveInHierarchy && !IsDeadPlayer(collider.Transform)
                && (length <= 0.1f || InSight(position + Vectors.Up, to / length, length - 0.1f)))
            {
                m_Found[candidates++] = collider;
            }
        }
        if (candidates == 0)
        {
            return;
        }
        var pick = m_Found[GameRandom.Range(0, candidates)].Transform;
        var toPick = pick.Position - position;
        var flat = new Vector3(toPick.X, 0f, toPick.Z);
        if (flat.LengthSquared() > 1e-10f && Rotations.Angle(monster.Transform.Forward, Vector3.Normalize(flat)) >= angle)
        {
            return;
        }
        _FollowTarget = pick;
        m_Attack.Aim(pick.Position);
        m_IsLostTarget = false;
    }

    /// <summary>The target stays while it is there, alive and in sight; there is no distance limit.</summary>
    private bool CurrentTargetCheck()
    {
        var target = _FollowTarget;
        var position = m_Monster!.Transform.Position;
        if (target.IsAlive() && target!.GameObject.ActiveInHierarchy && !IsDeadPlayer(target))
        {
            var origin = position + Vectors.Up;
            if (InSight(origin, Vectors.Normalized(target.Position - origin), Vector3.Distance(position, target.Position)))
            {
                m_Attack.Aim(target.Position);
                m_IsLostTarget = false;
                m_HasLastTarget = false;
                return true;
            }
            m_HasLastTarget = true;
        }
        else if (m_MonsterAIState == MonsterAIState.Attack)
        {
            m_HasLastTarget = true;
        }
        _FollowTarget = null;
        return false;
    }

    /// <summary>Nothing of the stop-move layers along the ray.</summary>
    private bool InSight(Vector3 origin, Vector3 direction, float length) =>
        !Physics.Raycast(origin, direction, length, m_Monster!.m_StopMoveLayer.Value, QueryTriggers.Ignore);

    /// <summary>A local or remote hunter's root whose hunter is dead; anything else never counts as dead.</summary>
    public static bool IsDeadPlayer(Transform target) =>
        (target.CompareTag(CharacterLayers.PlayerRootName) || target.CompareTag(CharacterLayers.PlayerRootNetName))
        && target.GetComponent<Character>() is { m_IsDie: true };

    /// <summary>Without a target of its own, the monster heads for where a neighbour's target was.</summary>
    public void OtherMonsterTargetCheck()
    {
        var monster = m_Monster!;
        int found = Physics.OverlapSphereNonAlloc(monster.Transform.Position, monster.m_TargetCheckDistance, m_Found, 1 << monster.GameObject.Layer, QueryTriggers.Ignore);
        for (int i = 0; i < found; i++)
        {
            var collider = m_Found[i];
            if (collider.GameObject.ActiveInHierarchy && collider.GetComponent<Monster>() is { m_IsDie: false, m_NormalMonsterAI: { _FollowTarget: not null } other })
            {
                m_LastTargetPoint = other.m_LastTargetPoint;
                m_HasLastTarget = true;
                return;
            }
        }
    }

    /// <summary>A held target means attack; without one the alert falls from high to low after the row's warn time.</summary>
    public void StateCheck()
    {
        if (_FollowTarget is not null)
        {
            m_MonsterAIState = MonsterAIState.Attack;
            m_LostTargetTime = 0f;
            return;
        }
        if (m_MonsterAIState == MonsterAIState.Normal)
        {
            return;
        }
        if (m_LostTargetTime < m_Monster!.m_MonsterData.WarnHeightTime)
        {
            m_LostTargetTime += Time.DeltaTime;
            m_MonsterAIState = MonsterAIState.WarnHeight;
        }
        else
        {
            m_MonsterAIState = MonsterAIState.WarnLow;
        }
    }
}
