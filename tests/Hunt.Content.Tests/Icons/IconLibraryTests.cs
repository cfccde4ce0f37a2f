/*
 * Builds the icons of IconLibrary in memory and checks their pixels for transparency, coverage and
 * colour, then that building is repeatable and strict about names.
 */
using System.Numerics;
using Hunt.Content.Icons;
using Hunt.Engine.Assets;

namespace Hunt.Content.Tests.Icons;

public sealed class IconLibraryTests
{
    /// <summary>
    /// Taken from the library itself, so a newly added icon is tested without a change here.
    /// </summary>
    public static TheoryData<string> AllNames => [.. IconLibrary.Names];

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Every_icon_is_drawn_inside_a_see_through_square(string name)
    {
        var icon = IconLibrary.Build(name);

        Assert.Equal((IconCanvas.Size, IconCanvas.Size, name), (icon.Width, icon.Height, icon.Name));
        int last = IconCanvas.Size - 1;
        Assert.All(new[] { (0, 0), (0, last), (last, 0), (last, last) }, c => Assert.True(icon.GetPixel32(c.Item1, c.Item2).A < 40, $"{name} has a solid corner"));
        int drawn = icon.Pixels.Count(p => p.A > 200);
        // Between a twelfth and 95 hundredths of the pixels must be nearly opaque; a 64 by 64
        // canvas would need 341 to 3891.
        Assert.InRange(drawn, icon.Pixels.Length / 12, icon.Pixels.Length * 95 / 100);
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Every_icon_is_drawn_in_more_than_one_colour(string name)
    {
        var opaque = IconLibrary.Build(name).Pixels.Where(p => p.A > 200).Select(p => new Vector3(p.R, p.G, p.B) / 255f).ToArray();

        // Two opaque pixels far apart in colour: a shape with its outline, shading or a second part, never a flat square.
        float spread = opaque.Max(p => Vector3.Distance(p, opaque[0]));
        // Colours are scaled to 0..1 per channel, so the largest possible distance is about 1.73.
        Assert.True(spread > 0.3f, $"{name} is painted in one colour (spread {spread:0.00})");
    }

    [Fact]
    public void The_same_name_paints_the_same_pixels_and_an_unknown_name_is_refused()
    {
        Assert.Equal(TextureCodec.Encode(IconLibrary.Build("Potion")), TextureCodec.Encode(IconLibrary.Build("Potion")));
        Assert.NotEqual(TextureCodec.Encode(IconLibrary.Build("Potion")), TextureCodec.Encode(IconLibrary.Build("Medicine")));
        // A name that looks like a path must fail as an unknown key.
        Assert.Throws<KeyNotFoundException>(() => IconLibrary.Build("../Potion"));
    }
}
