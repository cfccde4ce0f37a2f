using BenchmarkDotNet.Attributes;
using Hunt.Engine;

namespace Hunt.Bench.Rendering;

/// <summary>
/// The dungeon scene's frame without drawing: update, animation, particles and trails, with the
/// vertex skinning on the CPU or, as in a window, only the bone matrices (the GPU does the rest).
/// </summary>
[ShortRunJob]
[MemoryDiagnoser]
public class DungeonHeadlessFrameBenchmark
{
    private Hunt.Engine.Engine m_engine = null!;

    [Params(false, true)]
    public bool GpuSkinning { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        Log.ConsoleEnabled = false;
        Log.FileEnabled = false;
        m_engine = new Hunt.Engine.Engine(new HeadlessPlatform(1.0 / 60.0) { SkinsVertices = !GpuSkinning });
        DungeonScene.Build();
        m_engine.Step(30);
    }

    [GlobalCleanup]
    public void Cleanup() => m_engine.Dispose();

    [Benchmark]
    public void Frame() => m_engine.Step();
}
