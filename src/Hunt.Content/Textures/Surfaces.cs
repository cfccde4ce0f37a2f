using Hunt.Content.Models;
using Hunt.Engine;

namespace Hunt.Content.Textures;

/// <summary>
/// The shared tiling surfaces of towns and landscapes, painted from tiling noise in the
/// <see cref="Palette"/>'s colours: cobbles, plaster, planks, wood grain, slate roof tiles,
/// dressed wall stone, grass, earth, and light woven cloth and beaten metal that vertex colours tint. Each texture repeats seamlessly.
/// </summary>
public static class Surfaces
{
    public static readonly Surface Cobbles = new("Tex_Cobbles", 1.6f, PaintCobbles);
    public static readonly Surface Plaster = new("Tex_Plaster", 2f, PaintPlaster);
    public static readonly Surface Planks = new("Tex_Planks", 1.5f, PaintPlanks);
    public static readonly Surface Wood = new("Tex_Wood", 1f, PaintWood);
    public static readonly Surface RoofTiles = new("Tex_RoofTiles", 1.5f, PaintRoofTiles);
    public static readonly Surface WallStone = new("Tex_WallStone", 2f, PaintWallStone);
    public static readonly Surface Grass = new("Tex_Grass", 4f, PaintGrass);
    public static readonly Surface Earth = new("Tex_Earth", 3f, PaintEarth);
    public static readonly Surface Cloth = new("Tex_Cloth", 0.5f, PaintCloth);
    public static readonly Surface Metal = new("Tex_Metal", 0.5f, PaintMetal);

    public static IReadOnlyList<Surface> All { get; } = [Cobbles, Plaster, Planks, Wood, RoofTiles, WallStone, Grass, Earth, Cloth, Metal];

    /// <summary>Starts painting every surface's texture on the thread pool, so the first town built finds them painted.</summary>
    public static void PaintAhead()
    {
        foreach (var surface in All)
        {
            _ = Task.Run(() => surface.Texture);
        }
    }

    private static Color Mix(Color a, Color b, float t) => Color.Lerp(a, b, Math.Clamp(t, 0f, 1f));

    private static Color Shade(Color c, float k) => new(c.R * k, c.G * k, c.B * k, 1f);

    private static Texture2D PaintCobbles()
    {
        var cells = new CellNoise(11);
        var noise = new ValueNoise(12);
        return TexturePainter.Paint(Cobbles.Name, 256, (u, v) =>
        {
            var (near, second, cell) = cells.Sample(u, v, 10);
            float edge = second - near;
            float tone = noise.Lattice(cell, 3, 64);
            var stone = Mix(Palette.CobbleDark, Palette.Cobble, tone * 0.8f + 0.2f);
            float grit = noise.Fractal(u, v, 16, 3);
            // Stones bulge: lighter toward their middle, dark where they meet the mortar.
            stone = Shade(stone, 0.78f + 0.22f * MathF.Min(1f, edge * 3f) + (grit - 0.5f) * 0.16f - near * 0.12f);
            return edge < 0.09f ? Shade(Palette.Mortar, 0.85f + grit * 0.3f) : stone;
        });
    }

    private static Texture2D PaintPlaster()
    {
        var noise = new ValueNoise(21);
        return TexturePainter.Paint(Plaster.Name, 128, (u, v) =>
        {
            float broad = noise.Fractal(u, v, 4, 4);
            float fine = noise.Sample(u, v, 64);
            var c = Mix(Palette.Plaster, Palette.PlasterWarm, broad * 1.3f - 0.4f);
            return Shade(c, 0.9f + (broad - 0.5f) * 0.36f + (fine - 0.5f) * 0.14f);
        });
    }

    private static Texture2D PaintPlanks()
    {
        var noise = new ValueNoise(31);
        const int planks = 6;
        return TexturePainter.Paint(Planks.Name, 128, (u, v) =>
        {
            // Half a plank off the tile's edge, so the wrap runs through wood like the rest.
            float across = v * planks + 0.5f;
            int plank = (int)across;
            float within = across - plank;
            float grain = noise.Sample(u + plank * 0.37f, v, 2, 64) * 0.6f + noise.Sample(u, v, 4, 128) * 0.4f;
            float tone = noise.Lattice(plank % planks, 5, planks);
            var wood = Mix(Palette.TimberDark, Palette.Timber, 0.55f + tone * 0.45f);
            wood = Shade(wood, 0.86f + grain * 0.28f);
            // Butt joints of each plank at its own place along the run.
            float joint = (u * 2f + 0.25f + tone * 0.5f) % 1f;
            bool gap = within < 0.06f || joint < 0.012f;
            return gap ? Shade(Palette.TimberDark, 0.5f) : wood;
        });
    }

    private static Texture2D PaintWood()
    {
        var noise = new ValueNoise(41);
        return TexturePainter.Paint(Wood.Name, 64, (u, v) =>
        {
            float grain = noise.Sample(u, v, 2, 32) * 0.7f + noise.Sample(u, v, 8, 64) * 0.3f;
            return Shade(Mix(Palette.TimberDark, Palette.Timber, grain * grain * 1.6f), 0.8f + grain * 0.4f);
        });
    }

    private static Texture2D PaintRoofTiles()
    {
        var noise = new ValueNoise(51);
        const int rows = 6, columns = 5;
        return TexturePainter.Paint(RoofTiles.Name, 128, (u, v) =>
        {
            // Rows and joints sit off the tile's edges, so the wrap runs through slates like the rest.
            float r = v * rows + 0.5f;
            int row = (int)r;
            float down = r - row;
            float across = u * columns + (row % 2) * 0.5f + 0.25f;
            int column = (int)across;
            float side = across - column;
            float tone = noise.Lattice(column % columns, row % rows, columns, rows);
            var slate = Mix(Palette.SlateDark, Palette.Slate, 0.4f + tone * 0.6f);
            // Each row overlaps the one below: its lower edge is lit, its upper part in the shadow of the row above.
            float lap = 0.72f + 0.36f * down;
            float grit = noise.Fractal(u, v, 16, 2);
            bool gap = side < 0.05f || down > 0.95f;
            return gap ? Shade(Palette.SlateDark, 0.45f) : Shade(slate, lap + (grit - 0.5f) * 0.12f);
        });
    }

    private static Texture2D PaintWallStone()
    {
        var noise = new ValueNoise(61);
        const int rows = 5;
        return TexturePainter.Paint(WallStone.Name, 128, (u, v) =>
        {
            float r = v * rows + 0.5f;
            int row = (int)r % rows;
            float up = r - (int)r;
            int blocks = 3 + row % 2;
            float across = u * blocks + 0.2f + noise.Lattice(row, 1, rows) * 0.6f;
            int block = (int)MathF.Floor(across);
            float side = across - block;
            float tone = noise.Lattice(block % blocks, row + 17, blocks, 64);
            float grit = noise.Fractal(u, v, 8, 3);
            var stone = Mix(Palette.WallStoneDark, Palette.WallStone, 0.3f + tone * 0.7f);
            bool joint = up < 0.07f || side < 0.035f;
            float bevel = MathF.Min(MathF.Min(up, 1f - up) * 6f, MathF.Min(side, 1f - side) * 10f);
            return joint ? Shade(Palette.Mortar, 0.9f + grit * 0.2f) : Shade(stone, 0.8f + MathF.Min(1f, bevel) * 0.12f + (grit - 0.5f) * 0.22f);
        });
    }

    private static Texture2D PaintGrass()
    {
        var noise = new ValueNoise(71);
        return TexturePainter.Paint(Grass.Name, 128, (u, v) =>
        {
            float patches = noise.Fractal(u, v, 4, 3);
            float blades = noise.Sample(u, v, 64, 32);
            float bare = noise.Fractal(u + 0.31f, v + 0.17f, 4, 3);
            var c = Mix(Palette.Grass, Palette.GrassDry, patches * 1.6f - 0.5f);
            c = Mix(c, Palette.Earth, (bare - 0.68f) * 4f);
            return Shade(c, 0.82f + blades * 0.3f);
        });
    }

    private static Texture2D PaintEarth()
    {
        var noise = new ValueNoise(81);
        var pebbles = new CellNoise(82);
        return TexturePainter.Paint(Earth.Name, 128, (u, v) =>
        {
            float soil = noise.Fractal(u, v, 4, 4);
            var (near, _, cell) = pebbles.Sample(u, v, 16);
            var c = Shade(Palette.Earth, 0.55f + soil * 0.9f);
            bool pebble = near < 0.18f && noise.Lattice(cell, 9, 256) > 0.6f;
            return pebble ? Shade(Palette.CobbleDark, 1.1f - near * 2f) : c;
        });
    }

    private static Texture2D PaintCloth()
    {
        var noise = new ValueNoise(91);
        return TexturePainter.Paint(Cloth.Name, 64, (u, v) =>
        {
            // A plain weave: threads over and under in a checker, light cloth that material colours tint.
            int x = (int)(u * 32f), y = (int)(v * 32f);
            float thread = (x + y) % 2 == 0 ? 0.92f : 0.8f;
            float slub = noise.Sample(u, v, 8);
            float k = thread + (slub - 0.5f) * 0.12f;
            return new Color(k, k, k);
        });
    }

    private static Texture2D PaintMetal()
    {
        var noise = new ValueNoise(101);
        return TexturePainter.Paint(Metal.Name, 64, (u, v) =>
        {
            // Hammer marks and a faint brushed streak on a light ground.
            float dents = noise.Fractal(u, v, 8, 2);
            float streak = noise.Sample(u, v, 32, 2);
            float k = 0.78f + (dents - 0.5f) * 0.2f + (streak - 0.5f) * 0.1f;
            return new Color(k, k, k * 1.02f);
        });
    }
}
