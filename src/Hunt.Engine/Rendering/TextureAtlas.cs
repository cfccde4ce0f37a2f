namespace Hunt.Engine.Rendering;

/// <summary>
/// Several textures packed into one (without padding) and the rectangle of each. A missing
/// texture takes a white pixel, so the colours it is multiplied with show as they are. Textures
/// that together exceed <c>maxSize</c> on a side are halved, all alike, until they fit.
/// </summary>
public sealed class TextureAtlas
{
    private TextureAtlas(Texture2D texture, AtlasRect[] rects)
    {
        Texture = texture;
        Rects = rects;
    }

    public Texture2D Texture { get; }

    /// <summary>One per packed texture, in order.</summary>
    public IReadOnlyList<AtlasRect> Rects { get; }

    public static TextureAtlas Pack(IReadOnlyList<Texture2D?> textures, int maxSize = 1024, string name = "Atlas")
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxSize, 1);
        var scale = 1;
        while (true)
        {
            var sizes = textures.Select(t => t is null ? (1, 1) : (Math.Max(1, t.Width / scale), Math.Max(1, t.Height / scale))).ToArray();
            var placement = RectanglePacker.Pack(sizes, 0);
            if (placement.Width <= maxSize && placement.Height <= maxSize || sizes.All(s => s == (1, 1)))
            {
                return Blit(textures, sizes, placement, name);
            }
            scale *= 2;
        }
    }

    private static TextureAtlas Blit(IReadOnlyList<Texture2D?> textures, (int Width, int Height)[] sizes, RectanglePacker.Placement placement, string name)
    {
        var atlas = new Texture2D(placement.Width, placement.Height, name);
        var rects = new AtlasRect[textures.Count];
        Color32[] pixels = atlas.Pixels;
        for (int i = 0; i < textures.Count; i++)
        {
            var (x0, y0) = placement.Positions[i];
            var (w, h) = sizes[i];
            Texture2D? source = textures[i];
            for (int y = 0; y < h; y++)
            {
                for (int x = 0; x < w; x++)
                {
                    // The source pixel under this one's centre, the same pixel when the atlas did not shrink.
                    pixels[(y0 + y) * placement.Width + x0 + x] = source is null
                        ? new Color32(255, 255, 255)
                        : source.GetPixel32((2 * x + 1) * source.Width / (2 * w), (2 * y + 1) * source.Height / (2 * h));
                }
            }
            rects[i] = new AtlasRect((float)x0 / placement.Width, (float)y0 / placement.Height,
                (float)w / placement.Width, (float)h / placement.Height);
        }
        atlas.Apply();
        return new TextureAtlas(atlas, rects);
    }
}
