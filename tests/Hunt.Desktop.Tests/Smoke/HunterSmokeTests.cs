using Hunt.Desktop.Tests.Support;

namespace Hunt.Desktop.Tests.Smoke;

/// <summary>
/// Boots the built game into the city in a real window of two sizes and checks that the hunter
/// stands in the middle of the view, seen from the camera that follows her.
/// </summary>
[Collection(WindowTests.Name)]
public sealed class HunterSmokeTests(VirtualDisplay display) : IDisposable
{
    private readonly string m_folder = Directory.CreateTempSubdirectory("hunt-hunter-smoke").FullName;

    public void Dispose() => Directory.Delete(m_folder, recursive: true);

    [Theory]
    [InlineData(960, 540)]
    [InlineData(1024, 768)]
    public void TheCameraShowsTheHunterInTheMiddleOfTheCity(int width, int height)
    {
        var screenshot = Path.Combine(m_folder, $"city-{width}x{height}.png");
        var run = GameProcess.Run(
            ["--frames", "600", "--screenshot", screenshot, "--window", $"{width}x{height}", "--language", "en",
                "--data-dir", Path.Combine(m_folder, $"data-{width}")],
            display.Name, TimeSpan.FromSeconds(120),
            new Dictionary<string, string> { ["HUNT_SMOKE_START"] = "1", ["HUNT_CLOCK_URL"] = "http://127.0.0.1:9/" });
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        Assert.Contains("City_1", run.Output);
        var image = PngImage.Load(screenshot);
        Assert.Equal((width, height), (image.Width, image.Height));

        // The hunter's pale shirt is the only bright surface below the title line, the controls list's
        // light key caps in the lower left aside: it must be there,
        // of a size that scales with the window, and centred where the camera aims.
        var (count, centreX, centreY) = Shirt(image);
        float share = count / (float)(width * height);
        Assert.True(share > 0.0005f && share < 0.05f, $"shirt covers {share:P2} of the view");
        Assert.InRange(centreX / width, 0.44f, 0.56f);
        Assert.InRange(centreY / height, 0.35f, 0.75f);
    }

    private static (int Count, float X, float Y) Shirt(PngImage image)
    {
        int count = 0;
        long sumX = 0, sumY = 0;
        for (var y = image.Height / 10; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                var (r, g, b) = image[x, y];
                bool controlsList = x < image.Width * 3 / 10 && y > image.Height * 55 / 100;
                if (r + g + b > 480 && !controlsList)
                {
                    count++;
                    sumX += x;
                    sumY += y;
                }
            }
        }
        return count == 0 ? (0, -1f, -1f) : (count, sumX / (float)count, sumY / (float)count);
    }
}
