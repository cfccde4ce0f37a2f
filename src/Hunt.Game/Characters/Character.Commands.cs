/*
 * Turns controller input into requests to the animation driver, refusing those the hunter's state
 * does not allow. Attacks pass through HasStamina and depend on whether the weapon is drawn, while
 * jump, roll and the gathering commands go straight to the driver. Move only stores its input, and
 * the static constructor ties two network event names to their handlers.
 */
using System.Numerics;
using Hunt.Engine;
using Hunt.Game.Core;
using Hunt.Game.Data;

namespace Hunt.Game.Characters;

/// <summary>The player controller's commands, each checked here and carried out by the animation driver.</summary>
public partial class Character
{
    static Character() =>
        MethodTable.For<Character>()
            .Add(DieEvent, c => c.Die())
            .Add<float>(NetHealthySetEvent, (c, value) => c.NetHealthySet(value));

    /// <summary>Stores the stick direction and looks for a ledge ahead; false while the hunter may not move.</summary>
    public bool Move(Vector3 direction)
    {
        if (!m_CanMove)
        {
            return false;
        }
        // The ledge check gets a unit direction, with zero handled apart because normalizing it
        // would give NaN. The stored vector keeps its length.
        ClimbCheck(direction.LengthSquared() > 0f ? Vector3.Normalize(direction) : Vector3.Zero);
        m_DirectionVector = direction;
        return true;
    }

    public void Jump() => m_CharacterAnimator?.SetJump();

    public void Roll() => m_CharacterAnimator?.SetRoll();

    public void Attack_1()
    {
        if (m_CharacterAnimator is not { } driver || !HasStamina())
        {
            return;
        }
        // Cleared once stamina suffices, even if the slide check below then refuses the attack.
        m_LockRun = false;
        var state = (CharacterState)driver.m_CurrentState;
        if (driver.m_IsSlide && state is CharacterState.Slide or CharacterState.Run)
        {
            return;
        }
        if (m_IsHoldWeapon)
        {
            driver.Attack_1();
        }
        else if (state is CharacterState.Idle or CharacterState.Walk or CharacterState.Run or CharacterState.Air or CharacterState.Jump)
        {
            driver.AttackToHoldWeapon();
        }
    }

    /// <summary>
    /// Unlike Attack_1, this does not draw a weapon that is put away.
    /// </summary>
    public void Attack_2()
    {
        if (m_IsHoldWeapon && HasStamina())
        {
            m_CharacterAnimator?.Attack_2();
        }
    }

    public void Special_1()
    {
        if (m_IsHoldWeapon && HasStamina())
        {
            m_CharacterAnimator?.Special_1();
        }
    }

    public void Special_2()
    {
        if (m_IsHoldWeapon && HasStamina())
        {
            m_CharacterAnimator?.Special_2();
        }
    }

    /// <summary>
    /// A hunter without a stamina component cannot attack.
    /// </summary>
    private bool HasStamina() => m_CharacterEndurance?.IsEnough(m_CharacterData.AttackEndurance) ?? false;

    public void HoldWeapon() => m_CharacterAnimator?.SetHoldWeapon();

    public void Peeling() => m_CharacterAnimator?.SetPeeling();

    public void PickUpOnGround() => m_CharacterAnimator?.SetPickUpOnGround();

    public void SetPeelingMonster(IHuntedMonster monster) => m_PeelingMonster = monster;

    public void SetDropItem(DropItem item) => m_DropItem = item;
}
