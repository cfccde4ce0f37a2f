namespace Hunt.Engine.Inputs;

/// <summary>Where a finger is in its life: down this frame, moving, resting, lifted this frame, or lost.</summary>
public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}
