using Hunt.Engine;

namespace Hunt.Content.UI;

/// <summary>
/// The loading overlay's pictures, painted by code: a hunting landscape of ridges under a sky
/// gradient with a low moon, in three moods (dusk, night, dawn over the forest).
/// </summary>
public static class LoadingPictures
{
    public const int Width = 640;
    public const int Height = 360;

    private static readonly (Color SkyTop, Color SkyLow, Color Far, Color Near, Color Moon)[] s_moods =
    [
        (new Color32(38, 28, 52, 255), new Color32(214, 128, 74, 255), new Color32(96, 60, 70, 255), new Color32(30, 22, 30, 255), new Color32(255, 222, 170, 255)),
        (new Color32(8, 14, 34, 255), new Color32(44, 70, 112, 255), new Color32(30, 44, 70, 255), new Color32(10, 14, 24, 255), new Color32(230, 236, 250, 255)),
        (new Color32(58, 92, 120, 255), new Color32(222, 196, 150, 255), new Color32(70, 100, 84, 255), new Color32(24, 44, 34, 255), new Color32(255, 246, 214, 255)),
    ];

    private static readonly Task<Texture2D>?[] s_ahead = new Task<Texture2D>?[s_moods.Length];

    public static int Count => s_moods.Length;

    /// <summary>
    /// Starts painting every picture on the thread pool; the next <see cref="Paint"/> of each takes
    /// the result, so a start need not wait for them when it builds the overlay.
    /// </summary>
    public static void PaintAhead()
    {
        for (var i = 0; i < s_ahead.Length; i++)
        {
            if (Volatile.Read(ref s_ahead[i]) is null)
            {
                var index = i;
                Interlocked.CompareExchange(ref s_ahead[i], Task.Run(() => PaintNow(index)), null);
            }
        }
    }

    /// <summary>The picture in a texture of its own: the one painted ahead, if any, else painted now.</summary>
    public static Texture2D Paint(int index) =>
        index >= 0 && index < s_ahead.Length && Interlocked.Exchange(ref s_ahead[index], null) is { } ahead
            ? ahead.GetAwaiter().GetResult()
            : PaintNow(index);

    private static Texture2D PaintNow(int index)
    {
        var mood = s_moods[index % s_moods.Length];
        var texture = new Texture2D(Width, Height, $"Loading_{index}");
        var pixels = new Color32[Width * Height];
        var moonX = Width * (0.25f + 0.25f * index);
        var moonY = Height * 0.68f;
        for (var y = 0; y < Height; y++)
        {
            var t = (float)y / (Height - 1);
            for (var x = 0; x < Width; x++)
            {
                var colour = Color.Lerp(mood.SkyLow, mood.SkyTop, t);
                var dx = x - moonX;
                var dy = y - moonY;
                var d = MathF.Sqrt(dx * dx + dy * dy);
                if (d < 26f)
                {
                    colour = mood.Moon;
                }
                else if (d < 70f)
                {
                    colour = Color.Lerp(colour, mood.Moon, 0.18f * (1f - (d - 26f) / 44f));
                }
                if (y < Ridge(x, index, 0.46f, 34f, 0.011f))
                {
                    colour = mood.Far;
                }
                if (y < Ridge(x, index + 7, 0.27f, 42f, 0.017f))
                {
                    colour = mood.Near;
                }
                pixels[y * Width + x] = colour;
            }
        }
        texture.SetPixels32(pixels);
        texture.Apply();
        return texture;
    }

    // Height (from the bottom) of a ridge line made of two waves.
    private static float Ridge(int x, int seed, float level, float amplitude, float frequency) =>
        Height * level + amplitude * MathF.Sin(x * frequency + seed * 1.7f) + amplitude * 0.45f * MathF.Sin(x * frequency * 2.9f + seed);
}
