using System.Numerics;
using Hunt.Engine;
using Hunt.Engine.Animation;
using Hunt.Game.Core;
using Hunt.Game.Data;

namespace Hunt.Game.Characters;

/// <summary>
/// The hunter's animation driver, on the model object that carries the animator. Every action is
/// a named cross-fade guarded by a priority table and a one-slot retry for requests made during a
/// transition; the state number comes from the base layer's state tag; root motion becomes the
/// body's velocity. <see cref="Character"/> adds it at set-up and is the only one that asks it for actions.
/// </summary>
public partial class CharacterAnimator : Component, IRootMotionListener
{
    public const int BaseLayer = 0;
    public const int UpperLayer = 1;
    public const int RightArmLayer = 2;
    public const int LeftArmLayer = 3;
    public const string UpperIdle = "Idle";

    /// <summary>The state tags in state-number order.</summary>
    public static readonly string[] m_State = Enum.GetNames<CharacterState>();

    private static readonly int[] s_StateTagHashes = m_State.Select(AnimatorHash.Of).ToArray();

    public Character m_Character = null!;
    public Animator? m_Animator;
    public GameObject? m_BodyColliderParent;
    public Dictionary<string, int> m_AnimationPriority = [];
    public string m_PlayedAnimationName = "";
    public int m_PlayedAnimationPriority;
    public AnimationStateWait? m_AnimationStateWait;
    public Dictionary<AvatarTarget, Vector3> m_AnimatorMatchOffset = [];
    public int m_CurrentState;
    public int m_LastState;
    public bool m_IsUpper;

    protected override void Awake()
    {
        foreach (var direction in new[] { "Bwd", "Fwd", "Lt", "Rt" })
        {
            foreach (var member in Enum.GetNames<WeaponType>())
            {
                m_AnimationPriority[member + "_GetHitEquip.FallDown_" + direction] = 3;
                m_AnimationPriority[member + "_GetHitEquip.GetHit_" + direction] = 3;
            }
            m_AnimationPriority["GetHit.GetHit_" + direction] = 3;
            m_AnimationPriority["GetHit.FallDown_" + direction] = 3;
        }
        m_Animator = GetComponent<Animator>();
        if (m_Animator is not null)
        {
            m_Animator.StabilizeFeet = true;
            foreach (var foot in new[] { AvatarTarget.LeftFoot, AvatarTarget.RightFoot })
            {
                if (m_Animator.GetBoneTransform(foot) is { } bone)
                {
                    m_AnimatorMatchOffset[foot] = bone.Position - Transform.Position;
                }
            }
        }
    }

    protected override void Start()
    {
        bool own = m_Character is null || m_Character.m_Entity is null or { IsControlled: true };
        if (m_Animator is not null)
        {
            m_Animator.FireEvents = own;
        }
        m_BodyColliderParent = new GameObject(GameObject.Name + "_Body");
        if (m_Character is not null)
        {
            m_BodyColliderParent.Transform.SetPositionAndRotation(m_Character.Transform.Position, m_Character.Transform.Rotation);
        }
        var follow = m_Character?.Transform.FindDeep("FollowCollider");
        if (follow is not null)
        {
            follow.SetParent(m_BodyColliderParent.Transform, true);
            InitBodyColliders(follow);
        }
        if (m_Character is not null && m_Character.m_CharacterType != CharacterType.Player)
        {
            Log.Info("检测是否为自身玩家,关闭碰撞省性能");
            m_BodyColliderParent.SetActive(false);
        }
    }

    /// <summary>The body's hit volume on "BodyCollider": a trigger capsule with its own kinematic body, tagged "Player" on the local hunter.</summary>
    private void InitBodyColliders(Transform follow)
    {
        if (follow.Find("BodyCollider") is not { } node || node.GetComponent<CharacterBodyCollider>() is not null)
        {
            return;
        }
        var capsule = node.GameObject.AddComponent<CapsuleCollider>();
        capsule.IsTrigger = true;
        capsule.Radius = 0.3f;
        capsule.Height = 1.6f;
        var body = node.GameObject.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        if (m_Character?.m_CharacterType == CharacterType.Player)
        {
            node.GameObject.Tag = "Player";
        }
        node.GameObject.AddComponent<CharacterBodyCollider>().Init(this);
    }

    /// <summary>The body volumes live on their own object, which keeps to the character's pose every frame.</summary>
    protected override void LateUpdate()
    {
        if (m_BodyColliderParent.IsAlive() && m_Character is not null)
        {
            m_BodyColliderParent!.Transform.SetPositionAndRotation(m_Character.Transform.Position, m_Character.Transform.Rotation);
        }
    }

    protected override void OnDestroy()
    {
        if (m_BodyColliderParent.IsAlive())
        {
            GameObject.Destroy(m_BodyColliderParent);
        }
    }

    protected override void Update()
    {
        CheckUpper();
        LayerWeightChange();
        WaitAnimationCheck();
        Climb();
    }

    /// <summary>Each animation step: the state from the tags, then turning and moving by root motion.</summary>
    public void OnAnimatorMove(Animator animator)
    {
        if (m_Character is null || m_Character.m_Entity is { IsControlled: false })
        {
            return;
        }
        UpdateState();
        Rotate(animator);
        Movement(animator);
    }

    /// <summary>Reports the number of the first state tag that the base layer's entered (or current) state carries.</summary>
    public void UpdateState()
    {
        var info = InTransition(BaseLayer) ? NextInfo(BaseLayer) : CurrentInfo(BaseLayer);
        int state = StateOfTag(info.TagHash);
        if (state >= 0)
        {
            m_Character.SetStateAtAnimationEvent(state);
        }
    }

    /// <summary>The state number of a tag, or -1 for a tag that is none of the 22.</summary>
    public static int StateOfTag(int tagHash) => Array.IndexOf(s_StateTagHashes, tagHash);

    public void Play(string animationName, float transitionTime)
    {
        if (CheckAnimationPriority(animationName))
        {
            return;
        }
        WaitStateAddition(animationName, transitionTime, -1);
        m_Animator?.CrossFadeInFixedTime(animationName, transitionTime, BaseLayer);
    }

    public void Play(string animationName, float transitionTime, int state)
    {
        if (CheckAnimationPriority(animationName))
        {
            return;
        }
        WaitStateAddition(animationName, transitionTime, state);
        m_Character?.SetStateAtAnimationEvent(state);
        m_Animator?.CrossFadeInFixedTime(animationName, transitionTime, BaseLayer);
    }

    /// <summary>True (blocked) while a clip of higher priority is still current or entered on the base layer; else records the request.</summary>
    public bool CheckAnimationPriority(string animationName)
    {
        int priority = m_AnimationPriority.GetValueOrDefault(animationName);
        if (priority < m_PlayedAnimationPriority && IsSelf(m_PlayedAnimationName))
        {
            return true;
        }
        m_PlayedAnimationName = animationName;
        m_PlayedAnimationPriority = priority;
        return false;
    }

    /// <summary>During a base-layer transition to another clip, remembers this request to replay it once the transition is over.</summary>
    public void WaitStateAddition(string animation, float crossTime, int state)
    {
        if (!InTransition(BaseLayer) || CurrentInfo(BaseLayer).IsName(animation) || NextInfo(BaseLayer).IsName(animation))
        {
            return;
        }
        m_AnimationStateWait = new AnimationStateWait { m_WaitAnimation = animation, m_CrossTime = crossTime, m_State = state };
    }

    public void WaitAnimationCheck()
    {
        if (m_AnimationStateWait is not { } wait)
        {
            return;
        }
        if (CurrentInfo(BaseLayer).IsName(wait.m_WaitAnimation) || NextInfo(BaseLayer).IsName(wait.m_WaitAnimation))
        {
            m_AnimationStateWait = null;
            return;
        }
        if (InTransition(BaseLayer))
        {
            return;
        }
        m_AnimationStateWait = null;
        if (wait.m_State == -1)
        {
            Play(wait.m_WaitAnimation, wait.m_CrossTime);
        }
        else
        {
            Play(wait.m_WaitAnimation, wait.m_CrossTime, wait.m_State);
        }
    }

    /// <summary>Switches the base layer at once to "ForceIdle" (true) or "Idle".</summary>
    public void ForceIdle(bool flag)
    {
        m_PlayedAnimationName = flag ? "ForceIdle" : "Idle";
        m_PlayedAnimationPriority = 0;
        m_Animator?.Play(m_PlayedAnimationName, BaseLayer, 0f);
    }

    public bool IsAttackState() =>
        (CharacterState)m_CurrentState is CharacterState.Attack or CharacterState.AttackEnd or CharacterState.AttackAir or CharacterState.AttackAirFall;

    public bool IsEquipOrUnarm()
    {
        string equip = TypeName + "_Equip", unarm = TypeName + "_Unarm";
        var current = CurrentInfo(BaseLayer);
        var next = NextInfo(BaseLayer);
        return next.IsName(equip) || next.IsName(unarm) || current.IsName(equip) || current.IsName(unarm);
    }

    public bool IsSelf(string animationState) =>
        (InTransition(BaseLayer) && NextInfo(BaseLayer).IsName(animationState)) || CurrentInfo(BaseLayer).IsName(animationState);

    public bool CanPlayUpper() => !NextInfo(UpperLayer).IsName(UpperIdle) && m_CurrentState < (int)CharacterState.Climb;

    public bool CompareTimeOfAnimatorStateName(int layer, string state, float time)
    {
        var info = CurrentInfo(layer);
        return info.IsName(state) && time < info.NormalizedTime * info.Length;
    }

    /// <summary>Whether the upper-body layer plays its idle with no transition running (free for an item clip).</summary>
    public bool IsUpperFree() => CurrentInfo(UpperLayer) is var info && (info.IsName(UpperIdle) || !info.IsValid) && !InTransition(UpperLayer);

    internal bool IsBaseInTransition() => InTransition(BaseLayer);

    /// <summary>The weapon type's clip prefix ("GreatSword").</summary>
    private string TypeName => m_Character?.m_WeaponTypeData?.TypeName is { Length: > 0 } name ? name : nameof(WeaponType.GreatSword);

    private bool IsHoldWeapon => m_Character?.m_IsHoldWeapon ?? false;

    private CharacterState State => (CharacterState)m_CurrentState;

    private bool InFreeState => State is CharacterState.Idle or CharacterState.Walk or CharacterState.Run;

    private AnimatorStateInfo CurrentInfo(int layer) => m_Animator is { } a && layer < a.LayerCount ? a.GetCurrentStateInfo(layer) : default;

    private AnimatorStateInfo NextInfo(int layer) => m_Animator is { } a && layer < a.LayerCount ? a.GetNextStateInfo(layer) : default;

    private bool InTransition(int layer) => m_Animator is { } a && layer < a.LayerCount && a.IsInTransition(layer);

    /// <summary>A request made during a transition, replayed once when the transition ends elsewhere.</summary>
    public sealed class AnimationStateWait
    {
        public string m_WaitAnimation = "";
        public float m_CrossTime = 0.2f;
        public int m_State = -1;
    }
}
