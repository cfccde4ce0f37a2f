/*
 * Draws one glyph at eleven sizes in a single frame, saves a screenshot and looks at the pixels
 * round each copy. GlyphPass does the drawing as an overlay pass, Ink decides whether a pixel is
 * lit, and Runs counts the separate stretches of lit columns and rows. One stretch in each
 * direction means the glyph is whole and nothing stray lies beside it.
 */
using System.Numerics;
using Hunt.Desktop.Tests.Support;
using Hunt.Engine.Raylib.Rendering;

namespace Hunt.Engine.Raylib.Tests.Text;

/// <summary>
/// Single glyphs drawn in a real window at the sizes the UI reaches (its best-fit range, also
/// scaled down in a small window), with a full alphabet in the atlas around them: each glyph's ink
/// must be one solid block, with no stray line of a neighbour's ink at the edge of its quad.
/// </summary>
[Collection(WindowTests.Name)]
public sealed class GlyphEdgeTests(VirtualDisplay display) : IDisposable
{
    private const string Alphabet = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789'";
    private static readonly float[] Sizes = [8, 11, 14, 16, 20, 24, 30, 36, 44, 52, 64];

    private readonly string m_folder = Directory.CreateTempSubdirectory("hunt-glyphs").FullName;

    public void Dispose() => Directory.Delete(m_folder, recursive: true);

    /// <summary>
    /// The letters must be solid in both directions: an "i", with its gap below the dot, would give
    /// two row runs even when drawn correctly.
    /// </summary>
    [Theory]
    [InlineData("n")]
    [InlineData("H")]
    [InlineData("m")]
    [InlineData("o")]
    public void A_glyph_is_drawn_whole_without_seams_at_every_size(string glyph)
    {
        Environment.SetEnvironmentVariable("DISPLAY", display.Name);
        Log.FileEnabled = false;
        var shot = Path.Combine(m_folder, "glyphs.png");
        var platform = new RaylibPlatform(new RaylibWindowOptions { Width = 1280, Height = 200, Title = "Glyph edges" });
        // Steps of 112 pixels keep the boxes apart: the copy at 52 px starts at x 1028 and its box
        // ends at 1100, while the next box starts at 1130. The last one ends at 1226, inside the
        // 1280-pixel window.
        var places = Sizes.Select((size, i) => (Size: size, At: new Vector2(20 + i * 112, 40))).ToArray();
        using (var engine = new Engine(platform))
        {
            Engine.Current = engine;
            // Puts the whole alphabet in before the glyph is drawn, so that it has neighbours
            // whose ink could bleed in.
            platform.Fonts.Prepare(Alphabet);
            platform.Renderer.Add(new GlyphPass(glyph, places));
            engine.Step(3);
            // The request must come before the step that draws the frame to be saved.
            platform.RequestScreenshot(shot);
            engine.Step();
            platform.Shutdown();
        }

        var image = PngImage.Load(shot);
        foreach (var (size, at) in places)
        {
            // The box reaches ten pixels past the glyph on each side, so that a stray line just
            // outside its quad is seen too.
            var box = (Left: (int)at.X - 10, Top: (int)at.Y - 10, Right: (int)(at.X + size * 1.2f) + 10, Bottom: (int)(at.Y + size * 1.5f) + 10);
            var columns = Runs(Enumerable.Range(box.Left, box.Right - box.Left).Select(x => Enumerable.Range(box.Top, box.Bottom - box.Top).Any(y => Ink(image, x, y))));
            var rows = Runs(Enumerable.Range(box.Top, box.Bottom - box.Top).Select(y => Enumerable.Range(box.Left, box.Right - box.Left).Any(x => Ink(image, x, y))));
            // A glyph that wasn't drawn at all gives 0 runs and fails as well.
            Assert.True(columns == 1 && rows == 1, $"\"{glyph}\" at {size} px: ink in {columns} column runs and {rows} row runs");
        }
    }

    /// <summary>
    /// The glyph is white, so the red channel is enough, and the low limit also catches faint
    /// lines.
    /// </summary>
    private static bool Ink(PngImage image, int x, int y) => image[x, y].R > 24;

    /// <summary>
    /// Counts the changes from unlit to lit: unlit, lit, lit, unlit, lit gives 2.
    /// </summary>
    private static int Runs(IEnumerable<bool> marks)
    {
        int runs = 0;
        bool previous = false;
        foreach (bool mark in marks)
        {
            if (mark && !previous)
                runs++;
            previous = mark;
        }
        return runs;
    }

    private sealed class GlyphPass(string glyph, (float Size, Vector2 At)[] places) : IRenderPass
    {
        public int Order => RenderOrder.Overlay;

        public void Render(RenderContext context)
        {
            foreach (var (size, at) in places)
                context.Fonts.Draw(glyph, at, size, Color.White);
        }

        public void Dispose()
        {
        }
    }
}
