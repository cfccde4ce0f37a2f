/*
 * Holds a monster's state for one spawn and runs its frame. Awake builds materials and components,
 * Init resets the rest for each spawn, and Update does nothing until Init has set m_Init. Where
 * this peer drives the monster, Update cools skills, probes the ground and steps the driver; a
 * mirror only ticks its gauges. m_MonsterData and m_Entity must be set before Init, because scale,
 * skill lists and flight values come from the first and the choice of animator controller from the
 * second.
 */
using System.Numerics;
using Hunt.Engine;
using Hunt.Engine.Animation;
using Hunt.Game.Core;
using Hunt.Game.Data;

namespace Hunt.Game.World.Monsters;

/// <summary>
/// A monster's root: its own copy of its table row, its three skill lists and the skill in use,
/// its health, stamina and status gauges, its ground contact and flight, its map icons. It adds
/// its driver, brain and gauges at creation; the actor registry calls <see cref="Init"/> at each
/// spawn. The brain asks it to move, attack, idle or turn; it passes that on to the driver unless
/// the monster is dead or reeling. Damage, death and drops live in the other part of the class.
/// </summary>
public partial class Monster : Component
{
    public const int NormalSkills = 0;
    public const int CrazySkills = 1;

    public AnimatorController? m_RuntimeAnimatorControllerNormal;
    public AnimatorController? m_RuntimeAnimatorControllerNet;
    public List<MonsterShooter> m_MonsterShooters = [];

    /// <summary>The body-part nodes the lock-on camera may aim at, in cycling order.</summary>
    public List<Transform> m_LockCameraTargets = [];

    public LayerMask m_GroundLayer = LayerMask.Of(0);
    public LayerMask m_StopMoveLayer = LayerMask.Of(0);
    public float m_GroundFriction = 1f;
    public float m_CheckGroundOffset = 1f;
    public float m_TargetCheckDistance = 15f;
    public float m_TargetCheckAngle = 90f;
    public LayerMask m_TargetCheckLayer = new(0x106000);
    /// <summary>
    /// When true, a hit that does not kill goes straight to SetFall(0) in GetHit and skips the
    /// exhaustion and toppling steps.
    /// </summary>
    public bool m_JustGetHit;
    public bool m_HasGroundTurnAnim = true;
    public bool m_HasFlyTurnAnim;
    public bool m_Init;
    public MonsterBaseSubJson m_MonsterData = new();
    public List<MonsterSkillSubJson> m_MonsterSkillDatas = [];
    public List<MonsterSkillSubJson> m_MonsterFlySkillDatas = [];
    public List<MonsterSkillSubJson> m_MonsterShootSkillDatas = [];
    private readonly MonsterSkillCopies m_SkillCopies = new();
    public bool m_UseAI = true;

    /// <summary>
    /// Whether its brain may think on this peer now: the brain is on, this peer drives the monster,
    /// and no loading overlay hides the world (the overlay lasts a varying number of frames, and
    /// thoughts there would spend the seeded random draws differently from run to run).
    /// </summary>
    public bool CanThink => m_UseAI && (m_Entity is null or { IsControlled: true }) && LoadingState.Current is not { m_IsLoading: true };
    public bool m_StateChange;
    public NormalMonsterAI? m_NormalMonsterAI;
    public MonsterAnimator? m_MonsterAnimator;
    public MonsterHealthy? m_MonsterHealthy;
    public MonsterState? m_MonsterState;
    public MonsterEndurance? m_MonsterEndurance;
    public Vector3 m_DirectionVector = Vectors.Forward;
    public Rigidbody? m_Rigidbody;
    public CapsuleCollider? m_MonsterCollider;
    public GroundAdapter? m_GrounderIK;
    public PhysicMaterial m_IdleMaterial = null!;
    public PhysicMaterial m_MoveMaterial = null!;
    public PhysicMaterial m_RollMaterial = null!;
    public Vector3 m_InitScale = Vector3.One;
    /// <summary>
    /// Sampled only in Walk or Run outside a transition, so in other states it still holds the last
    /// walking velocity.
    /// </summary>
    public Vector3 _RigidbodyVelocity;
    public bool m_IKFlag = true;
    /// <summary>
    /// Set true at spawn, then overwritten by the profile at each change of animation state.
    /// </summary>
    public bool m_CanAction;
    public bool m_IsDie;
    /// <summary>
    /// While true, an empty endurance gauge causes no further drop or Tired call in GetHit.
    /// </summary>
    public bool m_IsTired;
    /// <summary>
    /// Also the previous answer, by which CheckGround chooses its tolerance.
    /// </summary>
    public bool m_IsGround = true;
    public RaycastHit m_Ground;
    public float m_TargetFlyHeight = 2f;
    public float m_GroundHeight;
    public bool m_IsFly;
    public float m_FlySpeed;
    public float m_FlyDownSpeed;
    public bool m_LoopAttack;
    public bool m_ReqLand;
    public MonsterSkillSubJson? m_CurrentSkillData;
    public float m_TimeScale = 1f;
    public float m_LastTimeScale = 1f;
    /// <summary>
    /// Keyed by the name of the map's game object, so the maps need different names to keep an icon
    /// each.
    /// </summary>
    public Dictionary<string, Transform> m_MapIcons = new(StringComparer.Ordinal);
    /// <summary>Kept on the rim of a map that holds monsters, however far it roams.</summary>
    public bool m_IsLockedMap;
    /// <summary>
    /// Set from the row when the monster dies; carving reads and writes it through IHuntedMonster.
    /// </summary>
    public int m_CurrentPeelingCount;
    /// <summary>
    /// Null means the monster is not networked and this peer drives it, just as when IsControlled
    /// is true. IsControlled false marks a mirror, whose hits are sent on instead of applied.
    /// </summary>
    public MonsterEntity? m_Entity;

    public Vector3 m_RigidbodyVelocity => _RigidbodyVelocity;

    protected override void Awake()
    {
        InitPhysicMaterials();
        InitShooter();
        InitComponents();
    }

    public virtual void InitPhysicMaterials()
    {
        // Maximum lets the rougher surface decide: with friction 1 here, ground of 0.6 still gives
        // 1, so a standing monster grips.
        m_IdleMaterial = new PhysicMaterial("MonsterIdle")
        {
            DynamicFriction = m_GroundFriction,
            StaticFriction = m_GroundFriction,
            FrictionCombine = MaterialCombine.Maximum,
            BounceCombine = MaterialCombine.Maximum,
        };
        // Zero with Minimum gives zero friction on whatever ground is touched, so contact does not
        // brake a moving body.
        m_MoveMaterial = new PhysicMaterial("MonsterMove") { DynamicFriction = 0f, StaticFriction = 0f, FrictionCombine = MaterialCombine.Minimum, BounceCombine = MaterialCombine.Minimum };
        m_RollMaterial = new PhysicMaterial("MonsterRoll") { DynamicFriction = 0f, StaticFriction = 0f, FrictionCombine = MaterialCombine.Minimum, BounceCombine = MaterialCombine.Minimum };
    }

    public virtual void InitShooter()
    {
        foreach (var muzzle in m_MonsterShooters)
        {
            if (muzzle.m_Shooter is { } shooter)
            {
                shooter.m_MonsterBase = this;
            }
        }
    }

    public void InitComponents()
    {
        // Taken once, before InitData scales the body. Scaling from this value keeps spawns from
        // compounding: a ModelScale of 1.2 gives 1.2 on the second spawn too, not 1.44.
        m_InitScale = Transform.LocalScale;
        m_Rigidbody = GetComponent<Rigidbody>();
        m_MonsterCollider = GetComponent<CapsuleCollider>();
        if (GetComponentInChildren<Animator>(true) is { } animator)
        {
            m_MonsterAnimator = animator.GameObject.AddComponent<MonsterAnimator>();
            m_MonsterAnimator.m_Monster = this;
        }
        // A template that carries a brain of its own runs that brain alone.
        m_NormalMonsterAI = GetComponent<NormalMonsterAI>();
        // With only a MapCatchMonsterAI present the field stays null, so code using it must check.
        if (m_NormalMonsterAI is null && GetComponent<MapCatchMonsterAI>() is null)
        {
            m_NormalMonsterAI = GameObject.AddComponent<NormalMonsterAI>();
        }
        // The gauges are added only after this call, so the brain's Init cannot count on them.
        m_NormalMonsterAI?.Init(this);
        m_MonsterHealthy = GameObject.AddComponent<MonsterHealthy>();
        m_MonsterEndurance = GameObject.AddComponent<MonsterEndurance>();
        m_MonsterState = GameObject.AddComponent<MonsterState>();
        m_GrounderIK = GetComponentInChildren<GroundAdapter>(true);
    }

    /// <summary>Each spawn: machine, row-driven data, map icons; alive.</summary>
    public void Init()
    {
        InitForEntity();
        InitData();
        InitMapUI();
        m_IsDie = false;
        m_Init = true;
        // On a first spawn OnEnable may have run while m_Init was still false and skipped the
        // body, so an active monster shows it here.
        if (GameObject.ActiveInHierarchy)
        {
            ShowBody(true);
        }
    }

    /// <summary>
    /// Chooses the animator controller by who drives the monster; a mirror also takes its active
    /// flag from the entity. It then clears the death pose left from an earlier life.
    /// </summary>
    public void InitForEntity()
    {
        var animator = m_MonsterAnimator?.m_Animator;
        if (m_Entity is null or { IsControlled: true })
        {
            SetController(animator, m_RuntimeAnimatorControllerNormal);
        }
        else
        {
            SetController(animator, m_RuntimeAnimatorControllerNet);
            GameObject.SetActive(m_Entity.m_IsActive);
        }
        animator?.SetBool("IsDie", false);
        // A body taken again from the pool still lies in its death pose: it stands up at once.
        animator?.CrossFadeInFixedTime("Idle", 0f, 0);
    }

    private static void SetController(Animator? animator, AnimatorController? controller)
    {
        // An absent animator or controller leaves things as they are, and a controller already in
        // place is not assigned again.
        if (animator is not null && controller is not null && animator.Controller != controller)
        {
            animator.Controller = controller;
        }
    }

    public void InitData()
    {
        m_MonsterStateInfoNetData = new MonsterStateInfoNetData();
        m_MonsterHitEffectNetData = new MonsterHitEffectNetData();
        // A row with zero or negative ModelScale counts as 1, so the body cannot vanish or turn
        // inside out.
        float scale = m_MonsterData.ModelScale > 0f ? m_MonsterData.ModelScale : 1f;
        Transform.LocalScale = m_InitScale * scale;
        SetSkillData(NormalSkills);
        m_CanAction = true;
        m_IsTired = false;
        m_IsFly = false;
        m_ReqLand = false;
        m_LoopAttack = false;
        ResetFlyData();
        m_MonsterHealthy?.Init(this);
        m_MonsterEndurance?.Init(this);
        m_MonsterState?.Init(this);
    }

    /// <summary>
    /// Restores the row's flight values, at spawn and again when the animation leaves AttackAir.
    /// </summary>
    public void ResetFlyData()
    {
        m_TargetFlyHeight = m_MonsterData.FlyHeight;
        m_FlySpeed = m_MonsterData.FlySpeed;
        m_FlyDownSpeed = 0f;
    }

    /// <summary>Fills the three skill lists with copies of the normal (0) or crazy (1) columns, as fresh clones, widened to the monster's size.</summary>
    public void SetSkillData(int type)
    {
        m_SkillCopies.Restart();
        m_MonsterSkillDatas.Clear();
        m_MonsterFlySkillDatas.Clear();
        m_MonsterShootSkillDatas.Clear();
        var row = m_MonsterData;
        switch (type)
        {
            case NormalSkills:
                Fill(m_MonsterSkillDatas, row.NormalSkillDataID);
                Fill(m_MonsterShootSkillDatas, row.NormalShootSkillDataID);
                Fill(m_MonsterFlySkillDatas, row.NormalFlySkillDataID);
                break;
            case CrazySkills:
                Fill(m_MonsterSkillDatas, row.CrazySkillDataID);
                Fill(m_MonsterShootSkillDatas, row.CrazyShootSkillDataID);
                Fill(m_MonsterFlySkillDatas, row.CrazyFlySkillDataID);
                break;
            default:
                // The lists were cleared above, so any other type leaves them empty.
                return;
        }
        // Growth is added to both ends of a skill's range, which moves the window outward without
        // widening it: with 1.5, a range of 2 to 6 becomes 3.5 to 7.5.
        float growth = row.GetSkillDistanceGrowth();
        Grow(m_MonsterSkillDatas, growth);
        Grow(m_MonsterFlySkillDatas, growth);
        Grow(m_MonsterShootSkillDatas, growth);
    }

    private static void Grow(List<MonsterSkillSubJson> skills, float growth)
    {
        foreach (var skill in skills)
        {
            // Writes into the entries themselves, so the lists must hold copies; on shared table
            // rows each refill would add the growth again.
            skill.CheckDistanceMin += growth;
            skill.CheckDistanceMax += growth;
        }
    }

    /// <summary>
    /// An id missing from the table is logged and skipped, and later skills move up: of 4, 9, 12
    /// without 9, skill 12 gets index 1. Indexes are what peers exchange, so the lists must be
    /// filled alike on each.
    /// </summary>
    private void Fill(List<MonsterSkillSubJson> list, int[] ids)
    {
        var table = DataService.Instance?.m_MonsterSkillData;
        foreach (int id in ids)
        {
            if (table?.GetValueOrDefault(id) is { } skill)
            {
                list.Add(m_SkillCopies.Take(skill));
            }
            else
            {
                Log.Error("怪物技能不存在:" + id);
            }
        }
    }

    public void StartCrazyState()
    {
        // Starts the brain's crazy timer from the row before the lists are swapped; a monster
        // without this brain only gets the new lists.
        if (m_NormalMonsterAI is { } ai)
        {
            ai.m_StartCrazyAttackCurrentTime = 0f;
            ai.m_CrazyAttackCurrentTime = m_MonsterData.CrazyAttackTime;
        }
        SetSkillData(CrazySkills);
    }

    public void StartNormalState()
    {
        if (m_NormalMonsterAI is { } ai)
        {
            ai.m_StartCrazyAttackCurrentTime = 0f;
            ai.m_CrazyAttackCurrentTime = 0f;
        }
        SetSkillData(NormalSkills);
    }

    /// <summary>The melee skill in use; an index outside the list (a crazy list is shorter, or a peer's index) is refused.</summary>
    public void SetCurrentNormalSkillData(int index)
    {
        // Applied here first, so a refused index is never sent to the peers.
        if (!NetCurrentNormalSkillData(index))
        {
            return;
        }
        if (CanSendNetMsg())
        {
            m_Entity!.SendEvent("NetCurrentNormalSkillData", index);
        }
    }

    public void SetCurrentFlySkillData(int index)
    {
        // Same order as for melee: check and apply, then send only if this peer drives the
        // monster.
        if (!NetCurrentFlySkillData(index))
        {
            return;
        }
        if (CanSendNetMsg())
        {
            m_Entity!.SendEvent("NetCurrentFlySkillData", index);
        }
    }

    /// <summary>
    /// Sets the skill without sending, so applying a peer's choice raises no new event.
    /// </summary>
    public bool NetCurrentNormalSkillData(int index) => UseSkill(m_MonsterSkillDatas, index, "NetCurrentNormalSkillData");

    public bool NetCurrentFlySkillData(int index) => UseSkill(m_MonsterFlySkillDatas, index, "NetCurrentFlySkillData");

    private bool UseSkill(List<MonsterSkillSubJson> list, int index, string what)
    {
        // A refused index leaves the skill in use unchanged.
        if (index < 0 || index >= list.Count)
        {
            Log.Warning(what + " 技能序号超出: " + index + " / " + list.Count);
            return false;
        }
        m_CurrentSkillData = list[index];
        return true;
    }

    /// <summary>True while the skill still cools down, unless the skill in use resets it.</summary>
    public bool CheckCD(MonsterSkillSubJson skill)
    {
        // If the skill in use lists id 7, skill 7 counts as ready even with 3 seconds left; its
        // timer is not cleared and counts again once another skill is in use.
        if (m_CurrentSkillData is { } current && current.ResetCDAtID.Contains(skill.Id))
        {
            return false;
        }
        return skill.currentCD > 0f;
    }

    public virtual void SkillCD()
    {
        float dt = Time.DeltaTime;
        // Every frame for every monster: plain loops, where a chain of iterators would be garbage.
        CoolDown(m_MonsterFlySkillDatas, dt);
        CoolDown(m_MonsterSkillDatas, dt);
        CoolDown(m_MonsterShootSkillDatas, dt);
    }

    private static void CoolDown(List<MonsterSkillSubJson> skills, float dt)
    {
        foreach (var skill in skills)
        {
            // The last step may end just below zero, such as 0.01 - 0.02 = -0.01; the timer then
            // stops, and CheckCD treats it as ready.
            if (skill.currentCD > 0f)
            {
                skill.currentCD -= dt;
            }
        }
    }

    /// <summary>A sphere of the capsule's radius cast straight down; grounded within a small tolerance.</summary>
    public virtual void CheckGround()
    {
        bool wasGround = m_IsGround;
        m_IsGround = false;
        // The cast's full range stands as the height when nothing is hit, so a monster over a void
        // counts as high up.
        m_GroundHeight = 20f;
        float radius = m_MonsterCollider?.Radius ?? 0.3f;
        // The sphere's lowest point starts m_CheckGroundOffset above the monster's position, so on
        // flat ground the cast travels just that offset, which is subtracted below.
        var origin = Transform.Position + Vectors.Up * (radius + m_CheckGroundOffset);
        if (Physics.SphereCast(origin, radius, -Vectors.Up, out var hit, 20f, m_GroundLayer.Value, QueryTriggers.Ignore))
        {
            m_Ground = hit;
            // Looser for a monster already grounded, so small bumps do not make it flicker. With
            // offset 1 and a hit at 1.15, the height is 0.15: a grounded monster stays grounded,
            // an airborne one is not yet down.
            float tolerance = wasGround ? 0.2f : 0.1f;
            m_IsGround = hit.Distance <= tolerance + m_CheckGroundOffset;
            m_GroundHeight = hit.Distance - m_CheckGroundOffset;
        }
        else
        {
            m_Ground = default;
        }
    }

    protected override void Update()
    {
        if (!m_Init)
        {
            return;
        }
        // Only the driving peer runs these. The ground is probed before the driver steps, so
        // m_IsGround and m_GroundHeight belong to this frame.
        if (m_Entity is null or { IsControlled: true })
        {
            SkillCD();
            CheckGround();
            m_MonsterAnimator?.UpdateAnimation();
        }
        m_MonsterHealthy?.Tick();
        m_MonsterEndurance?.Tick();
        m_MonsterState?.Tick();
    }

    protected override void OnEnable()
    {
        // Before the first Init there is no spawn to show, so enabling leaves the body alone.
        if (m_Init)
        {
            ShowBody(true);
        }
    }

    protected override void OnDisable()
    {
        if (m_Init)
        {
            ShowBody(false);
        }
    }

    private void ShowBody(bool show)
    {
        if (m_MonsterAnimator?.m_BodyCollider is not { } body || !body.IsAlive())
        {
            return;
        }
        body.GameObject.SetActive(show);
        if (show)
        {
            // Undoes the DeathMonster layer that CarvedOut sets, which a pooled body would
            // otherwise carry into its next life.
            m_MonsterAnimator.SetBodyColliderLayer(MonsterLayers.ColliderDrag);
        }
    }

    public void Move()
    {
        if (IsDie() || IsGetHit())
        {
            return;
        }
        if (m_IsFly)
        {
            m_MonsterAnimator?.SetFlyMove();
        }
        else
        {
            m_MonsterAnimator?.SetMove();
        }
    }

    public void Attack()
    {
        // A skill must have been chosen first through one of the SetCurrent methods; without one
        // the order is dropped.
        if (IsDie() || IsGetHit() || m_CurrentSkillData is null)
        {
            return;
        }
        m_MonsterAnimator?.SetAttack(m_CurrentSkillData);
    }

    public void Idle()
    {
        if (IsDie() || IsGetHit() || m_MonsterAnimator is not { } driver)
        {
            return;
        }
        // Flight comes before the brain's state, so a flying monster takes the flying idle even
        // when warned or attacking.
        if (m_IsFly)
        {
            driver.SetFlyIdle();
            return;
        }
        // A monster without this brain gives null here and falls to the plain idle.
        switch (m_NormalMonsterAI?.m_MonsterAIState)
        {
            case MonsterAIState.WarnHeight:
                driver.SetIdleWarn();
                break;
            case MonsterAIState.Attack:
                driver.SetAttackIdle();
                break;
            default:
                driver.SetIdle();
                break;
        }
    }

    public void FastTurn(bool left)
    {
        if (IsDie() || IsGetHit() || m_MonsterAnimator is not { } driver)
        {
            return;
        }
        // Each mode has its own flag for turn clips; where the clip is lacking the monster idles
        // instead. With the default flags it turns on the ground but not in flight.
        if (m_IsFly ? !m_HasFlyTurnAnim : !m_HasGroundTurnAnim)
        {
            Idle();
        }
        else if (left)
        {
            driver.SetFastTurnLt();
        }
        else
        {
            driver.SetFastTurnRt();
        }
    }

    public bool IsGetHit()
    {
        // Without a driver there is no reaction to wait for, so the monster does not count as
        // reeling.
        if (m_MonsterAnimator is not { } driver)
        {
            return false;
        }
        // The animator's flag alone is enough, whatever the current tag says.
        if (driver.m_Animator?.GetBool("UnAct") == true)
        {
            return true;
        }
        return driver.CurrentTag is "GetHitAir" or "GetHitFall" or "GetHit";
    }

    public bool IsDie() => m_IsDie;

    /// <summary>
    /// True only with an entity present, which is what lets callers write m_Entity! after it.
    /// </summary>
    public bool CanSendNetMsg() => m_Entity is { IsControlled: true };

    /// <summary>A landing asked for while flying low enough lands.</summary>
    public void Fly()
    {
        // Runs on each FlyIdle or FlyMove report, so a request made too high simply waits: with
        // LandHeight 3 nothing happens at 5, and at 2.9 the landing starts. The flags stay set
        // until the Land state is left.
        if (m_IsFly && m_ReqLand && m_GroundHeight <= m_MonsterData.LandHeight)
        {
            m_MonsterAnimator?.SetLand();
        }
    }

    public void SetAnimationSpeed(float speed)
    {
        // Keeps only one step back; setting the same speed twice makes both values equal.
        m_LastTimeScale = m_TimeScale;
        m_TimeScale = speed;
        if (m_MonsterAnimator?.m_Animator is { } animator)
        {
            animator.Speed = speed;
        }
    }

    public void ResetAnimationSpeed() => SetAnimationSpeed(1f);

    /// <summary>
    /// Holds until a state change whose profile carries an IK value of its own.
    /// </summary>
    public void SetIK(bool flag) => m_IKFlag = flag;

    public void InitUI() => InitMapUI();

    /// <summary>A fresh icon on the small and the big map of the mission HUD.</summary>
    public void InitMapUI()
    {
        if (ISceneStage.Current.MissionHud is not { } ui)
        {
            return;
        }
        foreach (var map in new[] { ui.m_SmallMap, ui.m_BigMap })
        {
            if (!map.IsAlive())
            {
                continue;
            }
            string name = map!.GameObject.Name;
            // The former icon goes back first, or a respawn would leave two on the same map; one
            // already gone is just forgotten.
            if (m_MapIcons.Remove(name, out var old) && old.IsAlive())
            {
                PoolBase.Instance.Destroy(old.GameObject);
            }
            m_MapIcons[name] = map.AddIcon(this);
        }
    }

    public void RemoveMapIcon()
    {
        // Icons already destroyed are skipped, and clearing the table then drops their references
        // too.
        foreach (var icon in m_MapIcons.Values.Where(i => i.IsAlive()))
        {
            PoolBase.Instance.Destroy(icon.GameObject);
        }
        m_MapIcons.Clear();
    }
}
