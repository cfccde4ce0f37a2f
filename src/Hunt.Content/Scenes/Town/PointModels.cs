using System.Numerics;
using Hunt.Content.Models;
using Hunt.Content.Textures;
using Hunt.Engine;

namespace Hunt.Content.Scenes.Town;

/// <summary>
/// What each city point looks like, built facing local -z (where the player stands to use it):
/// the notice board with its papers, the departure arch with banners, the bed under its canopy,
/// the iron-bound chest, the shop counter under a striped awning, the smithy's anvil and glowing
/// forge, and the rune stone of the network terminal. Each lights itself with a lantern or glow.
/// </summary>
public static class PointModels
{
    /// <summary>
    /// Solid dressing beside a point, in the point's frame: the city gives each piece a collider, so
    /// neither the hunter nor the camera passes through the departure arch's pillars, the bed's posts and
    /// canopy, the forge or the terminal's ring posts.
    /// </summary>
    public readonly record struct DressingSolid(Vector3 Centre, Vector3 Size, float Yaw = 0f);

    public static readonly DressingSolid[] BedPosts =
    [
        new(new(-1.0f, 1.2f, -0.45f), new(0.1f, 2.4f, 0.1f)), new(new(-1.0f, 1.2f, 0.65f), new(0.1f, 2.4f, 0.1f)),
        new(new(1.0f, 1.2f, -0.45f), new(0.1f, 2.4f, 0.1f)), new(new(1.0f, 1.2f, 0.65f), new(0.1f, 2.4f, 0.1f)),
    ];

    /// <summary>The canopy's roof and the valance along its front.</summary>
    public static readonly DressingSolid[] BedCanopy =
    [
        new(new(0f, 2.42f, 0.1f), new(2.2f, 0.06f, 1.3f)), new(new(0f, 2.1f, -0.5f), new(2.2f, 0.6f, 0.03f)),
    ];

    /// <summary>The forge from its hearth up to its hood in one block, too high to climb even from the barrels beside it.</summary>
    public static readonly DressingSolid[] Forge = [new(new(0.9f, 1.125f, 0.5f), new(1.3f, 2.25f, 1.1f))];

    public static readonly DressingSolid[] GatePillars =
    [
        new(new(-1.7f, 1.7f, 0f), new(0.6f, 3.4f, 0.6f)), new(new(1.7f, 1.7f, 0f), new(0.6f, 3.4f, 0.6f)),
    ];

    public static readonly DressingSolid[] TerminalPosts =
    [
        .. new[] { 0f, 120f, 240f }.Select(a => new DressingSolid(
            new(MathF.Sin(a * MathF.PI / 180f) * 0.8f, 0.35f, MathF.Cos(a * MathF.PI / 180f) * 0.8f), new(0.22f, 0.7f, 0.22f), a)),
    ];

    public static void MissionBoard(TownGeometry g, Transform lights, Footing at)
    {
        foreach (float x in (ReadOnlySpan<float>)[-1.0f, 1.0f])
        {
            g.Box(Surfaces.Wood, Color.White, at.At(x, 1.3f, 0f), new Vector3(0.16f, 2.6f, 0.16f), at.Yaw);
        }
        g.Box(Surfaces.Planks, Color.White, at.At(0f, 1.55f, 0f), new Vector3(1.9f, 1.2f, 0.1f), at.Yaw);
        g.Gable(Surfaces.RoofTiles, Surfaces.Wood, Color.White, Color.White, at.At(0f, 2.6f, 0f), 2.2f, 0.5f, 0.3f, 0.2f, at.Yaw);
        // Pinned notices, one with the red seal of an urgent hunt.
        var notes = new (float X, float Y, float W, float H)[] { (-0.55f, 1.75f, 0.45f, 0.55f), (0.05f, 1.6f, 0.5f, 0.65f), (0.6f, 1.8f, 0.4f, 0.45f), (0.5f, 1.22f, 0.35f, 0.3f), (-0.45f, 1.2f, 0.4f, 0.3f) };
        foreach (var n in notes)
        {
            g.Box(Surfaces.Cloth, Palette.Parchment, at.At(n.X, n.Y, -0.065f), new Vector3(n.W, n.H, 0.02f), at.Yaw);
        }
        g.Box(Surfaces.Cloth, Palette.BannerRed, at.At(0.05f, 1.45f, -0.08f), new Vector3(0.12f, 0.12f, 0.02f), at.Yaw);
        TownProps.Lantern(g, lights, at.At(-1.0f, 2.25f, -0.25f), 5f);
    }

    public static void DepartureGate(TownGeometry g, Transform lights, Footing at)
    {
        foreach (var pillar in GatePillars)
        {
            float x = pillar.Centre.X;
            g.Box(Surfaces.WallStone, Color.White, At(at, pillar.Centre), pillar.Size, at.Yaw);
            g.Box(Surfaces.WallStone, new Color(0.85f, 0.85f, 0.85f), at.At(x, 3.5f, 0f), new Vector3(0.75f, 0.2f, 0.75f), at.Yaw);
            TownProps.Lantern(g, lights, at.At(x * 0.78f, 2.6f, -0.4f), 5f);
        }
        g.Box(Surfaces.Wood, Color.White, at.At(0f, 3.75f, 0f), new Vector3(4.4f, 0.3f, 0.45f), at.Yaw);
        g.Box(Surfaces.Wood, Color.White, at.At(0f, 3.2f, 0f), new Vector3(3.0f, 0.18f, 0.3f), at.Yaw);
        g.Gable(Surfaces.RoofTiles, Surfaces.Wood, Color.White, Color.White, at.At(0f, 3.9f, 0f), 4.6f, 0.8f, 0.45f, 0.2f, at.Yaw);
        // The hunters' banners hang from the beam, and a sign points out of town.
        foreach (float x in (ReadOnlySpan<float>)[-0.9f, 0.9f])
        {
            g.Box(Surfaces.Cloth, Palette.BannerBlue, at.At(x, 2.55f, -0.02f), new Vector3(0.7f, 1.1f, 0.03f), at.Yaw);
            g.Box(Surfaces.Cloth, Palette.Gold, at.At(x, 2.55f, -0.045f), new Vector3(0.26f, 0.26f, 0.02f), at.Yaw + 45f);
        }
        g.Cylinder(Surfaces.Wood, Palette.TimberDark, at.At(2.6f, 0f, -0.6f), 0.07f, 2.2f, 6);
        g.Box(Surfaces.Planks, Color.White, at.At(2.95f, 1.9f, -0.6f), new Vector3(0.9f, 0.25f, 0.05f), at.Yaw - 20f);
        g.Box(Surfaces.Earth, Color.White, at.At(0f, 0.012f, 1.5f), new Vector3(3.2f, 0.02f, 6f), at.Yaw);
    }

    public static void Bed(TownGeometry g, Transform lights, Footing at)
    {
        g.Box(Surfaces.Wood, Color.White, at.At(0f, 0.3f, 0.1f), new Vector3(2.1f, 0.3f, 1.1f), at.Yaw);
        foreach (var post in BedPosts)
        {
            g.Box(Surfaces.Wood, Palette.TimberDark, At(at, post.Centre), post.Size, at.Yaw);
        }
        g.Box(Surfaces.Planks, Color.White, at.At(-1.0f, 0.75f, 0.1f), new Vector3(0.08f, 0.9f, 1.1f), at.Yaw);
        g.Box(Surfaces.Cloth, Palette.Linen, at.At(0f, 0.5f, 0.1f), new Vector3(2.0f, 0.14f, 1.0f), at.Yaw);
        g.Box(Surfaces.Cloth, Palette.Blanket, at.At(0.25f, 0.6f, 0.08f), new Vector3(1.45f, 0.1f, 1.06f), at.Yaw);
        g.Box(Surfaces.Cloth, Color.White, at.At(-0.72f, 0.62f, 0.1f), new Vector3(0.4f, 0.14f, 0.7f), at.Yaw);
        foreach (var cloth in BedCanopy)
        {
            g.Box(Surfaces.Cloth, Palette.Blanket * 0.8f, At(at, cloth.Centre), cloth.Size, at.Yaw);
        }
        TownProps.Lantern(g, lights, at.At(1.0f, 1.95f, -0.6f), 5f);
    }

    public static void StorageBox(TownGeometry g, Transform lights, Footing at)
    {
        g.Box(Surfaces.Planks, Color.White, at.At(0f, 0.35f, 0f), new Vector3(1.3f, 0.7f, 0.8f), at.Yaw);
        g.Box(Surfaces.Planks, new Color(0.9f, 0.85f, 0.8f), at.At(0f, 0.8f, 0f), new Vector3(1.34f, 0.2f, 0.84f), at.Yaw);
        foreach (float x in (ReadOnlySpan<float>)[-0.45f, 0.45f])
        {
            g.Box(Surfaces.Metal, Palette.Iron, at.At(x, 0.45f, 0f), new Vector3(0.1f, 0.92f, 0.86f), at.Yaw);
        }
        g.Box(Surfaces.Metal, Palette.Gold, at.At(0f, 0.68f, -0.43f), new Vector3(0.18f, 0.22f, 0.05f), at.Yaw);
        TownProps.Crate(g, at.At(1.2f, 0f, 0.3f), 0.6f, at.Yaw + 15f);
        TownProps.Lantern(g, lights, at.At(-0.5f, 0.98f, 0.05f), 4f);
    }

    public static void ShopCounter(TownGeometry g, Transform lights, Footing at)
    {
        g.Box(Surfaces.Planks, Color.White, at.At(0f, 0.5f, 0f), new Vector3(2.6f, 1.0f, 0.7f), at.Yaw, turned: true);
        g.Box(Surfaces.Wood, Color.White, at.At(0f, 1.04f, -0.02f), new Vector3(2.8f, 0.08f, 0.85f), at.Yaw);
        foreach (float x in (ReadOnlySpan<float>)[-1.35f, 1.35f])
        {
            g.Box(Surfaces.Wood, Palette.TimberDark, at.At(x, 1.3f, -0.45f), new Vector3(0.12f, 2.6f, 0.12f), at.Yaw);
        }
        // A striped awning with a scalloped valance toward the customer.
        for (int i = 0; i < 6; i++)
        {
            var colour = i % 2 == 0 ? Palette.BannerRed : Palette.Parchment;
            g.Box(Surfaces.Cloth, colour, at.At(-1.25f + i * 0.5f, 2.55f, 0.1f), new Vector3(0.5f, 0.04f, 1.4f), at.Yaw);
            g.Box(Surfaces.Cloth, colour, at.At(-1.25f + i * 0.5f, 2.38f, -0.6f), new Vector3(0.5f, 0.32f, 0.03f), at.Yaw);
        }
        // Goods: potions in the medicine colours, a sack and a small crate.
        var potions = new[] { Palette.Jade, Palette.Frost, Palette.Gold };
        for (int i = 0; i < potions.Length; i++)
        {
            var foot = at.At(-0.9f + i * 0.3f, 1.08f, -0.1f);
            g.Cylinder(Surfaces.Metal, potions[i], foot, 0.09f, 0.22f, 6, 0.07f);
            g.Cylinder(Surfaces.Wood, Color.White, foot + new Vector3(0f, 0.22f, 0f), 0.035f, 0.08f, 5);
        }
        g.Cylinder(Surfaces.Cloth, Palette.Linen, at.At(0.55f, 1.08f, 0f), 0.2f, 0.35f, 7, 0.12f);
        TownProps.Crate(g, at.At(0.95f, 1.08f, 0.05f), 0.35f, at.Yaw - 10f);
        TownProps.Lantern(g, lights, at.At(-1.35f, 2.0f, -0.62f), 5f);
    }

    public static void Smithy(TownGeometry g, Transform lights, Footing at)
    {
        // Anvil on a stump before the forge.
        g.Cylinder(Surfaces.Wood, Palette.TimberDark, at.At(-0.5f, 0f, 0f), 0.32f, 0.55f, 8);
        g.Box(Surfaces.Metal, Palette.SteelDark, at.At(-0.5f, 0.63f, 0f), new Vector3(0.3f, 0.16f, 0.22f), at.Yaw);
        g.Box(Surfaces.Metal, Palette.SteelDark, at.At(-0.5f, 0.78f, 0f), new Vector3(0.7f, 0.16f, 0.28f), at.Yaw);
        g.Cylinder(Surfaces.Metal, Palette.SteelDark, at.At(-0.95f, 0.73f, 0f), 0.1f, 0.1f, 6, 0.02f);
        // The forge: a stone hearth with glowing coals under a hood and chimney.
        g.Box(Surfaces.WallStone, Color.White, at.At(0.9f, 0.45f, 0.5f), new Vector3(1.3f, 0.9f, 1.1f), at.Yaw);
        g.Box(TownGeometry.Glow, Palette.ForgeGlow, at.At(0.9f, 0.92f, 0.5f), new Vector3(0.9f, 0.06f, 0.7f), at.Yaw);
        g.Box(TownGeometry.Glow, Palette.Ember, at.At(0.9f, 0.6f, -0.06f), new Vector3(0.5f, 0.3f, 0.02f), at.Yaw);
        g.Box(Surfaces.WallStone, new Color(0.8f, 0.78f, 0.76f), at.At(0.9f, 2.0f, 0.6f), new Vector3(1.2f, 0.5f, 0.9f), at.Yaw);
        g.Box(Surfaces.WallStone, new Color(0.8f, 0.78f, 0.76f), at.At(0.9f, 3.1f, 0.7f), new Vector3(0.6f, 1.8f, 0.6f), at.Yaw);
        foreach (float x in (ReadOnlySpan<float>)[0.35f, 1.45f])
        {
            g.Box(Surfaces.Wood, Palette.TimberDark, at.At(x, 1.4f, 0.2f), new Vector3(0.12f, 1.0f, 0.12f), at.Yaw);
        }
        TownProps.PointLight(lights, "ForgeGlow", at.At(0.9f, 1.3f, 0f), Palette.ForgeGlow, 1.6f, 6f);
        // A rack of blades and a quench barrel.
        g.Box(Surfaces.Wood, Color.White, at.At(-1.6f, 1.0f, 0.6f), new Vector3(0.9f, 0.08f, 0.2f), at.Yaw);
        for (int i = 0; i < 3; i++)
        {
            g.Box(Surfaces.Metal, Palette.Steel, at.At(-1.9f + i * 0.3f, 0.8f, 0.55f), new Vector3(0.07f, 1.3f, 0.02f), at.Yaw);
        }
        TownProps.Barrel(g, at.At(-1.4f, 0f, -0.2f));
    }

    public static void NetTerminal(TownGeometry g, Transform lights, Footing at)
    {
        g.Cylinder(Surfaces.WallStone, Color.White, at.At(0f, 0f, 0f), 0.55f, 0.3f, 8, 0.5f);
        g.Box(Surfaces.WallStone, Color.White, at.At(0f, 0.75f, 0f), new Vector3(0.5f, 0.9f, 0.5f), at.Yaw + 45f);
        g.Box(Surfaces.WallStone, new Color(0.8f, 0.8f, 0.85f), at.At(0f, 1.25f, 0f), new Vector3(0.7f, 0.12f, 0.7f), at.Yaw + 45f);
        // The floating rune crystal.
        g.Cylinder(TownGeometry.Glow, Palette.RuneGlow, at.At(0f, 1.45f, 0f), 0.02f, 0.35f, 4, 0.25f);
        g.Cylinder(TownGeometry.Glow, Palette.RuneGlow * 0.85f, at.At(0f, 1.8f, 0f), 0.25f, 0.35f, 4, 0.02f);
        foreach (var post in TerminalPosts)
        {
            var centre = At(at, post.Centre);
            g.Box(Surfaces.WallStone, new Color(0.7f, 0.72f, 0.8f), centre, post.Size, at.Yaw + post.Yaw);
            g.Box(TownGeometry.Glow, Palette.RuneGlow, centre + new Vector3(0f, 0.15f, 0f), new Vector3(0.235f, 0.06f, 0.235f), at.Yaw + post.Yaw);
        }
        TownProps.PointLight(lights, "RuneGlow", at.At(0f, 1.6f, 0f), Palette.RuneGlow, 1.2f, 4.5f);
    }

    private static Vector3 At(Footing at, Vector3 local) => at.At(local.X, local.Y, local.Z);
}
