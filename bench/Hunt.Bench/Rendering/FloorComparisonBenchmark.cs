using BenchmarkDotNet.Attributes;
using Hunt.Engine;

namespace Hunt.Bench.Rendering;

/// <summary>
/// Our whole frame of the dungeon at "VeryLow" without post-processing (the engine's update,
/// animation, culling and drawing; the torches' particles are off, as the floor has none) against
/// the floor loop replaying what our scene pass drew in the frames just before it (same culled
/// set, same orbiting camera), once with our lit shader and once with the minimal one. Same window,
/// same run.
/// </summary>
[ShortRunJob]
[Config(typeof(FpsConfig))]
public class FloorComparisonBenchmark : FloorComparison
{
    private DungeonWindow m_window = null!;

    [GlobalSetup]
    public void Setup()
    {
        m_window = new DungeonWindow(0, withFeatures: true);
        m_window.Volume.Enabled = false;
        foreach (var fire in GameObject.FindAll<ParticleSystem>())
            fire.Enabled = false;
        m_window.Engine.Step(5);
        Floor = new FloorLoop();
        Floor.Record(m_window.Engine, m_window.Platform, m_window.Features!, FloorLoop.RecordedFrames);
    }

    [Benchmark]
    public void EngineFrame() => m_window.Engine.Step();

    private protected override void CloseWindow() => m_window.Dispose();
}
