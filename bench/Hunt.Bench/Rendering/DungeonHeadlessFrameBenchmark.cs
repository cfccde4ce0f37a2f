using BenchmarkDotNet.Attributes;
using Hunt.Engine;
using Hunt.Engine.Animation;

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
        m_engine = new Hunt.Engine.Engine(GpuSkinning ? new MatricesOnly() : new HeadlessPlatform(1.0 / 60.0));
        DungeonScene.Build();
        m_engine.Step(30);
    }

    [GlobalCleanup]
    public void Cleanup() => m_engine.Dispose();

    [Benchmark]
    public void Frame() => m_engine.Step();

    /// <summary>A headless platform that leaves the vertex work of skinning to a GPU, as the window does.</summary>
    private sealed class MatricesOnly : IPlatform, ISkinningPlatform
    {
        private readonly HeadlessPlatform m_headless = new(1.0 / 60.0);

        public bool QuitRequested => m_headless.QuitRequested;

        public double BeginFrame() => m_headless.BeginFrame();

        public void Render() => m_headless.Render();

        public void Shutdown() => m_headless.Shutdown();

        public bool SkinsOnGpu(SkinnedMesh mesh) => true;
    }
}
