namespace Hunt.Game.Net.Client.Hooks;

/// <summary>
/// The animation state machine of one mirrored object as the entities read and drive it: layers with a
/// current state, a next state and a transition while one runs, float parameters and cross-fades. The
/// character and monster drivers adapt their animator to it.
/// </summary>
public interface IEntityAnimator
{
    int LayerCount { get; }

    bool IsInTransition(int layer);

    EntityAnimatorState GetCurrentState(int layer);

    EntityAnimatorState GetNextState(int layer);

    EntityAnimatorTransition GetTransition(int layer);

    float GetFloat(string name);

    void SetFloat(string name, float value);

    /// <summary>Cross-fades the layer to a state over a fraction of its length, starting it at a normalised time.</summary>
    void CrossFade(int stateHash, float normalizedTransitionDuration, int layer, float normalizedTimeOffset);
}

/// <summary>A layer's state: full-path hash, play position in lengths of the state, length in seconds.</summary>
public readonly record struct EntityAnimatorState(int FullPathHash, float NormalizedTime, float Length);

/// <summary>A running transition: its duration, in seconds when fixed, else as a fraction of the state's length.</summary>
public readonly record struct EntityAnimatorTransition(float Duration, bool IsFixedDuration);
