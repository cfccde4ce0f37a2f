namespace Hunt.Content.Textures;

/// <summary>
/// Value noise that tiles: lattice values repeat every <c>period</c> cells across the unit square,
/// so a texture painted from coordinates in 0..1 meets itself seamlessly at its edges.
/// </summary>
public readonly struct ValueNoise(int seed)
{
    /// <summary>Smoothly interpolated noise in 0..1 at (u, v) with <paramref name="period"/> cells per tile side.</summary>
    public float Sample(float u, float v, int period) => Sample(u, v, period, period);

    /// <summary>As <see cref="Sample(float, float, int)"/> with its own cell count along each axis (grain stretched along one).</summary>
    public float Sample(float u, float v, int periodU, int periodV)
    {
        float x = Wrap(u) * periodU, y = Wrap(v) * periodV;
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = Smooth(x - x0), fy = Smooth(y - y0);
        float a = Lattice(x0, y0, periodU, periodV), b = Lattice(x0 + 1, y0, periodU, periodV);
        float c = Lattice(x0, y0 + 1, periodU, periodV), d = Lattice(x0 + 1, y0 + 1, periodU, periodV);
        return Lerp(Lerp(a, b, fx), Lerp(c, d, fx), fy);
    }

    /// <summary>Octaves of <see cref="Sample"/>, each at twice the cells and <paramref name="gain"/> times the weight; 0..1.</summary>
    public float Fractal(float u, float v, int period, int octaves, float gain = 0.5f)
    {
        float sum = 0f, weight = 1f, total = 0f;
        for (int i = 0; i < octaves; i++)
        {
            sum += Sample(u, v, period << i) * weight;
            total += weight;
            weight *= gain;
        }
        return sum / total;
    }

    /// <summary>A value in 0..1 fixed for the lattice cell (x, y), repeating every <paramref name="period"/> cells.</summary>
    public float Lattice(int x, int y, int period) => Lattice(x, y, period, period);

    public float Lattice(int x, int y, int periodX, int periodY)
    {
        x = ((x % periodX) + periodX) % periodX;
        y = ((y % periodY) + periodY) % periodY;
        uint h = (uint)seed * 0x9E3779B1u ^ (uint)x * 0x85EBCA77u ^ (uint)y * 0xC2B2AE3Du;
        h ^= h >> 15;
        h *= 0x2C1B3C6Du;
        h ^= h >> 12;
        h *= 0x297A2D39u;
        h ^= h >> 15;
        return (h & 0xFFFFFF) / (float)0x1000000;
    }

    private static float Wrap(float t) => t - MathF.Floor(t);

    private static float Smooth(float t) => t * t * (3f - 2f * t);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
