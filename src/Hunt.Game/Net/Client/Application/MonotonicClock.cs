using System.Diagnostics;

namespace Hunt.Game.Net.Client.Application;

/// <summary>
/// A clock that reads the wall clock once, at its creation, and moves on by a monotonic counter from
/// there: a later step of the wall clock, back or forward, neither stops nor hurries the timers that
/// compare its readings.
/// </summary>
public sealed class MonotonicClock
{
    private readonly DateTime _start;
    private readonly Func<TimeSpan> _elapsed;

    public MonotonicClock(Func<DateTime> wall, Func<TimeSpan> elapsed)
    {
        _start = wall();
        _elapsed = elapsed;
    }

    /// <summary>The process's clock: local time at start-up, moved on by the high-resolution counter.</summary>
    public static MonotonicClock system { get; } = systemClock();

    public DateTime now() => _start + _elapsed();

    private static MonotonicClock systemClock()
    {
        var started = Stopwatch.GetTimestamp();
        return new MonotonicClock(() => DateTime.Now, () => Stopwatch.GetElapsedTime(started));
    }
}
