using System.Diagnostics;
using Hunt.Engine;
using Hunt.Game.Core;
using Hunt.Game.Flow;

namespace Hunt.Content.Tests.Support;

/// <summary>Steps a headless engine: a number of frames, or until a scene has loaded and its loading screen is gone.</summary>
public static class SceneSteps
{
    public static void WaitFor(Hunt.Engine.Engine engine, string scene)
    {
        var clock = Stopwatch.StartNew();
        for (int frame = 0; !(SceneManager.ActiveScene.Name == scene && LoadingService.Instance is { m_IsLoading: false }); frame++)
        {
            Assert.False(frame > 3000 && clock.Elapsed > TimeSpan.FromSeconds(30), "not at " + scene);
            engine.Step();
        }
    }

    public static void Step(Hunt.Engine.Engine engine, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            engine.Step();
        }
    }
}
