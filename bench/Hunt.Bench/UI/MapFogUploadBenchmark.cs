using BenchmarkDotNet.Attributes;
using Hunt.Engine;
using Hunt.Engine.Raylib;
using Hunt.Engine.Raylib.Rendering;
using Hunt.Game.Hud;

namespace Hunt.Bench.UI;

/// <summary>
/// The fog texture's upload apart from its update: a dungeon-sized fog (240 x 200 texels) marked
/// changed and handed to the GPU texture cache, which updates it in place, as each frame does
/// once per map. Needs a window (Mesa under Xvfb here).
/// </summary>
[ShortRunJob]
[MemoryDiagnoser]
public class MapFogUploadBenchmark
{
    private RaylibPlatform m_platform = null!;
    private GpuTextureCache m_cache = null!;
    private Texture2D m_fog = null!;
    private long m_frame;

    [GlobalSetup]
    public void Setup()
    {
        Log.ConsoleEnabled = false;
        Log.FileEnabled = false;
        m_platform = new RaylibPlatform(new RaylibWindowOptions { Width = 320, Height = 240, Title = "Fog upload benchmark" });
        m_cache = new GpuTextureCache();
        m_fog = MapFog.MakeTexture(new System.Numerics.Vector2(240f, 200f));
        m_cache.Get(m_fog, 0);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        m_cache.Dispose();
        m_platform.Shutdown();
    }

    [Benchmark]
    public void Upload()
    {
        m_fog.Apply();
        m_cache.Get(m_fog, ++m_frame);
    }
}
