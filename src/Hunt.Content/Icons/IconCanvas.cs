using System.Numerics;
using Hunt.Engine;

namespace Hunt.Content.Icons;

/// <summary>
/// Paints one square icon: shapes in icon space (0..1, y down) laid over each other with a soft
/// edge one pixel wide, each with an optional dark outline so it reads on any background.
/// </summary>
public sealed class IconCanvas
{
    public const int Size = 64;
    private const float Pixel = 1f / Size;
    private readonly Vector4[] m_Pixels = new Vector4[Size * Size];

    /// <summary>Fills the shape; with an outline, a darker rim of <paramref name="outline"/> icon units is laid first.</summary>
    public IconCanvas Fill(Sdf shape, Vector4 colour, float outline = 0.025f)
    {
        if (outline > 0f)
            Paint(p => shape(p) - outline, Shade(colour, 0.35f));
        Paint(shape, colour);
        return this;
    }

    /// <summary>A highlight or shadow: the colour laid with partial cover.</summary>
    public IconCanvas Tint(Sdf shape, Vector4 colour, float strength) => Paint(shape, colour with { W = colour.W * strength });

    public static Vector4 Shade(Vector4 colour, float factor) => new(colour.X * factor, colour.Y * factor, colour.Z * factor, colour.W);

    public static Vector4 Lighten(Vector4 colour, float amount) => Vector4.Lerp(colour, Vector4.One, amount) with { W = colour.W };

    public Texture2D ToTexture(string name)
    {
        var texture = new Texture2D(Size, Size, name);
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
            {
                var c = m_Pixels[y * Size + x];
                // The texture's first row is the bottom one; the canvas's the top one.
                texture.SetPixel(x, Size - 1 - y, new Color(c.X, c.Y, c.Z, c.W));
            }
        texture.Apply();
        return texture;
    }

    private IconCanvas Paint(Sdf shape, Vector4 colour)
    {
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
            {
                var d = shape(new Vector2((x + 0.5f) * Pixel, (y + 0.5f) * Pixel));
                var cover = Math.Clamp(0.5f - d / Pixel, 0f, 1f) * colour.W;
                if (cover <= 0f)
                    continue;
                ref var dst = ref m_Pixels[y * Size + x];
                var a = cover + dst.W * (1f - cover);
                var rgb = (new Vector3(colour.X, colour.Y, colour.Z) * cover + new Vector3(dst.X, dst.Y, dst.Z) * dst.W * (1f - cover)) / a;
                dst = new Vector4(rgb, a);
            }
        return this;
    }
}
