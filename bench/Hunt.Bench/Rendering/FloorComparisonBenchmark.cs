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
public class FloorComparisonBenchmark
{
    private DungeonWindow m_window = null!;
    private FloorLoop m_floor = null!;

    [GlobalSetup]
    public void Setup()
    {
        m_window = new DungeonWindow(0, withFeatures: true);
        m_window.Volume.Enabled = false;
        foreach (var fire in GameObject.FindAll<ParticleSystem>())
            fire.Enabled = false;
        m_window.Engine.Step(5);
        m_floor = new FloorLoop();
        m_floor.Record(m_window.Engine, m_window.Platform, m_window.Features!, FloorLoop.RecordedFrames);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        m_floor.Dispose();
        m_window.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void FloorMinimalShader() => m_floor.Draw(engineShader: false);

    [Benchmark]
    public void FloorEngineShader() => m_floor.Draw(engineShader: true);

    [Benchmark]
    public void EngineFrame() => m_window.Engine.Step();
}
