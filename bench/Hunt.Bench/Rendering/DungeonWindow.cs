using Hunt.Engine;
using Hunt.Engine.Raylib;

namespace Hunt.Bench.Rendering;

/// <summary>The dungeon scene in a 1280 x 720 window (Mesa's software rasteriser under Xvfb here), warmed up so every mesh is uploaded.</summary>
internal sealed class DungeonWindow : IDisposable
{
    public DungeonWindow(int quality, bool withFeatures)
    {
        Log.ConsoleEnabled = false;
        Log.FileEnabled = false;
        QualitySettings.Reset();
        QualitySettings.SetQualityLevel(quality);
        Time.TargetFrameRate = 100_000;
        Platform = new RaylibPlatform(new RaylibWindowOptions { Width = 1280, Height = 720, Title = "Dungeon benchmark" });
        Engine = new Hunt.Engine.Engine(Platform);
        Hunt.Engine.Engine.Current = Engine;
        if (withFeatures)
            Features = Hunt.Engine.Raylib.Rendering.RenderFeatures.Install(Platform);
        Volume = DungeonScene.Build();
        Engine.Step(30);
    }

    public RaylibPlatform Platform { get; }

    public Hunt.Engine.Engine Engine { get; }

    public PostProcessVolume Volume { get; }

    /// <summary>The feature passes, unless the window was made without them.</summary>
    public Hunt.Engine.Raylib.Rendering.RenderFeatures? Features { get; }

    public void Dispose()
    {
        Platform.Shutdown();
        Engine.Dispose();
    }
}
