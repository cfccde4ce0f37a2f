/*
 * Checks how FontChain picks fonts, finds the font for a code point and measures text. The fonts
 * are built in memory by TestFonts and written to a temporary folder, because the chain reads them
 * by path, so the results don't depend on the fonts installed. Most tests build their chain
 * through the Chain helper; those that depend on a font's origin or face index call
 * FontChain.Build themselves.
 */
using Hunt.Engine.Raylib.Text;

namespace Hunt.Engine.Raylib.Tests.Text;

public sealed class FontChainTests : IDisposable
{
    private const string Latin = " ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";
    private const string Hanzi = "中文狩猎怪物";

    /// <summary>
    /// xUnit creates a new instance for each test case, so each has its own folder and file names
    /// may repeat between tests.
    /// </summary>
    private readonly string m_folder = Directory.CreateTempSubdirectory("hunt-fonts").FullName;

    public FontChainTests() => Log.FileEnabled = false;

    public void Dispose() => Directory.Delete(m_folder, recursive: true);

    [Fact]
    public void Takes_each_glyph_from_the_first_font_that_has_it()
    {
        // The Chinese font also has Latin letters, but the Latin font comes first.
        using var chain = Chain(("latin.ttf", TestFonts.Face(Latin)), ("cjk.ttf", TestFonts.Face(Hanzi + "AB")));

        Assert.Equal(0, chain.FontFor('A'));
        Assert.Equal(1, chain.FontFor(0x4E2D));
        // The euro sign is in neither font, and -1 is the answer for a code point that no font
        // covers.
        Assert.Equal(-1, chain.FontFor(0x20AC));
        Assert.True(chain.HasCjk);
    }

    [Fact]
    public void Keeps_every_setting_font_but_only_discovered_fonts_that_add_a_script()
    {
        var cjkOnly = Write("mine.ttf", TestFonts.Face(Hanzi));
        var latin = Write("latin.ttf", TestFonts.Face(Latin));
        var otherLatin = Write("latin2.ttf", TestFonts.Face(Latin));
        var otherCjk = Write("cjk2.ttf", TestFonts.Face(Hanzi + Latin));

        using var chain = FontChain.Build(
        [
            new FontSource(cjkOnly, 0, FontOrigin.Setting),
            new FontSource(cjkOnly, 0, FontOrigin.FontConfig),
            new FontSource(latin, 0, FontOrigin.FontConfig),
            new FontSource(otherLatin, 0, FontOrigin.KnownPath),
            new FontSource(otherCjk, 0, FontOrigin.KnownPath),
        ]);

        // The second entry repeats the first file, latin2 adds nothing to latin, and cjk2 holds
        // only scripts that the first two kept fonts already cover, so three of the five are
        // dropped.
        Assert.Equal([cjkOnly, latin], chain.Sources.Select(s => s.Path));
        Assert.Equal(0, chain.FontFor(0x72E9));
        Assert.Equal(1, chain.FontFor('a'));
    }

    [Fact]
    public void Skips_unreadable_fonts_and_reads_collection_faces()
    {
        var broken = Write("broken.ttf", [1, 2, 3, 4]);
        var collection = Write("pair.ttc", TestFonts.Collection(TestFonts.Face(Latin), TestFonts.Face(Hanzi)));

        using var chain = FontChain.Build(
        [
            new FontSource(broken, 0, FontOrigin.Setting),
            new FontSource(Path.Combine(m_folder, "missing.ttf"), 0, FontOrigin.Setting),
            new FontSource(collection, 1, FontOrigin.FontConfig),
            new FontSource(collection, 0, FontOrigin.FontConfig),
        ]);

        // Two faces of one file count as different fonts, and they keep the order they were given
        // in, not their order within the collection.
        Assert.Equal([1, 0], chain.Sources.Select(s => s.FaceIndex));
        Assert.True(chain.HasCjk);
    }

    [Fact]
    public void Reports_a_chain_without_chinese_glyphs_once()
    {
        var warnings = new List<string>();
        void Listen(LogLevel level, string message)
        {
            if (level == LogLevel.Warning)
                warnings.Add(message);
        }
        // Subscribed before the chain is built, so a warning raised during Build is caught as well
        // as one raised by Measure.
        Log.Written += Listen;
        try
        {
            using var chain = FontChain.Build([new FontSource(Write("latin.ttf", TestFonts.Face(Latin)), 0, FontOrigin.Setting)]);
            chain.Measure("中文中文", 20);

            Assert.False(chain.HasCjk);
            Assert.Single(warnings, w => w.Contains("Chinese", StringComparison.Ordinal));
        }
        finally
        {
            // The event is static and outlives the test, so the listener has to be removed even
            // when an assertion fails.
            Log.Written -= Listen;
        }
    }

    /// <summary>
    /// The width is that of the widest line: at size 20, "AB" gives 10 + 10 and the three Chinese
    /// characters 3 × 20, so the third case expects 60. A tab takes four Latin advances: at size
    /// 10, 5 + 20 + 5 = 30. Empty text still counts as one line, and a lone line break as two.
    /// </summary>
    [Theory]
    [InlineData("AB", 20f, 20f, 1)]
    [InlineData("AB中", 20f, 40f, 1)]
    [InlineData("AB\n中文狩", 20f, 60f, 2)]
    [InlineData("", 20f, 0f, 1)]
    [InlineData("A\tB", 10f, 30f, 1)]
    [InlineData("\n", 10f, 0f, 2)]
    public void Measures_with_each_fonts_advances(string text, float size, float width, int lines)
    {
        // Latin advances are half the size, Chinese ones the full size.
        using var chain = Chain(("latin.ttf", TestFonts.Face(Latin, advance: 500)), ("cjk.ttf", TestFonts.Face(Hanzi, advance: 1000)));

        var extent = chain.Measure(text, size);

        Assert.Equal(width, extent.X, 3);
        Assert.Equal(lines * chain.LineHeight(size), extent.Y, 3);
    }

    [Fact]
    public void Line_height_fits_the_tallest_font_of_the_chain()
    {
        using var chain = Chain(
            ("latin.ttf", TestFonts.Face(Latin, ascender: 800, descender: -200, lineGap: 100)),
            ("cjk.ttf", TestFonts.Face(Hanzi, ascender: 900, descender: -300)));

        // Ascent 0.8 and 0.75, descent 0.2 and 0.25, gap 0.1 and 0: 0.8 + 0.25 + 0.1.
        Assert.Equal(23f, chain.LineHeight(20), 3);
    }

    /// <summary>
    /// Gives each font the Setting origin, so none is dropped for adding no new script, and a
    /// font's index in the chain equals its position in the arguments.
    /// </summary>
    private FontChain Chain(params (string Name, byte[] Data)[] fonts) =>
        FontChain.Build(fonts.Select(f => new FontSource(Write(f.Name, f.Data), 0, FontOrigin.Setting)));

    private string Write(string name, byte[] data)
    {
        var path = Path.Combine(m_folder, name);
        File.WriteAllBytes(path, data);
        return path;
    }
}
