/*
 * Starts the game once for the menu and once for the city in each language, and measures the
 * screenshots inside boxes given as percentages of the window. Shot runs the child process and
 * loads its picture; Count, Ink and Colours turn it into numbers. No text is read: a label counts
 * as present when enough near-white pixels lie in its box, and as translated when those counts
 * differ between languages. The counts are therefore collected over the whole loop and compared
 * only after it.
 */
using Hunt.Desktop.Tests.Support;

namespace Hunt.Desktop.Tests.Smoke;

/// <summary>Boots the built game in a real window in each language and checks the start menu and the city it shows.</summary>
[Collection(WindowTests.Name)]
public sealed class GameFlowSmokeTests(VirtualDisplay display) : IDisposable
{
    private const int Width = 960;
    private const int Height = 540;

    private static readonly string[] s_Languages = ["zh-Hans", "zh-Hant", "en", "es"];

    private readonly string m_folder = Directory.CreateTempSubdirectory("hunt-flow-smoke").FullName;

    public void Dispose() => Directory.Delete(m_folder, recursive: true);

    [Fact]
    public void TheStartMenuAndTheCityShowTheirUIInEveryLanguage()
    {
        var buttonInk = new List<int>();
        var titleInk = new List<int>();
        foreach (var language in s_Languages)
        {
            var menu = Shot(language, "menu", 420, false);
            // The box spans x 355 to 604 and y 394 to 442, 11952 pixels, and more than 2592 of
            // them must be amber.
            var amber = Count(menu, Width * 37 / 100, Width * 63 / 100, Height * 73 / 100, Height * 82 / 100, c => Near(c, (184, 121, 42)));
            Assert.True(amber > Width * Height / 200, $"{language}: no start button ({amber} amber pixels)");
            // Right of the key cap, where the label stands.
            buttonInk.Add(Ink(menu, Width * 46 / 100, Width * 63 / 100, Height * 73 / 100, Height * 82 / 100));
            Assert.True(buttonInk[^1] > 60, $"{language}: the start button has no label");

            var city = Shot(language, "city", 720, true);
            titleInk.Add(Ink(city, Width * 30 / 100, Width * 70 / 100, 0, Height / 10));
            Assert.True(titleInk[^1] > 100, $"{language}: the city has no title line");
            Assert.True(Colours(city) > 100, $"{language}: the city is blank");
        }
        // Three different counts among four languages are enough, since two different texts can
        // happen to have equally many white pixels.
        Assert.True(buttonInk.Distinct().Count() >= 3, "the start label is the same in every language");
        Assert.True(titleInk.Distinct().Count() >= 3, "the city title is the same in every language");
    }

    /// <summary>
    /// Each language and scene gets its own data folder, so no run sees what another saved. The
    /// start flag decides whether the game goes on to the city, and so which scene name the output
    /// must hold.
    /// </summary>
    private PngImage Shot(string language, string name, int frames, bool start)
    {
        var screenshot = Path.Combine(m_folder, $"{name}-{language}.png");
        var run = GameProcess.Run(
            ["--frames", frames.ToString(), "--screenshot", screenshot, "--window", $"{Width}x{Height}", "--language", language,
                "--data-dir", Path.Combine(m_folder, "data-" + language + name)],
            display.Name, TimeSpan.FromSeconds(120),
            new Dictionary<string, string> { ["HUNT_SMOKE_START"] = start ? "1" : "0", ["HUNT_CLOCK_URL"] = "http://127.0.0.1:9/" });
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        Assert.Contains(start ? "City_1" : "StartMenu", run.Output);
        return PngImage.Load(screenshot);
    }

    // Pixels near white inside the box (x from left, y from the top of the image).
    private static int Ink(PngImage image, int left, int right, int top, int bottom) =>
        Count(image, left, right, top, bottom, c => c.R > 200 && c.G > 200 && c.B > 200);

    /// <summary>
    /// The right and bottom edges are excluded, so a box ending at Width or Height stays inside the
    /// image.
    /// </summary>
    private static int Count(PngImage image, int left, int right, int top, int bottom, Func<(byte R, byte G, byte B), bool> match)
    {
        int count = 0;
        for (var y = top; y < bottom; y++)
        {
            for (var x = left; x < right; x++)
            {
                if (match(image[x, y]))
                    count++;
            }
        }
        return count;
    }

    /// <summary>
    /// Looks at every third pixel in each direction, enough to tell a drawn city from a flat fill.
    /// </summary>
    private static int Colours(PngImage image)
    {
        var colours = new HashSet<(byte, byte, byte)>();
        for (var y = 0; y < Height; y += 3)
        {
            for (var x = 0; x < Width; x += 3)
                colours.Add(image[x, y]);
        }
        return colours.Count;
    }

    /// <summary>
    /// Adds up the three channel differences, which lets shading and blended edges through. Against
    /// amber (184, 121, 42), the colour (200, 100, 60) is 16 + 21 + 18 = 55 away and matches, while
    /// pure white is 418 away and does not.
    /// </summary>
    private static bool Near((byte R, byte G, byte B) a, (byte R, byte G, byte B) b) =>
        Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) < 90;
}
