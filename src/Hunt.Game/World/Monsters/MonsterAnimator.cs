/*
 * Each time the animator evaluates, OnAnimatorMove first reports the playing state's tag to the
 * monster through UpdateState, then turns and moves the body with FlyRotate and FlyMovement in
 * flight, or Rotate and Movement on the ground. Requests such as SetMove or SetAttack only start
 * cross-fades; most first check CurrentTag, so repeating one does not restart a state already
 * playing. The m_Use flags choose between animation and script motion. Update separately runs down
 * the loop attack. m_Monster must be assigned before Start, which reads it and builds the hit
 * groups.
 */
using System.Numerics;
using Hunt.Engine;
using Hunt.Engine.Animation;
using Hunt.Engine.Audio;
using Hunt.Game.Data;

namespace Hunt.Game.World.Monsters;

/// <summary>
/// Drives a monster's state machine and turns it into motion: it reports the state tag to the
/// monster (which switches its physics and control profile), moves the body by root motion or
/// script speeds, turns it toward the brain's direction, flies and lands, plays the states the
/// monster asks for, builds the body-part hit groups and arms their checks. Its clip-event half
/// (attack checks, muzzles, sounds) is in the other part of the class. Added at creation to the
/// model child that carries the state machine.
/// </summary>
public partial class MonsterAnimator : Component, IRootMotionListener
{
    /// <summary>
    /// The order matters: m_CurrentState indexes this array and is also compared with
    /// MonsterStateTag casts, so a name's position has to equal its enum value.
    /// </summary>
    public static readonly string[] s_States =
    [
        "Idle", "Walk", "Run", "Climb", "GetHitFall", "Turn", "FlyIdle", "Land", "Attack", "FlyMove",
        "AttackEnd", "Defense", "AttackAir", "GetHit", "GetHitAir", "Falling", "Die",
    ];

    /// <summary>
    /// A name's position is its group index in m_Bodys and the number given to each BodyCollider;
    /// the name itself is the child looked up under "Colliders".
    /// </summary>
    public static readonly string[] s_BodyGroups = ["Head", "ArmLt", "ArmRt", "LegLt", "LegRt", "Tail", "WingLt", "WingRt", "Body"];

    /// <summary>
    /// Static fields initialise in textual order, so this has to stay below s_States, which it
    /// reads.
    /// </summary>
    private static readonly int[] s_StateTagHashes = s_States.Select(AnimatorHash.Of).ToArray();

    public List<List<BodyCollider>> m_Bodys = [];
    public Transform? m_BodyCollider;
    public Monster m_Monster = null!;
    public Animator? m_Animator;
    public int m_CurrentState;
    public int m_LastState;
    /// <summary>
    /// Scaled seconds left in the running loop attack; LoopAttackCheck counts them down.
    /// </summary>
    public float m_CurrentLoopAttackDuration;
    public bool m_IsForwardHit;
    public bool m_UseRigidbodyVelocity;
    public bool m_UseGravity = true;
    public bool m_UseScriptMove = true;
    public bool m_UseAnimationMove = true;
    public bool m_UseScriptRotate = true;
    public bool m_UseAnimationRotate = true;
    public bool m_UseScriptRotateAtAnimation;
    public bool m_IsForceRotate;
    public float m_ForceRotateSpeed = 1f;
    /// <summary>
    /// Progress of the forced turn from 0 to 1, not an angle.
    /// </summary>
    public float m_CurrentForceRotate;
    public Vector3 m_StartForward = Vectors.Forward;
    public Vector3 m_EndForward = Vectors.Forward;
    public int m_FootStepIndex;
    public Dictionary<string, AudioSource> m_AttackAudios = new(StringComparer.Ordinal);
    [NotCopied] private readonly List<string> m_GoneAttackAudios = [];

    /// <summary>
    /// An index outside the array is clamped, so -1 reads as "Idle" and 99 as "Die" instead of
    /// throwing.
    /// </summary>
    public string CurrentTag => s_States[Math.Clamp(m_CurrentState, 0, s_States.Length - 1)];

    private float StepTime => Time.DeltaTime * m_Monster.m_TimeScale;

    protected override void Awake() => m_Animator = GetComponent<Animator>();

    protected override void Start()
    {
        if (m_Animator is not null)
        {
            // Clip events fire only without a network entity or where this peer controls it, the
            // same condition under which OnAnimatorMove drives the body.
            m_Animator.FireEvents = m_Monster.m_Entity is null or { IsControlled: true };
            m_Animator.ApplyRootMotion = true;
        }
        InitBodys();
    }

    /// <summary>Gathers the nine hit groups from "Colliders" and moves them to an object of their own beside the monster.</summary>
    public void InitBodys()
    {
        var holder = new GameObject(GameObject.Name + "_Body");
        m_BodyCollider = holder.Transform;
        m_Bodys.Clear();
        var colliders = m_Monster.Transform.Find("Colliders") ?? m_Monster.Transform.FindDeep("Colliders");
        for (int i = 0; i < s_BodyGroups.Length; i++)
        {
            var group = new List<BodyCollider>();
            // The group is added before its parent is looked up, so a monster without wings still
            // has empty lists at 6 and 7 and the later indices stay in place.
            m_Bodys.Add(group);
            if (colliders?.Find(s_BodyGroups[i]) is not { } parent)
            {
                continue;
            }
            foreach (var child in parent.Children)
            {
                if (child.GetComponent<BodyCollider>() is { } body)
                {
                    body.Init(i, this);
                    group.Add(body);
                }
            }
        }
        // The world pose is kept while the volumes leave the monster's hierarchy. From here on
        // they no longer inherit its active state, hence the explicit copy below, nor its
        // destruction, hence OnDestroy.
        colliders?.SetParent(holder.Transform, true);
        holder.SetActive(m_Monster.GameObject.ActiveInHierarchy);
    }

    protected override void OnDestroy()
    {
        if (m_BodyCollider.IsAlive())
        {
            GameObject.Destroy(m_BodyCollider!.GameObject);
        }
    }

    protected override void Update() => LoopAttackCheck();

    public void UpdateAnimation()
    {
        if (m_Animator is null)
        {
            return;
        }
        m_Animator.SetBool("IsGround", m_Monster.m_IsGround);
        // Measured from the right-hand side: straight ahead gives a right angle, a smaller value
        // means the wanted direction lies to the right, a larger one to the left.
        float angle = Rotations.Angle(m_Monster.m_DirectionVector, m_Monster.Transform.Right);
        m_Animator.SetFloat("Turn", angle, 0.5f, StepTime);
    }

    public void OnAnimatorMove(Animator animator)
    {
        // On a peer that does not control the monster, neither the state nor the body is driven
        // from here.
        if (m_Monster.m_Entity is { IsControlled: false })
        {
            return;
        }
        // The state is reported before moving because the steps below choose their speeds by
        // m_CurrentState.
        UpdateState();
        if (m_Monster.m_IsFly)
        {
            FlyRotate();
            FlyMovement();
        }
        else
        {
            Rotate(animator);
            Movement(animator);
        }
    }

    /// <summary>The first of the 17 tags that layer 0's entered (or current) state carries.</summary>
    public void UpdateState()
    {
        if (m_Animator is null)
        {
            return;
        }
        // During a cross-fade the state being entered counts, so the monster changes its behaviour
        // when the fade begins, not when it ends.
        var info = m_Animator.IsInTransition(0) ? m_Animator.GetNextStateInfo(0) : m_Animator.GetCurrentStateInfo(0);
        int state = StateOfTag(info.TagHash);
        // A state whose tag is not in the list gives -1 and leaves the last reported state
        // standing.
        if (state >= 0)
        {
            m_Monster.SetStateAtAnimationEvent(state);
        }
    }

    public static int StateOfTag(int tagHash) => Array.IndexOf(s_StateTagHashes, tagHash);

    public void Movement(Animator animator)
    {
        var body = m_Monster.m_Rigidbody;
        if (body is null)
        {
            return;
        }
        if (m_UseRigidbodyVelocity)
        {
            // Here the monster supplies the horizontal velocity and root motion is ignored; the
            // body's own vertical velocity is kept so that it goes on falling.
            var v = m_Monster.m_RigidbodyVelocity;
            body.Velocity = new Vector3(v.X, body.Velocity.Y, v.Z);
            return;
        }
        float dt = Time.DeltaTime;
        float factor = m_CurrentState == (int)MonsterStateTag.Attack && m_Monster.m_CurrentSkillData is { } skill ? skill.MoveSpeed : 1f;
        var delta = animator.DeltaPosition;
        // Turns this step's displacement into a speed: a delta of 0.05 in 0.02 s with a factor of
        // 2 and time scale 1 gives 5. The dt test keeps a paused frame from dividing by zero.
        var velocity = m_UseAnimationMove && m_UseScriptMove && dt > 0f ? delta * factor / dt * m_Monster.m_TimeScale : Vector3.Zero;
        float d = velocity.Length();
        float vertical = velocity.Y;
        if (m_UseGravity)
        {
            vertical = body.Velocity.Y - 0.1f;
        }
        // Slow motion, such as 0.005 in 0.02 s (speed 0.25), is added to the position directly.
        // Clearing m_UseScriptMove also leads here, since the velocity is then zero, so the clip's
        // unscaled delta still applies. Clearing m_UseAnimationMove goes to the other branch with
        // zero velocity, which stops the body horizontally.
        if (d <= 0.5f && m_UseAnimationMove)
        {
            body.Velocity = new Vector3(0f, vertical, 0f);
            body.Position += delta;
        }
        else
        {
            body.Velocity = new Vector3(velocity.X, m_UseGravity ? vertical : velocity.Y, velocity.Z);
        }
    }

    public void Rotate(Animator animator)
    {
        var root = m_Monster.Transform;
        if (m_IsForceRotate)
        {
            StepForceRotate(root);
            return;
        }
        if (m_UseScriptRotate && Flat(m_Monster.m_DirectionVector) is { } want)
        {
            // The turn is proportional to the distance the clip moved in this step, so a monster
            // animated on the spot is not turned by script.
            float t = m_Monster.m_MonsterData.ScriptRotateSpeed * animator.DeltaPosition.Length() * StepTime;
            root.Rotation = Rotations.Slerp(root.Rotation, Rotations.LookRotation(want), t);
        }
        if (m_UseAnimationRotate)
        {
            // Multiplying on the right applies the clip's turn in the monster's own space;
            // normalising stops rounding errors from building up over many frames.
            root.Rotation = Quaternion.Normalize(root.Rotation * animator.DeltaRotation);
        }
    }

    /// <summary>
    /// Interpolates between the two stored directions rather than from the present rotation, so
    /// other turns made meanwhile are overwritten. At time scale 1 it lasts 1 / m_ForceRotateSpeed
    /// seconds: speed 2 takes half a second. The step that reaches 1 clears the flag but still
    /// applies the final direction.
    /// </summary>
    private void StepForceRotate(Transform root)
    {
        m_CurrentForceRotate += StepTime * m_ForceRotateSpeed;
        if (m_CurrentForceRotate >= 1f)
        {
            m_CurrentForceRotate = 1f;
            m_IsForceRotate = false;
        }
        if (Flat(m_StartForward) is { } from && Flat(m_EndForward) is { } to)
        {
            root.Rotation = Rotations.Slerp(Rotations.LookRotation(from), Rotations.LookRotation(to), m_CurrentForceRotate);
        }
    }

    public void FlyRotate()
    {
        if (m_Monster.m_ReqLand)
        {
            return;
        }
        var root = m_Monster.Transform;
        if (m_IsForceRotate)
        {
            StepForceRotate(root);
            return;
        }
        bool attacking = m_CurrentState is (int)MonsterStateTag.Attack or (int)MonsterStateTag.AttackAir;
        // In flight, m_UseScriptRotate matters only during attacks; in other states the monster
        // turns toward its direction regardless.
        if ((!attacking || m_UseScriptRotate) && Flat(m_Monster.m_DirectionVector) is { } want)
        {
            root.Rotation = Rotations.Slerp(root.Rotation, Rotations.LookRotation(want), 2f * StepTime);
        }
    }

    public void FlyMovement()
    {
        if (m_Monster.m_ReqLand || m_Monster.m_Rigidbody is not { } body)
        {
            return;
        }
        var current = body.Velocity;
        // Below the target height the climb speed is five times the shortfall: at height 3 with a
        // target of 5 it is 10. At or above the target the present vertical speed is kept, so
        // nothing here pulls the monster down.
        float vertical = m_Monster.m_GroundHeight < m_Monster.m_TargetFlyHeight
            ? (m_Monster.m_TargetFlyHeight - m_Monster.m_GroundHeight) * 5f
            : current.Y;
        var horizontal = new Vector3(current.X, 0f, current.Z);
        var forward = m_Monster.Transform.Forward;
        switch ((MonsterStateTag)m_CurrentState)
        {
            // A monster hit out of the air stops climbing toward its flight height and drops its
            // horizontal speed. States not listed in this switch keep their horizontal velocity.
            case MonsterStateTag.GetHitFall or MonsterStateTag.GetHit:
                vertical = current.Y;
                horizontal = Vector3.Zero;
                break;
            case MonsterStateTag.FlyIdle or MonsterStateTag.GetHitAir:
                horizontal = Vector3.Zero;
                break;
            case MonsterStateTag.FlyMove:
                horizontal = m_UseScriptMove ? forward * m_Monster.m_FlySpeed : Vector3.Zero;
                break;
            case MonsterStateTag.AttackAir:
                horizontal = m_UseScriptMove ? forward * m_Monster.m_FlySpeed : Vector3.Zero;
                if (m_Monster.m_FlyDownSpeed != 0f)
                {
                    vertical = m_Monster.m_FlyDownSpeed;
                }
                break;
        }
        var target = new Vector3(horizontal.X, vertical, horizontal.Z);
        // Closes a share of the gap each step, so speed changes are eased: a StepTime of 0.02
        // covers a fifth. The clamp prevents overshoot on long frames.
        body.Velocity = Vector3.Lerp(current, target, GameMath.Clamp01(StepTime * 10f));
    }

    /// <summary>
    /// Returns the horizontal direction at unit length, or null when the vector is zero or
    /// practically vertical and gives no heading; callers then skip the turn.
    /// </summary>
    private static Vector3? Flat(Vector3 v)
    {
        var flat = new Vector3(v.X, 0f, v.Z);
        return flat.LengthSquared() > 1e-8f ? Vector3.Normalize(flat) : null;
    }

    public void StartLoopAttack()
    {
        m_Monster.m_LoopAttack = true;
        var skill = m_Monster.m_CurrentSkillData;
        m_Monster.m_FlySpeed = skill?.FlySpeed ?? m_Monster.m_FlySpeed;
        // Without a skill, or with a duration of 0, the loop flag lasts only until the next
        // LoopAttackCheck.
        m_CurrentLoopAttackDuration = skill?.Duration ?? 0f;
        m_Animator?.SetBool("LoopAttack", true);
    }

    public void StopLoopAttack()
    {
        m_Monster.m_LoopAttack = false;
        m_Animator?.SetBool("LoopAttack", false);
    }

    public void LoopAttackCheck()
    {
        if (!m_Monster.m_LoopAttack)
        {
            return;
        }
        // Counts in the monster's scaled time, so a duration of 2 at time scale 0.5 lasts four
        // seconds.
        m_CurrentLoopAttackDuration -= StepTime;
        if (m_CurrentLoopAttackDuration <= 0f)
        {
            m_CurrentLoopAttackDuration = 0f;
            StopLoopAttack();
        }
    }

    // Requests from the monster: each a cross-fade in fixed time on layer 0.
    public void SetIdle() => FadeUnless("Idle", "Idle", 0.2f);

    /// <summary>
    /// Guarded by the "Idle" tag, so it does nothing while any state with that tag plays, plain
    /// "Idle" included.
    /// </summary>
    public void SetIdleWarn() => FadeUnless("Idle", "IdleWarn", 0.2f);

    public void SetAttackIdle()
    {
        // "AttackIdle" is not among the tags, so the state is recognised by name; waiting out a
        // transition keeps repeated calls from restarting the fade.
        if (m_Animator is null || m_Animator.IsInTransition(0) || m_Animator.GetCurrentStateInfo(0).IsName("AttackIdle"))
        {
            return;
        }
        m_Animator.CrossFadeInFixedTime("AttackIdle", 0.2f, 0);
    }

    public void SetMove() => FadeUnless("Walk", "Walk", 0.2f);

    public void SetFlyIdle() => FadeUnless("FlyIdle", "FlyIdle", 0.5f);

    public void SetFlyMove() => FadeUnless("FlyMove", "FlyMove", 0.5f);

    /// <summary>
    /// Both directions share the "Turn" tag, so a turn under way is not replaced by the opposite
    /// one.
    /// </summary>
    public void SetFastTurnRt() => FadeUnless("Turn", m_Monster.m_IsFly ? "FlyTurnRt" : "FastTurnRt", 0.2f);

    public void SetFastTurnLt() => FadeUnless("Turn", m_Monster.m_IsFly ? "FlyTurnLt" : "FastTurnLt", 0.2f);

    public void SetLand() => FadeUnless("Land", "Land", 0.2f);

    public void SetAttack(MonsterSkillSubJson skill)
    {
        if (CurrentTag is "Attack" or "AttackAir")
        {
            return;
        }
        // State and fade time come from the argument, while the endurance cost and loop duration
        // come from m_CurrentSkillData, so that has to be set before this call.
        m_Animator?.CrossFadeInFixedTime(AttackState(m_Monster.m_IsFly, skill.AttackIndex), skill.CrossTime, 0);
        m_Monster.m_MonsterEndurance?.Decrease(m_Monster.m_CurrentSkillData?.Endurance ?? 0f);
        StartLoopAttack();
    }

    // The attack states of the first skill indices, named once: in a crowd an attack starts every few frames.
    private static readonly string[][] s_AttackStates =
        [.. new[] { "Attack.Attack_", "AttackFly.Attack_" }.Select(prefix => Enumerable.Range(0, 16).Select(i => prefix + i).ToArray())];

    private static string AttackState(bool fly, int index)
    {
        var states = s_AttackStates[fly ? 1 : 0];
        // The unsigned cast catches negative indices along with those past the end; index 3
        // returns the stored name, 20 builds one.
        return (uint)index < (uint)states.Length ? states[index] : (fly ? "AttackFly.Attack_" : "Attack.Attack_") + index;
    }

    public void Play(string animationName, float time) => m_Animator?.CrossFadeInFixedTime(animationName, time, 0);

    public void Play(string animationName, float time, int state)
    {
        // Sets the state at once instead of waiting for UpdateState to read the tag of the new
        // animation.
        m_Monster.SetStateAtAnimationEvent(state);
        m_Animator?.CrossFadeInFixedTime(animationName, time, 0);
    }

    private void FadeUnless(string tag, string state, float fade)
    {
        if (CurrentTag != tag)
        {
            m_Animator?.CrossFadeInFixedTime(state, fade, 0);
        }
    }

    // Reactions to damage and exhaustion.
    public void SetVertigo(float time)
    {
        if (CurrentTag is "GetHit" or "GetHitAir" or "GetHitFall")
        {
            return;
        }
        StopAllAttackAudio();
        if (m_Monster.m_IsFly)
        {
            SetFall(time);
            return;
        }
        UnActFor("GetHit1", time);
    }

    public void SetFall(float time)
    {
        // "GetHit" is absent from this check, so a fall can interrupt a stagger, while SetVertigo
        // leaves either reaction running.
        if (CurrentTag is "GetHitAir" or "GetHitFall")
        {
            return;
        }
        StopAllAttackAudio();
        UnActFor(m_Monster.m_IsFly ? "FlyGetHitToFalling" : "GetHit2", time);
    }

    private void UnActFor(string state, float time)
    {
        // "UnAct" stays set until the timer calls ResetUnAct after the given time.
        m_Animator?.SetBool("UnAct", true);
        m_Animator?.CrossFadeInFixedTime(state, 0.2f, 0);
        Core.Services.Timer.Instance.AddEndCallback(ResetUnAct, time);
    }

    public void SetDie()
    {
        if (CurrentTag == "Die")
        {
            return;
        }
        StopAllAttackAudio();
        SetBodyColliderLayer(MonsterLayers.PickUp);
        m_Animator?.SetBool("IsDie", true);
        if (m_Monster.m_IsFly)
        {
            // Cleared so that the next OnAnimatorMove takes the ground path, where gravity acts on
            // the body while m_UseGravity is set.
            m_Monster.m_IsFly = false;
            m_IsForceRotate = false;
            m_Animator?.CrossFadeInFixedTime("FlyGetHitToFalling", 0.2f, 0);
        }
        else
        {
            m_Animator?.CrossFadeInFixedTime("Die", 0.2f, 0);
        }
    }

    /// <summary>
    /// Starts a forced turn from zero progress, replacing one under way; a dead or reeling monster
    /// refuses it. The speed must be positive, or the progress never reaches 1.
    /// </summary>
    public void ForceRotate(Vector3 startFwd, Vector3 endFwd, float speed)
    {
        if (m_Monster.IsDie() || m_Monster.IsGetHit())
        {
            return;
        }
        m_IsForceRotate = true;
        m_CurrentForceRotate = 0f;
        m_StartForward = startFwd;
        m_EndForward = endFwd;
        m_ForceRotateSpeed = speed;
    }

    public void SetBodyColliderLayer(int layer)
    {
        foreach (var body in m_Bodys.SelectMany(g => g))
        {
            // Only the drag volumes change layer; the hit bodies themselves stay where they are.
            if (body.m_ColliderDrag is { } drag && drag.IsAlive())
            {
                drag.GameObject.Layer = layer;
            }
        }
    }
}
