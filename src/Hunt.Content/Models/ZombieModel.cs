/*
 * Assembles the whole zombie: a skeleton, one skinned mesh, a node for each hit zone and the
 * clips. Build makes a single skeleton and hands it to both Mesh and ZombieClips.All, so the skin
 * and the animation refer to the same bones. Mesh places its shapes by offsets from the bones'
 * rest positions, which BoneHead works out, so the body follows when the skeleton's proportions
 * change. The builder's paint, binding and facet settings carry over from shape to shape, which
 * makes the order of statements in Mesh matter.
 */
using System.Numerics;
using Hunt.Engine;
using Hunt.Engine.Animation;
using Hunt.Content.Clips;
using Hunt.Engine.Modeling;

namespace Hunt.Content.Models;

/// <summary>
/// The zombie "Zombie_1": a hunched, long-armed biped in torn rags with bare ribs, a bony spine,
/// clawed hands, a broken forearm, tufted scalp, bared teeth and glowing eyes,
/// skinned to the biped skeleton (plus a jaw), with the nine hit-zone groups under "Colliders"
/// (filled with volumes by the monster template) and its clips.
/// </summary>
public static class ZombieModel
{
    public const string ModelName = "Zombie_1";

    /// <summary>
    /// Build turns each name into an empty node at zero offset. The tail and wing zones get nodes
    /// too, although this biped has neither.
    /// </summary>
    public static readonly string[] HitZones = ["Head", "ArmLt", "ArmRt", "LegLt", "LegRt", "Tail", "WingLt", "WingRt", "Body"];

    /// <summary>
    /// Makes a new skeleton on each call. The jaw has to be added here because Mesh looks it up by
    /// name and binds the chin, mouth and teeth to it.
    /// </summary>
    public static Skeleton Skeleton() => BipedSkeleton.Builder(1.05f, hunch: 1f)
        .Bone("jaw", BipedSkeleton.Head, new Vector3(0, 1.6f, 0.24f))
        .Build();

    public static ModelData Build()
    {
        var s = Skeleton();
        var b = new ModelBuilder(ModelName).Skeleton(s).SkinnedMesh("Body", null, Mesh(s)).Node("Colliders", null, Vector3.Zero);
        foreach (var zone in HitZones)
            b.Node(zone, "Colliders", Vector3.Zero);
        foreach (var clip in ZombieClips.All(s))
            b.Clip(clip);
        return b.Build();
    }

    /// <summary>
    /// Needs a skeleton with the "jaw" bone, such as the one from Skeleton(); the plain biped rig
    /// does not give Mesh all the bones it asks for.
    /// </summary>
    public static MeshData Mesh(Skeleton s)
    {
        Vector3 H(string bone) => BoneHead(s, bone);
        var m = new MeshBuilder(s);
        var head = H(BipedSkeleton.Head);
        m.Paint(Palette.ZombieSkin).Bind(BipedSkeleton.Head).Sphere(head + new Vector3(0, 0.1f, 0.03f), 0.125f, new Vector3(0.9f, 1.05f, 1f), 5, 9);
        m.Paint(Palette.ZombieBruise).Box(head + new Vector3(0, 0.15f, 0.115f), new Vector3(0.18f, 0.045f, 0.05f), Rotations.Euler(-10f, 0f, 0f));
        m.Paint(Palette.ZombieMouth).Box(head + new Vector3(0, 0.075f, 0.14f), new Vector3(0.03f, 0.03f, 0.02f));
        // Facets is set to 0 for the eyes alone and goes to 0.06 on the next statement, before the
        // scalp patches.
        m.Paint(Palette.ZombieEye).Facets(0f).Mirrored(x => x.Box(head + new Vector3(0.045f, 0.1f, 0.135f), new Vector3(0.04f, 0.028f, 0.02f)));
        m.Facets(0.06f).Paint(Palette.ZombieRagsDark);
        (Vector3 At, float Turn)[] patches = [(new(0.04f, 0.215f, 0.0f), 15f), (new(-0.05f, 0.2f, -0.04f), -25f), (new(0.01f, 0.17f, -0.1f), 40f)];
        // One angle drives two turns, so the tufts lie unevenly: 15 gives a yaw of 15 and a pitch
        // of 6, while -25 gives -25 and -10.
        foreach (var (at, turn) in patches)
            m.Box(head + at, new Vector3(0.08f, 0.03f, 0.07f), Rotations.Euler(turn * 0.4f, turn, 0f));
        // Outside Mirrored, so this piece is on one side of the head only.
        m.Paint(Palette.ZombieSkin).Box(head + new Vector3(0.11f, 0.1f, 0.0f), new Vector3(0.03f, 0.06f, 0.04f));
        m.Bind("jaw").Box(H("jaw") + new Vector3(0, -0.02f, -0.04f), new Vector3(0.12f, 0.05f, 0.1f));
        m.Paint(Palette.ZombieMouth).Box(H("jaw") + new Vector3(0, 0.015f, -0.02f), new Vector3(0.09f, 0.02f, 0.07f));
        m.Paint(Palette.Bone);
        // Five teeth at x -0.04 to 0.04, each tapering to a point. The step of 0.02 against a base
        // width of 0.016 leaves a gap of 0.004 between them.
        for (var i = -2; i <= 2; i++)
            m.Cylinder(H("jaw") + new Vector3(i * 0.02f, 0.0f, 0.0f), H("jaw") + new Vector3(i * 0.02f, 0.035f, 0.005f), 0.008f, 0f, 4);
        // Ends 0.03 above the head bone, inside the skull, whose underside is about 0.03 below
        // that bone, so no gap opens at the throat.
        m.Paint(Palette.ZombieSkin).Bind(BipedSkeleton.Neck).Cylinder(H(BipedSkeleton.Neck) - new Vector3(0, 0.04f, 0.02f), head + new Vector3(0, 0.03f, 0), 0.05f, 0.045f, 6);

        var chest = H(BipedSkeleton.Chest);
        m.Paint(Palette.ZombieRags).Bind(BipedSkeleton.Chest).Sphere(chest + new Vector3(0, 0.06f, 0), 0.18f, new Vector3(1.15f, 0.95f, 0.85f), 4, 8);
        m.Paint(Palette.ZombieSkin).Sphere(chest + new Vector3(0, 0.14f, -0.1f), 0.12f, new Vector3(1.2f, 0.8f, 0.9f), 4, 7);
        m.Paint(Palette.Bone);
        // Four knobs down the back, each 0.07 lower and 0.005 further back than the last. The 45
        // degree turn about x points an edge outwards instead of a flat face.
        for (var i = 0; i < 4; i++)
            m.Box(chest + new Vector3(0, 0.2f - i * 0.07f, -0.17f - i * 0.005f), new Vector3(0.035f, 0.035f, 0.04f), Rotations.Euler(45f, 0f, 0f));
        m.Facets(0.02f);
        // Three ribs, 0.05 apart, on the left side only: a centre of 0.06 and a width of 0.1 keep
        // them at positive x before tilting.
        for (var i = 0; i < 3; i++)
            m.Box(chest + new Vector3(0.06f, 0.02f - i * 0.05f, 0.14f), new Vector3(0.1f, 0.018f, 0.03f), Rotations.Euler(0f, 0f, -12f));
        m.Facets(0.06f).Paint(Palette.ZombieRags);
        (Vector3 At, Vector3 Size, float Tilt)[] flaps =
        [
            (new(-0.08f, -0.13f, 0.1f), new(0.09f, 0.16f, 0.02f), -12f), (new(0.09f, -0.16f, 0.06f), new(0.07f, 0.12f, 0.02f), 18f),
            (new(-0.02f, -0.14f, -0.12f), new(0.16f, 0.14f, 0.02f), 6f),
        ];
        // Two flaps hang in front and the third, at z -0.12, behind; all move with the chest bone,
        // which is still bound.
        foreach (var (at, size, tilt) in flaps)
            m.Box(chest + at, size, Rotations.Euler(0f, 0f, tilt));
        m.Paint(Palette.ZombieSkin).Bind(BipedSkeleton.Spine, BipedSkeleton.Chest)
            .Capsule(H(BipedSkeleton.Spine) - new Vector3(0, 0.06f, 0), H(BipedSkeleton.Chest), 0.12f, 0.13f, 7);
        m.Paint(Palette.ZombieRagsDark).Bind(BipedSkeleton.Hip).Sphere(H(BipedSkeleton.Hip), 0.155f, new Vector3(1.05f, 0.7f, 0.82f), 4, 8);
        m.Cylinder(H(BipedSkeleton.Hip) + new Vector3(0, 0.05f, 0), H(BipedSkeleton.Hip) + new Vector3(0, 0.08f, 0), 0.15f, 0.145f, 8);
        m.Mirrored(x => x.Box(H(BipedSkeleton.Hip) + new Vector3(0.08f, -0.12f, 0.06f), new Vector3(0.11f, 0.16f, 0.03f), Rotations.Euler(4f, 0f, 6f)));

        // Written with left-hand bones only; Mirrored supplies the right limbs. Each limb capsule
        // ends at the bone position where the next one starts, so elbows and knees stay joined.
        m.Mirrored(x =>
        {
            x.Paint(Palette.ZombieRags).Bind("shoulder_l").Sphere(H("upperarm_l") + new Vector3(-0.02f, 0, 0), 0.07f, null, 4, 6);
            x.Box(H("upperarm_l") + new Vector3(0.02f, -0.08f, 0.0f), new Vector3(0.09f, 0.08f, 0.1f), Rotations.Euler(0f, 0f, 14f));
            x.Paint(Palette.ZombieSkin).Bind("upperarm_l", "forearm_l").Capsule(H("upperarm_l"), H("forearm_l"), 0.052f, 0.042f, 6);
            x.Paint(Palette.ZombieBruise).Bind("forearm_l", AvatarBones.LeftHand).Capsule(H("forearm_l"), H(AvatarBones.LeftHand), 0.044f, 0.034f, 6);
            x.Paint(Palette.ZombieSkin).Bind(AvatarBones.LeftHand).Box(H(AvatarBones.LeftHand) + new Vector3(0.005f, -0.04f, 0.01f), new Vector3(0.06f, 0.09f, 0.09f));
            x.Bind("fingers_l").Box(H("fingers_l") + new Vector3(0, -0.02f, 0.01f), new Vector3(0.05f, 0.05f, 0.075f), Rotations.Euler(15f, 0f, 0f));
            x.Paint(Palette.Bone);
            // Three claws that fan out: their bases are 0.025 apart along z and their tips 0.03.
            for (var i = -1; i <= 1; i++)
                x.Cylinder(H("fingers_l") + new Vector3(0, -0.04f, 0.015f + i * 0.025f), H("fingers_l") + new Vector3(0.005f, -0.12f, 0.04f + i * 0.03f), 0.012f, 0f, 4);
            x.Paint(Palette.ZombieRagsDark).Bind("thigh_l", "shin_l").Capsule(H("thigh_l"), H("shin_l"), 0.08f, 0.062f, 7);
            // Covers the ragged trouser end just above the knee, keeping the thigh and shin
            // binding and the dark paint of the capsule before it.
            x.Box(H("shin_l") + new Vector3(0.0f, 0.06f, 0.0f), new Vector3(0.15f, 0.06f, 0.14f), Rotations.Euler(0f, 25f, 8f));
            x.Paint(Palette.ZombieSkin).Bind("shin_l", AvatarBones.LeftFoot).Capsule(H("shin_l"), H(AvatarBones.LeftFoot), 0.055f, 0.042f, 6);
            x.Bind(AvatarBones.LeftFoot).Box(H(AvatarBones.LeftFoot) + new Vector3(0, -0.04f, 0.05f), new Vector3(0.09f, 0.07f, 0.2f));
            x.Paint(Palette.Bone).Bind("toe_l").Box(H("toe_l") + new Vector3(0, -0.015f, 0.03f), new Vector3(0.085f, 0.04f, 0.05f));
        });
        // One forearm broken through the skin, so the pair never reads as a mirrored doll.
        m.Paint(Palette.Bone).Bind("forearm_l").Cylinder(H("forearm_l") + new Vector3(0.02f, -0.08f, -0.02f), H("forearm_l") + new Vector3(0.09f, -0.02f, -0.07f), 0.018f, 0.006f, 5);
        // Also outside Mirrored, so it names the right shin itself and marks that leg alone.
        m.Paint(Palette.ZombieBruise).Bind("shin_r").Box(H("shin_r") + new Vector3(0, -0.15f, 0.05f), new Vector3(0.05f, 0.12f, 0.02f));
        return m.Build("Zombie_1");
    }

    /// <summary>
    /// Rest transforms are relative to the parent bone, so the whole pose is converted to model
    /// space and the wanted bone's translation is read from it. This repeats on each call, which is
    /// why Mesh keeps the head and chest positions in locals.
    /// </summary>
    private static Vector3 BoneHead(Skeleton s, string bone)
    {
        var model = new Matrix4x4[s.Count];
        s.ToModelSpace(s.RestPose, model);
        return model[s.IndexOf(bone)].Translation;
    }
}
