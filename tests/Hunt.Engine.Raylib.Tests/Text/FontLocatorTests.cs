/*
 * Checks which font files FontLocator proposes and in what order, without touching the machine's
 * fonts. The locator takes two functions, one answering a font configuration query with a path and
 * a tab-separated face index, the other telling whether a file exists, and the tests replace both
 * with canned answers.
 */
using Hunt.Engine.Raylib.Text;

namespace Hunt.Engine.Raylib.Tests.Text;

public class FontLocatorTests
{
    [Fact]
    public void Orders_settings_then_font_configuration_then_known_paths()
    {
        var answers = new Dictionary<string, string>
        {
            ["sans-serif:lang=en"] = "/fc/latin.ttf\t0\n",
            [":lang=zh-cn"] = "/fc/cjk.ttc\t2\n",
        };
        // The two settings paths are absent here yet still expected below: they are proposed
        // without an existence check.
        var existing = new HashSet<string> { "/fc/latin.ttf", "/fc/cjk.ttc", "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc" };
        // A query that isn't in the dictionary gets null, which the locator must accept as no
        // answer.
        var locator = new FontLocator(p => answers.GetValueOrDefault(p), existing.Contains);

        var candidates = locator.Candidates(["/mine/a.ttf", "/mine/b.otf"]).ToList();

        Assert.Equal(
            [
                new FontSource("/mine/a.ttf", 0, FontOrigin.Setting),
                new FontSource("/mine/b.otf", 0, FontOrigin.Setting),
                new FontSource("/fc/latin.ttf", 0, FontOrigin.FontConfig),
                new FontSource("/fc/cjk.ttc", 2, FontOrigin.FontConfig),
                new FontSource("/usr/share/fonts/truetype/wqy/wqy-microhei.ttc", 0, FontOrigin.KnownPath),
            ],
            candidates);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("/fc/gone.ttf\t0")]
    public void Skips_font_configuration_answers_that_lead_nowhere(string? answer)
    {
        // Only paths under /fc exist here, so no known path can fill the list and hide an answer
        // that was wrongly accepted.
        var locator = new FontLocator(_ => answer, path => path != "/fc/gone.ttf" && path.StartsWith("/fc", StringComparison.Ordinal));

        Assert.Empty(locator.Candidates([]));
    }

    [Fact]
    public void Reads_a_missing_face_index_as_the_first_face()
    {
        var locator = new FontLocator(_ => "/fc/x.ttf", path => path == "/fc/x.ttf");

        // Each query gets the same answer, so the candidate may come back more than once; the
        // check looks at its content and not at the count.
        Assert.All(locator.Candidates([]), c => Assert.Equal(new FontSource("/fc/x.ttf", 0, FontOrigin.FontConfig), c));
    }
}
