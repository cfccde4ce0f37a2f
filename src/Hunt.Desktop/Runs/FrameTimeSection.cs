using System.Diagnostics;
using System.Text.Json;

namespace Hunt.Desktop.Runs;

/// <summary>
/// "frames" (frames run) and "frame_ms": wall time per frame in milliseconds, mean and 99th
/// percentile, and the means of its fixed steps ("physics"), update passes ("update") and render
/// ("render") as the engine split the frame.
/// </summary>
public sealed class FrameTimeSection : RunReportSection
{
    private readonly List<double> m_frameMs = [];
    private readonly Stopwatch m_clock = Stopwatch.StartNew();
    private int m_frames;
    private double m_physicsMs;
    private double m_updateMs;
    private double m_renderMs;

    public override void AfterFrame()
    {
        if (m_frames > 0)
        {
            m_frameMs.Add(m_clock.Elapsed.TotalMilliseconds);
            // Read mid-frame, so this is the split of the frame before: the one just timed ended there too.
            var split = Hunt.Engine.Engine.Current.LastFrameTimes;
            m_physicsMs += split.PhysicsMs;
            m_updateMs += split.UpdateMs;
            m_renderMs += split.RenderMs;
        }
        m_clock.Restart();
        m_frames++;
    }

    public override void Write(Utf8JsonWriter json)
    {
        json.WriteNumber("frames", m_frames);
        json.WriteStartObject("frame_ms");
        json.WriteNumber("mean", Math.Round(m_frameMs.Count == 0 ? 0 : m_frameMs.Average(), 3));
        json.WriteNumber("p99", Math.Round(Percentile(m_frameMs, 0.99), 3));
        json.WriteNumber("physics", Mean(m_physicsMs));
        json.WriteNumber("update", Mean(m_updateMs));
        json.WriteNumber("render", Mean(m_renderMs));
        json.WriteEndObject();
    }

    private double Mean(double total) => Math.Round(m_frameMs.Count == 0 ? 0 : total / m_frameMs.Count, 3);

    /// <summary>The smallest sample that at least the given share of samples do not exceed; 0 without samples.</summary>
    public static double Percentile(IReadOnlyList<double> samples, double share)
    {
        if (samples.Count == 0)
        {
            return 0;
        }
        var sorted = samples.Order().ToArray();
        int rank = (int)Math.Ceiling(share * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }
}
