using System.Numerics;
using Hunt.Content.Scenes;
using Hunt.Engine;
using Hunt.Game.World;

namespace Hunt.Content.Rooms;

/// <summary>
/// The map pictures of bundle "maps": one per room template of every kit and "City_1" for the city,
/// eight texels per metre, texel x along the room's x and texel y along its z (the entrance at the
/// bottom), drawn in the kit's palette: floor, walls cut by the doorways, pillars and the marker of
/// the boss, exit, guard and occupation rooms.
/// </summary>
public static class MapPictures
{
    public const float PixelsPerMetre = 8f;

    public static IEnumerable<(string Name, Func<Texture2D> Paint)> All =>
        MapKits.All.SelectMany(kit => kit.Rooms.Select(spec => (spec.Name, (Func<Texture2D>)(() => Room(spec, kit.Palette)))))
            .Append((CityScene.Name, City));

    public static Texture2D Room(RoomSpec spec, KitPalette palette)
    {
        var picture = new Picture(spec.Width, spec.Depth, spec.Name);
        float w = spec.Width / 2f, d = spec.Depth / 2f, t = RoomSpec.WallThickness, gap = RoomSpec.DoorWidth / 2f;
        picture.Rect(-w, -d, w, d, Lighter(palette.Floor));
        picture.Rect(-w, -d, w, -d + t, palette.Wall);
        picture.Rect(-w, d - t, w, d, palette.Wall);
        picture.Rect(-w, -d, -w + t, d, palette.Wall);
        picture.Rect(w - t, -d, w, d, palette.Wall);
        if (spec.Kind != RoomKind.Start)
        {
            picture.Rect(-gap, -d, gap, -d + t, Lighter(palette.Floor));
        }
        foreach (var door in spec.Doors)
        {
            var at = spec.DoorPosition(door);
            bool acrossX = door.Side == WallSide.Ahead;
            picture.Rect(at.X - (acrossX ? gap : t), at.Z - (acrossX ? t : gap), at.X + (acrossX ? gap : t), at.Z + (acrossX ? t : gap), Lighter(palette.Floor));
        }
        foreach (var pillar in RoomWalls.Pillars(spec))
        {
            picture.Rect(pillar.X - 0.5f, pillar.Z - 0.5f, pillar.X + 0.5f, pillar.Z + 0.5f, palette.Trim);
        }
        if (spec.Kind is RoomKind.Leave or RoomKind.Boss or RoomKind.Guard or RoomKind.Occupy)
        {
            picture.Rect(-2f, -2f, 2f, 2f, palette.Accent);
        }
        return picture.Done();
    }

    /// <summary>The city square: ground, the town wall, the houses and the climbing yard.</summary>
    public static Texture2D City()
    {
        var picture = new Picture(40f, 40f, CityScene.Name);
        var wall = new Color(0.5f, 0.42f, 0.36f);
        picture.Rect(-20f, -20f, 20f, 20f, new Color(0.62f, 0.57f, 0.46f));
        picture.Rect(-20f, -20f, 20f, -19.5f, wall);
        picture.Rect(-20f, 19.5f, 20f, 20f, wall);
        picture.Rect(-20f, -20f, -19.5f, 20f, wall);
        picture.Rect(19.5f, -20f, 20f, 20f, wall);
        foreach (var (x, z, colour) in new[] { (-9f, 10f, new Color(0.7f, 0.45f, 0.3f)), (0f, 13f, new Color(0.6f, 0.55f, 0.45f)), (9f, 10f, new Color(0.45f, 0.5f, 0.65f)) })
        {
            picture.Rect(x - 2.8f, z - 2.3f, x + 2.8f, z + 2.3f, new Color(0.35f, 0.2f, 0.18f));
            picture.Rect(x - 2.5f, z - 2f, x + 2.5f, z + 2f, colour);
        }
        var stone = new Color(0.55f, 0.52f, 0.5f);
        picture.Rect(-13f, -7.5f, -8f, -3f, stone);
        picture.Rect(-7.5f, -12f, -4.5f, -7.5f, stone);
        return picture.Done();
    }

    private static Color Lighter(Color colour) => new(MathF.Min(1f, colour.R * 1.25f + 0.05f), MathF.Min(1f, colour.G * 1.25f + 0.05f), MathF.Min(1f, colour.B * 1.25f + 0.05f), 1f);

    /// <summary>A texture over a floor of the given size in metres, centred on the room's origin.</summary>
    private sealed class Picture(float width, float depth, string name)
    {
        private readonly Texture2D m_Texture = new((int)(width * PixelsPerMetre), (int)(depth * PixelsPerMetre), name);

        public void Rect(float x0, float z0, float x1, float z1, Color colour)
        {
            int left = Texel(x0, width), right = Texel(x1, width), bottom = Texel(z0, depth), top = Texel(z1, depth);
            for (int y = Math.Max(0, bottom); y < Math.Min(m_Texture.Height, top); y++)
            {
                for (int x = Math.Max(0, left); x < Math.Min(m_Texture.Width, right); x++)
                {
                    m_Texture.SetPixel(x, y, colour);
                }
            }
        }

        public Texture2D Done()
        {
            m_Texture.Apply();
            return m_Texture;
        }

        private static int Texel(float metres, float extent) => (int)MathF.Round((metres + extent / 2f) * PixelsPerMetre);
    }
}
