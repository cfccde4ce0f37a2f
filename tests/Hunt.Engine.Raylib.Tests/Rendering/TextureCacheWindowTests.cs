/*
 * Draws nothing, but opens a window for its graphics context and asks GpuTextureCache for the same
 * texture three times, with a call to Apply between the requests. The mip level counts and texture
 * ids that come back show when the cache makes a new upload and when it reuses the one it has.
 */
using Hunt.Desktop.Tests.Support;
using Hunt.Engine.Raylib.Rendering;

namespace Hunt.Engine.Raylib.Tests.Rendering;

/// <summary>Textures written after their upload (the map's fog, every frame) keep no mip levels to rebuild.</summary>
[Collection(WindowTests.Name)]
public sealed class TextureCacheWindowTests(VirtualDisplay display)
{
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 1)]
    public void A_texture_written_again_goes_up_once_more_without_mip_levels_then_updates_in_place(bool pointFilter, int firstLevelsAtLeast)
    {
        using var window = new RenderWindow(display);
        // Declared after the window, so it is disposed first, while the window is still open.
        using var cache = new GpuTextureCache();
        var texture = new Hunt.Engine.Rendering.Texture2D(64, 32, "Live") { PointFilter = pointFilter };

        var first = cache.Get(texture, 0);
        texture.Apply();
        var rewritten = cache.Get(texture, 1);
        texture.Apply();
        var again = cache.Get(texture, 2);

        Assert.True(first.Mipmaps >= firstLevelsAtLeast, $"{first.Mipmaps} levels at the first upload");
        Assert.Equal(1, rewritten.Mipmaps);
        // The same id means the third request wrote into the second upload instead of creating
        // another texture.
        Assert.Equal(rewritten.Id, again.Id);
        Assert.Equal(1, again.Mipmaps);
    }
}
