using System.Numerics;
using Hunt.Engine.Animation;
using Hunt.Engine.Modeling;

namespace Hunt.Content.Models;

/// <summary>
/// The biped bone layout shared by the hunter and humanoid monsters (30 bones for the hunter):
/// "hip" at the root, spine chain to "head", arms to "hand_l"/"hand_r" with a thumb and fingers,
/// legs to "toe_l"/"toe_r", the sheath bone "weapon_back", a two-bone ponytail and hip tassets.
/// Heights scale with <paramref name="height"/> (1 = the hunter, about 1.7 m).
/// </summary>
public static class BipedSkeleton
{
    public const string Hip = AvatarBones.Hip;
    public const string Spine = "spine";
    public const string Chest = "chest";
    public const string Neck = "neck";
    public const string Head = "head";
    public const string WeaponBack = "weapon_back";

    public static SkeletonBuilder Builder(float height = 1f, float hunch = 0f)
    {
        Vector3 P(float x, float y, float z) => new Vector3(x, y, z) * height;
        return new SkeletonBuilder()
            .Bone(Hip, null, P(0, 0.95f, 0))
            .Bone(Spine, Hip, P(0, 1.08f, 0.01f))
            .Bone(Chest, Spine, P(0, 1.27f, 0.02f + hunch * 0.08f))
            .Bone(Neck, Chest, P(0, 1.46f, 0.01f + hunch * 0.16f))
            .Bone(Head, Neck, P(0, 1.55f, 0.02f + hunch * 0.2f))
            .Bone("shoulder_l", Chest, P(0.07f, 1.42f, 0.01f + hunch * 0.12f))
            .Bone("upperarm_l", "shoulder_l", P(0.19f, 1.41f, hunch * 0.12f))
            .Bone("forearm_l", "upperarm_l", P(0.23f, 1.15f, -0.01f + hunch * 0.12f))
            .Bone(AvatarBones.LeftHand, "forearm_l", P(0.25f, 0.92f, 0.01f + hunch * 0.12f))
            .Bone("thumb_l", AvatarBones.LeftHand, P(0.24f, 0.89f, 0.04f + hunch * 0.12f))
            .Bone("fingers_l", AvatarBones.LeftHand, P(0.26f, 0.85f, 0.01f + hunch * 0.12f))
            .Bone("thigh_l", Hip, P(0.1f, 0.91f, 0))
            .Bone("shin_l", "thigh_l", P(0.11f, 0.5f, 0.01f))
            .Bone(AvatarBones.LeftFoot, "shin_l", P(0.11f, 0.09f, -0.01f))
            .Bone("toe_l", AvatarBones.LeftFoot, P(0.11f, 0.02f, 0.12f))
            .MirrorLeftToRight();
    }

    /// <summary>The hunter's full skeleton: the biped plus the sheath, ponytail and tasset bones.</summary>
    public static Skeleton Hunter() => Builder()
        .Bone(WeaponBack, Chest, new Vector3(0, 1.3f, -0.14f))
        .Bone("ponytail_1", Head, new Vector3(0, 1.68f, -0.1f))
        .Bone("ponytail_2", "ponytail_1", new Vector3(0, 1.52f, -0.16f))
        .Bone("tasset_l", Hip, new Vector3(0.13f, 0.93f, 0.02f))
        .MirrorLeftToRight()
        .Build();
}
