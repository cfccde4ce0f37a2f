/*
 * Builds the horned demon armour by adding primitives to the MeshBuilder passed to each SuitStyle
 * override. Plates take main and horns take trim, while the underlayer and gems use fixed Palette
 * colours that the caller's two colours do not affect. Paint, Facets and Bind hold for the shapes
 * after them, so each block sets them before it draws. Longer horns are chains of capsules closed
 * by a spike, with matching points and radii at the joints. Arm and Leg describe the left side
 * only.
 */
using System.Numerics;
using Hunt.Engine.Animation;
using Hunt.Engine.Modeling;

namespace Hunt.Content.Models.Suits;

/// <summary>Demon hide and horn: a helm with great swept-back horns, lamellar rows over the chest, horned shoulders, elbow blades, layered tassets and horned knees.</summary>
public sealed class DemonhornSuit : SuitStyle
{
    protected override void Helmet(MeshBuilder m, Vector4 main, Vector4 trim)
    {
        m.Paint(main).Sphere(new Vector3(0, 1.7f, 0.0f), 0.126f, new Vector3(0.95f, 0.88f, 1.06f), 4, 9);
        m.Box(new Vector3(0, 1.725f, 0.11f), new Vector3(0.2f, 0.04f, 0.05f), Euler(-20f, 0f, 0f));
        // A square box turned 45 degrees about z to show as a diamond on the brow.
        m.Paint(Palette.DemonEye).Facets(0f).Box(new Vector3(0, 1.74f, 0.128f), new Vector3(0.03f, 0.03f, 0.02f), Euler(0f, 0f, 45f));
        m.Facets(0.06f).Paint(trim).Mirrored(b =>
        {
            // The horn is three pieces with shared end points and radii running 0.032, 0.026,
            // 0.018 and 0. Change a joint in both pieces that meet there, or the horn shows a gap
            // or a step.
            b.Capsule(new Vector3(0.08f, 1.76f, 0.03f), new Vector3(0.17f, 1.83f, -0.03f), 0.032f, 0.026f, 6);
            b.Capsule(new Vector3(0.17f, 1.83f, -0.03f), new Vector3(0.2f, 1.84f, -0.15f), 0.026f, 0.018f, 6);
            b.Spike(new Vector3(0.2f, 1.84f, -0.15f), new Vector3(0.18f, 1.92f, -0.26f), 0.018f, 5);
        });
        m.Paint(main).Mirrored(b => b.Box(new Vector3(0.1f, 1.61f, 0.01f), new Vector3(0.035f, 0.11f, 0.09f), Euler(0f, 0f, -8f)));
        Ponytail(m);
    }

    protected override void Chest(MeshBuilder m, Vector4 main, Vector4 trim)
    {
        m.Paint(Palette.DemonShade).Sphere(new Vector3(0, 1.31f, 0.02f), 0.178f, new Vector3(1.08f, 0.96f, 0.98f), 4, 8);
        m.Bind(BipedSkeleton.Spine, BipedSkeleton.Chest).Capsule(new Vector3(0, 1.06f, 0.01f), new Vector3(0, 1.2f, 0.015f), 0.135f, 0.15f, 8);
        m.Bind(BipedSkeleton.Chest).Paint(main);
        // Rows at y 1.42, 1.35, 1.28 and 1.21 narrow from 0.28 to 0.22 to follow the torso. The 12
        // degree tilt gives each plate a slanted face, so the rows read as separate lames.
        for (var row = 0; row < 4; row++)
            m.Box(new Vector3(0, 1.42f - row * 0.07f, 0.16f - row * 0.004f), new Vector3(0.28f - row * 0.02f, 0.06f, 0.035f), Euler(12f, 0f, 0f));
        m.Paint(trim);
        // Tips are spaced 0.06 apart against 0.045 at the base, so the five spikes fan out. Abs(i)
        // brings the outer bases forward, from z -0.1 in the middle to -0.08 at the ends, round
        // the curve of the back.
        for (var i = -2; i <= 2; i++)
            m.Spike(new Vector3(i * 0.045f, 1.47f, -0.1f + MathF.Abs(i) * 0.01f), new Vector3(i * 0.06f, 1.56f, -0.16f), 0.02f, 4);
        m.Mirrored(b =>
        {
            b.Paint(main).Bind("shoulder_l").Sphere(new Vector3(0.185f, 1.445f, 0.0f), 0.09f, new Vector3(1.2f, 0.6f, 1.15f), 3, 8);
            b.Paint(trim).Capsule(new Vector3(0.2f, 1.48f, 0.0f), new Vector3(0.27f, 1.56f, -0.02f), 0.03f, 0.022f, 6);
            b.Spike(new Vector3(0.27f, 1.56f, -0.02f), new Vector3(0.27f, 1.66f, -0.08f), 0.022f, 5);
        });
    }

    protected override void Arm(MeshBuilder m, Vector4 main, Vector4 trim)
    {
        m.Paint(Palette.DemonShade).Bind("upperarm_l", "forearm_l").Capsule(new Vector3(0.19f, 1.39f, 0), new Vector3(0.226f, 1.17f, -0.01f), 0.058f, 0.048f, 7);
        m.Paint(main).Bind("forearm_l").Cylinder(new Vector3(0.231f, 1.12f, -0.01f), new Vector3(0.248f, 0.94f, 0.01f), 0.053f, 0.047f, 7);
        // The outline is flat, and the 90 degree turn about y sets it fore and aft along the
        // forearm. Its highest point is 0.14 above the centre, at y 1.2, so the blade rises past
        // the elbow while moving with the forearm bone.
        Fin(m.Paint(trim), new Vector3(0.275f, 1.06f, -0.02f), Euler(0f, -90f, 0f), 0.02f,
            new(0.04f, 0.04f), new(-0.02f, 0.1f), new(-0.08f, 0.14f), new(-0.03f, -0.08f), new(0.03f, -0.1f));
        m.Paint(Palette.DemonShade).Bind(AvatarBones.LeftHand).Box(new Vector3(0.257f, 0.9f, 0.015f), new Vector3(0.056f, 0.062f, 0.082f));
        m.Paint(trim).Bind("fingers_l");
        for (var i = -1; i <= 1; i++)
            m.Spike(new Vector3(0.262f, 0.85f, 0.015f + i * 0.022f), new Vector3(0.268f, 0.78f, 0.04f + i * 0.026f), 0.011f, 4);
    }

    protected override void Waist(MeshBuilder m, Vector4 main, Vector4 trim)
    {
        m.Paint(Palette.DemonShade).Box(new Vector3(0, 0.995f, 0.005f), new Vector3(0.33f, 0.065f, 0.26f));
        m.Paint(Palette.DemonEye).Facets(0f).Box(new Vector3(0, 0.995f, 0.14f), new Vector3(0.035f, 0.035f, 0.015f), Euler(0f, 0f, 45f));
        m.Facets(0.05f).Paint(main);
        // Two rows of plates front and back, the lower ones 0.02 narrower and slightly closer in.
        // The front tilts by 8 degrees and the back by -8, so the skirt flares both ways.
        for (var i = 0; i < 2; i++)
        {
            m.Box(new Vector3(0, 0.9f - i * 0.08f, 0.13f - i * 0.004f), new Vector3(0.16f - i * 0.02f, 0.09f, 0.02f), Euler(8f, 0f, 0f));
            m.Box(new Vector3(0, 0.9f - i * 0.08f, -0.13f + i * 0.004f), new Vector3(0.2f - i * 0.02f, 0.09f, 0.02f), Euler(-8f, 0f, 0f));
        }
        m.Mirrored(b =>
        {
            b.Paint(main).Bind("tasset_l");
            // Each lower plate moves 0.006 outward, loses 0.02 of depth and leans 2 degrees more
            // (12, 14, 16), so the stack flares over the thigh.
            for (var i = 0; i < 3; i++)
                b.Box(new Vector3(0.165f + i * 0.006f, 0.9f - i * 0.065f, 0.02f), new Vector3(0.03f, 0.08f, 0.17f - i * 0.02f), Euler(0f, 0f, 12f + i * 2f));
        });
    }

    protected override void Leg(MeshBuilder m, Vector4 main, Vector4 trim)
    {
        m.Paint(main).Bind("shin_l").Cylinder(new Vector3(0.11f, 0.44f, 0.015f), new Vector3(0.11f, 0.1f, -0.005f), 0.066f, 0.058f, 7);
        // Lower half of the knee horn; the spike continues from its end at the same 0.02 radius.
        // Both remain on the shin bone bound above.
        m.Paint(trim).Capsule(new Vector3(0.11f, 0.5f, 0.05f), new Vector3(0.11f, 0.56f, 0.11f), 0.028f, 0.02f, 5);
        m.Spike(new Vector3(0.11f, 0.56f, 0.11f), new Vector3(0.11f, 0.66f, 0.12f), 0.02f, 5);
        m.Paint(Palette.DemonShade).Bind(AvatarBones.LeftFoot).Box(new Vector3(0.11f, 0.05f, 0.03f), new Vector3(0.098f, 0.1f, 0.185f));
        m.Paint(trim).Bind("toe_l");
        // Three talons whose tips spread a little wider than their bases and stop at y 0.015, just
        // above the ground plane.
        for (var i = -1; i <= 1; i++)
            m.Spike(new Vector3(0.11f + i * 0.03f, 0.035f, 0.16f), new Vector3(0.11f + i * 0.035f, 0.015f, 0.22f), 0.014f, 4);
    }
}
