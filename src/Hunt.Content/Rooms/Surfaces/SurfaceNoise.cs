using Hunt.Content.Textures;

namespace Hunt.Content.Rooms.Surfaces;

/// <summary>
/// The room painter's seeded calls into the shared tiling noise of <see cref="ValueNoise"/> and
/// <see cref="CellNoise"/>: a lattice hash, value noise and its fractal sum wrapping at
/// <c>period</c> cells, and cell distances, so a texture made from them repeats without seams.
/// </summary>
public static class SurfaceNoise
{
    // Wide enough that ids and lattice points of any room texture never repeat.
    private const int HashPeriod = 1 << 20;

    /// <summary>A value in [0, 1) for a lattice point and seed.</summary>
    public static float Hash(int x, int y, int seed) => new ValueNoise(seed).Lattice(x, y, HashPeriod);

    /// <summary>Smooth value noise in [0, 1] at (x, y) in lattice cells, wrapping every <paramref name="period"/> cells.</summary>
    public static float Value(float x, float y, int period, int seed) => new ValueNoise(seed).Sample(x / period, y / period, period);

    /// <summary>Fractal value noise in [0, 1] at (u, v) in texture units (0 to 1 is one tile), starting at <paramref name="cells"/> cells a tile.</summary>
    public static float Fractal(float u, float v, int cells, int octaves, int seed) => new ValueNoise(seed).Fractal(u, v, cells, octaves);

    /// <summary>
    /// The distances from (u, v) to the nearest and second-nearest jittered cell centre of a
    /// <paramref name="cells"/> by <paramref name="cells"/> tiling grid, in cells, and the nearest cell's id.
    /// </summary>
    public static (float Nearest, float Second, int Cell) Cells(float u, float v, int cells, int seed) => new CellNoise(seed).Sample(u, v, cells, 0.7f);

    public static int Wrap(int i, int period) => ((i % period) + period) % period;
}
