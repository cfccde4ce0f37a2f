namespace Hunt.Content.Rooms.Surfaces;

/// <summary>
/// Deterministic noise for painting tiling textures: a hash, value noise and its fractal sum over
/// a lattice that wraps at <c>period</c> cells, and cell (Voronoi) distances, so a texture made
/// from them repeats without seams.
/// </summary>
public static class SurfaceNoise
{
    /// <summary>A value in [0, 1) for a lattice point and seed.</summary>
    public static float Hash(int x, int y, int seed)
    {
        unchecked
        {
            uint h = (uint)x * 374761393u + (uint)y * 668265263u + (uint)seed * 2246822519u;
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / 16777216f;
        }
    }

    /// <summary>Smooth value noise in [0, 1] at (x, y) in lattice cells, wrapping every <paramref name="period"/> cells.</summary>
    public static float Value(float x, float y, int period, int seed)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = Smooth(x - x0), fy = Smooth(y - y0);
        float a = Hash(Wrap(x0, period), Wrap(y0, period), seed), b = Hash(Wrap(x0 + 1, period), Wrap(y0, period), seed);
        float c = Hash(Wrap(x0, period), Wrap(y0 + 1, period), seed), d = Hash(Wrap(x0 + 1, period), Wrap(y0 + 1, period), seed);
        return Lerp(Lerp(a, b, fx), Lerp(c, d, fx), fy);
    }

    /// <summary>Fractal value noise in [0, 1] at (u, v) in texture units (0 to 1 is one tile), starting at <paramref name="cells"/> cells a tile.</summary>
    public static float Fractal(float u, float v, int cells, int octaves, int seed)
    {
        float sum = 0f, weight = 0.5f, total = 0f;
        for (int o = 0; o < octaves; o++)
        {
            int period = cells << o;
            sum += Value(u * period, v * period, period, seed + o * 31) * weight;
            total += weight;
            weight *= 0.5f;
        }
        return sum / total;
    }

    /// <summary>
    /// The distances from (u, v) to the nearest and second-nearest jittered cell centre of a
    /// <paramref name="cells"/> by <paramref name="cells"/> tiling grid, in cells, and the nearest cell's id.
    /// </summary>
    public static (float Nearest, float Second, int Cell) Cells(float u, float v, int cells, int seed)
    {
        float x = u * cells, y = v * cells;
        int cx = (int)MathF.Floor(x), cy = (int)MathF.Floor(y);
        float best = float.MaxValue, second = float.MaxValue;
        int id = 0;
        for (int j = -1; j <= 1; j++)
        {
            for (int i = -1; i <= 1; i++)
            {
                int gx = Wrap(cx + i, cells), gy = Wrap(cy + j, cells);
                float px = cx + i + 0.15f + 0.7f * Hash(gx, gy, seed), py = cy + j + 0.15f + 0.7f * Hash(gx, gy, seed + 7);
                float d = MathF.Sqrt((px - x) * (px - x) + (py - y) * (py - y));
                if (d < best)
                {
                    second = best;
                    best = d;
                    id = gy * cells + gx;
                }
                else if (d < second)
                {
                    second = d;
                }
            }
        }
        return (best, second, id);
    }

    public static int Wrap(int i, int period) => ((i % period) + period) % period;

    private static float Smooth(float t) => t * t * (3f - 2f * t);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
