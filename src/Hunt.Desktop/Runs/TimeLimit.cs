using System.Diagnostics;
using Hunt.Engine;

namespace Hunt.Desktop.Runs;

/// <summary>Ends the run once its wall time reaches the limit (--seconds), at the end of a frame.</summary>
public sealed class TimeLimit(double seconds) : EngineSystem
{
    private readonly Stopwatch m_clock = Stopwatch.StartNew();

    public override void AfterLateUpdate()
    {
        if (m_clock.Elapsed.TotalSeconds >= seconds)
            Engine.Quit();
    }
}
