/*
 * Builds the fire dragon from its own four-legged, winged skeleton, a skinned mesh and a model
 * carrying marker nodes and clips. Build shares one skeleton between the mesh, the bone positions
 * and the clips. Mesh works from head to tail, then has the legs and wings mirrored from the left
 * side; the green flag adds a frill and changes the tail's end. The helpers draw into one mesh
 * builder whose paint, binding and facet value carry over from call to call, so their order and
 * the settings they leave behind matter.
 */
using System.Numerics;
using Hunt.Engine;
using Hunt.Engine.Animation;
using Hunt.Content.Clips;
using Hunt.Engine.Modeling;

namespace Hunt.Content.Models;

/// <summary>
/// The fire dragon "FireDragon_Normal": a winged quadruped about eight metres long, red-scaled with a
/// pale belly, horned head, spined back, a bladed tail, bat wings ("wing_l"/"wing_r" with an elbow and a wrist)
/// and a four-bone tail. Carries the nine hit-zone groups under "Colliders", the fire point
/// "Muzzle" in its mouth and its clips (ground, flight and landing).
/// </summary>
public static class FireDragonModel
{
    /// <summary>
    /// Given to the model and to its mesh, in the green build too.
    /// </summary>
    public const string ModelName = "FireDragon_Normal";

    /// <summary>
    /// Positions are in model space, with z pointing towards the head. Left-side bones are listed
    /// and MirrorLeftToRight adds the right ones, so a new "_l" bone has to come before that call.
    /// The 21 bones written here, ten of them on the left, become 31.
    /// </summary>
    public static Skeleton Skeleton() => new SkeletonBuilder()
        .Bone(AvatarBones.Hip, null, new Vector3(0, 2.0f, -0.9f))
        .Bone("spine", AvatarBones.Hip, new Vector3(0, 2.1f, 0.3f))
        .Bone("chest", "spine", new Vector3(0, 2.25f, 1.3f))
        .Bone("neck_1", "chest", new Vector3(0, 2.55f, 2.0f))
        .Bone("neck_2", "neck_1", new Vector3(0, 3.1f, 2.6f))
        .Bone("head", "neck_2", new Vector3(0, 3.5f, 3.05f))
        .Bone("jaw", "head", new Vector3(0, 3.35f, 3.25f))
        .Bone("upperarm_l", "chest", new Vector3(0.55f, 2.0f, 1.45f))
        .Bone("forearm_l", "upperarm_l", new Vector3(0.65f, 1.1f, 1.75f))
        .Bone("hand_l", "forearm_l", new Vector3(0.65f, 0.18f, 1.55f))
        .Bone("thigh_l", AvatarBones.Hip, new Vector3(0.62f, 1.85f, -0.9f))
        .Bone("shin_l", "thigh_l", new Vector3(0.7f, 1.0f, -0.45f))
        .Bone("foot_l", "shin_l", new Vector3(0.7f, 0.32f, -1.0f))
        .Bone("toe_l", "foot_l", new Vector3(0.7f, 0.06f, -0.7f))
        .Bone("wing_l", "chest", new Vector3(0.42f, 2.75f, 1.25f))
        .Bone("wingarm_l", "wing_l", new Vector3(1.9f, 3.25f, 0.85f))
        .Bone("wingtip_l", "wingarm_l", new Vector3(3.6f, 3.5f, 0.25f))
        .Bone("tail_1", AvatarBones.Hip, new Vector3(0, 1.95f, -1.7f))
        .Bone("tail_2", "tail_1", new Vector3(0, 1.65f, -2.8f))
        .Bone("tail_3", "tail_2", new Vector3(0, 1.25f, -3.9f))
        .Bone("tail_4", "tail_3", new Vector3(0, 0.85f, -4.95f))
        .MirrorLeftToRight()
        .Build();

    /// <summary>The model; <paramref name="green"/> builds the shapes of the green kind (colours are <see cref="GreenVariant"/>'s).</summary>
    public static ModelData Build(bool green = false)
    {
        var s = Skeleton();
        var h = new BoneHeads(s);
        var b = new ModelBuilder(ModelName).Skeleton(s).SkinnedMesh("Body", null, Mesh(s, green)).Node("Colliders", null, Vector3.Zero);
        // Borrows the zombie's zone names, so the humanoid and the dragon expose the same set of
        // groups.
        foreach (var zone in ZombieModel.HitZones)
            b.Node(zone, "Colliders", Vector3.Zero);
        // Attached to the head and not the jaw, 0.95 ahead of the head bone near the end of the
        // snout, so opening the mouth does not tilt the fire point.
        b.Node("Muzzle", "head", h["head"] + new Vector3(0, -0.05f, 0.95f));
        foreach (var clip in FireDragonClips.All(s))
            b.Clip(clip);
        return b.Build();
    }

    /// <summary>
    /// The body; the green kind adds a frill of horns behind the head, a horn on the snout and a
    /// spiked club at the end of the tail in place of the blade, so it reads apart by outline too.
    /// </summary>
    public static MeshData Mesh(Skeleton s, bool green = false)
    {
        // Shapes are placed from the rest pose, so moving a bone in Skeleton moves the parts
        // attached to it as well. The skeleton needs the bones named here; BoneHeads throws for a
        // missing one.
        var h = new BoneHeads(s);
        var m = new MeshBuilder(s);
        Head(m, h);
        if (green)
            Frill(m, h);

        m.Paint(Palette.DragonScale).Bind("neck_1", "neck_2").Capsule(h["neck_1"], h["neck_2"], 0.42f, 0.32f, 8);
        m.Bind("neck_2", "head").Capsule(h["neck_2"], h["head"], 0.32f, 0.26f, 8);
        // A thinner capsule pushed out through the throat so that a pale strip shows. At the
        // neck's base the shift is about 0.18, and 0.18 + 0.32 = 0.50 passes the scaled neck's
        // radius of 0.42; a smaller shift or radius could hide the belly inside.
        m.Paint(Palette.DragonBelly).Bind("neck_1", "neck_2").Capsule(h["neck_1"] + new Vector3(0, -0.12f, 0.14f), h["neck_2"] + new Vector3(0, -0.1f, 0.1f), 0.32f, 0.24f, 7);

        m.Paint(Palette.DragonScale).Bind("chest").Sphere(h["chest"] + new Vector3(0, 0.05f, 0.1f), 0.8f, new Vector3(0.95f, 0.85f, 1.05f), 5, 9);
        m.Bind("spine", "chest").Capsule(h["spine"] - new Vector3(0, 0, 0.1f), h["chest"], 0.68f, 0.72f, 9);
        m.Bind(AvatarBones.Hip).Sphere(h[AvatarBones.Hip] + new Vector3(0, 0, -0.1f), 0.72f, new Vector3(1f, 0.85f, 1.15f), 5, 9);
        // The same trick under the trunk: lowered by 0.32 with radius 0.5, it reaches 0.82 below
        // the spine bone, where the scaled body has a radius of 0.68.
        m.Paint(Palette.DragonBelly).Bind("spine", "chest").Capsule(h["spine"] + new Vector3(0, -0.32f, -0.2f), h["chest"] + new Vector3(0, -0.32f, 0.1f), 0.5f, 0.56f, 8);

        // A table of bone, position and size for the spines along the back, listed from neck to
        // tail. They are largest over the trunk and shrink towards both ends.
        m.Paint(Palette.DragonScaleDark).Facets(0.04f);
        (string Bone, Vector3 At, float Size)[] spines =
        [
            ("neck_2", h["neck_2"] + new Vector3(0, 0.28f, -0.12f), 0.28f), ("neck_1", h["neck_1"] + new Vector3(0, 0.38f, -0.1f), 0.34f),
            ("chest", h["chest"] + new Vector3(0, 0.7f, -0.2f), 0.42f), ("spine", h["spine"] + new Vector3(0, 0.66f, 0f), 0.46f),
            (AvatarBones.Hip, h[AvatarBones.Hip] + new Vector3(0, 0.6f, 0f), 0.42f), ("tail_1", h["tail_1"] + new Vector3(0, 0.4f, -0.3f), 0.34f),
            ("tail_2", h["tail_2"] + new Vector3(0, 0.3f, -0.3f), 0.26f), ("tail_3", h["tail_3"] + new Vector3(0, 0.22f, -0.3f), 0.2f),
        ];
        // The size scales the whole cone. For 0.42 it starts 0.21 below the listed point, inside
        // the body, and ends about 0.25 above and 0.29 behind it, so the spines lean towards the
        // tail.
        foreach (var (bone, at, size) in spines)
            m.Bind(bone).Cylinder(at - new Vector3(0, size * 0.5f, 0), at + new Vector3(0, size * 0.6f, -size * 0.7f), size * 0.35f, 0f, 5);

        // The spines used a finer facet value, so the body's 0.06 is set again before the tail.
        m.Facets(0.06f).Paint(Palette.DragonScale);
        m.Bind("tail_1", "tail_2").Capsule(h["tail_1"], h["tail_2"], 0.5f, 0.38f, 8);
        m.Bind("tail_2", "tail_3").Capsule(h["tail_2"], h["tail_3"], 0.38f, 0.27f, 8);
        m.Bind("tail_3", "tail_4").Capsule(h["tail_3"], h["tail_4"], 0.27f, 0.17f, 7);
        // The tail runs on past its last bone to z = -4.95 - 1.2 = -6.15. This point anchors the
        // blade or the club, so both kinds end in the same place.
        var tip = h["tail_4"] + new Vector3(0, -0.25f, -1.2f);
        m.Bind("tail_4").Capsule(h["tail_4"], tip, 0.17f, 0.06f, 7);
        // The club relies on the tail_4 binding still being active. For the blade, the matrix
        // turns the outline's y into backwards with a drop of 0.2 per unit, close to the tail's
        // own slope of 0.25 over 1.2; its point at 0.55 ends 0.55 behind the tip and 0.11 below
        // it.
        if (green)
            Club(m, tip);
        else
            m.Paint(Palette.DragonScaleDark).Extrude([new(0f, 0.55f), new(-0.32f, -0.1f), new(0f, 0.08f), new(0.32f, -0.1f)], 0.08f,
                new Matrix4x4(1, 0, 0, 0, 0, -0.2f, -1, 0, 0, 1, 0, 0, tip.X, tip.Y, tip.Z, 1));

        // Legs and Wing name left bones and use the left side's coordinates; the right half comes
        // from this mirroring.
        m.Mirrored(x =>
        {
            Legs(x, h);
            Wing(x, h);
        });
        return m.Build(ModelName);
    }

    /// <summary>
    /// Starts bound to the head and ends bound to the jaw with bone paint, so whatever is drawn
    /// next has to set its own binding and colour.
    /// </summary>
    private static void Head(MeshBuilder m, BoneHeads h)
    {
        var head = h["head"];
        m.Paint(Palette.DragonScale).Bind("head").Box(head + new Vector3(0, 0.02f, 0.15f), new Vector3(0.62f, 0.5f, 0.65f));
        m.Box(head + new Vector3(0, 0.0f, 0.7f), new Vector3(0.44f, 0.28f, 0.6f), Rotations.Euler(6f, 0f, 0f));
        m.Paint(Palette.DragonScaleDark).Box(head + new Vector3(0, 0.27f, 0.32f), new Vector3(0.56f, 0.1f, 0.3f), Rotations.Euler(-12f, 0f, 0f));
        m.Mirrored(x => x.Box(head + new Vector3(0.11f, 0.15f, 0.98f), new Vector3(0.07f, 0.06f, 0.06f)));
        // Facets are zero for the eyes alone; the horn statement that follows sets 0.06 again.
        m.Paint(Palette.DragonEye).Facets(0f).Mirrored(x => x.Box(head + new Vector3(0.3f, 0.14f, 0.36f), new Vector3(0.05f, 0.08f, 0.16f), Rotations.Euler(0f, 0f, -15f)));
        m.Facets(0.06f).Paint(Palette.Horn).Mirrored(x =>
        {
            // The main horn is two capsules meeting at one point with the same radius of 0.06,
            // first sweeping back and then bending up to a near point of 0.005.
            x.Capsule(head + new Vector3(0.2f, 0.25f, 0.05f), head + new Vector3(0.34f, 0.42f, -0.45f), 0.09f, 0.06f, 6);
            x.Capsule(head + new Vector3(0.34f, 0.42f, -0.45f), head + new Vector3(0.36f, 0.72f, -0.85f), 0.06f, 0.005f, 6);
            x.Cylinder(head + new Vector3(0.3f, -0.1f, 0.0f), head + new Vector3(0.5f, -0.05f, -0.3f), 0.06f, 0f, 4);
        });
        var jaw = h["jaw"];
        // Lower jaw, mouth lining and teeth follow the jaw bone, so the mouth opens as one piece.
        // The lining sits at the top of the jaw box, where it shows between the teeth.
        m.Paint(Palette.DragonBelly).Bind("jaw").Box(jaw + new Vector3(0, -0.08f, 0.4f), new Vector3(0.38f, 0.14f, 0.85f), Rotations.Euler(-4f, 0f, 0f));
        m.Paint(Palette.ZombieMouth).Box(jaw + new Vector3(0, 0.0f, 0.42f), new Vector3(0.3f, 0.04f, 0.75f));
        m.Paint(Palette.Bone).Mirrored(x =>
        {
            // Three teeth a side at z offsets 0.75, 0.55 and 0.35 from the jaw bone, cones
            // standing 0.12 high.
            for (var i = 0; i < 3; i++)
                x.Cylinder(jaw + new Vector3(0.15f, 0f, 0.75f - i * 0.2f), jaw + new Vector3(0.15f, 0.12f, 0.76f - i * 0.2f), 0.03f, 0f, 4);
        });
    }

    /// <summary>A fan of horns round the back of the skull and a horn on the snout.</summary>
    private static void Frill(MeshBuilder m, BoneHeads h)
    {
        var head = h["head"];
        // Head leaves the builder bound to the jaw, so the binding is set back; otherwise the
        // frill would swing with the mouth.
        m.Paint(Palette.Horn).Bind("head").Facets(0.06f);
        m.Cylinder(head + new Vector3(0, 0.2f, 0.85f), head + new Vector3(0, 0.5f, 0.78f), 0.07f, 0f, 5);
        m.Mirrored(x =>
        {
            for (var i = 0; i < 3; i++)
            {
                // The horns fan out at 25, 55 and 85 degrees from upright, from nearly vertical to
                // nearly sideways.
                var a = 25f + i * 30f;
                var dir = new Vector3(MathF.Sin(a * MathF.PI / 180f), MathF.Cos(a * MathF.PI / 180f), -0.6f);
                var root = head + new Vector3(0.2f * dir.X, 0.12f + 0.12f * dir.Y, -0.1f);
                // The direction is not of unit length: its backward part of -0.6 stretches it to
                // about 1.17. The factors 0.55, 0.47 and 0.39 therefore give horns about 0.64,
                // 0.55 and 0.45 long, shortest at the side.
                x.Cylinder(root, root + dir * (0.55f - i * 0.08f), 0.07f, 0f, 5);
            }
        });
        m.Paint(Palette.DragonWing).Facets(0.03f);
        // This web crosses the centre line from side to side, so it stands outside the mirrored
        // block.
        Membrane.Panel(m, head + new Vector3(-0.25f, 0.35f, -0.2f), head + new Vector3(0.25f, 0.35f, -0.2f), head + new Vector3(0, 0.58f, -0.45f), 0.04f);
        m.Facets(0.06f);
    }

    /// <summary>A spiked ball of bone at the end of the tail.</summary>
    private static void Club(MeshBuilder m, Vector3 tip)
    {
        // Sets no binding of its own and takes the caller's, which is the last tail bone.
        m.Paint(Palette.DragonScaleDark).Sphere(tip, 0.3f, new Vector3(1f, 0.85f, 1.2f), 4, 7);
        m.Paint(Palette.Horn);
        Vector3[] spikes = [new(1f, 0.2f, 0f), new(-1f, 0.2f, 0f), new(0f, 1f, 0.1f), new(0.6f, 0.6f, -0.5f), new(-0.6f, 0.6f, -0.5f), new(0f, 0.2f, -1f), new(0f, -0.8f, -0.3f)];
        foreach (var d in spikes)
        {
            // The directions in the list have different lengths; normalizing makes the spikes
            // equal. They start at 0.22, under the ball's surface even where it is flattened to
            // 0.3 * 0.85 = 0.255, and end at 0.58. An added direction must not be zero, as that
            // would give NaN positions.
            var dir = Vector3.Normalize(d);
            m.Cylinder(tip + dir * 0.22f, tip + dir * 0.58f, 0.08f, 0f, 4);
        }
    }

    private static void Legs(MeshBuilder x, BoneHeads h)
    {
        // Starts 0.2 above the arm bone so that the top of the leg sinks into the chest and no gap
        // shows at the shoulder.
        x.Paint(Palette.DragonScale).Bind("upperarm_l", "forearm_l").Capsule(h["upperarm_l"] + new Vector3(0, 0.2f, 0), h["forearm_l"], 0.3f, 0.2f, 7);
        x.Bind("forearm_l", "hand_l").Capsule(h["forearm_l"], h["hand_l"], 0.2f, 0.15f, 7);
        x.Paint(Palette.DragonScaleDark).Bind("hand_l").Box(h["hand_l"] + new Vector3(0, -0.06f, 0.15f), new Vector3(0.34f, 0.2f, 0.42f));
        x.Bind("thigh_l", "shin_l").Paint(Palette.DragonScale).Capsule(h["thigh_l"] + new Vector3(-0.05f, 0.1f, -0.05f), h["shin_l"], 0.48f, 0.28f, 8);
        x.Bind("shin_l", "foot_l").Capsule(h["shin_l"], h["foot_l"], 0.24f, 0.16f, 7);
        x.Bind("foot_l", "toe_l").Capsule(h["foot_l"], h["toe_l"], 0.15f, 0.13f, 6);
        x.Paint(Palette.DragonScaleDark).Bind("toe_l").Box(h["toe_l"] + new Vector3(0, 0.02f, 0.18f), new Vector3(0.36f, 0.16f, 0.5f));
        x.Paint(Palette.Horn);
        // One loop makes the claws of the hind and front foot. The binding changes within the
        // pass, so both statements must name their bone. Tips are spaced a little wider than
        // roots, 0.14 against 0.12 behind, which splays the claws.
        for (var i = -1; i <= 1; i++)
        {
            x.Bind("toe_l").Cylinder(h["toe_l"] + new Vector3(i * 0.12f, 0f, 0.4f), h["toe_l"] + new Vector3(i * 0.14f, -0.04f, 0.58f), 0.045f, 0f, 4);
            x.Bind("hand_l").Cylinder(h["hand_l"] + new Vector3(i * 0.11f, -0.08f, 0.34f), h["hand_l"] + new Vector3(i * 0.13f, -0.14f, 0.5f), 0.04f, 0f, 4);
        }
    }

    /// <summary>The left wing: arm bones as tapering capsules, the membrane as flat panels, each on the bone it follows.</summary>
    private static void Wing(MeshBuilder x, BoneHeads h)
    {
        var shoulder = h["wing_l"];
        var elbow = h["wingarm_l"];
        var wrist = h["wingtip_l"];
        // Reaches beyond the last wing bone, to x = 3.6 + 1.8 = 5.4, so the outer finger and its
        // panel move with "wingtip_l" alone.
        var fingerTip = wrist + new Vector3(1.8f, -0.4f, -1.1f);
        // These three rear corners are fixed model-space points, unlike the joints above. If the
        // wing bones are moved in Skeleton, they have to be adjusted by hand or the membrane will
        // stretch.
        var bodyBack = new Vector3(0.35f, 2.5f, -0.7f);
        var trailInner = new Vector3(2.0f, 2.95f, -1.5f);
        var trailOuter = new Vector3(3.7f, 3.15f, -1.9f);
        x.Paint(Palette.DragonScale).Bind("wing_l", "wingarm_l").Capsule(shoulder, elbow, 0.16f, 0.11f, 6);
        x.Bind("wingarm_l", "wingtip_l").Capsule(elbow, wrist, 0.11f, 0.08f, 6);
        x.Bind("wingtip_l").Capsule(wrist, fingerTip, 0.08f, 0.03f, 6);
        x.Paint(Palette.Horn).Cylinder(wrist, wrist + new Vector3(0.05f, 0.3f, 0.2f), 0.06f, 0f, 4);
        x.Paint(Palette.DragonWing).Facets(0.03f);
        // From the body outwards, two panels follow the upper wing, two the forearm and one the
        // tip, so the membrane folds with the arm. Neighbours reuse the same corner points, which
        // closes the surface in the rest pose.
        Membrane.Panel(x.Bind("wing_l"), shoulder, elbow, bodyBack);
        Membrane.Panel(x, elbow, trailInner, bodyBack);
        Membrane.Panel(x.Bind("wingarm_l"), elbow, wrist, trailInner);
        Membrane.Panel(x, wrist, trailOuter, trailInner);
        Membrane.Panel(x.Bind("wingtip_l"), wrist, fingerTip, trailOuter);
        // Leaves the builder at the body's usual facet value after the thinner setting for the
        // membrane.
        x.Facets(0.06f);
    }
}
