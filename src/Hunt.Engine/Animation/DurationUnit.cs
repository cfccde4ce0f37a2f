namespace Hunt.Engine.Animation;

/// <summary>
/// Unit of a transition's duration: seconds, or lengths of the source state (a normalised
/// duration of 0.25 lasts a quarter of the state being left).
/// </summary>
public enum DurationUnit
{
    Fixed,
    Normalized,
}
