using System.Numerics;
using Hunt.Desktop.Scenes;
using Hunt.Desktop.Tests.Support;

namespace Hunt.Desktop.Tests.Smoke;

/// <summary>Runs the built game in a real window on the test scene and checks the screenshot it saves.</summary>
[Collection(WindowTests.Name)]
public sealed class WindowSmokeTests(VirtualDisplay display) : IDisposable
{
    private const int Width = 960;
    private const int Height = 540;

    private readonly string m_folder = Directory.CreateTempSubdirectory("hunt-smoke").FullName;

    public void Dispose() => Directory.Delete(m_folder, recursive: true);

    [Fact]
    public void Renders_lit_shapes_and_the_text_lines()
    {
        var screenshot = Path.Combine(m_folder, "frame.png");

        var run = GameProcess.Run(
            ["--test-scene", "--frames", "20", "--screenshot", screenshot, "--window", $"{Width}x{Height}",
                "--data-dir", Path.Combine(m_folder, "data")],
            display.Name, TimeSpan.FromSeconds(90));

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        Assert.DoesNotContain("No font with Chinese glyphs", run.Errors);
        // Without a sound card the sound library's complaints come to one warning, not a screenful.
        Assert.DoesNotContain("ALSA lib", run.Errors);
        Assert.True(run.Output.Split('\n').Count(l => l.Contains("sound", StringComparison.OrdinalIgnoreCase)) <= 2, run.Output);
        var image = PngImage.Load(screenshot);
        Assert.Equal((Width, Height), (image.Width, image.Height));

        // Not blank: the sky, the ground and the shapes under the light give many colours.
        var colours = new HashSet<(byte, byte, byte)>();
        for (var y = 0; y < Height; y += 2)
        {
            for (var x = 0; x < Width; x += 2)
                colours.Add(image[x, y]);
        }
        Assert.True(colours.Count > 200, $"only {colours.Count} colours");
        var sky = Pixel(TestScene.SkyColor);
        Assert.True(Near(image[Width / 2, Height - 20], sky) is false, "the ground is missing");

        // Each line has ink, and the Chinese glyphs are wide (the built-in font's stand-ins take 0.6 of the size).
        var latin = Ink(image, TestScene.LatinPosition);
        var chinese = Ink(image, TestScene.ChinesePosition);
        var growing = Ink(image, TestScene.GrowingPosition);
        Assert.True(latin.Pixels > 300, $"Latin line: {latin.Pixels} ink pixels");
        Assert.True(chinese.Pixels > 600, $"Chinese line: {chinese.Pixels} ink pixels");
        Assert.True(growing.Pixels > 600, $"line with glyphs added while running: {growing.Pixels} ink pixels");
        Assert.True(chinese.Width > 0.75f * TestScene.ChineseText.Length * TestScene.TextSize, $"Chinese line is {chinese.Width} px wide");
    }

    // Counts pixels of the text colour in the band of a line and how far they reach to the right.
    private static (int Pixels, int Width) Ink(PngImage image, Vector2 position)
    {
        var ink = Pixel(TestScene.TextColor);
        int count = 0, right = 0;
        var top = (int)position.Y;
        var bottom = Math.Min(image.Height, top + (int)(TestScene.TextSize * 1.3f));
        for (var y = top; y < bottom; y++)
        {
            for (var x = (int)position.X; x < image.Width; x++)
            {
                if (!Near(image[x, y], ink))
                    continue;
                count++;
                right = Math.Max(right, x);
            }
        }
        return (count, count == 0 ? 0 : right - (int)position.X);
    }

    private static (byte, byte, byte) Pixel(Hunt.Engine.Mathematics.Color color) =>
        ((byte)(color.R * 255), (byte)(color.G * 255), (byte)(color.B * 255));

    private static bool Near((byte R, byte G, byte B) a, (byte R, byte G, byte B) b) =>
        Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) < 60;
}
