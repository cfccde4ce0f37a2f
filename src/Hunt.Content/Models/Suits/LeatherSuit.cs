/*
 * Builds the leather outfit on a MeshBuilder through the SuitStyle overrides, one for each body
 * region. The leather takes main and the metal fittings trim, while straps, belts and lacing use
 * the fixed Boots colour. Small details are placed slightly proud of the surface under them, so
 * changing the radius of a base shape can bury its buckles, laces or lenses. Paint and Bind stay
 * in force until changed, and several shapes rely on that. Arm and Leg cover the left limb only.
 */
using System.Numerics;
using Hunt.Engine.Animation;
using Hunt.Engine.Modeling;

namespace Hunt.Content.Models.Suits;

/// <summary>Stitched leather: a cap with brass goggles, a high-collared jerkin with crossed straps, laced bracers, a pouch belt and cuffed boots.</summary>
public sealed class LeatherSuit : SuitStyle
{
    protected override void Helmet(MeshBuilder m, Vector4 main, Vector4 trim)
    {
        m.Paint(main).Sphere(new Vector3(0, 1.69f, -0.005f), 0.124f, new Vector3(0.96f, 0.86f, 1.06f), 4, 9);
        // Flap behind the head, at negative z, that covers the nape below the cap.
        m.Box(new Vector3(0, 1.66f, -0.1f), new Vector3(0.2f, 0.12f, 0.06f));
        m.Paint(Palette.Boots).Box(new Vector3(0, 1.695f, 0.112f), new Vector3(0.22f, 0.03f, 0.03f));
        m.Paint(trim).Mirrored(b =>
        {
            b.Cylinder(new Vector3(0.042f, 1.72f, 0.1f), new Vector3(0.042f, 1.725f, 0.14f), 0.03f, 0.028f, 7);
            // The lens spans z 0.139 to 0.145 and the goggle tube ends at 0.14, so the glass shows
            // 0.005 in front of the rim. Facets is 0 for the lens alone and returns to 0.05 on the
            // next line.
            b.Paint(Palette.Frost).Facets(0f).Box(new Vector3(0.042f, 1.725f, 0.142f), new Vector3(0.038f, 0.038f, 0.006f));
            b.Facets(0.05f).Paint(main).Box(new Vector3(0.1f, 1.62f, 0.02f), new Vector3(0.04f, 0.09f, 0.07f));
        });
        Ponytail(m);
    }

    protected override void Chest(MeshBuilder m, Vector4 main, Vector4 trim)
    {
        m.Paint(main).Sphere(new Vector3(0, 1.31f, 0.02f), 0.18f, new Vector3(1.08f, 0.98f, 0.98f), 4, 8);
        m.Bind(BipedSkeleton.Spine, BipedSkeleton.Chest).Capsule(new Vector3(0, 1.06f, 0.01f), new Vector3(0, 1.2f, 0.015f), 0.135f, 0.15f, 8);
        // Collar, tied to the chest alone so that it stays rigid while the jerkin below bends with
        // the spine.
        m.Bind(BipedSkeleton.Chest).Cylinder(new Vector3(0, 1.43f, 0.0f), new Vector3(0, 1.51f, 0.0f), 0.085f, 0.075f, 8);
        m.Paint(Palette.Boots);
        // The same strap drawn at +30 and -30 degrees about one centre gives the cross.
        foreach (var side in new[] { 1f, -1f })
            m.Box(new Vector3(0, 1.3f, 0.16f), new Vector3(0.035f, 0.4f, 0.02f), Euler(0f, 0f, 30f * side));
        // Centred where the straps cross and reaching z 0.178 against their 0.17, so it hides the
        // overlap of the two boxes.
        m.Paint(trim).Box(new Vector3(0, 1.3f, 0.172f), new Vector3(0.045f, 0.045f, 0.012f));
        m.Paint(Palette.Boots).Box(new Vector3(0, 1.14f, 0.02f), new Vector3(0.29f, 0.035f, 0.27f));
        m.Mirrored(b =>
        {
            b.Paint(main).Bind("shoulder_l").Sphere(new Vector3(0.175f, 1.435f, 0.0f), 0.08f, new Vector3(1.15f, 0.6f, 1.15f), 3, 7);
            // Rivets are only 0.012 in radius, so the coarsest sphere of this suit (2, 4) is
            // enough.
            b.Paint(trim).Sphere(new Vector3(0.2f, 1.47f, 0.05f), 0.012f, null, 2, 4);
            b.Sphere(new Vector3(0.2f, 1.47f, -0.05f), 0.012f, null, 2, 4);
        });
    }

    protected override void Arm(MeshBuilder m, Vector4 main, Vector4 trim)
    {
        m.Paint(main).Bind("upperarm_l", "forearm_l").Capsule(new Vector3(0.19f, 1.39f, 0), new Vector3(0.226f, 1.17f, -0.01f), 0.058f, 0.048f, 7);
        m.Paint(main).Bind("forearm_l").Cylinder(new Vector3(0.231f, 1.12f, -0.01f), new Vector3(0.248f, 0.94f, 0.01f), 0.052f, 0.046f, 7);
        m.Paint(Palette.Boots);
        // Three thin rings at y 1.09, 1.04 and 0.99, moving outward with the slant of the forearm.
        // Their radius of about 0.056 exceeds the bracer's 0.052, which keeps them visible.
        for (var i = 0; i < 3; i++)
            m.Cylinder(new Vector3(0.234f + i * 0.005f, 1.09f - i * 0.05f, -0.008f), new Vector3(0.235f + i * 0.005f, 1.075f - i * 0.05f, -0.006f), 0.056f, 0.055f, 7);
        m.Paint(main).Bind(AvatarBones.LeftHand).Box(new Vector3(0.257f, 0.9f, 0.015f), new Vector3(0.055f, 0.06f, 0.08f));
        // Goes back to the upper arm bone, since the hand was bound last and the patch would
        // otherwise follow it.
        m.Paint(trim).Bind("upperarm_l").Box(new Vector3(0.215f, 1.27f, 0f), new Vector3(0.02f, 0.07f, 0.07f));
    }

    protected override void Waist(MeshBuilder m, Vector4 main, Vector4 trim)
    {
        m.Paint(Palette.Boots).Box(new Vector3(0, 0.995f, 0.005f), new Vector3(0.33f, 0.06f, 0.26f));
        m.Paint(trim).Box(new Vector3(0, 0.995f, 0.135f), new Vector3(0.06f, 0.05f, 0.015f));
        m.Paint(main).Mirrored(b =>
        {
            b.Box(new Vector3(0.14f, 0.96f, 0.09f), new Vector3(0.07f, 0.08f, 0.05f), Euler(0f, 25f, 0f));
            b.Paint(trim).Box(new Vector3(0.145f, 0.985f, 0.11f), new Vector3(0.02f, 0.02f, 0.02f));
            // Only the thigh flap goes on the tasset bone; the pouch and its clasp are drawn
            // before this Bind.
            b.Paint(main).Bind("tasset_l").Box(new Vector3(0.16f, 0.85f, 0.0f), new Vector3(0.04f, 0.2f, 0.18f), Euler(0f, 0f, 10f));
        });
        // The hip is bound explicitly because the thigh flaps used another bone. The colour is
        // still main, set before Mirrored and again at the end of its callback.
        m.Bind(BipedSkeleton.Hip).Box(new Vector3(0, 0.88f, -0.12f), new Vector3(0.22f, 0.2f, 0.025f), Euler(-8f, 0f, 0f));
    }

    protected override void Leg(MeshBuilder m, Vector4 main, Vector4 trim)
    {
        m.Paint(main).Bind("shin_l").Cylinder(new Vector3(0.11f, 0.4f, 0.01f), new Vector3(0.11f, 0.08f, -0.01f), 0.066f, 0.06f, 7);
        // The cuff is wider than the shaft (0.072 at its lower edge against 0.066) and ends at y
        // 0.39, 0.01 below the shaft's top, so no gap opens between them.
        m.Cylinder(new Vector3(0.11f, 0.46f, 0.012f), new Vector3(0.11f, 0.39f, 0.01f), 0.078f, 0.072f, 7);
        m.Paint(trim).Box(new Vector3(0.11f, 0.3f, 0.07f), new Vector3(0.03f, 0.03f, 0.012f));
        // Second buckle, in the trim colour set for the first.
        m.Box(new Vector3(0.11f, 0.2f, 0.065f), new Vector3(0.03f, 0.03f, 0.012f));
        m.Paint(main).Bind(AvatarBones.LeftFoot).Box(new Vector3(0.11f, 0.05f, 0.03f), new Vector3(0.095f, 0.1f, 0.18f));
        // Paint is still main from the foot; only the bone changes, so that the toe cap can bend.
        m.Bind("toe_l").Box(new Vector3(0.11f, 0.04f, 0.135f), new Vector3(0.09f, 0.08f, 0.08f), Euler(8f, 0f, 0f));
    }
}
