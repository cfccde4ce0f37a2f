using Hunt.Engine;

namespace Hunt.Content.Textures;

/// <summary>Paints a square texture pixel by pixel from a function of the pixel centre's (u, v) in 0..1.</summary>
public static class TexturePainter
{
    public static Texture2D Paint(string name, int size, Func<float, float, Color> pixel)
    {
        var texture = new Texture2D(size, size, name);
        var pixels = texture.Pixels;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                var c = pixel((x + 0.5f) / size, (y + 0.5f) / size);
                pixels[y * size + x] = new Color(Math.Clamp(c.R, 0f, 1f), Math.Clamp(c.G, 0f, 1f), Math.Clamp(c.B, 0f, 1f), 1f);
            }
        }
        texture.Apply();
        return texture;
    }
}
