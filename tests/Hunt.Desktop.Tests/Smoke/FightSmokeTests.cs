using Hunt.Desktop.Tests.Support;

namespace Hunt.Desktop.Tests.Smoke;

/// <summary>
/// Boots the built game in a real window, takes a mission and lets the hunter in a full suit swing
/// at a still zombie: the blood of her hits lies under it when the screenshot is taken.
/// </summary>
[Collection(WindowTests.Name)]
public sealed class FightSmokeTests(VirtualDisplay display) : IDisposable
{
    private readonly string m_folder = Directory.CreateTempSubdirectory("hunt-fight-smoke").FullName;

    public void Dispose() => Directory.Delete(m_folder, recursive: true);

    [Fact]
    public void TheHuntersSwingsLeaveBloodUnderTheStandIn()
    {
        var screenshot = Path.Combine(m_folder, "fight.png");
        var run = GameProcess.Run(
            ["--frames", "900", "--screenshot", screenshot, "--window", "960x540", "--language", "en", "--data-dir", Path.Combine(m_folder, "data")],
            display.Name, TimeSpan.FromSeconds(120),
            new Dictionary<string, string> { ["HUNT_SMOKE_START"] = "1", ["HUNT_SMOKE_FIGHT"] = "1", ["HUNT_CLOCK_URL"] = "http://127.0.0.1:9/" });
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        Assert.Contains("GameScene_", run.Output);
        var image = PngImage.Load(screenshot);

        int blood = 0;
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                var (r, g, b) = image[x, y];
                if (r > 60 && r > 2.5f * g && r > 2.5f * b)
                {
                    blood++;
                }
            }
        }
        Assert.True(blood > 100, $"{blood} blood pixels");
    }
}
