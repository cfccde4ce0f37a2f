using System.Numerics;
using BenchmarkDotNet.Attributes;
using Hunt.Content.Scenes;
using Hunt.Content.Scenes.Town;
using Hunt.Engine;
using Hunt.Engine.Raylib;

namespace Hunt.Bench.Rendering;

/// <summary>
/// One window frame at 1280 x 720 of the city's scenery under its dusk sky and lamps, seen from
/// where the hunter starts toward the houses and the gate, at the Low, Medium and High quality
/// levels with bloom and vignette on as a new player has them. Needs an X display.
/// </summary>
[Config(typeof(SettledFrameConfig))]
public class CityFrameBenchmark
{
    private RaylibPlatform m_platform = null!;
    private Hunt.Engine.Engine m_engine = null!;

    [Params(1, 2, 3)]
    public int Quality { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        Log.ConsoleEnabled = false;
        Log.FileEnabled = false;
        QualitySettings.Reset();
        QualitySettings.SetQualityLevel(Quality);
        QualitySettings.Pipeline.RenderScale = 0.55f;
        Time.TargetFrameRate = 100_000;
        m_platform = new RaylibPlatform(new RaylibWindowOptions { Width = 1280, Height = 720, Title = "City benchmark" });
        m_engine = new Hunt.Engine.Engine(m_platform);
        Hunt.Engine.Engine.Current = m_engine;
        Hunt.Engine.Raylib.Rendering.RenderFeatures.Install(m_platform);
        SceneParts.Sun();
        CityScenery.Build();
        var camera = SceneParts.Camera(new Vector3(0f, 2.6f, -5f), new Vector3(0f, 1.5f, 4f), Color.Black);
        camera.Far = 500f;
        var volume = camera.GameObject.AddComponent<PostProcessVolume>();
        volume.Bloom.Active = true;
        volume.Vignette.Active = true;
        m_engine.Step(30);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        m_platform.Shutdown();
        m_engine.Dispose();
    }

    [Benchmark]
    public void Frame() => m_engine.Step();
}
