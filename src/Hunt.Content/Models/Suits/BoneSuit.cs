/*
 * Adds the bone armour to a MeshBuilder, one override of SuitStyle for each body region. The class
 * keeps no state: paint, facet and bone settings live in the builder and apply to the shapes that
 * follow, so reordering calls can recolour a shape or tie it to another bone. Here main is the
 * bone and trim the hide beneath it. Coordinates are in standing model space, with y up from the
 * soles at 0, z towards the face and positive x on the side of the "_l" bones. Arm and Leg give
 * the left limb only, while paired parts elsewhere go through Mirrored.
 */
using System.Numerics;
using Hunt.Engine.Animation;
using Hunt.Engine.Modeling;

namespace Hunt.Content.Models.Suits;

/// <summary>Bone lashed onto hide: a skull helm with tusks, a rib cage over the chest, spiked shoulder bones, bone bracers and greaves.</summary>
public sealed class BoneSuit : SuitStyle
{
    protected override void Helmet(MeshBuilder m, Vector4 main, Vector4 trim)
    {
        m.Paint(main).Sphere(new Vector3(0, 1.7f, 0.0f), 0.128f, new Vector3(0.95f, 0.85f, 1.08f), 4, 9);
        m.Box(new Vector3(0, 1.715f, 0.105f), new Vector3(0.19f, 0.06f, 0.06f), Euler(-12f, 0f, 0f));
        // Eye sockets: their front face lies at z 0.14 + 0.005 = 0.145, just ahead of the skull's
        // furthest point at 0.128 * 1.08 = 0.138, so they are not swallowed by it. Facets is set
        // to 0 for them and back to 0.05 afterwards.
        m.Paint(Palette.Horn).Facets(0f).Mirrored(b => b.Box(new Vector3(0.045f, 1.71f, 0.14f), new Vector3(0.04f, 0.03f, 0.01f)));
        m.Facets(0.05f).Paint(main);
        // Five teeth at x -0.07 to 0.07, each pointing down from y 1.69 to 1.655.
        for (var i = -2; i <= 2; i++)
            m.Spike(new Vector3(i * 0.035f, 1.69f, 0.128f), new Vector3(i * 0.035f, 1.655f, 0.135f), 0.012f, 4);
        m.Mirrored(b =>
        {
            b.Paint(main).Capsule(new Vector3(0.1f, 1.7f, 0.04f), new Vector3(0.17f, 1.75f, 0.1f), 0.03f, 0.022f, 6);
            // Starts at the point and radius (0.022) where the capsule ends, so the tusk has no
            // step; move both together.
            b.Spike(new Vector3(0.17f, 1.75f, 0.1f), new Vector3(0.19f, 1.86f, 0.16f), 0.022f, 5);
            b.Paint(trim).Box(new Vector3(0.105f, 1.62f, 0.0f), new Vector3(0.035f, 0.1f, 0.08f));
        });
        Ponytail(m);
    }

    protected override void Chest(MeshBuilder m, Vector4 main, Vector4 trim)
    {
        m.Paint(trim).Sphere(new Vector3(0, 1.31f, 0.02f), 0.178f, new Vector3(1.08f, 0.96f, 0.98f), 4, 8);
        // Bound to spine and chest because it spans the joint between them; the rigid breastbone
        // and ribs after it go on the chest alone.
        m.Bind(BipedSkeleton.Spine, BipedSkeleton.Chest).Capsule(new Vector3(0, 1.06f, 0.01f), new Vector3(0, 1.2f, 0.015f), 0.13f, 0.145f, 8);
        m.Bind(BipedSkeleton.Chest).Paint(main).Box(new Vector3(0, 1.3f, 0.175f), new Vector3(0.035f, 0.26f, 0.025f));
        for (var i = 0; i < 4; i++)
        {
            var y = 1.4f - i * 0.065f;
            // The lambda reads the loop variable i, which all passes share, so this relies on
            // Mirrored running it at once; run later, it would see i as 4. The ribs narrow from
            // 0.12 to 0.096 on the way down.
            m.Mirrored(b => b.Box(new Vector3(0.075f, y, 0.16f - i * 0.004f), new Vector3(0.12f - i * 0.008f, 0.03f, 0.025f), Euler(0f, 28f, -10f)));
        }
        for (var i = 0; i < 3; i++)
            m.Spike(new Vector3(0, 1.42f - i * 0.1f, -0.13f), new Vector3(0, 1.47f - i * 0.1f, -0.24f), 0.03f, 4);
        m.Mirrored(b =>
        {
            b.Paint(main).Bind("shoulder_l").Sphere(new Vector3(0.18f, 1.45f, 0.0f), 0.085f, new Vector3(1.2f, 0.7f, 1.2f), 3, 7);
            // The base lies inside the flattened shoulder sphere, which hides the open end of the
            // cone.
            b.Spike(new Vector3(0.2f, 1.48f, 0.03f), new Vector3(0.26f, 1.62f, 0.02f), 0.03f, 5);
            b.Spike(new Vector3(0.2f, 1.48f, -0.04f), new Vector3(0.25f, 1.58f, -0.1f), 0.025f, 5);
        });
    }

    protected override void Arm(MeshBuilder m, Vector4 main, Vector4 trim)
    {
        m.Paint(trim).Bind("upperarm_l", "forearm_l").Capsule(new Vector3(0.19f, 1.39f, 0), new Vector3(0.226f, 1.17f, -0.01f), 0.058f, 0.048f, 7);
        m.Paint(trim).Bind("forearm_l").Cylinder(new Vector3(0.231f, 1.12f, -0.01f), new Vector3(0.248f, 0.94f, 0.01f), 0.05f, 0.045f, 7);
        m.Paint(main);
        // Plates 0.05 tall at steps of 0.06 leave gaps of 0.01 where the hide bracer shows
        // through.
        for (var i = 0; i < 3; i++)
            m.Box(new Vector3(0.262f, 1.1f - i * 0.06f, -0.005f), new Vector3(0.03f, 0.05f, 0.09f - i * 0.01f), Euler(0f, 0f, 6f));
        m.Spike(new Vector3(0.23f, 1.15f, -0.05f), new Vector3(0.24f, 1.2f, -0.15f), 0.025f, 4);
        m.Paint(trim).Bind(AvatarBones.LeftHand).Box(new Vector3(0.257f, 0.9f, 0.015f), new Vector3(0.055f, 0.06f, 0.08f));
        m.Paint(main).Bind("fingers_l");
        for (var i = -1; i <= 1; i++)
            m.Spike(new Vector3(0.262f, 0.85f, 0.015f + i * 0.022f), new Vector3(0.265f, 0.8f, 0.03f + i * 0.024f), 0.01f, 4);
    }

    protected override void Waist(MeshBuilder m, Vector4 main, Vector4 trim)
    {
        m.Paint(trim).Box(new Vector3(0, 0.995f, 0.005f), new Vector3(0.33f, 0.06f, 0.26f));
        m.Paint(main).Sphere(new Vector3(0, 0.99f, 0.14f), 0.04f, new Vector3(1.1f, 1f, 0.6f), 3, 6);
        m.Paint(Palette.Horn).Facets(0f).Mirrored(b => b.Box(new Vector3(0.016f, 1.0f, 0.162f), new Vector3(0.014f, 0.012f, 0.006f)));
        // Front flap; the back one below has no Paint of its own and takes this colour, with the
        // opposite tilt so both hang away from the body.
        m.Facets(0.05f).Paint(Palette.Hair).Box(new Vector3(0, 0.86f, 0.11f), new Vector3(0.16f, 0.2f, 0.03f), Euler(6f, 0f, 0f));
        m.Box(new Vector3(0, 0.86f, -0.11f), new Vector3(0.2f, 0.2f, 0.03f), Euler(-6f, 0f, 0f));
        m.Mirrored(b =>
        {
            b.Paint(main).Bind("tasset_l");
            // Plates at y 0.9, 0.84 and 0.78 are each 0.14 tall, so they overlap while stepping
            // backwards from z 0.05 to -0.04.
            for (var i = 0; i < 3; i++)
                b.Box(new Vector3(0.16f, 0.9f - i * 0.06f, 0.05f - i * 0.045f), new Vector3(0.035f, 0.14f, 0.04f), Euler(0f, 0f, 12f));
        });
    }

    protected override void Leg(MeshBuilder m, Vector4 main, Vector4 trim)
    {
        m.Paint(trim).Bind("shin_l").Cylinder(new Vector3(0.11f, 0.44f, 0.01f), new Vector3(0.11f, 0.1f, -0.01f), 0.064f, 0.058f, 7);
        m.Paint(main).Box(new Vector3(0.11f, 0.3f, 0.06f), new Vector3(0.06f, 0.26f, 0.03f), Euler(-4f, 0f, 0f));
        // The kneecap and its spike stay on the shin bone, so they swing with the lower leg.
        m.Sphere(new Vector3(0.11f, 0.5f, 0.06f), 0.05f, new Vector3(1f, 1f, 0.8f), 3, 6);
        m.Spike(new Vector3(0.11f, 0.52f, 0.09f), new Vector3(0.11f, 0.6f, 0.17f), 0.025f, 4);
        // Centre 0.05 and height 0.1 put the sole exactly at y 0; the toe is a separate box so
        // that it can bend on its own bone.
        m.Paint(trim).Bind(AvatarBones.LeftFoot).Box(new Vector3(0.11f, 0.05f, 0.03f), new Vector3(0.095f, 0.1f, 0.18f));
        m.Paint(main).Bind("toe_l").Box(new Vector3(0.11f, 0.04f, 0.135f), new Vector3(0.092f, 0.08f, 0.08f), Euler(8f, 0f, 0f));
    }
}
