using Hunt.Engine;

namespace Hunt.Content.Effects;

/// <summary>
/// The small white-on-clear textures the effects are drawn with, tinted by their particles' and
/// materials' colours: a soft glow, a hard spark, a drop, a slash streak, a ragged puff of dust or flame, blood splats with
/// droplets, a ring and a rune circle. Made once per process; every value comes from a fixed seed.
/// </summary>
internal static class EffectTextures
{
    private static readonly Lazy<Texture2D> s_glow = new(() => Radial("FxGlow", 64, d => Smooth(1f - d) * (0.55f + 0.45f * Smooth(1f - d * 2.2f))));
    private static readonly Lazy<Texture2D> s_spark = new(() => Radial("FxSpark", 32, d => MathF.Pow(Math.Clamp(1f - d, 0f, 1f), 3.5f)));
    private static readonly Lazy<Texture2D> s_drop = new(() => Radial("FxDrop", 32, d => Smooth((1f - d) / 0.35f)));
    private static readonly Lazy<Texture2D> s_streak = new(() => MakeStreak(128, 16));
    private static readonly Lazy<Texture2D> s_puff = new(() => MakePuff(64, 11));
    private static readonly Lazy<Texture2D> s_ring = new(() => Radial("FxRing", 64, d => Smooth(1f - MathF.Abs(d - 0.78f) / 0.16f)));
    private static readonly Lazy<Texture2D> s_runes = new(() => MakeRunes(128));
    private static readonly Lazy<Texture2D>[] s_splats = [new(() => MakeSplat(128, 21)), new(() => MakeSplat(128, 22)), new(() => MakeSplat(128, 23))];

    public static Texture2D Glow => s_glow.Value;

    public static Texture2D Spark => s_spark.Value;

    /// <summary>A nearly solid disc with a soft rim: drops, chips and grit.</summary>
    public static Texture2D Drop => s_drop.Value;

    public static Texture2D Puff => s_puff.Value;

    /// <summary>A bright line, thickest a third of the way along and fading to points at both ends: a cut drawn on the screen.</summary>
    public static Texture2D Streak => s_streak.Value;

    public static Texture2D Ring => s_ring.Value;

    public static Texture2D Runes => s_runes.Value;

    /// <summary>One of the blood splat shapes (the index wraps).</summary>
    public static Texture2D Splat(int index) => s_splats[(index % s_splats.Length + s_splats.Length) % s_splats.Length].Value;

    private static float Smooth(float x)
    {
        var t = Math.Clamp(x, 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    /// <summary>Noise round a circle (so it joins where the angle wraps), about -1 to 1; <paramref name="detail"/> sets how many bumps.</summary>
    private static float Around(float angle, float detail, int seed) =>
        2f * GameRandom.PerlinNoise(MathF.Cos(angle) * detail + seed * 3.7f, MathF.Sin(angle) * detail + seed * 1.9f) - 1f;

    /// <summary>Alpha by distance from the centre, 0 there and 1 at the edge's midpoint.</summary>
    private static Texture2D Radial(string name, int size, Func<float, float> alpha)
    {
        var texture = new Texture2D(size, size, name);
        var centre = (size - 1) * 0.5f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var d = MathF.Sqrt((x - centre) * (x - centre) + (y - centre) * (y - centre)) / (size * 0.5f);
                texture.SetPixel(x, y, new Color(1f, 1f, 1f, Math.Clamp(alpha(d), 0f, 1f)));
            }
        }
        texture.Apply();
        return texture;
    }

    private static Texture2D MakeStreak(int width, int height)
    {
        var texture = new Texture2D(width, height, "FxStreak");
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var u = (x + 0.5f) / width;
                var along = u < 0.35f ? u / 0.35f : (1f - u) / 0.65f;
                var across = MathF.Abs((y + 0.5f) / height * 2f - 1f) / MathF.Max(0.05f, along);
                texture.SetPixel(x, y, new Color(1f, 1f, 1f, Smooth(along) * Smooth(1f - across)));
            }
        }
        texture.Apply();
        return texture;
    }

    /// <summary>A soft blob whose rim wobbles and whose body is mottled, so a cloud of them reads as dust or flame.</summary>
    private static Texture2D MakePuff(int size, int seed)
    {
        var texture = new Texture2D(size, size, "FxPuff");
        var centre = (size - 1) * 0.5f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                float u = (x - centre) / (size * 0.5f), v = (y - centre) / (size * 0.5f);
                var angle = MathF.Atan2(v, u);
                var rim = 0.78f + 0.16f * Around(angle, 1.5f, seed);
                var d = MathF.Sqrt(u * u + v * v) / rim;
                var body = 0.65f + 0.35f * GameRandom.PerlinNoise(u * 3f + seed * 7.1f, v * 3f + 3.3f);
                texture.SetPixel(x, y, new Color(1f, 1f, 1f, Smooth(1f - d) * body));
            }
        }
        texture.Apply();
        return texture;
    }

    /// <summary>A blot with a ragged edge, thicker in the middle, and a few droplets flung out from it.</summary>
    private static Texture2D MakeSplat(int size, int seed)
    {
        var texture = new Texture2D(size, size, $"FxSplat{seed}");
        var random = new Random(seed);
        var drops = Enumerable.Range(0, 7).Select(_ =>
        {
            var angle = (float)random.NextDouble() * MathF.Tau;
            var distance = 0.55f + 0.35f * (float)random.NextDouble();
            return (X: MathF.Cos(angle) * distance, Y: MathF.Sin(angle) * distance, R: 0.03f + 0.05f * (float)random.NextDouble());
        }).ToArray();
        var centre = (size - 1) * 0.5f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                float u = (x - centre) / (size * 0.5f), v = (y - centre) / (size * 0.5f);
                var angle = MathF.Atan2(v, u);
                var rim = 0.42f + 0.14f * Around(angle, 1.6f, seed) + 0.06f * Around(angle, 4f, seed + 5);
                var d = MathF.Sqrt(u * u + v * v);
                var blot = Smooth((rim - d) / 0.06f) * (0.75f + 0.25f * Smooth(1f - d / rim));
                // A loop, not Max with a lambda: 16,384 texels made 2 MB of closures on the first hit that drew blood.
                var drop = 0f;
                foreach (var p in drops)
                {
                    drop = MathF.Max(drop, Smooth((p.R - MathF.Sqrt((u - p.X) * (u - p.X) + (v - p.Y) * (v - p.Y))) / 0.02f));
                }
                texture.SetPixel(x, y, new Color(1f, 1f, 1f, MathF.Max(blot, drop * 0.85f)));
            }
        }
        texture.Apply();
        return texture;
    }

    /// <summary>Two rings with short strokes between them, like a ward drawn in light.</summary>
    private static Texture2D MakeRunes(int size)
    {
        var texture = new Texture2D(size, size, "FxRunes");
        var centre = (size - 1) * 0.5f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                float u = (x - centre) / (size * 0.5f), v = (y - centre) / (size * 0.5f);
                var d = MathF.Sqrt(u * u + v * v);
                var angle = MathF.Atan2(v, u);
                var rings = MathF.Max(Line(d, 0.92f, 0.025f), Line(d, 0.62f, 0.02f));
                var sector = (angle / MathF.Tau * 12f % 1f + 1f) % 1f;
                var strokes = d is > 0.66f and < 0.88f && sector is > 0.3f and < 0.42f or > 0.62f and < 0.68f ? 1f : 0f;
                var star = Line(MathF.Abs(MathF.Cos(angle * 2.5f)) * d, 0.5f, 0.02f) * (d < 0.6f ? 1f : 0f);
                var glow = 0.18f * Smooth(1f - d);
                texture.SetPixel(x, y, new Color(1f, 1f, 1f, MathF.Max(MathF.Max(rings, strokes * 0.9f), MathF.Max(star, glow))));
            }
        }
        texture.Apply();
        return texture;

        static float Line(float value, float at, float width) => Smooth(1f - MathF.Abs(value - at) / width);
    }
}
