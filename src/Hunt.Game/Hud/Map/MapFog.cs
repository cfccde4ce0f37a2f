using System.Numerics;
using Hunt.Engine;

namespace Hunt.Game.Hud.Map;

/// <summary>
/// The fog of war of the map views: a black texture, one texel per map unit at zoom 1, over the
/// rectangle that encloses every room picture and door icon; walking cuts a soft round hole into its
/// alpha that never closes again. It lives only as long as the scene's maps: nothing of it is saved.
/// </summary>
public static class MapFog
{
    /// <summary>The axis-aligned rectangle a picture covers in its layer, whatever its pivot and its turn.</summary>
    public static (Vector2 Low, Vector2 High) PictureBounds(Vector2 position, Vector2 size, Vector2 pivot, float degrees)
    {
        float radians = degrees * GameMath.Deg2Rad;
        float cos = MathF.Cos(radians), sin = MathF.Sin(radians);
        var low = new Vector2(float.MaxValue);
        var high = new Vector2(float.MinValue);
        for (int corner = 0; corner < 4; corner++)
        {
            float x = ((corner & 1) - pivot.X) * size.X;
            float y = ((corner >> 1) - pivot.Y) * size.Y;
            var turned = position + new Vector2(x * cos - y * sin, x * sin + y * cos);
            low = Vector2.Min(low, turned);
            high = Vector2.Max(high, turned);
        }
        return (low, high);
    }

    /// <summary>A fully opaque fog of the rectangle's size, fractions dropped (at least one texel).</summary>
    public static Texture2D MakeTexture(Vector2 size)
    {
        var texture = new Texture2D(Math.Max(1, (int)size.X), Math.Max(1, (int)size.Y), "MapFog");
        texture.Fill(new Color(0f, 0f, 0f, 1f));
        texture.Apply();
        return texture;
    }

    /// <summary>The texel rectangle round every texel walking has uncovered at all (low corner, high corner past the last), or none.</summary>
    public static (Vector2 Low, Vector2 High)? Uncovered(Texture2D texture)
    {
        var pixels = texture.Pixels;
        int width = texture.Width;
        int lowX = int.MaxValue, lowY = int.MaxValue, highX = -1, highY = -1;
        for (int i = 0; i < pixels.Length; i++)
        {
            if (pixels[i].A < byte.MaxValue)
            {
                int x = i % width, y = i / width;
                lowX = Math.Min(lowX, x);
                lowY = Math.Min(lowY, y);
                highX = Math.Max(highX, x);
                highY = Math.Max(highY, y);
            }
        }
        return highX < 0 ? null : (new Vector2(lowX, lowY), new Vector2(highX + 1, highY + 1));
    }

    /// <summary>
    /// Clears a hole of <paramref name="density"/> texels around (cx, cy): clear at the centre, half
    /// clear at half the radius, untouched at the radius; texels beyond the edges are clamped onto
    /// the border. Alpha only ever falls. The caller uploads once per frame.
    /// </summary>
    public static void Reveal(Texture2D texture, int cx, int cy, int density)
    {
        var pixels = texture.Pixels;
        int width = texture.Width, height = texture.Height;
        int squared = density * density;
        for (int i = 0; i < 2 * density; i++)
        {
            int dx = i - density;
            int x = Math.Clamp(cx + dx, 0, width - 1);
            for (int j = 0; j < 2 * density; j++)
            {
                int dy = j - density;
                int distance = dx * dx + dy * dy;
                if (distance > squared)
                {
                    continue;
                }
                int y = Math.Clamp(cy + dy, 0, height - 1);
                byte alpha = (byte)(MathF.Sqrt((float)distance / squared) * 255f);
                ref var texel = ref pixels[y * width + x];
                if (alpha < texel.A)
                {
                    texel.A = alpha;
                }
            }
        }
    }
}
