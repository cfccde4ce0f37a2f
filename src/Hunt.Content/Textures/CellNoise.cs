using System.Numerics;

namespace Hunt.Content.Textures;

/// <summary>
/// Tiling cellular noise: one jittered point per cell of a <c>period</c> x <c>period</c> grid over
/// the unit square (wrapping at the edges). Gives the distances to the nearest and second-nearest
/// points and the nearest cell's id, from which stones, mortar lines and patches are painted.
/// </summary>
public readonly struct CellNoise(int seed)
{
    private readonly ValueNoise m_Hash = new(seed);

    public (float Nearest, float Second, int Cell) Sample(float u, float v, int period, float jitter = 0.8f)
    {
        float x = (u - MathF.Floor(u)) * period, y = (v - MathF.Floor(v)) * period;
        int cx = (int)MathF.Floor(x), cy = (int)MathF.Floor(y);
        float nearest = float.MaxValue, second = float.MaxValue;
        int cell = 0;
        for (int dy = -1; dy <= 1; dy++)
        {
            for (int dx = -1; dx <= 1; dx++)
            {
                int gx = cx + dx, gy = cy + dy;
                var point = new Vector2(gx + 0.5f + (m_Hash.Lattice(gx, gy, period) - 0.5f) * jitter,
                    gy + 0.5f + (m_Hash.Lattice(gx + 7919, gy + 104729, period) - 0.5f) * jitter);
                float d = Vector2.Distance(point, new Vector2(x, y));
                if (d < nearest)
                {
                    second = nearest;
                    nearest = d;
                    cell = (((gx % period) + period) % period) + (((gy % period) + period) % period) * period;
                }
                else if (d < second)
                {
                    second = d;
                }
            }
        }
        return (nearest, second, cell);
    }
}
