/*
 * Builds the demon minion as a skeleton, a skinned mesh and a model that joins them with marker
 * nodes and clips. Build creates the skeleton once and hands it to the mesh, the bone positions
 * and the clips, so that they agree on the bones. Mesh places primitives relative to the rest
 * positions of named bones, and its green flag swaps horns, back spikes and wings. The mesh
 * builder keeps its current paint, bone binding and facet value between calls, so a line may
 * depend on settings made several lines earlier.
 */
using System.Numerics;
using Hunt.Engine;
using Hunt.Engine.Animation;
using Hunt.Content.Clips;
using Hunt.Engine.Modeling;

namespace Hunt.Content.Models;

/// <summary>
/// The demon minion "DemonMinion_Normal": a hunched, horned biped with small bat wings, a barbed tail,
/// long clawed arms with elbow spikes, hooves and glowing eyes, skinned to the biped skeleton plus a
/// jaw and three tail bones. Carries the nine hit-zone groups under "Colliders", the fireball point "Muzzle" in its mouth and its clips.
/// </summary>
public static class DemonMinionModel
{
    /// <summary>
    /// Names both the model and its mesh, and the green build uses it as well, so the name alone
    /// does not tell the two kinds apart.
    /// </summary>
    public const string ModelName = "DemonMinion_Normal";

    /// <summary>
    /// The biped is scaled by 1.1 and hunched, but the bones added here are plain model-space
    /// positions that get no scaling. The head ends up at y = 1.55 * 1.1 = 1.705 and z = 0.34 * 1.1
    /// = 0.374, and the jaw is placed just in front of it. Changing the height or hunch therefore
    /// means moving the jaw and tail by hand. The additions lie on the centre line, so they need no
    /// mirroring.
    /// </summary>
    public static Skeleton Skeleton() => BipedSkeleton.Builder(1.1f, hunch: 1.6f)
        .Bone("jaw", BipedSkeleton.Head, new Vector3(0, 1.72f, 0.4f))
        .Bone("tail_1", BipedSkeleton.Hip, new Vector3(0, 0.98f, -0.14f))
        .Bone("tail_2", "tail_1", new Vector3(0, 0.8f, -0.52f))
        .Bone("tail_3", "tail_2", new Vector3(0, 0.62f, -0.9f))
        .Build();

    /// <summary>The model; <paramref name="green"/> builds the shapes of the green kind (colours are <see cref="GreenVariant"/>'s).</summary>
    public static ModelData Build(bool green = false)
    {
        var s = Skeleton();
        var h = new BoneHeads(s);
        var b = new ModelBuilder(ModelName).Skeleton(s).SkinnedMesh("Body", null, Mesh(s, green)).Node("Colliders", null, Vector3.Zero);
        // The zone names come from the zombie model, so a zone added or renamed there changes this
        // model too.
        foreach (var zone in ZombieModel.HitZones)
            b.Node(zone, "Colliders", Vector3.Zero);
        // Positioned from the jaw but attached to the head, so the fireball point stays put
        // relative to the skull when the jaw bone swings.
        b.Node("Muzzle", BipedSkeleton.Head, h["jaw"] + new Vector3(0, 0.05f, 0.1f));
        foreach (var clip in DemonMinionClips.All(s))
            b.Clip(clip);
        return b.Build();
    }

    /// <summary>
    /// The body: the normal kind carries small bat wings and swept horns; the green kind has no
    /// wings but a crest of glowing crystals down its back and curled ram horns, so the two read
    /// apart by outline as well as by colour.
    /// </summary>
    public static MeshData Mesh(Skeleton s, bool green = false)
    {
        // The skeleton passed in must contain the bones named below, since BoneHeads throws
        // ArgumentException for a name it cannot find.
        var h = new BoneHeads(s);
        var m = new MeshBuilder(s);
        var head = h[BipedSkeleton.Head];

        m.Paint(Palette.DemonSkin).Bind(BipedSkeleton.Head).Sphere(head + new Vector3(0, 0.1f, 0.03f), 0.13f, new Vector3(1f, 0.95f, 1.05f), 5, 8);
        m.Box(head + new Vector3(0, 0.07f, 0.15f), new Vector3(0.12f, 0.08f, 0.12f), Rotations.Euler(10f, 0f, 0f));
        m.Paint(Palette.DemonShade).Box(head + new Vector3(0, 0.15f, 0.12f), new Vector3(0.2f, 0.04f, 0.07f), Rotations.Euler(-15f, 0f, 0f));
        // Mirrored shapes are described for the left side, where x is positive. The facet value
        // drops to zero for the eyes and is put back to 0.06 on the next statement; without that,
        // the rest of the body would inherit zero.
        m.Paint(Palette.DemonEye).Facets(0f).Mirrored(x => x.Box(head + new Vector3(0.05f, 0.115f, 0.15f), new Vector3(0.04f, 0.022f, 0.02f), Rotations.Euler(0f, 0f, -12f)));
        m.Facets(0.06f).Paint(Palette.Horn).Mirrored(x =>
        {
            if (green)
            {
                // Three capsules joined end to end, going out and back, then down, then forward
                // again to form the curl. A capsule starts at the point and radius where the one
                // before it ends, 0.04 to 0.032 to 0.024 to 0.008, so edit the shared values in
                // pairs.
                x.Capsule(head + new Vector3(0.08f, 0.19f, 0.02f), head + new Vector3(0.17f, 0.24f, -0.08f), 0.04f, 0.032f, 6);
                x.Capsule(head + new Vector3(0.17f, 0.24f, -0.08f), head + new Vector3(0.22f, 0.12f, -0.1f), 0.032f, 0.024f, 6);
                x.Capsule(head + new Vector3(0.22f, 0.12f, -0.1f), head + new Vector3(0.2f, 0.06f, 0.02f), 0.024f, 0.008f, 6);
                // Leaves just this lambda, skipping the swept horns below; the rest of the body is
                // still built.
                return;
            }
            x.Capsule(head + new Vector3(0.08f, 0.19f, 0.04f), head + new Vector3(0.16f, 0.3f, -0.04f), 0.035f, 0.026f, 6);
            x.Capsule(head + new Vector3(0.16f, 0.3f, -0.04f), head + new Vector3(0.17f, 0.46f, -0.18f), 0.026f, 0.018f, 6);
            x.Spike(head + new Vector3(0.17f, 0.46f, -0.18f), head + new Vector3(0.13f, 0.56f, -0.32f), 0.018f);
        });
        // Jaw, mouth lining and lower fangs are bound to the jaw bone, so they move together when
        // the mouth opens.
        m.Paint(Palette.DemonSkin).Bind("jaw").Box(h["jaw"] + new Vector3(0, -0.03f, -0.05f), new Vector3(0.12f, 0.05f, 0.13f));
        m.Paint(Palette.ZombieMouth).Box(h["jaw"] + new Vector3(0, 0f, -0.04f), new Vector3(0.09f, 0.02f, 0.1f));
        // An end radius of zero turns the cylinder into a cone, the way most teeth, claws and
        // spikes here are made.
        m.Paint(Palette.Bone).Mirrored(x => x.Cylinder(h["jaw"] + new Vector3(0.045f, -0.01f, 0.0f), h["jaw"] + new Vector3(0.045f, 0.05f, 0.005f), 0.012f, 0f, 4));
        m.Paint(Palette.DemonSkin).Bind(BipedSkeleton.Neck).Cylinder(h[BipedSkeleton.Neck] - new Vector3(0, 0.05f, 0.03f), head + new Vector3(0, 0.04f, 0), 0.07f, 0.06f, 6);

        var chest = h[BipedSkeleton.Chest];
        m.Bind(BipedSkeleton.Chest).Sphere(chest + new Vector3(0, 0.08f, 0), 0.22f, new Vector3(1.3f, 0.95f, 0.9f), 4, 8);
        m.Paint(Palette.DemonBelly).Sphere(chest + new Vector3(0, 0.02f, 0.08f), 0.15f, new Vector3(1.05f, 1f, 0.7f), 4, 7);
        if (green)
        {
            m.Paint(Palette.DemonEye).Facets(0.12f);
            for (var i = 0; i < 5; i++)
            {
                // The crest is largest between the second and third crystal: the sizes run 0.16,
                // 0.20, 0.20, 0.16 and 0.12 from top to bottom.
                var size = 0.22f - MathF.Abs(i - 1.5f) * 0.04f;
                // The row descends from 0.24 above the chest bone to 0.20 below it, so the last
                // two crystals follow the spine bone to stay with the lower back when it bends.
                m.Bind(i < 3 ? BipedSkeleton.Chest : BipedSkeleton.Spine).Spike(chest + new Vector3(0, 0.24f - i * 0.11f, -0.12f - i * 0.01f),
                    chest + new Vector3(0, 0.24f - i * 0.11f + size * 0.7f, -0.12f - i * 0.01f - size), 0.045f, 4);
            }
            // Restores the facet value that the shapes after the branch rely on. The other branch
            // gets the same result from the end of Wing.
            m.Facets(0.06f).Bind(BipedSkeleton.Chest);
        }
        else
        {
            m.Paint(Palette.Horn);
            for (var i = 0; i < 3; i++)
                m.Cylinder(chest + new Vector3(0, 0.2f - i * 0.12f, -0.12f - i * 0.02f), chest + new Vector3(0, 0.3f - i * 0.12f, -0.26f - i * 0.02f), 0.04f, 0f, 5);
            m.Mirrored(x => Wing(x, chest));
        }
        // Binding to two bones lets the torso bend between them instead of moving stiffly with
        // one. The belly capsule on the next statement keeps this binding.
        m.Paint(Palette.DemonSkin).Bind(BipedSkeleton.Spine, BipedSkeleton.Chest)
            .Capsule(h[BipedSkeleton.Spine] - new Vector3(0, 0.06f, 0), chest, 0.13f, 0.16f, 7);
        m.Paint(Palette.DemonBelly).Capsule(h[BipedSkeleton.Spine] + new Vector3(0, -0.04f, 0.05f), chest + new Vector3(0, -0.08f, 0.06f), 0.1f, 0.11f, 7);
        m.Paint(Palette.DemonShade).Bind(BipedSkeleton.Hip).Sphere(h[BipedSkeleton.Hip], 0.16f, new Vector3(1.1f, 0.75f, 0.85f), 4, 8);
        m.Paint(Palette.Boots).Box(h[BipedSkeleton.Hip] + new Vector3(0, -0.1f, 0.13f), new Vector3(0.16f, 0.22f, 0.03f), Rotations.Euler(6f, 0f, 0f));
        m.Box(h[BipedSkeleton.Hip] + new Vector3(0, 0.02f, 0f), new Vector3(0.34f, 0.06f, 0.28f));

        // Neighbouring tail pieces share a bone position and a radius, 0.06 to 0.045 to 0.03 to
        // 0.015, so the tail tapers without steps.
        m.Paint(Palette.DemonSkin).Bind("tail_1", "tail_2").Capsule(h["tail_1"], h["tail_2"], 0.06f, 0.045f, 6);
        m.Bind("tail_2", "tail_3").Capsule(h["tail_2"], h["tail_3"], 0.045f, 0.03f, 6);
        m.Bind("tail_3").Capsule(h["tail_3"], h["tail_3"] + new Vector3(0, -0.08f, -0.32f), 0.03f, 0.015f, 6);
        var tip = h["tail_3"] + new Vector3(0, -0.09f, -0.36f);
        // The matrix turns the flat outline to lie level: its x stays x, its y becomes backwards
        // and its thickness becomes height. The point at (0, 0.12) thus ends 0.12 behind the tip,
        // and the side barbs reach 0.08 left and right.
        m.Paint(Palette.Horn).Extrude([new(0f, 0.12f), new(-0.08f, -0.02f), new(0f, 0.02f), new(0.08f, -0.02f)], 0.03f,
            new Matrix4x4(1, 0, 0, 0, 0, 0, -1, 0, 0, 1, 0, 0, tip.X, tip.Y, tip.Z, 1));

        // Arms and legs are written with left-side bone names and positive x offsets, and
        // mirroring supplies the right side.
        m.Mirrored(x =>
        {
            x.Paint(Palette.DemonShade).Bind("shoulder_l").Sphere(h["upperarm_l"] + new Vector3(-0.02f, 0.01f, 0), 0.09f, null, 4, 6);
            x.Paint(Palette.Horn).Cylinder(h["upperarm_l"] + new Vector3(0, 0.06f, -0.02f), h["upperarm_l"] + new Vector3(0.05f, 0.17f, -0.06f), 0.035f, 0f, 5);
            x.Paint(Palette.DemonSkin).Bind("upperarm_l", "forearm_l").Capsule(h["upperarm_l"], h["forearm_l"], 0.065f, 0.05f, 6);
            x.Bind("forearm_l", AvatarBones.LeftHand).Capsule(h["forearm_l"], h[AvatarBones.LeftHand], 0.06f, 0.045f, 6);
            x.Paint(Palette.Horn).Bind("forearm_l");
            x.Spike(h["forearm_l"] + new Vector3(0.01f, 0f, -0.04f), h["forearm_l"] + new Vector3(0.03f, 0.04f, -0.17f), 0.03f);
            x.Paint(Palette.DemonSkin);
            x.Paint(Palette.DemonShade).Bind(AvatarBones.LeftHand).Box(h[AvatarBones.LeftHand] + new Vector3(0.005f, -0.04f, 0.01f), new Vector3(0.06f, 0.09f, 0.1f));
            x.Paint(Palette.Horn).Bind("fingers_l");
            // Three claws set 0.03 apart at the root and 0.035 at the tip, so they spread
            // slightly.
            for (var i = -1; i <= 1; i++)
                x.Cylinder(h["fingers_l"] + new Vector3(0, -0.02f, 0.01f + i * 0.03f), h["fingers_l"] + new Vector3(0.01f, -0.15f, 0.05f + i * 0.035f), 0.016f, 0f, 4);
            x.Paint(Palette.DemonShade).Bind("thigh_l", "shin_l").Capsule(h["thigh_l"], h["shin_l"], 0.09f, 0.065f, 7);
            x.Paint(Palette.DemonSkin).Bind("shin_l", AvatarBones.LeftFoot).Capsule(h["shin_l"], h[AvatarBones.LeftFoot], 0.06f, 0.045f, 6);
            x.Bind(AvatarBones.LeftFoot).Box(h[AvatarBones.LeftFoot] + new Vector3(0, -0.03f, 0.05f), new Vector3(0.09f, 0.08f, 0.16f));
            x.Paint(Palette.Horn).Bind("toe_l").Box(h["toe_l"] + new Vector3(0, -0.005f, 0.02f), new Vector3(0.1f, 0.05f, 0.07f));
        });
        return m.Build(ModelName);
    }

    /// <summary>A small bat wing on the left of the back, riding on the chest.</summary>
    private static void Wing(MeshBuilder m, Vector3 chest)
    {
        // The wing's corners are chained from the chest, elbow from root and tip from elbow, so
        // moving the root carries the whole wing along.
        var root = chest + new Vector3(0.09f, 0.16f, -0.15f);
        var elbow = root + new Vector3(0.2f, 0.25f, -0.13f);
        var tip = elbow + new Vector3(0.3f, 0.06f, -0.05f);
        var lowInner = root + new Vector3(0.15f, -0.23f, -0.15f);
        var lowOuter = elbow + new Vector3(0.22f, -0.28f, -0.05f);
        // The whole wing is bound to the chest, as the skeleton has no wing bones; it follows the
        // torso and cannot flap by itself.
        m.Paint(Palette.DemonSkin).Bind(BipedSkeleton.Chest).Capsule(root, elbow, 0.03f, 0.024f, 5);
        m.Capsule(elbow, tip, 0.024f, 0.01f, 5);
        m.Capsule(elbow, lowOuter, 0.018f, 0.008f, 5);
        m.Paint(Palette.Horn);
        m.Spike(elbow, elbow + new Vector3(0.02f, 0.09f, 0.02f), 0.022f);
        m.Paint(Palette.DemonShade).Facets(0.03f);
        // The three panels meet along the lines from the elbow to the two low points. They reuse
        // the same corner variables, which keeps the membrane closed.
        Membrane.Panel(m, root, elbow, lowInner, 0.02f);
        Membrane.Panel(m, elbow, lowOuter, lowInner, 0.02f);
        Membrane.Panel(m, elbow, tip, lowOuter, 0.02f);
        m.Facets(0.06f);
    }
}
