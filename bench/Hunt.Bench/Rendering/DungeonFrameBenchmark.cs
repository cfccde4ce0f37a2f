using BenchmarkDotNet.Attributes;
using Hunt.Engine;
using Hunt.Engine.Raylib;
using Hunt.Engine.Raylib.Rendering;

namespace Hunt.Bench.Rendering;

/// <summary>
/// One window frame of the dungeon scene at 1280 x 720 and quality level 2 (Medium: 1024 shadow
/// map), with full post-processing against the same frame with the volume switched off; the
/// baseline is the frame without post-processing. Needs an X display (Mesa's software rasteriser
/// under Xvfb here).
/// </summary>
[ShortRunJob]
public class DungeonFrameBenchmark
{
    private RaylibPlatform m_platform = null!;
    private Hunt.Engine.Engine m_engine = null!;

    [Params(false, true)]
    public bool PostProcessing { get; set; }

    [Params(false, true)]
    public bool Hdr { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        Log.ConsoleEnabled = false;
        Log.FileEnabled = false;
        QualitySettings.SetQualityLevel(2);
        QualitySettings.Pipeline.SupportsHdr = Hdr;
        Time.TargetFrameRate = 100_000;
        m_platform = new RaylibPlatform(new RaylibWindowOptions { Width = 1280, Height = 720, Title = "Dungeon benchmark" });
        m_engine = new Hunt.Engine.Engine(m_platform);
        Hunt.Engine.Engine.Current = m_engine;
        RenderFeatures.Install(m_platform);
        DungeonScene.Build().Enabled = PostProcessing;
        m_engine.Step(30);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        m_platform.Shutdown();
        m_engine.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void Frame() => m_engine.Step();
}
