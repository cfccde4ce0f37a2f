using Hunt.Engine;
using Hunt.Game.Tests.Data;

namespace Hunt.Game.Tests.Core.Support;

/// <summary>
/// A fresh headless engine with a settable frame time, a temporary persistent folder and a capture
/// of the log; frame times that are powers of two keep game-time sums exact.
/// </summary>
public abstract class CoreTestBase : DataTestBase
{
    protected CoreTestBase(double frameSeconds = 0.125)
    {
        Platform = new HeadlessPlatform(frameSeconds);
        Engine = new Hunt.Engine.Engine(Platform);
        Time.MaximumDeltaTime = 10f;
    }

    protected HeadlessPlatform Platform { get; }

    protected Hunt.Engine.Engine Engine { get; }

    /// <summary>Runs frames of the current frame time.</summary>
    protected void Frames(int count) => Engine.Step(count);

    /// <summary>Runs one frame <paramref name="seconds"/> long, then goes back to the previous frame time.</summary>
    protected void Frame(double seconds)
    {
        double previous = Platform.FrameSeconds;
        Platform.FrameSeconds = seconds;
        Engine.Step();
        Platform.FrameSeconds = previous;
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of game time have passed.</summary>
    protected void Run(double seconds)
    {
        int frames = (int)Math.Round(seconds / Platform.FrameSeconds);
        Engine.Step(frames);
    }

    protected override void Cleanup()
    {
        Engine.Dispose();
        base.Cleanup();
    }
}
