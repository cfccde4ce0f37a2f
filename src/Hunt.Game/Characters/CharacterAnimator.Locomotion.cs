/*
 * Feeds the animator from the character's input and ground state once per call, and picks the
 * ground gait. UpdateAnimation works out whether running and sprinting are wanted and allowed,
 * hands that to MoveSelector for the cross-fades, then smooths the speed parameters. Leaving the
 * ground is noticed by comparing the character with the animator's "IsGround", which still holds
 * the previous call's value, so that parameter must be written after the check.
 */
using System.Numerics;
using Hunt.Engine;

namespace Hunt.Game.Characters;

/// <summary>The per-frame locomotion parameters and the walk / run / sprint cross-fades.</summary>
public partial class CharacterAnimator
{
    private const string Airborne = "Airborne";

    public Vector3 m_AnimationVector;

    /// <summary>Writes the movement parameters from the character's input and ground state.</summary>
    public void UpdateAnimation()
    {
        if (m_Animator is not { } animator)
        {
            return;
        }
        var c = m_Character;
        // The stick direction in the character's own axes, where Z is ahead and X is to the side.
        m_AnimationVector = Transform.InverseTransformDirection(c.m_DirectionVector);
        bool move = c.m_IsMove;
        animator.SetBool("IsMove", move);
        // With the weapon sheathed and default running on, moving already means running, and
        // m_IsRun lifts it to a sprint. Otherwise m_IsRun is needed to run, and m_IsSprint as well
        // to sprint.
        bool runningStyle = !IsHoldWeapon && c.m_DefaultRunAnimation;
        bool runWanted = move && (runningStyle || c.m_IsRun);
        bool sprintWanted = move && c.m_IsRun && (runningStyle || c.m_IsSprint);
        // An obstacle ahead blocks running only when m_ChangeMoveModeOfWall is on.
        bool wallFree = !c.m_ChangeMoveModeOfWall || !c.m_IsForwardHit;
        bool sprint = !m_IsUpper && sprintWanted && wallFree;
        bool run = !m_IsUpper && runWanted && wallFree;
        animator.SetBool("IsSprint", sprint);
        animator.SetBool("IsRun", run);
        // The sprint argument is stricter than "IsSprint": any forward hit clears it, whatever
        // m_ChangeMoveModeOfWall says.
        MoveSelector(move, run, !m_IsUpper && !c.m_IsForwardHit && sprintWanted);
        // The squared length, so a half-pushed stick of 0.5 gives 0.25.
        animator.SetFloat("Speed", c.m_DirectionVector.LengthSquared());
        // The share of the remaining gap closed this frame: 0.02 s at time scale 1 gives 0.06. The
        // cap at 1 keeps a long frame from overshooting.
        float blend = MathF.Min(1f, Time.DeltaTime * c.m_TimeScale * 3f);
        // The angle scaled to -1 to 1: 0 is straight ahead, 0.5 is square to the +X side, and the
        // ends are behind. "XSpeed" follows it smoothly, "XSpeedR" takes it raw.
        float heading = MathF.Atan2(m_AnimationVector.X, m_AnimationVector.Z) / MathF.PI;
        animator.SetFloat("ZSpeed", float.Lerp(animator.GetFloat("ZSpeed"), m_AnimationVector.Z, blend));
        animator.SetFloat("XSpeed", float.Lerp(animator.GetFloat("XSpeed"), heading, blend));
        animator.SetFloat("XSpeedR", heading);
        animator.SetInteger("CurrentState", m_CurrentState);
        animator.SetFloat("GroundHeight", c.m_GroundHeight);
        // Written only in the air, so on the ground the parameter keeps its last airborne value.
        if (!c.m_IsGround && c.m_Rigidbody is { } body)
        {
            animator.SetFloat("RigidbodyY", body.Velocity.Y);
        }
        if (!IsHoldWeapon && !c.m_IsGround && State != CharacterState.AttackAir && animator.GetBool("IsGround"))
        {
            AirborneStart();
        }
        animator.SetBool("IsGround", c.m_IsGround);
        // Needs more than 0.1 s of time on a steep slope, so a brief dip does not start the slide.
        animator.SetBool("IsSlide", m_KeepSlideTime > 0.1f);
    }

    private void AirborneStart()
    {
        switch (State)
        {
            // These states keep the clip they are in when the ground is lost.
            case CharacterState.Climb or CharacterState.GetHit or CharacterState.GetHitAir or CharacterState.Die:
                break;
            case CharacterState.Run or CharacterState.Roll:
                Play(Airborne + ".JumpFwd_LU_Start", 0.2f);
                break;
            default:
                Play(Airborne + ".JumpFwd_Lu_In", 0.2f);
                break;
        }
    }

    /// <summary>Cross-fades between walk, run and sprint, keeping the stride's phase; with the weapon drawn, running first sheathes it.</summary>
    public void MoveSelector(bool isMove, bool isRun, bool isSprint)
    {
        if (IsHoldWeapon)
        {
            // No cross-fade is made with the weapon out; the gait changes start on a later call,
            // once it is sheathed.
            if (isRun || isSprint)
            {
                SetHoldWeapon();
            }
            return;
        }
        // A fade in progress is left to finish; later calls try again.
        if (m_Animator is not { } animator || InTransition(BaseLayer))
        {
            return;
        }
        var current = CurrentInfo(BaseLayer);
        // Passed to each cross-fade as the start time, so the new gait picks up at the same point
        // of the stride.
        float t = current.NormalizedTime;
        if (isMove && isRun && isSprint && (current.IsName("Walk") || current.IsName("Run")))
        {
            animator.CrossFade("Sprint", 0.2f, BaseLayer, t);
        }
        else if (isMove && isRun && !isSprint && current.IsName("Walk"))
        {
            animator.CrossFade("Run", 0.5f, BaseLayer, t);
        }
        else if (isMove && isRun && !isSprint && current.IsName("Sprint"))
        {
            animator.CrossFade("Run", 0.2f, BaseLayer, t);
        }
        else if (isMove && !isRun && (current.IsName("Run") || current.IsName("Sprint")))
        {
            animator.CrossFade("Walk", 0.4f, BaseLayer, t);
        }
    }
}
