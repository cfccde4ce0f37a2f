namespace Hunt.Engine.Routines;

/// <summary>Yield to resume once this many scaled seconds have passed (at the earliest in the next frame). Reusable.</summary>
public sealed class WaitSeconds
{
    public WaitSeconds(float seconds)
    {
        Seconds = seconds;
    }

    public float Seconds { get; }
}
