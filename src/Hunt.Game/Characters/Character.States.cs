/*
 * Turns each state number reported for the hunter's base layer into body settings and one-time
 * actions. SetStateAtAnimationEvent records the old and new state on the driver, then
 * ApplySettings runs for each accepted number in range, while StateChanged follows only when the
 * number differs from the previous one. Velocity easing and the knock-down timer sit in the
 * repeated half, so they advance once per report and stand still without reports. The velocity,
 * ground result and focus fields used here are shared with the rest of the character.
 */
using System.Numerics;
using Hunt.Engine;

namespace Hunt.Game.Characters;

/// <summary>The hunter's reaction to each state report of its animation driver.</summary>
public partial class Character
{
    /// <summary>
    /// Takes the state number of the base layer: applies that state's physics and movement
    /// settings, and on a change runs the entry and exit actions. Ignored while the player has no control.
    /// </summary>
    public void SetStateAtAnimationEvent(int state)
    {
        // A null controller does not match this pattern, so a character without one still takes
        // reports. On this return m_StateChange keeps the value of the last accepted report.
        if (m_Controller is { m_CanControl: false } || m_CharacterAnimator is not { } driver)
        {
            return;
        }
        // The old value must be saved before it is overwritten. Reports 3, 3, 5 give last/current
        // pairs 3/3 and then 3/5, so just the third counts as a change.
        driver.m_LastState = driver.m_CurrentState;
        driver.m_CurrentState = state;
        m_StateChange = driver.m_LastState != state;
        // A number outside 0 to 21 has already been recorded above, but gets no settings and no
        // actions; ApplySettings relies on this range for its table index.
        if (state is < 0 or >= 22)
        {
            return;
        }
        ApplySettings((CharacterState)state, driver);
        if (m_StateChange)
        {
            StateChanged((CharacterState)driver.m_LastState, (CharacterState)state, driver);
        }
    }

    private void ApplySettings(CharacterState state, CharacterAnimator driver)
    {
        var s = StateSettings.ByState[(int)state];
        if (m_CharacterCollider is { } capsule)
        {
            // IdleOnGround grips only while the last ground probe found ground; in the air it
            // takes the slippery material.
            capsule.Material = s.Surface switch
            {
                StateSurface.Move => m_MoveMaterial,
                StateSurface.Roll => m_RollMaterial,
                StateSurface.IdleOnGround => m_IsGround ? m_IdleMaterial : m_MoveMaterial,
                _ => m_IdleMaterial,
            };
            capsule.Enabled = s.Capsule;
        }
        driver.m_UseScriptRotate = s.ScriptRotate;
        driver.m_UseAnimationRotate = s.AnimationRotate;
        driver.m_UseScriptMove = s.ScriptMove;
        driver.m_UseAnimationMove = s.AnimationMove;
        driver.m_UseRigidbodyVelocity = s.RigidbodyVelocity;
        driver.m_ForceOnGround = s.ForceOnGround;
        driver.m_UseGravity = s.Gravity;
        // Without a body the method ends here, so the stand-up timer below does not run either.
        if (m_Rigidbody is not { } body)
        {
            return;
        }
        body.IsKinematic = s.Kinematic;
        bool fading = driver.IsBaseInTransition();
        switch (state)
        {
            // The guard covers all three states: during a blend the stored velocity is left alone.
            // What is stored here is the speed the Air case starts to ease from.
            case CharacterState.Walk or CharacterState.Run or CharacterState.Slide when !fading:
                _RigidbodyVelocity = body.Velocity;
                break;
            // The stored velocity loses a share per report: at a 0.02 s frame and time scale 1 the
            // factor is 0.1, so 90% remains. The cap at 1 stops a long frame from overshooting
            // zero.
            case CharacterState.Air or CharacterState.AttackAirFall:
                _RigidbodyVelocity = Vector3.Lerp(_RigidbodyVelocity, Vector3.Zero, MathF.Min(1f, Time.DeltaTime * m_TimeScale * 5f));
                break;
            case CharacterState.Roll or CharacterState.FocusEnergyRoll when !fading:
                var v = body.Velocity;
                // Upward speed is dropped and 1 is taken off, which presses her to the ground: Y
                // of 2 becomes -1, and -3 becomes -4.
                _RigidbodyVelocity = new Vector3(v.X, MathF.Min(0f, v.Y) - 1f, v.Z);
                body.Velocity = _RigidbodyVelocity;
                break;
            case CharacterState.Falling:
                StandUpTimer(driver);
                break;
        }
    }

    private void StandUpTimer(CharacterAnimator driver)
    {
        // Moving cuts the knock-down short, whatever time has been counted.
        if (m_IsMove)
        {
            m_FallCurrentTime = 0f;
            driver.ResetFall();
            return;
        }
        if (m_FallCurrentTime < m_FallTime)
        {
            m_FallCurrentTime += Time.DeltaTime * m_TimeScale;
        }
        // Tested again after the addition, so the report that reaches m_FallTime also ends the
        // fall; a fall time of 0 ends it on the first report.
        if (m_FallCurrentTime >= m_FallTime)
        {
            m_FallCurrentTime = 0f;
            driver.ResetFall();
        }
    }

    private void StateChanged(CharacterState last, CharacterState state, CharacterAnimator driver)
    {
        m_GroundIKWeightTarget = state == CharacterState.Falling ? 0f : 1f;
        if (state is not (CharacterState.FocusEnergy or CharacterState.FocusEnergyRoll or CharacterState.Attack))
        {
            GetComponent<CharacterModelManager>()?.StopAttack();
        }
        if (state != CharacterState.Invincible)
        {
            m_IsInvincibleGetHit = false;
        }
        // The charge flag survives these four states; elsewhere it drops, though level and times
        // stay until ResetFocus or a new charge.
        if (state is not (CharacterState.Attack or CharacterState.FocusEnergy or CharacterState.Invincible or CharacterState.FocusEnergyRoll))
        {
            m_IsFocus = false;
        }
        switch (state)
        {
            // An attack released from a charge keeps its level and pays nothing here, because the
            // charge has paid already or grew out of a paid attack.
            case CharacterState.Attack when last is not (CharacterState.FocusEnergy or CharacterState.FocusEnergyRoll):
                ResetFocus();
                m_CharacterEndurance?.Decrease(m_CharacterData.AttackEndurance);
                break;
            case CharacterState.FocusEnergy:
                m_FocusLevel = 0;
                m_IsFocus = true;
                m_FocusTime = 0f;
                m_FocusPerTime = 0f;
                if (last != CharacterState.Attack)
                {
                    m_CharacterEndurance?.Decrease(m_CharacterData.AttackEndurance);
                }
                break;
            case CharacterState.GetHit or CharacterState.GetHitAir or CharacterState.Die:
                SetColliderCheck(false);
                driver.ResetAttackState();
                break;
            case CharacterState.Invincible:
                driver.m_Animator?.ResetTrigger("InvincibleGetHit");
                break;
        }
        switch (last)
        {
            case CharacterState.Roll:
                driver.m_FastRotate = false;
                break;
            case CharacterState.Attack or CharacterState.AttackAir:
                driver.ResetAttackState();
                break;
            // Releasing with at least one level opens a 0.5 s window that Character.Update counts
            // down.
            case CharacterState.FocusEnergy or CharacterState.FocusEnergyRoll when state == CharacterState.Attack && m_FocusLevel >= 1:
                m_FocusAttackCheckTime = FocusAttackCheckTime;
                m_FocusAttackCheckFlag = false;
                break;
            case CharacterState.FocusEnergy or CharacterState.FocusEnergyRoll
                when state is not (CharacterState.Attack or CharacterState.Invincible or CharacterState.FocusEnergyRoll):
                m_FocusAttackCheckFlag = false;
                break;
            case CharacterState.GetHit or CharacterState.GetHitAir or CharacterState.Die:
                SetColliderCheck(true);
                break;
        }
    }

    private void ResetFocus()
    {
        m_IsFocus = false;
        m_FocusLevel = 0;
        m_FocusTime = 0f;
        m_FocusPerTime = 0f;
    }
}
