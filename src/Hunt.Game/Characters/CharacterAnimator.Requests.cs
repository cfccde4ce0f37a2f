/*
 * Turns action requests into cross-fades on the base layer or into animator bools. Most voluntary
 * actions are first refused while a draw or sheathe clip is current or next; then Idle, Walk and
 * Run lead to Play, while in other states an attack only pulses a bool for the state machine to
 * read. Play may still refuse by priority, or remember a request made during a transition. Hits
 * and death skip these gates and go straight to Play. Bools such as IsDie and IsFall are not timed
 * and stay set until a matching call clears them.
 */
using Hunt.Engine;
using Hunt.Game.Core;
using Hunt.Game.Net.Rooms;
using Timer = Hunt.Game.Core.Services.Timer;

namespace Hunt.Game.Characters;

/// <summary>The action requests: each starts its clip in a free state, or pulses the parameter the state machine's combos read.</summary>
public partial class CharacterAnimator
{
    private const float PulseTime = 0.1f;
    private const float FastRotateTime = 0.4f;

    /// <summary>
    /// Holds one end callback per parameter, so a repeated pulse hands the timer the same delegate
    /// instance; the restart of the 0.1 s relies on that identity, which a fresh lambda per call
    /// would lose.
    /// </summary>
    private readonly Dictionary<string, Action> m_PulseEnds = [];
    private Action? m_FastRotateEnd;

    /// <summary>Sets a bool parameter for 0.1 s of game time; a repeated pulse restarts the 0.1 s.</summary>
    private void Pulse(string parameter)
    {
        m_Animator?.SetBool(parameter, true);
        if (!m_PulseEnds.TryGetValue(parameter, out var end))
        {
            end = () => m_Animator?.SetBool(parameter, false);
            m_PulseEnds[parameter] = end;
        }
        Timer.Instance.AddEndCallback(end, PulseTime);
    }

    public void Attack_1()
    {
        if (IsEquipOrUnarm())
        {
            return;
        }
        // On the ground a busy hunter pulses for a combo; in the air a request outside the free
        // states is dropped without a pulse.
        if (m_Character.m_IsGround)
        {
            if (InFreeState)
            {
                Play(TypeName + "_Attack01", 0.2f);
            }
            else
            {
                Pulse("ReqAttack_1");
            }
        }
        else if (InFreeState)
        {
            Play(TypeName + "_AttackAir", 0.2f);
        }
    }

    public void Attack_2()
    {
        if (IsEquipOrUnarm())
        {
            return;
        }
        if (InFreeState)
        {
            // Passing the state reports Attack to the character at once, instead of at the next
            // animation step that reads the clip's tag.
            Play(TypeName + "_Attack02", 0.2f, (int)CharacterState.Attack);
        }
        else if (State == CharacterState.FocusEnergy && m_Character.m_FocusLevel > 0)
        {
            Play(TypeName + "_Attack01_FocusEnergy.AttackRoll", 0.2f, (int)CharacterState.FocusEnergyRoll);
        }
        else
        {
            Pulse("ReqAttack_2");
        }
    }

    public void Special_1() => Special("_Special01", "ReqSpecial_1");

    public void Special_2() => Special("_Special02", "ReqSpecial_2");

    private void Special(string suffix, string pulse)
    {
        if (IsEquipOrUnarm())
        {
            return;
        }
        if (InFreeState)
        {
            Play(TypeName + suffix, 0.1f);
        }
        else
        {
            Pulse(pulse);
        }
    }

    /// <summary>Draws the weapon into an attack, where attacks are allowed, a weapon is there and the hunter stands.</summary>
    public void AttackToHoldWeapon()
    {
        if (MissionState.Current is { m_CanAttack: true } && m_Character.m_WeaponTransform is not null && m_Character.m_IsGround)
        {
            Play(TypeName + "_AttackToHoldWeapon", 0.2f, (int)CharacterState.Attack);
        }
    }

    public void SetJump()
    {
        if (State is CharacterState.Land or CharacterState.Idle or CharacterState.Walk or CharacterState.Run)
        {
            Pulse("ReqJump");
        }
    }

    public void SetRoll()
    {
        // The cost may equal the current stamina exactly, and a hunter without a stamina component
        // can't roll. Nothing is spent on this exit.
        if (State is not (CharacterState.Idle or CharacterState.Walk or CharacterState.Run or CharacterState.AttackEnd or CharacterState.Shortcut)
            || IsEquipOrUnarm() || m_Character.m_CharacterEndurance is not { } stamina || !stamina.IsEnough(m_Character.m_CharacterData.RollEndurance))
        {
            return;
        }
        var direction = m_Character.m_DirectionVector;
        if (IsHoldWeapon)
        {
            // Forward wins below 45 degrees, then the side decides. Back-right is 135 from forward
            // and 45 from right, so it rolls right; straight back is 90 from right, which is not
            // below 90, so it rolls left.
            string name = Character.Angle(Transform.Forward, direction) < 45f ? "_Roll.Roll_Fwd"
                : Character.Angle(Transform.Right, direction) < 90f ? "_Roll.Roll_Right" : "_Roll.Roll_Left";
            Play(TypeName + name, 0.2f);
        }
        else
        {
            // Leaves before the sound and the stamina cost, so a roll already current or entering
            // isn't charged twice.
            if (IsSelf("Roll"))
            {
                return;
            }
            Play("Roll", 0.2f);
            m_FastRotate = true;
            // Compares the squared length, so a direction shorter than about 0.001 counts as none
            // and the roll turns towards the model's own forward.
            if (direction.LengthSquared() > 1e-6f)
            {
                m_FastRotateVector = direction;
            }
            else
            {
                m_FastRotateVector = m_Character.Transform.Forward;
            }
            m_FastRotateEnd ??= () => m_FastRotate = false;
            Timer.Instance.AddEndCallback(m_FastRotateEnd, FastRotateTime);
        }
        SoundManager.Instance?.Play3D("character_roll", GameObject, false, 20f);
        stamina.Decrease(m_Character.m_CharacterData.RollEndurance);
    }

    public void SetHoldWeapon()
    {
        if (m_IsUpper || !InFreeState || IsEquipOrUnarm())
        {
            return;
        }
        if (IsHoldWeapon)
        {
            PlayUpper(TypeName + "_Unarm", 0f);
        }
        else
        {
            Play(TypeName + "_Equip", 0.2f);
        }
    }

    public void SetEquipWeapon()
    {
        // Only sheathes, whereas SetHoldWeapon toggles: with the weapon already away this does
        // nothing.
        if (!m_IsUpper && InFreeState && !IsEquipOrUnarm() && IsHoldWeapon)
        {
            PlayUpper(TypeName + "_Unarm", 0f);
        }
    }

    private static readonly string[] s_CarveClips = ["Shiqu", "Boqu", "Boqu_Loop", "Boqu_End"];

    /// <summary>
    /// The clip names are tested besides the state, so a repeated request can't restart a clip that
    /// is current or entering.
    /// </summary>
    private bool CanTakeFromGround() => InFreeState && !IsEquipOrUnarm() && !IsHoldWeapon && !s_CarveClips.Any(IsSelf);

    public void SetPeeling()
    {
        // Raised before the test, so the parameter is set even when the clip can't start, as
        // during Boqu_Loop.
        m_Animator?.SetBool("Peeling", true);
        if (CanTakeFromGround())
        {
            Play("Boqu", 0.2f);
        }
    }

    public void SetPickUpOnGround()
    {
        if (CanTakeFromGround())
        {
            Play("Shiqu", 0.2f);
        }
    }

    public void SetSpringKnife(string directionName)
    {
        if (State is CharacterState.AttackAir or CharacterState.Attack or CharacterState.AttackEnd)
        {
            Play(TypeName + "_SpringKnife.SpringKnife_" + directionName, 0.2f);
        }
    }

    /// <summary>
    /// Awake gives these names priority 3 for Bwd, Fwd, Lt and Rt; another direction would get 0.
    /// Equal priority doesn't block, so a new hit replaces a running one, while a priority 0 action
    /// is refused until the hit clip ends.
    /// </summary>
    public void GetHit(string directionName) =>
        Play(IsHoldWeapon ? TypeName + "_GetHitEquip.GetHit_" + directionName : "GetHit.GetHit_" + directionName, 0.2f, (int)CharacterState.GetHit);

    public void GetHitToFall(string directionName, bool isFall)
    {
        if (isFall)
        {
            m_Animator?.SetBool("IsFall", true);
        }
        Play(IsHoldWeapon ? TypeName + "_GetHitEquip.FallDown_" + directionName : "GetHit.FallDown_" + directionName, 0.2f, (int)CharacterState.GetHit);
    }

    public void GetHitDefense(bool isBroken) => Play(TypeName + (isBroken ? "_Defense_Broken" : "_Defense_GetHit"), 0.2f);

    public void SetDie(string directionName)
    {
        // Set apart from Play, so the state machine sees IsDie even if the priority check refuses
        // the clip.
        m_Animator?.SetBool("IsDie", true);
        Play("Die_" + directionName, 0.2f);
    }

    public void Rebirth() => m_Animator?.SetBool("IsDie", false);

    public void ResetFall() => m_Animator?.SetBool("IsFall", false);

    public void ResetAttackState()
    {
        m_Character.m_FocusAttackCheckTime = 0f;
        m_Character.m_FocusAttackCheckFlag = false;
        m_AttackRotateSpeed = 0f;
    }

    /// <summary>
    /// Held rather than pulsed: the parameter keeps its value until the caller passes false.
    /// </summary>
    public void SetFocusEnergy(bool focus) => m_Animator?.SetBool("FocusEnergy", focus);

    public void SetFocusSpecial_1(bool focus) => m_Animator?.SetBool("FocusSpecial_1", focus);

    public void SetFocusSpecial_2(bool focus) => m_Animator?.SetBool("FocusSpecial_2", focus);
}
