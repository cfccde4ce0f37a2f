/*
 * Builds skeletons of plain transforms for tests that need body proportions but no model. Two
 * tables list each bone with its parent and its position; Build() turns a table into a hierarchy,
 * and Create() then poses the biped's legs. Bone() and Pose() read the result back. Both tables
 * use the same names in the same order, so Pose() also works on the beast.
 */
using System.Numerics;
using Hunt.Engine.Animation;

namespace Hunt.Engine.Tests.Animation;

/// <summary>A bare biped of transforms (the kit's bone names and proportions) standing on its object's origin, and a four-legged beast of the same names.</summary>
internal static class Biped
{
    /// <summary>Ankle height over the sole.</summary>
    public const float AnkleHeight = 0.09f;

    /// <summary>
    /// A parent has to stand above its children, because Build() looks it up among the bones
    /// already made. Positions are measured from the model's origin and not from the parent; left
    /// is +X and forward is +Z.
    /// </summary>
    private static readonly (string Name, string? Parent, Vector3 Head)[] Bones =
    [
        (AvatarBones.Hip, null, new Vector3(0, 0.95f, 0)),
        ("chest", AvatarBones.Hip, new Vector3(0, 1.27f, 0.02f)),
        ("upperarm_l", "chest", new Vector3(0.19f, 1.41f, 0)),
        ("forearm_l", "upperarm_l", new Vector3(0.23f, 1.15f, -0.01f)),
        (AvatarBones.LeftHand, "forearm_l", new Vector3(0.25f, 0.92f, 0.01f)),
        ("upperarm_r", "chest", new Vector3(-0.19f, 1.41f, 0)),
        ("forearm_r", "upperarm_r", new Vector3(-0.23f, 1.15f, -0.01f)),
        (AvatarBones.RightHand, "forearm_r", new Vector3(-0.25f, 0.92f, 0.01f)),
        ("thigh_l", AvatarBones.Hip, new Vector3(0.1f, 0.91f, 0)),
        ("shin_l", "thigh_l", new Vector3(0.11f, 0.5f, 0.01f)),
        (AvatarBones.LeftFoot, "shin_l", new Vector3(0.11f, AnkleHeight, -0.01f)),
        ("thigh_r", AvatarBones.Hip, new Vector3(-0.1f, 0.91f, 0)),
        ("shin_r", "thigh_r", new Vector3(-0.11f, 0.5f, 0.01f)),
        (AvatarBones.RightFoot, "shin_r", new Vector3(-0.11f, AnkleHeight, -0.01f)),
    ];

    /// <summary>The model root; <paramref name="stride"/> degrees swing the left leg forward and the right one back.</summary>
    public static GameObject Create(float stride = 0f, string name = "Model")
    {
        // The thighs turn first and the feet are levelled afterwards, since a foot's world
        // rotation changes with the leg above it. Only rotations are set, so swung feet end up
        // higher than AnkleHeight: at 30 degrees the ankle rises from 0.09 to about 0.2, as
        // nothing lowers the hip.
        var (root, made) = Build(name, Bones);
        made["thigh_l"].LocalRotation = Rotations.Euler(-stride, 0, 0);
        made["thigh_r"].LocalRotation = Rotations.Euler(stride, 0, 0);
        // Keep the feet level after the swing.
        made[AvatarBones.LeftFoot].Rotation = Quaternion.Identity;
        made[AvatarBones.RightFoot].Rotation = Quaternion.Identity;
        return root;
    }

    /// <summary>A beast on four legs, its front feet the "hands", standing level on its object's origin.</summary>
    public static GameObject FourLegged() => Build("Beast", Beast).Root;

    /// <summary>
    /// The hands lie at ankle height in front, at Z 0.6, so all four end bones are equally high
    /// above the ground.
    /// </summary>
    private static readonly (string Name, string? Parent, Vector3 Head)[] Beast =
    [
        (AvatarBones.Hip, null, new Vector3(0, 0.9f, -0.6f)),
        ("chest", AvatarBones.Hip, new Vector3(0, 0.95f, 0.6f)),
        ("upperarm_l", "chest", new Vector3(0.2f, 0.9f, 0.6f)),
        ("forearm_l", "upperarm_l", new Vector3(0.22f, 0.5f, 0.55f)),
        (AvatarBones.LeftHand, "forearm_l", new Vector3(0.22f, AnkleHeight, 0.6f)),
        ("upperarm_r", "chest", new Vector3(-0.2f, 0.9f, 0.6f)),
        ("forearm_r", "upperarm_r", new Vector3(-0.22f, 0.5f, 0.55f)),
        (AvatarBones.RightHand, "forearm_r", new Vector3(-0.22f, AnkleHeight, 0.6f)),
        ("thigh_l", AvatarBones.Hip, new Vector3(0.2f, 0.85f, -0.6f)),
        ("shin_l", "thigh_l", new Vector3(0.22f, 0.45f, -0.5f)),
        (AvatarBones.LeftFoot, "shin_l", new Vector3(0.22f, AnkleHeight, -0.62f)),
        ("thigh_r", AvatarBones.Hip, new Vector3(-0.2f, 0.85f, -0.6f)),
        ("shin_r", "thigh_r", new Vector3(-0.22f, 0.45f, -0.5f)),
        (AvatarBones.RightFoot, "shin_r", new Vector3(-0.22f, AnkleHeight, -0.62f)),
    ];

    private static (GameObject Root, Dictionary<string, Transform> Bones) Build(string name, (string Name, string? Parent, Vector3 Head)[] bones)
    {
        var root = new GameObject(name);
        var made = new Dictionary<string, Transform>();
        foreach (var (bone, parent, head) in bones)
        {
            var t = new GameObject(bone).Transform;
            // A parent listed later than its child makes this lookup throw KeyNotFoundException.
            t.SetParent(parent is null ? root.Transform : made[parent], false);
            // Set in world space after parenting, so the local offset follows from the parent's
            // place. The root is new and not moved here, so the table's positions serve directly
            // as world positions.
            t.Position = head;
            made[bone] = t;
        }
        return (root, made);
    }

    /// <summary>
    /// The ! only silences the compiler; if the search gives null, a misspelt name shows up at the
    /// caller's first use of the result.
    /// </summary>
    public static Transform Bone(this GameObject model, string name) => model.Transform.FindDeep(name)!;

    /// <summary>Every bone's local pose, to compare before and after.</summary>
    public static (Vector3, Quaternion)[] Pose(this GameObject model) =>
        Bones.Select(b => model.Bone(b.Name)).Select(t => (t.LocalPosition, t.LocalRotation)).ToArray();
}
