namespace Hunt.Engine.Routines;

/// <summary>Yield to resume once this many unscaled seconds have passed, whatever the time scale. Reusable.</summary>
public sealed class WaitRealSeconds
{
    public WaitRealSeconds(float seconds)
    {
        Seconds = seconds;
    }

    public float Seconds { get; }
}
