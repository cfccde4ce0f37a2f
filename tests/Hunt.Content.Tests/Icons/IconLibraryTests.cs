using Hunt.Content.Icons;
using Hunt.Engine.Assets;

namespace Hunt.Content.Tests.Icons;

public sealed class IconLibraryTests
{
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
        Assert.InRange(drawn, icon.Pixels.Length / 12, icon.Pixels.Length * 95 / 100);
    }

    [Fact]
    public void The_same_name_paints_the_same_pixels_and_an_unknown_name_is_refused()
    {
        Assert.Equal(TextureCodec.Encode(IconLibrary.Build("Potion")), TextureCodec.Encode(IconLibrary.Build("Potion")));
        Assert.NotEqual(TextureCodec.Encode(IconLibrary.Build("Potion")), TextureCodec.Encode(IconLibrary.Build("Medicine")));
        Assert.Throws<KeyNotFoundException>(() => IconLibrary.Build("../Potion"));
    }
}
