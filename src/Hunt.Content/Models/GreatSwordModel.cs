using System.Numerics;
using Hunt.Engine;
using Hunt.Engine.Animation;
using Hunt.Engine.Modeling;

namespace Hunt.Content.Models;

/// <summary>
/// A great sword template ("GreatSword_01" and its kin): the holders "OnBody" (with the blade
/// model as first child, sheathed across the back), "LHand" and "RHand" (grip poses in the hands),
/// and the hit-volume holder "WeaponCollider" along the blade. The character hangs the holders on
/// its bones <see cref="HunterModel.BackBone"/>, <see cref="HunterModel.LeftHandBone"/> and
/// <see cref="HunterModel.RightHandBone"/>. Each <see cref="SwordForm"/> has its own outline, guard
/// and pommel; all share the blade's length, so the hit volume fits every one.
/// </summary>
public static class GreatSwordModel
{
    public const float BladeLength = 1.15f;
    private const float BladeStart = 0.2f;

    public static ModelData Build(string name = "GreatSword_01", Vector4? blade = null, Vector4? guard = null, SwordForm form = SwordForm.Broad)
    {
        var b = new ModelBuilder(name)
            .Node("OnBody", null, Vector3.Zero, Rotations.Euler(0f, 0f, 28f) * Rotations.Euler(180f, 0f, 0f))
            .Node("LHand", null, Vector3.Zero, Rotations.Euler(90f, 0f, 0f))
            .Node("RHand", null, Vector3.Zero, Rotations.Euler(90f, 0f, 0f))
            .Node("WeaponCollider", null, new Vector3(0, 0.25f + BladeLength / 2f, 0));
        b.RigidMesh(name + "_Model", "OnBody", Mesh(blade ?? Palette.Steel, guard ?? Palette.Gold, form));
        return b.Build();
    }

    /// <summary>The sword along +Y from the grip at the origin: pommel, grip, guard and the blade of its form.</summary>
    public static MeshData Mesh(Vector4 blade, Vector4 guard, SwordForm form = SwordForm.Broad)
    {
        var m = new MeshBuilder();
        switch (form)
        {
            case SwordForm.Cleaver:
                Hilt(m, guard, Palette.Grip, 0.034f);
                m.Paint(guard).Box(new Vector3(0, 0.17f, 0), new Vector3(0.34f, 0.04f, 0.06f));
                m.Mirrored(x => x.Box(new Vector3(0.17f, 0.13f, 0), new Vector3(0.035f, 0.09f, 0.05f), Rotations.Euler(0f, 0f, -20f)));
                Blade(m.Paint(blade), 0.034f, (0f, -0.09f, 0.1f), (0.05f, -0.06f, 0.1f), (0.1f, -0.09f, 0.105f), (0.92f, -0.105f, 0.12f), (1f, 0.02f, 0.12f));
                Blade(m.Paint(Palette.Steel), 0.038f, (0.06f, -0.02f, 0.02f), (0.8f, -0.02f, 0.02f));
                m.Paint(guard).Sphere(new Vector3(0.06f, 0.33f, 0), 0.022f, new Vector3(1f, 1f, 1.2f), 2, 6);
                break;
            case SwordForm.Bone:
                Hilt(m, Palette.Bone, Palette.Leather, 0.04f);
                m.Paint(Palette.Bone).Sphere(new Vector3(-0.09f, 0.17f, 0), 0.05f, null, 3, 6);
                m.Sphere(new Vector3(0.09f, 0.17f, 0), 0.05f, null, 3, 6);
                m.Box(new Vector3(0, 0.17f, 0), new Vector3(0.16f, 0.05f, 0.06f));
                Blade(m.Paint(blade), 0.05f, (0f, -0.075f, 0.075f), (0.5f, -0.09f, 0.1f), (0.88f, -0.07f, 0.085f), (1f, 0f, 0.03f));
                m.Paint(Palette.Bone);
                for (var i = 0; i < 6; i++)
                {
                    var y = BladeStart + BladeLength * (0.12f + i * 0.13f);
                    Tooth(m, new Vector3(-0.085f + i * 0.002f, y, 0), -1f, 0.07f);
                }
                m.Paint(Palette.Leather).Box(new Vector3(0, BladeStart + 0.08f, 0), new Vector3(0.17f, 0.05f, 0.06f));
                break;
            case SwordForm.Winged:
                Hilt(m, guard, Palette.Grip, 0.032f);
                m.Paint(guard).Box(new Vector3(0, 0.18f, 0), new Vector3(0.12f, 0.06f, 0.05f));
                m.Mirrored(x => x.Extrude([new(0.04f, 0.15f), new(0.2f, 0.26f), new(0.24f, 0.2f), new(0.16f, 0.14f), new(0.06f, 0.2f)], 0.04f, Matrix4x4.Identity));
                Blade(m.Paint(blade), 0.03f, (0f, -0.07f, 0.07f), (0.08f, -0.09f, 0.09f), (0.78f, -0.08f, 0.08f), (1f, 0f, 0f));
                Blade(m.Paint(Palette.Silver), 0.046f, (0f, -0.014f, 0.014f), (0.9f, 0f, 0f));
                m.Paint(Palette.Jade).Facets(0f).Sphere(new Vector3(0, 0.19f, 0.02f), 0.022f, null, 2, 6);
                break;
            case SwordForm.Horn:
                Hilt(m, Palette.Horn, Palette.Grip, 0.036f);
                m.Paint(Palette.Horn).Box(new Vector3(0, 0.17f, 0), new Vector3(0.2f, 0.05f, 0.06f));
                m.Mirrored(x => x.Cylinder(new Vector3(0.08f, 0.17f, 0), new Vector3(0.2f, 0.3f, 0), 0.028f, 0f, 5));
                Blade(m.Paint(blade), 0.036f, Curved(0.09f, 0.06f, 0.2f));
                Blade(m.Paint(Palette.Ember).Facets(0f), 0.04f, Curved(0.025f, 0.012f, 0.2f, offset: -0.07f));
                m.Facets(0.05f);
                break;
            case SwordForm.Flame:
                Hilt(m, guard, Palette.Grip, 0.034f);
                m.Paint(Palette.DragonScaleDark).Box(new Vector3(0, 0.17f, 0), new Vector3(0.14f, 0.06f, 0.06f));
                m.Mirrored(x => x.Extrude([new(0.05f, 0.14f), new(0.26f, 0.12f), new(0.22f, 0.18f), new(0.3f, 0.26f), new(0.12f, 0.22f)], 0.035f, Matrix4x4.Identity));
                Blade(m.Paint(blade), 0.034f, Wavy());
                Blade(m.Paint(guard), 0.038f, (0f, -0.018f, 0.018f), (0.85f, -0.01f, 0.01f));
                m.Paint(Palette.DragonEye).Facets(0f).Sphere(new Vector3(0, 0.18f, 0.025f), 0.02f, null, 2, 6);
                m.Facets(0.05f);
                break;
            default:
                Hilt(m, guard, Palette.Grip, 0.035f);
                m.Paint(guard).Box(new Vector3(0, 0.16f, 0), new Vector3(0.3f, 0.05f, 0.06f));
                m.Box(new Vector3(0, 0.2f, 0), new Vector3(0.12f, 0.05f, 0.045f));
                Blade(m.Paint(blade).Facets(0.03f), 0.03f, (0f, -0.085f, 0.085f), (0.8f, -0.089f, 0.089f), (1f, -0.02f, 0.02f));
                Blade(m.Paint(Palette.SteelDark), 0.034f, (0.09f, -0.02f, 0.02f), (0.7f, -0.02f, 0.02f));
                break;
        }
        return m.Build("GreatSword");
    }

    /// <summary>Pommel and wrapped grip below the guard.</summary>
    private static void Hilt(MeshBuilder m, Vector4 pommel, Vector4 grip, float pommelRadius)
    {
        m.Facets(0.05f).Paint(pommel).Sphere(new Vector3(0, -0.2f, 0), pommelRadius, null, 3, 6);
        m.Paint(grip).Cylinder(new Vector3(0, -0.18f, 0), new Vector3(0, 0.14f, 0), 0.022f, 0.024f, 6);
        m.Paint(Darker(grip)).Cylinder(new Vector3(0, -0.04f, 0), new Vector3(0, -0.02f, 0), 0.026f, 0.026f, 6);
    }

    private static Vector4 Darker(Vector4 c) => new(c.X * 0.7f, c.Y * 0.7f, c.Z * 0.7f, c.W);

    /// <summary>
    /// A flat blade as convex slices between stations (fraction of the blade's length, left and
    /// right edge in x); a station with equal edges ends in a point.
    /// </summary>
    private static void Blade(MeshBuilder m, float depth, params (float T, float Left, float Right)[] stations)
    {
        for (var i = 0; i + 1 < stations.Length; i++)
        {
            var (t0, l0, r0) = stations[i];
            var (t1, l1, r1) = stations[i + 1];
            float y0 = BladeStart + BladeLength * t0, y1 = BladeStart + BladeLength * t1;
            Vector2[] outline = r1 - l1 < 1e-4f
                ? [new(l0, y0), new(r0, y0), new(l1, y1)]
                : [new(l0, y0), new(r0, y0), new(r1, y1), new(l1, y1)];
            m.Extrude(outline, depth, Matrix4x4.Identity);
        }
    }

    /// <summary>A serration tooth on an edge at <paramref name="at"/>, pointing to <paramref name="side"/> and up the blade.</summary>
    private static void Tooth(MeshBuilder m, Vector3 at, float side, float size) =>
        m.Extrude([new(at.X, at.Y - size * 0.5f), new(at.X + side * size * 0.6f, at.Y + size * 0.4f), new(at.X, at.Y + size * 0.3f)], 0.04f, Matrix4x4.Identity);

    /// <summary>A blade that bows to one side like a horn and narrows to its point.</summary>
    private static (float, float, float)[] Curved(float root, float waist, float bow, float offset = 0f) =>
        Enumerable.Range(0, 7).Select(i =>
        {
            var t = i / 6f;
            var half = i == 6 ? 0f : root + (waist - root) * t;
            var centre = bow * MathF.Sin(t * MathF.PI * 0.5f) * t + offset * (1f - t * 0.8f);
            return (t, centre - half, centre + half);
        }).ToArray();

    /// <summary>A flame-shaped blade whose edges swell and pinch down its length.</summary>
    private static (float, float, float)[] Wavy() =>
        Enumerable.Range(0, 11).Select(i =>
        {
            var t = i / 10f;
            var half = i == 10 ? 0f : (0.09f + 0.025f * MathF.Cos(t * MathF.PI * 5f)) * (1f - t * 0.45f);
            var sway = 0.02f * MathF.Sin(t * MathF.PI * 5f);
            return (t, sway - half, sway + half);
        }).ToArray();
}
