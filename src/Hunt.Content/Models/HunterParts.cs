/*
 * Builds the hunter's meshes from simple solids placed at fixed model-space positions, with +Y up,
 * the face towards +Z and the left side at +X. Each method starts its own MeshBuilder on the
 * caller's skeleton. Bind, Paint and Facets set a state that the shapes after them take up, so the
 * order of calls decides bone and colour. Paired parts are written once with left-side bones
 * inside Mirrored. Bare picks a body part by slot name, while Armour leaves the shapes to the
 * suit's style.
 */
using System.Numerics;
using Hunt.Engine;
using Hunt.Engine.Animation;
using Hunt.Engine.Modeling;
using Hunt.Content.Models.Suits;

namespace Hunt.Content.Models;

/// <summary>
/// The hunter's meshes, one per armour slot (Hair, Upper, Arms, Lower, Legs) plus the head: the
/// bare body parts and the armour pieces of a suit, all skinned to <see cref="BipedSkeleton.Hunter"/>.
/// Armour pieces sit a little outside the bare parts so both can show together.
/// </summary>
public static class HunterParts
{
    /// <summary>
    /// These names are also the cases of Bare and become part of armour asset names. A slot added
    /// here needs a case there too, or building the character and the base body throws.
    /// </summary>
    public static readonly string[] Slots = ["Hair", "Upper", "Arms", "Lower", "Legs"];

    /// <summary>The head: a rounded face with a soft chin, ears, brows, eyes with whites and a mouth, on the neck.</summary>
    public static MeshData Head(Skeleton s)
    {
        var m = new MeshBuilder(s).Bind(BipedSkeleton.Head).Paint(Palette.Skin).Facets(0.02f);
        m.Sphere(new Vector3(0, 1.645f, 0.025f), 0.104f, new Vector3(0.9f, 1.08f, 0.98f), 6, 10);
        // The chin ball reaches down to about 1.539, close to the skull's lower end at 1.533, and
        // sits further forward to shape the jaw.
        m.Sphere(new Vector3(0, 1.585f, 0.06f), 0.058f, new Vector3(1f, 0.8f, 0.95f), 4, 8);
        m.Box(new Vector3(0, 1.628f, 0.128f), new Vector3(0.026f, 0.04f, 0.03f), Rotations.Euler(-8f, 0f, 0f));
        m.Mirrored(b => b.Box(new Vector3(0.092f, 1.64f, 0.01f), new Vector3(0.02f, 0.045f, 0.03f)));
        m.Paint(Palette.Lips).Facets(0f).Box(new Vector3(0, 1.578f, 0.115f), new Vector3(0.04f, 0.012f, 0.012f));
        m.Mirrored(b =>
        {
            b.Paint(Palette.EyeWhite).Box(new Vector3(0.038f, 1.655f, 0.114f), new Vector3(0.032f, 0.02f, 0.012f));
            // The iris ends at z 0.123 and the white at 0.120, so it stands 0.003 proud; at equal
            // depth the two faces would flicker.
            b.Paint(Palette.Eye).Box(new Vector3(0.036f, 1.654f, 0.121f), new Vector3(0.016f, 0.02f, 0.004f));
            b.Paint(Palette.Hair).Box(new Vector3(0.04f, 1.683f, 0.116f), new Vector3(0.036f, 0.009f, 0.012f), Rotations.Euler(0f, 0f, -8f));
        });
        // Colour, facets and bone are set anew because the face details changed the first two and
        // the neck follows another bone. Its top at 1.57 runs into the skull, which hides the
        // joint when the head turns.
        m.Paint(Palette.Skin).Facets(0.05f).Bind(BipedSkeleton.Neck)
            .Cylinder(new Vector3(0, 1.44f, 0.01f), new Vector3(0, 1.57f, 0.02f), 0.05f, 0.044f, 8);
        return m.Build("Head");
    }

    public static MeshData BareHair(Skeleton s)
    {
        var m = new MeshBuilder(s).Bind(BipedSkeleton.Head).Paint(Palette.Hair);
        // The cap is centred higher and further back than the skull: its top is near 1.781 against
        // 1.757, yet its front is 0.122 against 0.127, so the face stays uncovered.
        m.Sphere(new Vector3(0, 1.675f, 0.005f), 0.115f, new Vector3(0.92f, 0.92f, 1.02f), 4, 9);
        m.Box(new Vector3(0, 1.72f, 0.095f), new Vector3(0.17f, 0.05f, 0.04f), Rotations.Euler(-20f, 0f, 0f));
        m.Box(new Vector3(0.035f, 1.705f, 0.108f), new Vector3(0.07f, 0.04f, 0.03f), Rotations.Euler(-10f, 0f, -18f));
        m.Mirrored(b => b.Box(new Vector3(0.094f, 1.61f, 0.05f), new Vector3(0.03f, 0.13f, 0.05f), Rotations.Euler(0f, 0f, -4f)));
        // Both ponytail pieces meet at the same point with radius 0.035, and ponytail_2 is bound
        // in both, so the tail stays joined as it swings. Move one end and the other must follow.
        m.Bind("ponytail_1", "ponytail_2").Capsule(new Vector3(0, 1.68f, -0.1f), new Vector3(0, 1.52f, -0.16f), 0.045f, 0.035f, 6);
        m.Bind("ponytail_2").Capsule(new Vector3(0, 1.52f, -0.16f), new Vector3(0, 1.40f, -0.17f), 0.035f, 0.015f, 6);
        return m.Build("Hair");
    }

    /// <summary>
    /// The chest ball and the waist capsule overlap between about 1.16 and 1.2, so the torso shows
    /// no gap when the spine bends.
    /// </summary>
    public static MeshData BareUpper(Skeleton s)
    {
        var m = new MeshBuilder(s).Paint(Palette.Linen);
        m.Bind(BipedSkeleton.Chest).Sphere(new Vector3(0, 1.31f, 0.02f), 0.16f, new Vector3(1.08f, 0.95f, 0.72f), 4, 8);
        m.Bind(BipedSkeleton.Spine, BipedSkeleton.Chest).Capsule(new Vector3(0, 1.04f, 0.01f), new Vector3(0, 1.2f, 0.015f), 0.12f, 0.135f, 8);
        m.Paint(Palette.Tunic).Bind(BipedSkeleton.Chest).Box(new Vector3(0, 1.29f, 0.11f), new Vector3(0.2f, 0.2f, 0.03f));
        // The strap is still bound to the chest. Its depth of 0.24 spans z -0.10 to 0.14, just
        // beyond the chest ball's -0.095 to 0.135, so it shows on front and back.
        m.Paint(Palette.Leather).Box(new Vector3(0, 1.3f, 0.02f), new Vector3(0.05f, 0.42f, 0.24f), Rotations.Euler(0f, 0f, 38f));
        return m.Build("Upper");
    }

    /// <summary>
    /// The sleeve keeps the linen set for the shoulder, and the hand, thumb and fingers keep the
    /// forearm's skin colour. Limb pieces name the bones at both ends, while the hand's boxes each
    /// follow one.
    /// </summary>
    public static MeshData BareArms(Skeleton s)
    {
        var m = new MeshBuilder(s);
        m.Mirrored(b =>
        {
            b.Paint(Palette.Linen).Bind("shoulder_l").Sphere(new Vector3(0.16f, 1.41f, 0.005f), 0.06f, null, 4, 7);
            b.Bind("upperarm_l", "forearm_l").Capsule(new Vector3(0.19f, 1.39f, 0), new Vector3(0.23f, 1.16f, -0.01f), 0.052f, 0.042f, 7);
            b.Paint(Palette.Skin).Bind("forearm_l", AvatarBones.LeftHand).Capsule(new Vector3(0.23f, 1.15f, -0.01f), new Vector3(0.25f, 0.94f, 0.01f), 0.04f, 0.032f, 7);
            b.Bind(AvatarBones.LeftHand).Box(new Vector3(0.255f, 0.89f, 0.015f), new Vector3(0.045f, 0.08f, 0.07f), Rotations.Euler(0f, 0f, 4f));
            b.Bind("thumb_l").Box(new Vector3(0.24f, 0.885f, 0.055f), new Vector3(0.022f, 0.045f, 0.022f));
            // The fingers' top at 0.86 lies inside the palm, which ends at 0.85, keeping the two
            // joined.
            b.Bind("fingers_l").Box(new Vector3(0.26f, 0.835f, 0.015f), new Vector3(0.04f, 0.05f, 0.065f));
        });
        return m.Build("Arms");
    }

    public static MeshData BareLower(Skeleton s)
    {
        var m = new MeshBuilder(s).Paint(Palette.Trousers);
        m.Bind(BipedSkeleton.Hip).Sphere(new Vector3(0, 0.95f, 0), 0.15f, new Vector3(1.02f, 0.72f, 0.78f), 4, 8);
        m.Paint(Palette.Leather).Box(new Vector3(0, 1.0f, 0.005f), new Vector3(0.29f, 0.05f, 0.22f));
        // The buckle is centred on the belt's front face at z 0.115, so half of its depth stands
        // out.
        m.Paint(Palette.Gold).Box(new Vector3(0, 1.0f, 0.115f), new Vector3(0.05f, 0.04f, 0.015f));
        // Back to the trouser colour, or the thighs would come out gold.
        m.Paint(Palette.Trousers);
        m.Mirrored(b => b.Bind("thigh_l", "shin_l").Capsule(new Vector3(0.1f, 0.9f, 0), new Vector3(0.11f, 0.52f, 0.01f), 0.078f, 0.058f, 8));
        return m.Build("Lower");
    }

    public static MeshData BareLegs(Skeleton s)
    {
        var m = new MeshBuilder(s);
        m.Mirrored(b =>
        {
            b.Paint(Palette.Trousers).Bind("shin_l", AvatarBones.LeftFoot).Capsule(new Vector3(0.11f, 0.5f, 0.01f), new Vector3(0.11f, 0.3f, 0f), 0.056f, 0.05f, 7);
            // The boot starts at 0.34, above the trouser's end at 0.3, and is wider there, so it
            // encloses the cuff.
            b.Paint(Palette.Boots).Bind("shin_l", AvatarBones.LeftFoot).Cylinder(new Vector3(0.11f, 0.34f, 0f), new Vector3(0.11f, 0.08f, -0.01f), 0.06f, 0.05f, 7);
            // The centre height is half of the box's height, which puts the sole at y = 0.
            b.Bind(AvatarBones.LeftFoot).Box(new Vector3(0.11f, 0.045f, 0.03f), new Vector3(0.085f, 0.09f, 0.17f));
            b.Bind("toe_l").Box(new Vector3(0.11f, 0.035f, 0.13f), new Vector3(0.08f, 0.07f, 0.07f), Rotations.Euler(8f, 0f, 0f));
        });
        return m.Build("Legs");
    }

    /// <summary>The bare part of a slot.</summary>
    public static MeshData Bare(Skeleton s, string slot) => slot switch
    {
        "Hair" => BareHair(s),
        "Upper" => BareUpper(s),
        "Arms" => BareArms(s),
        "Lower" => BareLower(s),
        "Legs" => BareLegs(s),
        _ => throw new ArgumentException($"no armour slot {slot}"),
    };

    /// <summary>An armour piece of a suit whose colours are <paramref name="main"/> and <paramref name="trim"/>, in the suit's own shapes.</summary>
    public static MeshData Armour(Skeleton s, string slot, int suit, Vector4 main, Vector4 trim)
    {
        // No bone or colour is chosen before the style takes over, so the style has to set both
        // for its shapes.
        var m = new MeshBuilder(s);
        SuitStyle.For(suit).Build(m, slot, main, trim);
        return m.Build($"A_{suit}_{slot}");
    }
}
