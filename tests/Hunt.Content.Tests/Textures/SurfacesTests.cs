/*
 * Checks each texture in Surfaces.All for size, colour variety and tiling, and checks that
 * ValueNoise repeats. The theories receive only a surface's name and look the surface up again
 * through Named, so names must be unique. Brightness checks go through Luma; Spread, ColumnStep
 * and RowStep each boil a texture down to one number that an assert holds against a limit.
 */
using Hunt.Content.Textures;
using Hunt.Engine;

namespace Hunt.Content.Tests.Textures;

public sealed class SurfacesTests
{
    public static TheoryData<string> Names => [.. Surfaces.All.Select(s => s.Name)];

    private static Surface Named(string name) => Surfaces.All.Single(s => s.Name == name);

    [Theory]
    [MemberData(nameof(Names))]
    public void EverySurfaceIsSmallSquareAndNotOneColour(string name)
    {
        var texture = Named(name).Texture;

        Assert.Equal(texture.Width, texture.Height);
        Assert.InRange(texture.Width, 64, 256);
        // A power of two has a single bit set, so n & (n - 1) is zero: 64 & 63 is 0, while 96 & 95
        // is 64.
        Assert.True((texture.Width & (texture.Width - 1)) == 0, "sizes are powers of two, so the texture repeats cleanly");
        Assert.True(texture.Pixels.Distinct().Count() > 40, "a surface has more than a handful of colours");
        Assert.True(Spread(texture) > 0.02f, "a surface varies in brightness");
    }

    /// <summary>Across the wrap (last column to first, top row to bottom) the picture changes no more than between neighbours inside it.</summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void EverySurfaceMeetsItselfWithoutASeam(string name)
    {
        var texture = Named(name).Texture;
        int n = texture.Width;

        float inside = 0f;
        for (int x = 0; x + 1 < n; x++)
        {
            inside += ColumnStep(texture, x, x + 1) + RowStep(texture, x, x + 1);
        }
        // The loop adds one column step and one row step for each of n - 1 pairs, 126 steps when n
        // is 64.
        inside /= 2f * (n - 1);
        float seam = (ColumnStep(texture, n - 1, 0) + RowStep(texture, n - 1, 0)) / 2f;

        // The 0.01 keeps a nearly flat surface from failing on tiny steps; with an inside step of
        // 0.02 the limit is 0.06.
        Assert.True(seam <= inside * 2.5f + 0.01f, $"the wrap steps {seam:F3} where neighbours step {inside:F3}");
    }

    [Fact]
    public void TileNoiseRepeatsAtItsPeriodAndVariesWithin()
    {
        var noise = new ValueNoise(3);
        for (int i = 0; i < 20; i++)
        {
            float u = i * 0.047f, v = i * 0.031f;
            // Shifting by whole units must land on the same noise; comparing to four decimals
            // absorbs float rounding.
            Assert.Equal(noise.Fractal(u, v, 4, 3), noise.Fractal(u + 1f, v - 1f, 4, 3), 4);
        }
        var samples = Enumerable.Range(0, 64).Select(i => noise.Sample(i / 64f, 0.37f, 8)).ToList();
        Assert.True(samples.Max() - samples.Min() > 0.3f);
        Assert.All(samples, s => Assert.InRange(s, 0f, 1f));
    }

    private static float Luma(Color c) => 0.3f * c.R + 0.59f * c.G + 0.11f * c.B;

    private static float Spread(Texture2D texture)
    {
        var lumas = texture.Pixels.Select(p => Luma(p)).ToList();
        float mean = lumas.Average();
        // Standard deviation of the brightness, zero for a flat picture.
        return MathF.Sqrt(lumas.Average(l => (l - mean) * (l - mean)));
    }

    private static float ColumnStep(Texture2D t, int a, int b) =>
        Enumerable.Range(0, t.Height).Average(y => MathF.Abs(Luma(t.GetPixel(a, y)) - Luma(t.GetPixel(b, y))));

    private static float RowStep(Texture2D t, int a, int b) =>
        Enumerable.Range(0, t.Width).Average(x => MathF.Abs(Luma(t.GetPixel(x, a)) - Luma(t.GetPixel(x, b))));
}
