/*
 * Adapts an engine Animator to IEntityAnimator by forwarding each call and repacking state and
 * transition infos as entity values. MirroredEntity keeps one for the bound body and makes another
 * when the body's animator changes.
 */
using Hunt.Engine.Animation;
using Hunt.Game.Net.Client.Hooks;

namespace Hunt.Game.Net.Rooms.Mirrors;

/// <summary>The engine's animator as the mirrored entities read and drive it.</summary>
public sealed class AnimatorMirror(Animator animator) : IEntityAnimator
{
    /// <summary>
    /// MirroredEntity compares this with the body's current animator to tell whether the mirror
    /// still fits.
    /// </summary>
    public Animator Animator { get; } = animator;

    public int LayerCount => Animator.LayerCount;

    public bool IsInTransition(int layer) => Animator.IsInTransition(layer);

    public EntityAnimatorState GetCurrentState(int layer) => state(Animator.GetCurrentStateInfo(layer));

    public EntityAnimatorState GetNextState(int layer) => state(Animator.GetNextStateInfo(layer));

    public EntityAnimatorTransition GetTransition(int layer)
    {
        var transition = Animator.GetTransitionInfo(layer);
        // The duration's unit varies by transition, so the flag must travel with it.
        return new EntityAnimatorTransition(transition.Duration, transition.DurationUnit == DurationUnit.Fixed);
    }

    public float GetFloat(string name) => Animator.GetFloat(name);

    public void SetFloat(string name, float value)
    {
        // A name the animator lacks is skipped silently; GetFloat has no such check.
        if (Animator.HasParameter(name))
            Animator.SetFloat(name, value);
    }

    public void CrossFade(int stateHash, float normalizedTransitionDuration, int layer, float normalizedTimeOffset) =>
        Animator.CrossFade(stateHash, normalizedTransitionDuration, layer, normalizedTimeOffset);

    private static EntityAnimatorState state(AnimatorStateInfo info) => new(info.FullPathHash, info.NormalizedTime, info.Length);
}
