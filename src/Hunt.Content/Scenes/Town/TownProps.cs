/*
 * Builds small town pieces by adding boxes and cylinders to the TownGeometry the caller passes in,
 * and keeps no state between calls. Most pieces start from a foot point on the ground and stack
 * upward from it. Where a piece can be turned, a Footing made from that foot and the yaw rotates
 * the offsets of its parts, and the same yaw goes to each box, so position and orientation must
 * change together. Lamp hangs a Lantern, which in turn calls PointLight; that last step creates a
 * GameObject under the given parent instead of adding geometry.
 */
using System.Numerics;
using Hunt.Content.Models;
using Hunt.Content.Textures;
using Hunt.Engine;

namespace Hunt.Content.Scenes.Town;

/// <summary>The small still pieces of a town: barrels, crates, lamps with their light, fences, banners and trees.</summary>
public static class TownProps
{
    /// <summary>
    /// Post top above the foot; the arm and the lantern are placed down from it, so changing it
    /// moves the whole head of the lamp.
    /// </summary>
    public const float LampHeight = 2.7f;

    public static void Barrel(TownGeometry g, Vector3 foot)
    {
        // Two tapered halves meet at 0.45 with the same radius of 0.4, which gives the bulge; the
        // barrel is 0.9 high.
        g.Cylinder(Surfaces.Planks, Color.White, foot, 0.34f, 0.45f, 10, 0.4f, turned: true);
        g.Cylinder(Surfaces.Planks, Color.White, foot + new Vector3(0f, 0.45f, 0f), 0.4f, 0.45f, 10, 0.34f, turned: true);
        foreach (float y in (ReadOnlySpan<float>)[0.12f, 0.74f])
        {
            // The hoop radius of 0.405 just clears the widest staves (0.4), so the iron is not
            // buried in the wood.
            g.Cylinder(Surfaces.Metal, Palette.Iron, foot + new Vector3(0f, y, 0f), 0.405f, 0.06f, 10);
        }
    }

    public static void Crate(TownGeometry g, Vector3 foot, float size = 0.8f, float yaw = 0f)
    {
        // Boxes are placed by their centre, so half the size lifts the crate onto its foot.
        var centre = foot + new Vector3(0f, size / 2f, 0f);
        g.Box(Surfaces.Planks, new Color(0.95f, 0.9f, 0.8f), centre, new Vector3(size), yaw);
        var at = new Footing(foot, yaw);
        float e = size / 2f;
        // Dark battens along the edges.
        foreach (float x in (ReadOnlySpan<float>)[-e, e])
        {
            foreach (float z in (ReadOnlySpan<float>)[-e, e])
            {
                // The extra 0.02 of height lets each batten stand 0.01 proud at top and bottom, so
                // its ends do not share a plane with the crate's faces.
                g.Box(Surfaces.Wood, Palette.TimberDark, at.At(x, e, z), new Vector3(0.08f, size + 0.02f, 0.08f), yaw);
            }
        }
    }

    /// <summary>A lamp post with its lantern; the lantern's warm point light goes under <paramref name="lights"/>.</summary>
    public static void Lamp(TownGeometry g, Transform lights, Vector3 foot, float yaw = 0f)
    {
        var at = new Footing(foot, yaw);
        g.Cylinder(Surfaces.WallStone, Color.White, foot, 0.2f, 0.3f, 6, 0.16f);
        g.Cylinder(Surfaces.Wood, Palette.TimberDark, foot, 0.07f, LampHeight, 6);
        // The arm reaches from 0.05 behind the post to 0.65 in front (local -z), far enough to
        // carry the lantern at 0.55.
        g.Box(Surfaces.Wood, Palette.TimberDark, at.At(0f, LampHeight - 0.1f, -0.3f), new Vector3(0.08f, 0.08f, 0.7f), yaw);
        Lantern(g, lights, at.At(0f, LampHeight - 0.45f, -0.55f));
    }

    /// <summary>A hanging lantern: iron cap, glowing panes and a short-reaching warm light.</summary>
    public static void Lantern(TownGeometry g, Transform lights, Vector3 centre, float range = 6f)
    {
        g.Box(TownGeometry.Glow, Palette.LampGlow, centre, new Vector3(0.22f, 0.3f, 0.22f));
        // The four-sided cap starts at +0.15, the top of the 0.3 high panes, and the plate below
        // spans -0.19 to -0.15, so both meet the glass.
        g.Cylinder(Surfaces.Metal, Palette.Iron, centre + new Vector3(0f, 0.15f, 0f), 0.2f, 0.14f, 4, 0.02f);
        g.Box(Surfaces.Metal, Palette.Iron, centre - new Vector3(0f, 0.17f, 0f), new Vector3(0.26f, 0.04f, 0.26f));
        PointLight(lights, "Lantern", centre, Palette.LampGlow, 0.9f, range);
    }

    public static void PointLight(Transform parent, string name, Vector3 position, Color color, float intensity, float range)
    {
        var node = new GameObject(name);
        node.Transform.SetParent(parent, false);
        node.Transform.Position = position;
        var light = node.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = color;
        light.Intensity = intensity;
        light.Range = range;
        // Lanterns come through here too, so turning shadows on would do it for every one of them.
        light.Shadows = false;
    }

    /// <summary>A post-and-rail fence from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static void Fence(TownGeometry g, Vector3 from, Vector3 to)
    {
        var run = to - from;
        float length = run.Length();
        // One post more than there are gaps, with gaps of at most 1.4: a length of 5 gives 4 gaps
        // of 1.25 and 5 posts. The minimum of 2 also keeps the divisor below from being zero.
        int posts = Math.Max(2, (int)MathF.Ceiling(length / 1.4f) + 1);
        // The rails are long in local z, so the angle is measured from +z: a run along +x gives 90
        // degrees.
        float yaw = MathF.Atan2(run.X, run.Z) * 180f / MathF.PI;
        for (int i = 0; i < posts; i++)
        {
            var foot = from + run * (i / (float)(posts - 1));
            g.Box(Surfaces.Wood, Color.White, foot + new Vector3(0f, 0.5f, 0f), new Vector3(0.12f, 1f, 0.12f), yaw);
        }
        var middle = from + run / 2f;
        foreach (float y in (ReadOnlySpan<float>)[0.45f, 0.85f])
        {
            g.Box(Surfaces.Wood, new Color(0.9f, 0.85f, 0.8f), middle + new Vector3(0f, y, 0f), new Vector3(0.06f, 0.1f, length), yaw);
        }
    }

    /// <summary>A pole with a cross bar and a hanging cloth banner in <paramref name="colour"/>, its face toward local -z.</summary>
    public static void Banner(TownGeometry g, Vector3 foot, Color colour, float yaw = 0f, float height = 3.6f)
    {
        var at = new Footing(foot, yaw);
        g.Cylinder(Surfaces.Wood, Palette.TimberDark, foot, 0.06f, height, 6);
        g.Box(Surfaces.Wood, Palette.TimberDark, at.At(0f, height - 0.15f, 0f), new Vector3(1.0f, 0.06f, 0.06f), yaw);
        // The parts hang from the top: the cloth spans height - 1.7 to height - 0.2, and the
        // narrower tail below ends near height - 1.95, so a pole must be taller than that.
        g.Box(Surfaces.Cloth, colour, at.At(0f, height - 0.95f, -0.05f), new Vector3(0.85f, 1.5f, 0.03f), yaw);
        g.Box(Surfaces.Cloth, Palette.Gold, at.At(0f, height - 0.95f, -0.075f), new Vector3(0.3f, 0.3f, 0.02f), yaw + 45f);
        g.Box(Surfaces.Cloth, colour * 0.8f, at.At(0f, height - 1.82f, -0.05f), new Vector3(0.5f, 0.25f, 0.03f), yaw);
    }

    /// <summary>A fir: a trunk and three stacked cones, <paramref name="scale"/> times a 5 m tree.</summary>
    public static void Tree(TownGeometry g, Vector3 foot, float scale = 1f)
    {
        g.Cylinder(Surfaces.Wood, Palette.TimberDark, foot, 0.18f * scale, 1.4f * scale, 7, 0.12f * scale);
        var leaves = new Color(0.62f, 0.78f, 0.6f);
        float y = 0.9f * scale;
        for (int i = 0; i < 3; i++)
        {
            // At scale 1 the cones have radii 1.6, 1.2 and 0.8 and start at 0.9, 2.0 and 3.1. Each
            // is 1.9 high but the next starts 1.1 up, so they overlap and the tip ends at 5.
            float r = (1.6f - i * 0.4f) * scale;
            g.Cylinder(Surfaces.Grass, leaves * (0.85f + i * 0.08f), foot + new Vector3(0f, y, 0f), r, 1.9f * scale, 9, 0f);
            y += 1.1f * scale;
        }
    }
}
