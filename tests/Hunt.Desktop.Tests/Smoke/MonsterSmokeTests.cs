using System.Text.Json;
using Hunt.Desktop.Tests.Support;

namespace Hunt.Desktop.Tests.Smoke;

/// <summary>
/// Boots the built game in a real window into a mission where every monster kind attacks in
/// front of the hunter (one zombie toppled) and checks the picture and the report's monsters.
/// </summary>
[Collection(WindowTests.Name)]
public sealed class MonsterSmokeTests(VirtualDisplay display) : IDisposable
{
    private const int Width = 960;
    private const int Height = 540;

    private readonly string m_folder = Directory.CreateTempSubdirectory("hunt-monster-smoke").FullName;

    public void Dispose() => Directory.Delete(m_folder, recursive: true);

    [Fact]
    public void EveryMonsterKindStandsAndAttacksInTheMission()
    {
        var screenshot = Path.Combine(m_folder, "monsters.png");
        var report = Path.Combine(m_folder, "report.json");
        var run = GameProcess.Run(
            ["--frames", "1400", "--screenshot", screenshot, "--report", report, "--window", $"{Width}x{Height}", "--language", "en",
                "--data-dir", Path.Combine(m_folder, "data")],
            display.Name, TimeSpan.FromSeconds(200),
            new Dictionary<string, string> { ["HUNT_SMOKE_START"] = "1", ["HUNT_SMOKE_MONSTERS"] = "1", ["HUNT_CLOCK_URL"] = "http://127.0.0.1:9/" });
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");

        // The dungeon's own room monsters come first; the smoke's four follow them.
        var monsters = JsonDocument.Parse(File.ReadAllText(report)).RootElement.GetProperty("monsters").EnumerateArray().ToArray()[^4..];
        Assert.Equal([1001, 2001, 2002, 1001], monsters.Select(m => m.GetProperty("kind").GetInt32()));
        Assert.All(monsters, m => Assert.True(m.GetProperty("alive").GetBoolean()));

        // The dragon's red scales and the small monsters' green skin must both be on screen.
        var image = PngImage.Load(screenshot);
        int red = 0, green = 0;
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                var (r, g, b) = image[x, y];
                red += r > 120 && r > 2 * g && r > 2 * b ? 1 : 0;
                green += g > 90 && g > r + 20 && g > b + 20 ? 1 : 0;
            }
        }
        Assert.True(red > Width * Height / 200, $"no dragon: {red} red pixels");
        Assert.True(green > 100, $"no zombie or demon: {green} green pixels");
    }
}
