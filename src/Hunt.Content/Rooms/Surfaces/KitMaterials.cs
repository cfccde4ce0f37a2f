using Hunt.Engine;

namespace Hunt.Content.Rooms.Surfaces;

/// <summary>
/// The materials a kit's rooms are drawn with, painted once per look and shared by every template
/// and every build: floor, walls, trim, door planks, the dressing (coloured by its vertices) and
/// the unlit glow of flames, lava and crystals.
/// </summary>
public sealed class KitMaterials
{
    private static readonly Dictionary<KitPalette, KitMaterials> s_Made = [];
    private static readonly Lock s_Lock = new();

    private KitMaterials(KitPalette palette)
    {
        Floor = Textured("Floor", SurfacePainter.Floor(palette.Style, palette.Floor));
        Wall = Textured("Wall", SurfacePainter.Wall(palette.Style, palette.Wall));
        Trim = Textured("Trim", SurfacePainter.Trim(palette.Style, palette.Trim));
        Door = Textured("Door", SurfacePainter.Planks(palette.Door));
        Props = Textured("Props", SurfacePainter.Grit());
        Glow = new Material("Glow") { Lit = false };
    }

    public Material Floor { get; }

    public Material Wall { get; }

    public Material Trim { get; }

    public Material Door { get; }

    public Material Props { get; }

    public Material Glow { get; }

    public static KitMaterials For(KitPalette palette)
    {
        lock (s_Lock)
        {
            if (!s_Made.TryGetValue(palette, out var made))
            {
                s_Made[palette] = made = new KitMaterials(palette);
            }
            return made;
        }
    }

    private static Material Textured(string name, Texture2D texture) => new(name) { Texture = texture };
}
