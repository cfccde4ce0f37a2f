/*
 * Applies to the body what an animation state means. SetStateAtAnimationEvent takes a state
 * number, records it on the driver and does the work some states need on each report. Only when
 * the number differs from the last one does it copy that state's profile onto the collider,
 * rigidbody and driver switches. The number serves both as index into MonsterStateProfile.All and
 * as MonsterStateTag, so the two must keep the same order.
 */
using System.Numerics;
using Hunt.Engine;

namespace Hunt.Game.World.Monsters;

public partial class Monster
{
    /// <summary>
    /// The driver's report of the state tag: remembers the change, keeps walking velocity, checks a
    /// landing in flight, eases a landing, and on a change applies the state's profile.
    /// </summary>
    public void SetStateAtAnimationEvent(int state)
    {
        if (m_MonsterAnimator is not { } driver || state < 0 || state >= MonsterStateProfile.All.Length)
        {
            return;
        }
        // The old state is saved before it is overwritten; a repeated report makes both equal and
        // m_StateChange false.
        driver.m_LastState = driver.m_CurrentState;
        driver.m_CurrentState = state;
        m_StateChange = driver.m_LastState != state;
        var tag = (MonsterStateTag)state;
        switch (tag)
        {
            case MonsterStateTag.Walk or MonsterStateTag.Run when driver.m_Animator?.IsInTransition(0) == false && m_Rigidbody is not null:
                _RigidbodyVelocity = m_Rigidbody.Velocity;
                break;
            case MonsterStateTag.FlyIdle or MonsterStateTag.FlyMove:
                Fly();
                break;
            case MonsterStateTag.Land when m_Rigidbody is not null && driver.m_Animator is { } animator && Time.DeltaTime > 0f:
                // The clip's root speed; at 0.02 s a frame and time scale 1 the velocity moves 4%
                // of the way to it.
                var rootVelocity = animator.DeltaPosition / Time.DeltaTime * m_TimeScale;
                m_Rigidbody.Velocity = Vector3.Lerp(m_Rigidbody.Velocity, rootVelocity, GameMath.Clamp01(2f * Time.DeltaTime * m_TimeScale));
                break;
        }
        if (!m_StateChange)
        {
            return;
        }
        var p = MonsterStateProfile.All[state];
        if (m_MonsterCollider is not null)
        {
            m_MonsterCollider.Material = p.MoveMaterial ? m_MoveMaterial : m_IdleMaterial;
            m_MonsterCollider.Enabled = p.Capsule;
        }
        driver.m_UseRigidbodyVelocity = false;
        driver.m_UseScriptRotate = p.ScriptRotate;
        driver.m_UseScriptRotateAtAnimation = p.ScriptRotate;
        driver.m_UseAnimationRotate = p.AnimationRotate;
        driver.m_UseScriptMove = p.ScriptMove;
        driver.m_UseAnimationMove = p.AnimationMove;
        driver.m_UseGravity = p.Gravity;
        if (m_Rigidbody is not null)
        {
            m_Rigidbody.IsKinematic = p.Kinematic;
        }
        // A profile without an IK value leaves the flag as it was.
        if (p.IK is { } ik)
        {
            m_IKFlag = ik;
        }
        m_CanAction = p.CanAct;
        if (p.ResetAttack)
        {
            driver.ResetAttackState();
        }
        var last = (MonsterStateTag)driver.m_LastState;
        if (last == MonsterStateTag.AttackAir)
        {
            ResetFlyData();
        }
        else if (last == MonsterStateTag.Land)
        {
            // Cleared on leaving Land, not on entering it.
            m_IsFly = false;
            m_ReqLand = false;
        }
    }
}
