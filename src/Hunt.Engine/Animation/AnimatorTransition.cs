namespace Hunt.Engine.Animation;

/// <summary>
/// A way out of a state (or out of any state of a layer) to a destination: it starts when every
/// condition holds and, with an exit time, once the source's normalised time passes it (each loop
/// for exit times below 1). Triggers among its conditions are consumed when it starts.
/// </summary>
public sealed class AnimatorTransition
{
    public AnimatorTransition(AnimatorState destination) => Destination = destination;

    public AnimatorState Destination { get; }
    public List<AnimatorCondition> Conditions { get; } = [];
    public bool HasExitTime { get; set; }
    public float ExitTime { get; set; } = 1f;
    public float Duration { get; set; } = 0.25f;
    public DurationUnit DurationUnit { get; set; } = DurationUnit.Fixed;

    /// <summary>Normalised time at which the destination starts.</summary>
    public float Offset { get; set; }

    public TransitionInterruptionSource InterruptionSource { get; set; }

    /// <summary>For layer-wide transitions: whether they may start while the destination already plays.</summary>
    public bool CanTransitionToSelf { get; set; }

    public AnimatorTransition When(string parameter, AnimatorConditionMode mode, float threshold = 0f)
    {
        Conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }
}
