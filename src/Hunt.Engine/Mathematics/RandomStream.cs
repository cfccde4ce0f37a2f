using System.Numerics;

namespace Hunt.Engine.Mathematics;

/// <summary>
/// One seedable sequence of draws (xoshiro128**, so a seed gives the same sequence on every
/// machine). Guarded by a lock so a network thread may draw from it too.
/// </summary>
public sealed class RandomStream
{
    private readonly object _lock = new();
    private uint _a, _b, _c, _d;

    public RandomStream(int seed)
    {
        Seed(seed);
    }

    public void Seed(int seed)
    {
        lock (_lock)
        {
            ulong x = (ulong)(uint)seed;
            _a = (uint)SplitMix(ref x);
            _b = (uint)SplitMix(ref x);
            _c = (uint)SplitMix(ref x);
            _d = (uint)SplitMix(ref x);
        }
    }

    /// <summary>An integer in [min, max); min when the range is empty.</summary>
    public int Range(int min, int max)
    {
        if (max <= min)
        {
            return min;
        }
        ulong span = (ulong)((long)max - min);
        return (int)(min + (long)(NextUInt() * span >> 32));
    }

    /// <summary>A real number in [min, max], both ends included.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>A real number in [0, 1], both ends included.</summary>
    public float Value => (float)(NextUInt() / (double)uint.MaxValue);

    public Vector3 InsideUnitSphere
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

    public Vector3 OnUnitSphere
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

    public Vector2 InsideUnitCircle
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

    private uint NextUInt()
    {
        lock (_lock)
        {
            uint result = BitOperations.RotateLeft(_b * 5, 7) * 9;
            uint t = _b << 9;
            _c ^= _a;
            _d ^= _b;
            _b ^= _c;
            _a ^= _d;
            _c ^= t;
            _d = BitOperations.RotateLeft(_d, 11);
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
