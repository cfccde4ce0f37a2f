namespace Hunt.Engine.Animation;

/// <summary>
/// A component on an animator's object that takes the root motion of each animation step
/// (<see cref="Animator.DeltaPosition"/>, <see cref="Animator.DeltaRotation"/>) instead of the
/// animator applying it to the transform.
/// </summary>
public interface IRootMotionListener
{
    void OnAnimatorMove(Animator animator);
}
