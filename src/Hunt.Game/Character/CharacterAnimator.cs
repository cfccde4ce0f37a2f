using Hunt.Engine;
using Hunt.Game.Core;

namespace Hunt.Game.Characters;

/// <summary>
/// Stand-in for the hunter's animation driver until the character subsystem lands: the state
/// number, the upper-body flag and layer, and the named requests the quick-use items make.
/// </summary>
public class CharacterAnimator : Component
{
    public const string UpperIdle = "Idle";

    public int m_CurrentState;
    public bool m_IsUpper;
    public GameObject? m_BodyColliderParent;

    /// <summary>The upper-body layer's current state name and whether it is in a transition.</summary>
    public string m_UpperStateName = UpperIdle;
    public string m_UpperNextStateName = "";
    public bool m_UpperInTransition;

    public string m_LastPlayed = "";

    protected override void Awake()
    {
        m_BodyColliderParent = new GameObject("BodyColliders");
        m_BodyColliderParent.Transform.SetParent(Transform, false);
    }

    public bool CanPlayUpper() => m_UpperNextStateName != UpperIdle && m_CurrentState is 0 or 1 or 2;

    public void Play(string animationName, float transitionTime)
    {
        m_LastPlayed = animationName;
        SeamLog.Record("CharacterAnimator.Play:" + animationName);
    }

    public void Play(string animationName, float transitionTime, int state)
    {
        m_LastPlayed = animationName;
        m_CurrentState = state;
        SeamLog.Record("CharacterAnimator.Play:" + animationName);
    }

    public void PlayRightArm(string animationName, float transitionTime)
    {
        if (!CanPlayUpper())
        {
            return;
        }
        m_IsUpper = true;
        m_LastPlayed = animationName;
        SeamLog.Record("CharacterAnimator.PlayRightArm:" + animationName);
    }

    public void StopLoopEffect(string effect) => SeamLog.Record("CharacterAnimator.StopLoopEffect:" + effect);

    public void ChangeWeaponParentUnarmDamo() => SeamLog.Record("CharacterAnimator.ChangeWeaponParentUnarmDamo");
}
