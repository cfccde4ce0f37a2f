/*
 * Sorts the rectangles tallest first, guesses a side from their total area and fills rows left to
 * right at that width. If the rows end up taller than the width, it doubles and the layout
 * restarts. No state is kept between calls.
 */
namespace Hunt.Engine.Rendering;

/// <summary>
/// Places rectangles (glyph bitmaps, the textures of an atlas) on shelves in a power-of-two atlas
/// that is grown until every one fits, each with a margin around it so filtering never reads a
/// neighbour.
/// </summary>
public static class RectanglePacker
{
    public const int MaxSide = 16384;

    public readonly record struct Placement(int Width, int Height, (int X, int Y)[] Positions);

    public static Placement Pack(IReadOnlyList<(int Width, int Height)> sizes, int padding)
    {
        var order = Enumerable.Range(0, sizes.Count).OrderByDescending(i => sizes[i].Height).ThenBy(i => i).ToArray();
        long area = 0;
        var widest = 1;
        foreach (var (w, h) in sizes)
        {
            area += (long)(w + padding) * (h + padding);
            widest = Math.Max(widest, w + 2 * padding);
        }
        // The widest rectangle sets a floor, so one starting a shelf fits. Three 10x10 with
        // padding 1: area 363, root rounded up to 20, width 32; the third wraps to y 12.
        var width = NextPowerOfTwo(Math.Max(widest, (int)Math.Ceiling(Math.Sqrt(area))));
        while (true)
        {
            var positions = new (int X, int Y)[sizes.Count];
            int x = padding, y = padding, shelf = 0;
            foreach (var i in order)
            {
                var (w, h) = sizes[i];
                if (x + w + padding > width)
                {
                    y += shelf + padding;
                    x = padding;
                    shelf = 0;
                }
                // Stored under the input index, so positions line up with the caller's sizes
                // despite the sorting.
                positions[i] = (x, y);
                x += w + padding;
                shelf = Math.Max(shelf, h);
            }
            var height = NextPowerOfTwo(y + shelf + padding);
            if (height <= width)
                return new Placement(width, height, positions);
            if (width >= MaxSide)
                throw new InvalidOperationException($"{sizes.Count} rectangles do not fit a {MaxSide} pixel atlas");
            width *= 2;
        }
    }

    /// <summary>
    /// Values up to 1 give 1, so an empty list without padding yields a 1x1 atlas.
    /// </summary>
    private static int NextPowerOfTwo(int value)
    {
        var power = 1;
        while (power < value)
            power *= 2;
        return power;
    }
}
