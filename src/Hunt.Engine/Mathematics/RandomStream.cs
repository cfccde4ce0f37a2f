using System.Numerics;

namespace Hunt.Engine.Mathematics;

/// <summary>
/// One seedable sequence of draws (xoshiro128**, so a seed gives the same sequence on every
/// machine). Guarded by a lock so a network thread may draw from it too.
/// </summary>
public sealed class RandomStream
{
    private readonly object m_lock = new();
    private uint m_a, m_b, m_c, m_d;

    public RandomStream(int seed)
    {
        Seed(seed);
    }

    public void Seed(int seed)
    {
        lock (m_lock)
        {
            ulong x = (ulong)(uint)seed;
            m_a = (uint)SplitMix(ref x);
            m_b = (uint)SplitMix(ref x);
            m_c = (uint)SplitMix(ref x);
            m_d = (uint)SplitMix(ref x);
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
        lock (m_lock)
        {
            uint result = BitOperations.RotateLeft(m_b * 5, 7) * 9;
            uint t = m_b << 9;
            m_c ^= m_a;
            m_d ^= m_b;
            m_b ^= m_c;
            m_a ^= m_d;
            m_c ^= t;
            m_d = BitOperations.RotateLeft(m_d, 11);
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
