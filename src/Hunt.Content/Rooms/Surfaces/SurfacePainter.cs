using Hunt.Content.Textures;
using Hunt.Engine;

namespace Hunt.Content.Rooms.Surfaces;

/// <summary>
/// Paints the tiling surfaces of the room kits from a base colour: dressed stone blocks, crazy
/// paving, cave rock and gravel, basalt columns and hexagonal slabs, log palisades, stone setts and
/// door planks. Every pattern repeats seamlessly over its tile (<see cref="TileMetres"/> a side);
/// colours vary from block to block and within each block, so no surface is one flat colour.
/// </summary>
public static class SurfacePainter
{
    public const float TileMetres = 2f;
    public const int Size = 128;

    // Wide enough that ids and lattice points of any room texture never repeat.
    private const int HashPeriod = 1 << 20;

    // How far a cell's point strays from its centre: stones stay roughly even in size.
    private const float Jitter = 0.7f;

    public static Texture2D Wall(RoomStyle style, Color baseColor) => style switch
    {
        RoomStyle.Masonry => Paint("Wall_Masonry", Size, Size, (u, v) => Blocks(u, v, baseColor, rows: 4, perRow: 2, seed: 11)),
        RoomStyle.Rock => Paint("Wall_Rock", Size, Size, (u, v) => Rock(u, v, baseColor, 5, 21)),
        RoomStyle.Basalt => Paint("Wall_Basalt", Size, Size, (u, v) => Columns(u, v, baseColor, 31)),
        _ => Paint("Wall_Palisade", Size, Size, (u, v) => Logs(u, v, baseColor, 8, 41)),
    };

    public static Texture2D Floor(RoomStyle style, Color baseColor) => style switch
    {
        RoomStyle.Masonry => Paint("Floor_Flagstones", Size, Size, (u, v) => Paving(u, v, baseColor, 4, 12)),
        RoomStyle.Rock => Paint("Floor_Gravel", Size, Size, (u, v) => Gravel(u, v, baseColor, 22)),
        RoomStyle.Basalt => Paint("Floor_Basalt", Size, Size, (u, v) => Paving(u, v, baseColor, 3, 32)),
        _ => Paint("Floor_Setts", Size, Size, (u, v) => Blocks(u, v, baseColor, rows: 8, perRow: 6, seed: 42)),
    };

    /// <summary>The dressed surface of frames, lintels, pillars and kerbs: timber for the palisade, finer stone elsewhere.</summary>
    public static Texture2D Trim(RoomStyle style, Color baseColor) => style == RoomStyle.Palisade
        ? Paint("Trim_Timber", Size / 2, Size, (u, v) => Grain(u, v, baseColor, 4, 51))
        : Paint("Trim_Stone", Size, Size, (u, v) => Blocks(u, v, baseColor, rows: 2, perRow: 1, seed: 52));

    /// <summary>Vertical planks of a door leaf, four across the tile.</summary>
    public static Texture2D Planks(Color baseColor) => Paint("Door_Planks", Size / 2, Size, (u, v) => Grain(u, v, baseColor, 4, 61));

    /// <summary>A pale speckled grain for the dressing's pieces, which take their colours from their vertices.</summary>
    public static Texture2D Grit() => Paint("Props_Grit", Size / 2, Size / 2, (u, v) => Tone(Color.White, 0.72f + 0.28f * new ValueNoise(71).Fractal(u, v, 4, 4)));

    private static Texture2D Paint(string name, int width, int height, Func<float, float, Color> colour)
    {
        var texture = new Texture2D(width, height, name);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                var c = colour((x + 0.5f) / width, (y + 0.5f) / height);
                texture.SetPixel(x, y, new Color(Clamp(c.R), Clamp(c.G), Clamp(c.B), 1f));
            }
        }
        texture.Apply();
        return texture;
    }

    // Running bond: each row shifted by half a block; mortar joints dark, each block its own shade, chipped edges.
    private static Color Blocks(float u, float v, Color baseColor, int rows, int perRow, int seed)
    {
        float y = v * rows;
        int row = (int)MathF.Floor(y);
        float x = u * perRow + (row % 2) * 0.5f;
        int column = (int)MathF.Floor(x);
        float fx = x - column, fy = y - row;
        float edge = MathF.Min(MathF.Min(fx, 1f - fx) / perRow * 2f, MathF.Min(fy, 1f - fy) / rows * 2f);
        float grain = new ValueNoise(seed).Fractal(u, v, 8, 4);
        float chip = new ValueNoise(seed + 3).Fractal(u, v, 16, 2) * 0.03f;
        float shade = 0.82f + 0.3f * new ValueNoise(seed).Lattice(column, row, perRow, HashPeriod);
        if (edge < 0.018f + chip)
        {
            return Tone(baseColor, 0.45f + 0.15f * grain);
        }
        float bevel = edge < 0.05f ? 0.9f : 1f;
        return Tone(baseColor, shade * bevel * (0.8f + 0.35f * grain));
    }

    // Irregular slabs from cell distances: dark joints where two cells meet.
    private static Color Paving(float u, float v, Color baseColor, int cells, int seed)
    {
        var (nearest, second, cell) = new CellNoise(seed).Sample(u, v, cells, Jitter);
        float joint = second - nearest;
        float grain = new ValueNoise(seed + 1).Fractal(u, v, 8, 4);
        float shade = 0.8f + 0.32f * new ValueNoise(seed).Lattice(cell, 0, HashPeriod);
        if (joint < 0.07f)
        {
            return Tone(baseColor, 0.4f + 0.2f * grain);
        }
        return Tone(baseColor, shade * (0.82f + 0.3f * grain) * (joint < 0.14f ? 0.92f : 1f));
    }

    // Faceted rock: cells shaded as if tilted toward a light above, with cracks and fine grain.
    private static Color Rock(float u, float v, Color baseColor, int cells, int seed)
    {
        var (nearest, second, cell) = new CellNoise(seed).Sample(u, v, cells, Jitter);
        float facet = 0.75f + 0.45f * new ValueNoise(seed).Lattice(cell, 1, HashPeriod) * (1f - nearest * 0.6f);
        float grain = new ValueNoise(seed + 2).Fractal(u, v, 6, 5);
        float crack = second - nearest < 0.05f ? 0.55f : 1f;
        return Tone(baseColor, facet * crack * (0.7f + 0.5f * grain));
    }

    // Cave floor: packed dirt with pebbles.
    private static Color Gravel(float u, float v, Color baseColor, int seed)
    {
        float dirt = new ValueNoise(seed).Fractal(u, v, 4, 5);
        var (nearest, second, cell) = new CellNoise(seed + 5).Sample(u, v, 7, Jitter);
        var small = new CellNoise(seed + 6).Sample(u, v, 16, Jitter);
        float stone = second - nearest < 0.08f ? 0.6f : nearest < 0.45f ? 1.05f + 0.25f * new ValueNoise(seed).Lattice(cell, 2, HashPeriod) - nearest * 0.5f : 0.85f;
        float pebble = small.Nearest < 0.25f ? 1.15f : 1f;
        return Tone(baseColor, (0.6f + 0.55f * dirt) * stone * pebble);
    }

    // Basalt: vertical columns cut by horizontal cracks, a few of them glowing.
    private static Color Columns(float u, float v, Color baseColor, int seed)
    {
        const int count = 5;
        float x = u * count;
        int column = (int)MathF.Floor(x);
        float fx = x - column;
        float y = v * 3f + new ValueNoise(seed).Lattice(column, 0, HashPeriod) * 3f;
        float fy = y - MathF.Floor(y);
        float grain = new ValueNoise(seed + 1).Fractal(u, v, 8, 4);
        float rounding = 0.7f + 0.3f * MathF.Sin(fx * MathF.PI);
        int block = (int)MathF.Floor(y) % 3;
        float shade = 0.75f + 0.35f * new ValueNoise(seed).Lattice(column, block, HashPeriod);
        bool seam = fx < 0.06f || fx > 0.94f;
        bool crack = fy < 0.03f;
        if (crack && !seam && new ValueNoise(seed + 9).Lattice(column, block, HashPeriod) > 0.8f)
        {
            return new Color(1f, 0.45f + 0.2f * grain, 0.1f);
        }
        if (seam || crack)
        {
            return Tone(baseColor, 0.35f);
        }
        return Tone(baseColor, shade * rounding * (0.8f + 0.35f * grain));
    }

    // Upright logs: rounded shading across each, dark gaps between, bark streaks along.
    private static Color Logs(float u, float v, Color baseColor, int count, int seed)
    {
        if (!Strip(u, count, 0.05f, out int log, out float fx))
        {
            return Tone(baseColor, 0.25f);
        }
        float round = MathF.Sqrt(MathF.Sin(fx * MathF.PI));
        float bark = new ValueNoise(seed + log).Fractal(u * 4f, v, 8, 4);
        float knot = new CellNoise(seed + 3).Sample(u, v, 6, Jitter).Nearest < 0.12f ? 0.7f : 1f;
        float shade = 0.8f + 0.3f * new ValueNoise(seed).Lattice(log, 0, HashPeriod);
        return Tone(baseColor, shade * (0.45f + 0.6f * round) * (0.75f + 0.45f * bark) * knot);
    }

    // Planks with wood grain running along v.
    private static Color Grain(float u, float v, Color baseColor, int count, int seed)
    {
        if (!Strip(u, count, 0.04f, out int plank, out float fx))
        {
            return Tone(baseColor, 0.35f);
        }
        float lines = 0.5f + 0.5f * MathF.Sin((fx * 9f + new ValueNoise(seed + plank).Fractal(u, v, 4, 3) * 6f) * MathF.PI);
        float shade = 0.85f + 0.3f * new ValueNoise(seed).Lattice(plank, 0, HashPeriod);
        return Tone(baseColor, shade * (0.78f + 0.22f * lines) * (0.85f + 0.25f * new ValueNoise(seed).Fractal(u, v, 8, 3)));
    }

    // Which of count upright strips u falls in and where across it (0 to 1); false in the joint between two.
    private static bool Strip(float u, int count, float joint, out int index, out float across)
    {
        float x = u * count;
        index = (int)MathF.Floor(x);
        across = x - index;
        return across >= joint && across <= 1f - joint;
    }

    private static Color Tone(Color c, float k) => new(c.R * k, c.G * k, c.B * k, 1f);

    private static float Clamp(float x) => Math.Clamp(x, 0f, 1f);
}
