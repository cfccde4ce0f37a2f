using System.Numerics;

namespace Hunt.Engine;

/// <summary>
/// The process's one seedable random source (xoshiro128**, so a seed gives the same sequence on
/// every machine), plus Perlin noise. Guarded by a lock so a network thread may draw from it too.
/// </summary>
public static class GameRandom
{
    private static readonly object s_lock = new();
    private static uint s_a, s_b, s_c, s_d;

    static GameRandom()
    {
        Seed(Environment.TickCount);
    }

    public static void Seed(int seed)
    {
        lock (s_lock)
        {
            ulong x = (ulong)(uint)seed;
            s_a = (uint)SplitMix(ref x);
            s_b = (uint)SplitMix(ref x);
            s_c = (uint)SplitMix(ref x);
            s_d = (uint)SplitMix(ref x);
        }
    }

    /// <summary>An integer in [min, max); min when the range is empty.</summary>
    public static int Range(int min, int max)
    {
        if (max <= min)
        {
            return min;
        }
        ulong span = (ulong)((long)max - min);
        return (int)(min + (long)(NextUInt() * span >> 32));
    }

    /// <summary>A real number in [min, max], both ends included.</summary>
    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>A real number in [0, 1], both ends included.</summary>
    public static float Value => (float)(NextUInt() / (double)uint.MaxValue);

    public static Vector3 InsideUnitSphere
    {
        get
        {
            while (true)
            {
                var p = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
                if (p.LengthSquared() <= 1f)
                {
                    return p;
                }
            }
        }
    }

    public static Vector3 OnUnitSphere
    {
        get
        {
            while (true)
            {
                Vector3 p = InsideUnitSphere;
                float sq = p.LengthSquared();
                if (sq > 1e-6f)
                {
                    return p / MathF.Sqrt(sq);
                }
            }
        }
    }

    public static Vector2 InsideUnitCircle
    {
        get
        {
            while (true)
            {
                var p = new Vector2(Range(-1f, 1f), Range(-1f, 1f));
                if (p.LengthSquared() <= 1f)
                {
                    return p;
                }
            }
        }
    }

    /// <summary>Smooth 2D gradient noise in [0, 1], the same for the same point in every run.</summary>
    public static float PerlinNoise(float x, float y) => PerlinNoise2D.Sample(x, y);

    private static uint NextUInt()
    {
        lock (s_lock)
        {
            uint result = BitOperations.RotateLeft(s_b * 5, 7) * 9;
            uint t = s_b << 9;
            s_c ^= s_a;
            s_d ^= s_b;
            s_b ^= s_c;
            s_a ^= s_d;
            s_c ^= t;
            s_d = BitOperations.RotateLeft(s_d, 11);
            return result;
        }
    }

    private static ulong SplitMix(ref ulong x)
    {
        ulong z = x += 0x9E3779B97F4A7C15UL;
        z = (z ^ z >> 30) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ z >> 27) * 0x94D049BB133111EBUL;
        return z ^ z >> 31;
    }
}
