namespace Hunt.Engine.Timing;

/// <summary>
/// The current engine's clocks. Scaled time advances by the frame time times
/// <see cref="TimeScale"/>, by at most <see cref="MaximumDeltaTime"/> per frame; unscaled time by
/// the real frame time. Fixed steps of <see cref="FixedDeltaTime"/> consume scaled time, 0..n per frame.
/// Inside a fixed step <see cref="DeltaTime"/> is the fixed step.
/// </summary>
public static class Time
{
    private static FrameClock Clock => Engine.Current.Clock;

    public static float DeltaTime
    {
        get
        {
            FrameClock clock = Clock;
            return clock.InFixedStep ? clock.FixedDeltaTime : clock.DeltaTime;
        }
    }

    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }

    /// <summary>Scaled seconds since the engine started.</summary>
    public static float Seconds => (float)Clock.Seconds;

    /// <summary>Unscaled seconds since the engine started: the sum of real frame times.</summary>
    public static float UnscaledSeconds => (float)Clock.UnscaledSeconds;

    public static float FixedDeltaTime
    {
        get => Clock.FixedDeltaTime;
        set => Clock.FixedDeltaTime = value;
    }

    /// <summary>Scaled time of the latest fixed step.</summary>
    public static float FixedSeconds => (float)Clock.FixedSeconds;

    public static int FrameCount => Clock.FrameCount;

    /// <summary>Wall-clock seconds since the engine was made; for measuring, not for game logic.</summary>
    public static float RealSeconds => (float)Clock.RealSeconds;

    /// <summary>The most scaled time one frame may advance; bounds the fixed steps of a frame after a stall.</summary>
    public static float MaximumDeltaTime
    {
        get => Clock.MaximumDeltaTime;
        set => Clock.MaximumDeltaTime = value;
    }

    /// <summary>Frames per second the window platform paces to; headless runs ignore it.</summary>
    public static int TargetFrameRate
    {
        get => Clock.TargetFrameRate;
        set => Clock.TargetFrameRate = value;
    }

    public static bool InFixedStep => Clock.InFixedStep;
}
