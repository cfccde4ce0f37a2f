/*
 * Computes repeatable 2D noise by hashing the four corners of the grid cell around a point and
 * blending their gradients. The hash table is built once, when the type is initialised, and is
 * only read afterwards.
 */
namespace Hunt.Engine.Mathematics;

/// <summary>Classic gradient noise over a fixed permutation, so samples never depend on the random seed.</summary>
internal static class PerlinNoise2D
{
    private static readonly byte[] s_perm = BuildPermutation();

    public static float Sample(float x, float y)
    {
        // The mask wraps cells to 0..255, negative ones included, so the pattern repeats every 256
        // units.
        int xi = (int)MathF.Floor(x) & 255;
        int yi = (int)MathF.Floor(y) & 255;
        float xf = x - MathF.Floor(x);
        float yf = y - MathF.Floor(y);
        float u = Fade(xf);
        float v = Fade(yf);
        // The largest index used below is 255 + 255 + 1 = 511, which is why the table holds the
        // permutation twice.
        int aa = s_perm[s_perm[xi] + yi];
        int ab = s_perm[s_perm[xi] + yi + 1];
        int ba = s_perm[s_perm[xi + 1] + yi];
        int bb = s_perm[s_perm[xi + 1] + yi + 1];
        float x1 = Lerp(Gradient(aa, xf, yf), Gradient(ba, xf - 1f, yf), u);
        float x2 = Lerp(Gradient(ab, xf, yf - 1f), Gradient(bb, xf - 1f, yf - 1f), u);
        float n = Lerp(x1, x2, v);
        // Moves the noise from around 0 to around 0.5; at whole-number coordinates the result is
        // exactly 0.5.
        return GameMath.Clamp01((n + 1f) * 0.5f);
    }

    /// <summary>
    /// Its slope is zero at 0 and 1, so neighbouring cells join without visible creases.
    /// </summary>
    private static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    private static float Lerp(float a, float b, float t) => a + t * (b - a);

    private static float Gradient(int hash, float x, float y) => (hash & 7) switch
    {
        0 => x + y,
        1 => -x + y,
        2 => x - y,
        3 => -x - y,
        4 => x,
        5 => -x,
        6 => y,
        _ => -y,
    };

    private static byte[] BuildPermutation()
    {
        var p = new byte[512];
        var order = new byte[256];
        for (int i = 0; i < 256; i++)
        {
            order[i] = (byte)i;
        }
        // The shuffle below uses this fixed, non-zero start; changing it changes the noise, and
        // zero would stay zero through the shifts.
        uint state = 0x2545F491u;
        for (int i = 255; i > 0; i--)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            int j = (int)(state % (uint)(i + 1));
            (order[i], order[j]) = (order[j], order[i]);
        }
        for (int i = 0; i < 512; i++)
        {
            p[i] = order[i & 255];
        }
        return p;
    }
}
