/*
 * Models the dragon armour as primitives and flat fins added to a MeshBuilder, one SuitStyle
 * override for each body region. Scale takes the caller's main colour, but belly plates, dark
 * scale, eyes and claws come from Palette and stay the same whatever colours are passed. Settings
 * made with Paint, Facets and Bind carry over to later shapes, so a shape without its own Paint
 * takes the last one. Arm and Leg build the left limb, using "_l" bones and positive x.
 */
using System.Numerics;
using Hunt.Engine.Animation;
using Hunt.Engine.Modeling;

namespace Hunt.Content.Models.Suits;

/// <summary>Fire dragon scale: a snouted helm with swept wing fins and a spine crest, scaled pauldrons with claws, belly plates, finned bracers, a tail flap and taloned greaves.</summary>
public sealed class DragonSuit : SuitStyle
{
    protected override void Helmet(MeshBuilder m, Vector4 main, Vector4 trim)
    {
        m.Paint(main).Sphere(new Vector3(0, 1.7f, 0.0f), 0.127f, new Vector3(0.95f, 0.88f, 1.06f), 4, 9);
        m.Box(new Vector3(0, 1.73f, 0.125f), new Vector3(0.12f, 0.05f, 0.07f), Euler(-25f, 0f, 0f));
        m.Paint(Palette.DragonEye).Facets(0f).Mirrored(b => b.Box(new Vector3(0.05f, 1.745f, 0.15f), new Vector3(0.025f, 0.012f, 0.01f), Euler(0f, 0f, -15f)));
        // Facets goes back to 0.05 here after the flat eyes. The fin is turned 80 degrees, not 90,
        // so it stands slightly off the side of the head instead of lying flat along it.
        m.Facets(0.05f).Paint(trim).Mirrored(b =>
            Fin(b, new Vector3(0.115f, 1.72f, -0.03f), Euler(0f, -80f, 0f), 0.02f,
                new(0.06f, -0.02f), new(0.02f, 0.06f), new(-0.12f, 0.16f), new(-0.08f, 0.04f), new(-0.14f, 0.03f)));
        // Each crest spike sits 0.05 lower and 0.06 further back than the one before, following
        // the skull from crown to nape.
        for (var i = 0; i < 3; i++)
            m.Spike(new Vector3(0, 1.8f - i * 0.05f, 0.02f - i * 0.06f), new Vector3(0, 1.86f - i * 0.05f, -0.06f - i * 0.06f), 0.022f, 4);
        m.Paint(main).Mirrored(b => b.Box(new Vector3(0.1f, 1.61f, 0.01f), new Vector3(0.035f, 0.11f, 0.09f), Euler(0f, 0f, -8f)));
        Ponytail(m);
    }

    protected override void Chest(MeshBuilder m, Vector4 main, Vector4 trim)
    {
        m.Paint(main).Sphere(new Vector3(0, 1.31f, 0.02f), 0.182f, new Vector3(1.08f, 0.96f, 0.98f), 4, 9);
        m.Bind(BipedSkeleton.Spine, BipedSkeleton.Chest).Capsule(new Vector3(0, 1.06f, 0.01f), new Vector3(0, 1.2f, 0.015f), 0.135f, 0.15f, 8);
        m.Paint(Palette.DragonBelly);
        for (var row = 0; row < 4; row++)
        {
            // Rows 0 and 1 (y 1.36 and 1.275) follow the chest, rows 2 and 3 (1.19 and 1.105) the
            // spine, so the belly plates part at the waist when the body bends instead of moving
            // as one board.
            var bone = row < 2 ? BipedSkeleton.Chest : BipedSkeleton.Spine;
            m.Bind(bone).Box(new Vector3(0, 1.36f - row * 0.085f, 0.16f - row * 0.012f), new Vector3(0.17f - row * 0.015f, 0.07f, 0.03f), Euler(10f, 0f, 0f));
        }
        // The last belly row left the spine bound, so the chest must be bound again before the
        // back spikes.
        m.Bind(BipedSkeleton.Chest).Paint(Palette.DragonScaleDark);
        for (var i = 0; i < 3; i++)
            m.Spike(new Vector3(0, 1.43f - i * 0.1f, -0.12f), new Vector3(0, 1.47f - i * 0.1f, -0.24f), 0.035f, 4);
        m.Mirrored(b =>
        {
            b.Paint(main).Bind("shoulder_l").Sphere(new Vector3(0.19f, 1.44f, 0.0f), 0.095f, new Vector3(1.15f, 0.65f, 1.15f), 3, 8);
            b.Paint(trim);
            // Claws run from front to back, z 0.04 to -0.04, each set further out and lower than
            // the last; their tips drop from y 1.56 to 1.50.
            for (var i = 0; i < 3; i++)
                b.Spike(new Vector3(0.2f + i * 0.025f, 1.47f - i * 0.02f, 0.04f - i * 0.04f), new Vector3(0.24f + i * 0.04f, 1.56f - i * 0.03f, 0.0f - i * 0.05f), 0.02f, 4);
        });
    }

    protected override void Arm(MeshBuilder m, Vector4 main, Vector4 trim)
    {
        m.Paint(Palette.DragonScaleDark).Bind("upperarm_l", "forearm_l").Capsule(new Vector3(0.19f, 1.39f, 0), new Vector3(0.226f, 1.17f, -0.01f), 0.058f, 0.048f, 7);
        m.Paint(main).Bind("forearm_l").Cylinder(new Vector3(0.231f, 1.12f, -0.01f), new Vector3(0.248f, 0.94f, 0.01f), 0.054f, 0.048f, 7);
        // Turned 90 degrees about y so that the fin runs fore and aft. The inward point (-0.03, 0)
        // between two outer ones cuts the notch that splits it into two lobes.
        Fin(m.Paint(Palette.DragonScaleDark), new Vector3(0.278f, 1.05f, -0.01f), Euler(0f, -90f, 0f), 0.018f,
            new(0.02f, 0.07f), new(-0.07f, 0.1f), new(-0.03f, 0.0f), new(-0.06f, -0.06f), new(0.03f, -0.08f));
        m.Paint(trim).Bind(AvatarBones.LeftHand).Box(new Vector3(0.257f, 0.9f, 0.015f), new Vector3(0.056f, 0.062f, 0.082f));
        m.Paint(Palette.Horn).Bind("fingers_l");
        for (var i = -1; i <= 1; i++)
            m.Spike(new Vector3(0.262f, 0.85f, 0.015f + i * 0.022f), new Vector3(0.268f, 0.79f, 0.04f + i * 0.026f), 0.011f, 4);
    }

    protected override void Waist(MeshBuilder m, Vector4 main, Vector4 trim)
    {
        m.Paint(Palette.DragonScaleDark).Box(new Vector3(0, 0.995f, 0.005f), new Vector3(0.33f, 0.065f, 0.26f));
        m.Paint(trim).Box(new Vector3(0, 0.995f, 0.14f), new Vector3(0.06f, 0.05f, 0.015f));
        m.Paint(main).Box(new Vector3(0, 0.86f, 0.13f), new Vector3(0.14f, 0.2f, 0.02f), Euler(6f, 0f, 0f));
        // Tail flap, symmetric about x 0 with its point 0.26 below the centre, near y 0.60. It has
        // no Paint of its own and takes main from the front flap.
        Fin(m, new Vector3(0, 0.86f, -0.14f), Euler(-8f, 0f, 0f), 0.025f,
            new(-0.11f, 0.1f), new(0.11f, 0.1f), new(0.08f, -0.1f), new(0f, -0.26f), new(-0.08f, -0.1f));
        m.Mirrored(b =>
        {
            b.Paint(main).Bind("tasset_l").Box(new Vector3(0.165f, 0.87f, 0.02f), new Vector3(0.035f, 0.14f, 0.17f), Euler(0f, 0f, 12f));
            // A darker second plate, set lower and 0.015 further out, overlaps the first: that one
            // reaches down to about y 0.80, this one up to about 0.83.
            b.Paint(Palette.DragonScaleDark).Box(new Vector3(0.18f, 0.79f, 0.02f), new Vector3(0.03f, 0.08f, 0.13f), Euler(0f, 0f, 14f));
        });
    }

    protected override void Leg(MeshBuilder m, Vector4 main, Vector4 trim)
    {
        m.Paint(main).Bind("shin_l").Cylinder(new Vector3(0.11f, 0.44f, 0.015f), new Vector3(0.11f, 0.1f, -0.005f), 0.067f, 0.058f, 7);
        m.Paint(Palette.DragonBelly);
        // Plates 0.07 tall at steps of 0.1 leave bands of 0.03 where the shin scale shows between
        // them.
        for (var i = 0; i < 3; i++)
            m.Box(new Vector3(0.11f, 0.38f - i * 0.1f, 0.065f), new Vector3(0.07f, 0.07f, 0.02f), Euler(10f, 0f, 0f));
        m.Paint(Palette.DragonScaleDark).Sphere(new Vector3(0.11f, 0.5f, 0.05f), 0.055f, new Vector3(1f, 1f, 0.9f), 3, 7);
        // A spur on the back of the calf, pointing up and backwards to z -0.14.
        m.Spike(new Vector3(0.11f, 0.3f, -0.05f), new Vector3(0.11f, 0.36f, -0.14f), 0.025f, 4);
        m.Paint(main).Bind(AvatarBones.LeftFoot).Box(new Vector3(0.11f, 0.05f, 0.03f), new Vector3(0.098f, 0.1f, 0.185f));
        // Talons go on the toe bone, apart from the foot box, so they bend with the toes.
        m.Paint(Palette.Horn).Bind("toe_l");
        for (var i = -1; i <= 1; i++)
            m.Spike(new Vector3(0.11f + i * 0.03f, 0.035f, 0.16f), new Vector3(0.11f + i * 0.035f, 0.015f, 0.23f), 0.015f, 4);
    }
}
