namespace Hunt.Engine.Animation;

/// <summary>A running cross-fade: its duration in its own unit, and how far it has come (0 to 1).</summary>
public readonly record struct AnimatorTransitionInfo(float Duration, DurationUnit DurationUnit, float NormalizedTime, int DestinationFullPathHash)
{
    public bool IsValid => DestinationFullPathHash != 0;
}
