using System.Diagnostics;
using Hunt.Engine;

namespace Hunt.Desktop;

/// <summary>
/// Holds a headless run to the wall clock: each frame ends no earlier than its fixed frame time
/// after the run's start, so a run in a room keeps time with its peers (heartbeats, time-outs).
/// A frame that ran late is not made up by skipping the waits of the next ones for longer than one frame.
/// </summary>
public sealed class RealTimePace(double frameSeconds) : EngineSystem
{
    private readonly Stopwatch m_clock = Stopwatch.StartNew();
    private double m_due;

    public override int Order => 1100;

    public override void AfterLateUpdate()
    {
        m_due += frameSeconds;
        double now = m_clock.Elapsed.TotalSeconds;
        if (m_due > now)
            Thread.Sleep(TimeSpan.FromSeconds(m_due - now));
        else
            m_due = Math.Max(m_due, now - frameSeconds);
    }
}
