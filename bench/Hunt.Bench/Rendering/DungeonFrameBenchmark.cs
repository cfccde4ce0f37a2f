using BenchmarkDotNet.Attributes;

namespace Hunt.Bench.Rendering;

/// <summary>
/// One window frame of the dungeon scene (4 hunters, 40 skinned monsters) at 1280 x 720, at each
/// quality level, with its full post-processing volume on and off. Needs an X display.
/// </summary>
[ShortRunJob]
[Config(typeof(FpsConfig))]
public class DungeonFrameBenchmark
{
    private DungeonWindow m_window = null!;

    [Params(0, 1, 2, 3, 4)]
    public int Quality { get; set; }

    [Params(false, true)]
    public bool PostProcessing { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        m_window = new DungeonWindow(Quality, withFeatures: true);
        m_window.Volume.Enabled = PostProcessing;
        m_window.Engine.Step(5);
    }

    [GlobalCleanup]
    public void Cleanup() => m_window.Dispose();

    [Benchmark]
    public void Frame() => m_window.Engine.Step();
}
