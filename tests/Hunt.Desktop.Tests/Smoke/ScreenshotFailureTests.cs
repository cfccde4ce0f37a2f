using Hunt.Desktop.Tests.Support;
using Hunt.Game.Data;

namespace Hunt.Desktop.Tests.Smoke;

/// <summary>A screenshot that cannot be written fails the run and says where it was to go.</summary>
[Collection(WindowTests.Name)]
public sealed class ScreenshotFailureTests(VirtualDisplay display) : IDisposable
{
    private readonly string m_folder = Directory.CreateTempSubdirectory("hunt-shot-fail").FullName;

    public void Dispose() => Directory.Delete(m_folder, recursive: true);

    [Fact]
    public void A_screenshot_under_a_file_exits_with_the_output_code()
    {
        // A path below a plain file cannot be made, even by root.
        string blocker = Path.Combine(m_folder, "file");
        File.WriteAllText(blocker, "");
        string screenshot = Path.Combine(blocker, "shot.png");

        var run = GameProcess.Run(["--test-scene", "--frames", "5", "--screenshot", screenshot, "--window", "640x360",
            "--data-dir", Path.Combine(m_folder, "data")], display.Name, TimeSpan.FromSeconds(90));

        Assert.True(run.ExitCode == ExitCodes.OutputNotWritten, $"exit code {run.ExitCode}\n{run.Errors}");
        Assert.Contains("The screenshot could not be written to " + screenshot, run.Errors);
    }
}
