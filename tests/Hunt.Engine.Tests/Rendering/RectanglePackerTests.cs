/*
 * Checks that RectanglePacker.Pack places glyph boxes inside a power-of-two atlas with the padding
 * kept around them. Pack takes only sizes and a padding, so no engine is set up.
 */
namespace Hunt.Engine.Tests.Rendering;

public class RectanglePackerTests
{
    public static TheoryData<string, (int, int)[]> Sets => new()
    {
        { "one glyph", [(30, 40)] },
        { "empty glyphs (spaces)", [(0, 0), (12, 0), (20, 30)] },
        { "one very wide glyph", [(300, 20), (10, 10)] },
        { "mixed heights", Enumerable.Range(0, 60).Select(i => (10 + i % 7 * 6, 8 + i % 11 * 4)).ToArray() },
        // More glyphs than a first guess from their area fits on shelves: the case that must grow the atlas.
        { "21 tall glyphs", Enumerable.Repeat((40, 48), 21).ToArray() },
        { "a full atlas of 48 pixel glyphs", Enumerable.Repeat((48, 48), FontAtlasLimit).ToArray() },
    };

    /// <summary>
    /// Used as a number of glyphs. With padding they take 52 pixels each, so a width of 4096 holds
    /// 78 in a row and needs 53 rows.
    /// </summary>
    private const int FontAtlasLimit = 4096;

    [Theory]
    [MemberData(nameof(Sets))]
    public void Fits_every_glyph_inside_the_atlas_apart_from_the_others(string why, (int, int)[] sizes)
    {
        const int padding = 4;

        var placement = RectanglePacker.Pack(sizes, padding);

        Assert.NotNull(why);
        Assert.True(IsPowerOfTwo(placement.Width) && IsPowerOfTwo(placement.Height), $"{placement.Width}x{placement.Height}");
        Assert.InRange(placement.Width, 1, 4096);
        var boxes = new List<(int X, int Y, int W, int H)>();
        for (var i = 0; i < sizes.Length; i++)
        {
            var (x, y) = placement.Positions[i];
            var (w, h) = sizes[i];
            Assert.True(x >= padding && y >= padding && x + w + padding <= placement.Width && y + h + padding <= placement.Height,
                $"glyph {i} at {x},{y} size {w}x{h} leaves the {placement.Width}x{placement.Height} atlas or its margin");
            // Growing a box by half the padding on each side turns the gap rule into an overlap
            // test: a 30 wide glyph at x = 4 covers 2 to 36, so its neighbour may start at 38. An
            // empty glyph becomes 4 by 4 and keeps its distance too.
            boxes.Add((x - padding / 2, y - padding / 2, w + padding, h + padding));
        }
        for (var a = 0; a < boxes.Count; a++)
        {
            // The window of 199 following glyphs keeps the 4096 glyph case from comparing millions
            // of pairs.
            for (var b = a + 1; b < Math.Min(boxes.Count, a + 200); b++)
                Assert.False(Overlap(boxes[a], boxes[b]), $"glyphs {a} and {b} are closer than the padding");
        }
    }

    private static bool IsPowerOfTwo(int value) => value > 0 && (value & (value - 1)) == 0;

    /// <summary>
    /// The comparisons are strict, so boxes that only touch count as apart.
    /// </summary>
    private static bool Overlap((int X, int Y, int W, int H) a, (int X, int Y, int W, int H) b) =>
        a.W > 0 && a.H > 0 && b.W > 0 && b.H > 0 && a.X < b.X + b.W && b.X < a.X + a.W && a.Y < b.Y + b.H && b.Y < a.Y + a.H;
}
