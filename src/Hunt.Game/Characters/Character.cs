/*
 * Holds one hunter's state and drives its life from waking through set-up to the per-frame work.
 * Init wires the companions, copies values from the character row, adds the map and team displays
 * and sets m_Init last; Update and FixedUpdate do nothing before that flag is set. After that the
 * character type picks the path: the local player runs its own animation, probes and broadcast and
 * hands its state to the entity, while other types take their state from it. Character type and
 * row must be set before Init, which reads both.
 */
using System.Numerics;
using Hunt.Engine;
using Hunt.Engine.Animation;
using Hunt.Game.Core;
using Hunt.Game.Data;

namespace Hunt.Game.Characters;

/// <summary>
/// One hunter: the local player (its input, physics, ground and ledge checks, pick-ups and health
/// broadcast run here) or a mirrored remote player (it only follows its entity). Holds the
/// character row, makes and wires its companions (animation driver, controller, gauges), applies
/// the physics settings of each animation state, and handles death and rebirth. The actor
/// registry spawns it; the game controller (local) or its entity (mirrored) calls <see cref="Init"/>.
/// </summary>
public partial class Character : Component
{
    public const float SlideTime = 0.1f;
    public const float MaxPerFocusTime = 0.7f;
    public const float MaxFocusTime = 3.0f;
    public const int MaxFocusLevel = 3;
    public const float FocusAttackCheckTime = 0.5f;

    public AnimatorController? m_RuntimeAnimatorControllerNormal;
    public AnimatorController? m_RuntimeAnimatorControllerNet;
    public Transform? m_EquipWeaponParent;
    public Transform? m_UnarmWeaponParent;
    public Transform? m_OtherEquipWeaponParent;

    public CharacterType m_CharacterType = CharacterType.Bot;
    public LayerMask m_GroundLayer = 1;
    public LayerMask m_PickUpLayer = 1;
    public LayerMask m_StopMoveLayer;
    public LayerMask m_ClimbMoveLayer;
    /// <summary>
    /// Lift of the ground probe's start above the feet, taken off the hit distance again. With
    /// radius 0.3 and lift 0.3, the sphere's centre starts at 0.6, travels 0.3 to flat ground, and
    /// the height comes out as 0.
    /// </summary>
    public float m_CheckGroundOffset = 0.3f;
    public float m_JumpPower = 8f;
    /// <summary>
    /// Holds until InitData replaces it with the row's value, as with m_MoveSpeed.
    /// </summary>
    public float m_FallTime = 3f;
    public float m_MaxFallValue = 100f;
    public float m_MoveSpeed = 3f;
    public float m_AddRedBloodSpeed = 0.1f;
    public bool m_CanMove = true;
    public bool m_ChangeMoveModeOfWall;
    public bool m_DefaultRunAnimation = true;
    public bool m_UseAnimationMove = true;
    public bool m_UseScriptMove = true;
    public bool m_UseAnimationRotate = true;
    public bool m_UseScriptRotate = true;

    public CharacterBaseSubJson m_CharacterData = new();
    public WeaponTypeSubJson? m_WeaponTypeData;
    public Transform? m_WeaponTransform;

    public CharacterAnimator? m_CharacterAnimator;
    public BaseController? m_Controller;
    public Rigidbody? m_Rigidbody;
    public CapsuleCollider? m_CharacterCollider;
    public FullBodyIK? m_FullBodyIK;
    public GroundAdapter? m_GroundAdapter;
    public CharacterHealthy? m_CharacterHealthy;
    public CharacterEndurance? m_CharacterEndurance;
    public ICharacterEntity? m_Entity;
    /// <summary>
    /// The three materials are null until Awake fills them, hence the suppressed null warnings.
    /// </summary>
    public PhysicMaterial m_IdleMaterial = null!;
    public PhysicMaterial m_MoveMaterial = null!;
    public PhysicMaterial m_RollMaterial = null!;

    public bool m_Init;
    public bool m_IsDie;
    public bool m_IsHoldWeapon;
    public bool m_IsMove;
    public bool m_IsRun;
    public bool m_IsSprint = true;
    public bool m_LockRun;
    public Vector3 m_DirectionVector;
    public bool m_StateChange;
    /// <summary>
    /// The character's own clock rate: it scales air time, the stand-up timer and the ground
    /// adapter's easing, but not the charged-attack window or the health broadcast interval.
    /// </summary>
    public float m_TimeScale = 1f;
    public float m_LastTimeScale = 1f;
    public bool m_IsFocus;
    public float m_FocusTime;
    public float m_FocusPerTime;
    public int m_FocusLevel;
    /// <summary>
    /// Seconds left in the charged-attack window. It can end slightly below zero, for instance 0.01
    /// minus a 0.016 s frame, so test it with "greater than 0" and not for equality.
    /// </summary>
    public float m_FocusAttackCheckTime = 0.3f;
    public bool m_FocusAttackCheckFlag;
    public bool m_IsInvincibleGetHit;
    public float m_CurrentFallValue = 100f;
    public float m_FallCurrentTime;
    /// <summary>
    /// Each state change rewrites this target, to 0 for Falling and 1 otherwise; IKSet moves the
    /// real weight toward it.
    /// </summary>
    public float m_GroundIKWeightTarget = 1f;
    public float m_CharacterHeight = 1.8f;

    /// <summary>
    /// Velocity carried between state reports: sampled on the ground, eased toward zero in the air.
    /// </summary>
    internal Vector3 _RigidbodyVelocity;

    public Vector3 m_RigidbodyVelocity => _RigidbodyVelocity;

    protected override void Awake()
    {
        CharacterLayers.Register();
        InitPhysicMaterials();
    }

    /// <summary>The three surfaces: gripping while standing, slippery while moving and rolling.</summary>
    public virtual void InitPhysicMaterials()
    {
        // Maximum combine lets the full friction win over a smoother floor: against 0.4 the result
        // is 1, so she holds her place when standing.
        m_IdleMaterial = new PhysicMaterial("Idle")
        {
            DynamicFriction = 1f,
            StaticFriction = 1f,
            FrictionCombine = MaterialCombine.Maximum,
            BounceCombine = MaterialCombine.Maximum,
        };
        m_MoveMaterial = Slippery("Move");
        m_RollMaterial = Slippery("Roll");
    }

    /// <summary>
    /// Minimum combine lets the zero win: against a floor of 0.6 the result is 0.
    /// </summary>
    private static PhysicMaterial Slippery(string name) => new(name)
    {
        DynamicFriction = 0f,
        StaticFriction = 0f,
        FrictionCombine = MaterialCombine.Minimum,
        BounceCombine = MaterialCombine.Minimum,
    };

    /// <summary>
    /// InitComponents comes first because the later steps use what it wires. It also initialises
    /// the gauges before InitData has copied the row, so their Init must not depend on m_MoveSpeed
    /// or m_FallTime. The flag comes last to keep Update off a half-wired character.
    /// </summary>
    public virtual void Init()
    {
        InitComponents();
        InitData();
        InitMapUI();
        InitStateUI();
        m_Init = true;
    }

    /// <summary>
    /// Rebuilds the displays without rewiring components. InitMapUI recycles a live icon before
    /// adding its replacement, so calling this again does not double the icons. It also sets
    /// m_Init, so InitComponents should have run by then.
    /// </summary>
    public void InitUI()
    {
        InitMapUI();
        InitStateUI();
        m_Init = true;
    }

    /// <summary>Finds the body, the model's animator and the capsule, and adds the driver, the controller and the gauges of this kind of character.</summary>
    public virtual void InitComponents()
    {
        var animator = GameObject.GetComponentInChildren<Animator>(true);
        // The driver sits on the animator's object, or on the character's own object when no
        // animator is found.
        var driverHost = animator?.GameObject ?? GameObject;
        m_CharacterAnimator = driverHost.GetComponent<CharacterAnimator>() ?? driverHost.AddComponent<CharacterAnimator>();
        m_CharacterAnimator.m_Character = this;
        m_Rigidbody = GetComponent<Rigidbody>();
        m_CharacterCollider = GetComponent<CapsuleCollider>();
        m_FullBodyIK = animator?.GetComponent<FullBodyIK>();
        m_GroundAdapter = GameObject.GetComponentInChildren<GroundAdapter>(true);
        // Bots take this branch too, since the test is for anything but the local player.
        if (m_CharacterType != CharacterType.Player)
        {
            GameObject.Tag = CharacterLayers.PlayerRootNetName;
            GameObject.Layer = CharacterLayers.PlayerRootNet;
            if (m_FullBodyIK is not null)
            {
                m_FullBodyIK.Enabled = false;
            }
            if (m_GroundAdapter is not null)
            {
                m_GroundAdapter.Enabled = false;
            }
            if (m_Rigidbody is not null)
            {
                // Kinematic, so gravity and collisions do not pull the body away from the position
                // its entity sets.
                m_Rigidbody.IsKinematic = true;
            }
            m_Controller = Companion<OtherPlayerController>();
            m_CharacterHealthy = Companion<CharacterHealthy>();
            m_CharacterEndurance = Companion<CharacterEndurance>();
            SetController(animator, m_RuntimeAnimatorControllerNet);
        }
        else
        {
            GameObject.Tag = CharacterLayers.PlayerRootName;
            GameObject.Layer = CharacterLayers.PlayerRoot;
            m_Controller = Companion<PlayerController>();
            ResetCamera();
            m_CharacterHealthy = Companion<PlayerHealthy>();
            m_CharacterEndurance = Companion<PlayerEndurance>();
            SetController(animator, m_RuntimeAnimatorControllerNormal);
            EnterRoomCheck();
        }
        m_Controller.m_Character = this;
        m_CharacterHealthy.Init(this);
        m_CharacterEndurance.Init(this);
    }

    /// <summary>
    /// Reuses a component that is already there, so a second InitComponents adds no duplicate.
    /// </summary>
    private T Companion<T>() where T : Component => GetComponent<T>() ?? GameObject.AddComponent<T>();

    private static void SetController(Animator? animator, AnimatorController? controller)
    {
        // With no controller assigned, the animator keeps the one it has.
        if (animator is not null && controller is not null)
        {
            animator.Controller = controller;
        }
    }

    /// <summary>Points the free-look camera at the "CameraTarget" node with the hunter's three orbits.</summary>
    public void ResetCamera()
    {
        // Target and camera must both exist; if either is missing the camera is left as it was.
        if (Transform.FindDeep("CameraTarget") is not { } target || FreeCamera.Instance?.m_FreeLook is not { } freeLook)
        {
            return;
        }
        freeLook.Follow = target;
        freeLook.LookAt = target;
        freeLook.Orbits = [new CameraOrbit(3.5f, 3f), new CameraOrbit(0f, 5f), new CameraOrbit(-1.8f, 2f)];
    }

    /// <summary>
    /// Copies row values into live fields, so a later change of row has no effect on these until
    /// this runs again.
    /// </summary>
    public virtual void InitData()
    {
        m_FallTime = m_CharacterData.FallTime;
        m_MoveSpeed = m_CharacterData.MoveSpeed;
        ResetHideData();
    }

    public virtual void ResetHideData() => m_CurrentFallValue = m_MaxFallValue;

    protected override void Update()
    {
        if (!m_Init)
        {
            return;
        }
        if (m_CharacterType != CharacterType.Player)
        {
            DownLoadStateToNet();
            TickGauges();
            return;
        }
        // Animation runs ahead of the ground probe, so it works from the ground result stored
        // before this call.
        UpdateAnimation();
        FocusTime();
        CheckGround();
        if (m_FocusAttackCheckTime > 0f)
        {
            // Counts in plain frame time, so slowing the character does not stretch the window:
            // 0.5 s lasts about 30 frames at 60 per second.
            m_FocusAttackCheckTime -= Time.DeltaTime;
        }
        IKSet();
        CheckPickUp();
        TickGauges();
        AutoSendNetMsg();
    }

    private void TickGauges()
    {
        m_CharacterHealthy?.Tick();
        m_CharacterEndurance?.Tick();
    }

    protected override void FixedUpdate()
    {
        if (m_Init && m_CharacterType == CharacterType.Player)
        {
            UpLoadStateToNet();
        }
    }

    public virtual void DownLoadStateToNet()
    {
        // Despite the name, state flows from the entity to this character. With no entity, or one
        // controlled here, nothing is applied.
        if (m_Entity is { IsControlled: false } entity)
        {
            entity.SetStatePosition();
        }
    }

    public virtual void UpLoadStateToNet()
    {
        if (m_Entity is { IsControlled: true } entity)
        {
            entity.CollectState(0);
            entity.CollectState(1);
        }
    }

    public virtual void UpdateAnimation() => m_CharacterAnimator?.UpdateAnimation();

    /// <summary>Eases the ground adapter toward its target weight in the character's own time (off while lying knocked down).</summary>
    public virtual void IKSet()
    {
        if (m_GroundAdapter is { } grounder)
        {
            // Closes a share of the gap per frame: at 0.02 s and scale 1 the share is 0.1, so from
            // 1 toward 0 the weight goes 0.9, 0.81, 0.729. At scale 0 it stands still.
            grounder.Weight = GameMath.Lerp(grounder.Weight, m_GroundIKWeightTarget, Time.DeltaTime * m_TimeScale * 5f);
        }
    }

    /// <summary>
    /// True also guarantees a non-null entity, which AutoSendNetMsg relies on when it sends.
    /// </summary>
    public bool CanSendNetMsg() => m_Entity is { IsControlled: true };

    public void SetAnimationSpeed(float speed)
    {
        // Remembers one step back: setting 0.2 twice from 1 leaves 0.2 here, not 1. The scale
        // changes even when there is no animator.
        m_LastTimeScale = m_TimeScale;
        m_TimeScale = speed;
        if (m_CharacterAnimator?.m_Animator is { } animator)
        {
            animator.Speed = speed;
        }
    }

    /// <summary>
    /// Returns to 1, not to the speed held in m_LastTimeScale.
    /// </summary>
    public void ResetAnimationSpeed() => SetAnimationSpeed(1f);

    /// <summary>Puts the body on "PlayerRoot" (hittable) or "PlayerGetHit"; a mirrored body keeps its layer.</summary>
    public void SetColliderCheck(bool flag)
    {
        if (m_CharacterType != CharacterType.OtherPlayer)
        {
            GameObject.Layer = flag ? CharacterLayers.PlayerRoot : CharacterLayers.PlayerGetHit;
        }
    }

    public void ChangeBodyColliderState(int state)
    {
        // Touches no collider: it just sets the ground adapter's target weight, 0 for states 0 and
        // 2 and 1 for state 1. Other numbers leave it unchanged, and the next state change
        // overwrites it.
        if (state is 0 or 2)
        {
            m_GroundIKWeightTarget = 0f;
        }
        else if (state == 1)
        {
            m_GroundIKWeightTarget = 1f;
        }
    }
}
