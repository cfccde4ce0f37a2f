using System.Numerics;
using Hunt.Content.Models;
using Hunt.Content.Scenes;
using Hunt.Content.Scenes.Town;
using Hunt.Engine;
using Hunt.Game.World;

namespace Hunt.Content.Rooms;

/// <summary>
/// The map pictures of bundle "maps": one per room template of every kit and "City_1" for the city (from its plan),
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

    /// <summary>
    /// The city as its plan lays it out: grass, the earth streets and the cobbled square, the town
    /// wall with its corner towers and gate, the houses under their roofs, the climbing blocks,
    /// goods and trees, and the points' places in their own colours.
    /// </summary>
    public static Texture2D City()
    {
        const float half = CityLayout.Half;
        var picture = new Picture(2f * half, 2f * half, CityScene.Name);
        picture.Rect(-half, -half, half, half, Palette.Grass);
        Rect(picture, CityLayout.Streets, Palette.Earth);
        Rect(picture, CityLayout.Paving, Palette.Cobble);
        picture.Rect(CityLayout.GateX - 1.5f, CityLayout.Paving.Z1, CityLayout.GateX + 1.5f, half, Palette.Cobble);
        var wall = (Color)Palette.WallStoneDark;
        picture.Rect(-half, -half, half, -CityLayout.InnerHalf, wall);
        picture.Rect(-half, CityLayout.InnerHalf, half, half, wall);
        picture.Rect(-half, -half, -CityLayout.InnerHalf, half, wall);
        picture.Rect(CityLayout.InnerHalf, -half, half, half, wall);
        foreach (float x in (ReadOnlySpan<float>)[-half, half])
        {
            foreach (float z in (ReadOnlySpan<float>)[-half, half])
            {
                picture.Rect(x - 2f, z - 2f, x + 2f, z + 2f, Palette.Slate);
            }
        }
        foreach (var house in CityLayout.Houses)
        {
            bool across = MathF.Abs(house.At.Yaw % 180f) > 45f;
            float w = (across ? house.Depth : house.Width) / 2f, d = (across ? house.Width : house.Depth) / 2f;
            var (x, z) = (house.At.Foot.X, house.At.Foot.Z);
            picture.Rect(x - w - 0.4f, z - d - 0.4f, x + w + 0.4f, z + d + 0.4f, Palette.SlateDark);
            picture.Rect(x - w + 0.3f, z - d + 0.3f, x + w - 0.3f, z + d - 0.3f, Palette.Slate);
        }
        foreach (var (_, foot, size) in CityLayout.Blocks)
        {
            picture.Rect(foot.X - size.X / 2f, foot.Z - size.Z / 2f, foot.X + size.X / 2f, foot.Z + size.Z / 2f, Palette.WallStone);
        }
        foreach (var (foot, _) in CityLayout.Goods)
        {
            picture.Rect(foot.X - 0.4f, foot.Z - 0.4f, foot.X + 0.4f, foot.Z + 0.4f, Palette.Timber);
        }
        foreach (var (foot, scale) in CityLayout.Trees)
        {
            float r = 1.2f * scale;
            picture.Rect(foot.X - r, foot.Z - r, foot.X + r, foot.Z + r, Palette.FoliageDark);
        }
        foreach (var (at, colour) in new (Vector3, Vector4)[]
        {
            (CityScene.BoardPosition, Palette.Parchment), (CityScene.DeparturePosition, Palette.BannerBlue), (CityScene.BedPosition, Palette.Blanket),
            (CityScene.BoxPosition, Palette.Leather), (CityScene.ShopPosition, Palette.BannerRed), (CityScene.SmithyPosition, Palette.ForgeGlow),
            (CityScene.RoomPointPosition, Palette.RuneGlow),
        })
        {
            picture.Rect(at.X - 1f, at.Z - 0.4f, at.X + 1f, at.Z + 0.6f, colour);
        }
        return picture.Done();
    }

    private static void Rect(Picture picture, (float X0, float Z0, float X1, float Z1) rect, Color colour) =>
        picture.Rect(rect.X0, rect.Z0, rect.X1, rect.Z1, colour);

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
