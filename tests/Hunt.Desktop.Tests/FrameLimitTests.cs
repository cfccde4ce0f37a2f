/*
 * Runs a real engine on a headless platform to check when a frame limit calls its hook and stops
 * the run.
 */
using Hunt.Desktop.Tests.Support;
using Hunt.Engine;

namespace Hunt.Desktop.Tests;

[Collection(EngineTests.Name)]
public class FrameLimitTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void Ends_the_run_after_its_frames_with_the_hook_before_the_last_render(int frames)
    {
        Log.FileEnabled = false;
        var platform = new HeadlessPlatform();
        using var engine = new Hunt.Engine.Engine(platform);
        var hookedAtFrame = new List<int>();
        engine.AddSystem(new FrameLimit(frames, () => hookedAtFrame.Add(platform.FramesRendered)));

        engine.Run();

        Assert.Equal(frames, platform.FramesRendered);
        // The hook must run exactly once, before the last render: with 5 frames it sees 4
        // rendered, with 1 it sees 0.
        Assert.Equal([frames - 1], hookedAtFrame);
    }
}
