namespace Hunt.Engine.Animation;

/// <summary>One state playing in a layer: its play time in clip seconds (unbounded) and that of the step before.</summary>
internal struct StatePlayback
{
    public AnimatorState? State;
    public float Time;
    public float PreviousTime;

    /// <summary>Not yet advanced: events at its start time still fire.</summary>
    public bool Fresh;

    public StatePlayback(AnimatorState state, float time)
    {
        State = state;
        Time = time;
        PreviousTime = time;
        Fresh = true;
    }

    public readonly float NormalizedTime => State is null ? 0f : Time / State.Length;
    public readonly float PreviousNormalizedTime => State is null ? 0f : PreviousTime / State.Length;
}
