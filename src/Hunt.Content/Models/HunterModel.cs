using System.Numerics;
using Hunt.Engine.Animation;
using Hunt.Content.Clips;
using Hunt.Engine.Modeling;

namespace Hunt.Content.Models;

/// <summary>
/// The hunter's models, in the structure the armour swap expects: the character "Female_01"
/// (skeleton under "hip", bare parts per slot under "Body", the "CameraTarget" point and the
/// "FollowCollider" holder with its "BodyCollider"), the base models "C_10000" (bare body) and
/// "H_10000" (bare hair), and armour pieces "A_suit_slot" (first child with a "hip" skeleton and
/// the "slot_Cloth" group). The weapon holders come with the weapon and hang on the bones named
/// here. The content builder writes them to the bundles as glTF.
/// </summary>
public static class HunterModel
{
    public const string ModelName = "Female_01";
    public const string BaseBodyName = "C_10000";
    public const string BaseHairName = "H_10000";
    public const string BackBone = BipedSkeleton.WeaponBack;
    public const string LeftHandBone = AvatarBones.LeftHand;
    public const string RightHandBone = AvatarBones.RightHand;

    /// <summary>The character with every bare part and the hunter's clips.</summary>
    public static ModelData Build()
    {
        var s = BipedSkeleton.Hunter();
        var b = new ModelBuilder(ModelName).Skeleton(s).Node("Body", null, Vector3.Zero);
        b.SkinnedMesh("Head", "Body", HunterParts.Head(s));
        foreach (var slot in HunterParts.Slots)
            b.SkinnedMesh(slot, "Body", HunterParts.Bare(s, slot));
        b.Node("CameraTarget", null, new Vector3(0, 1.45f, 0))
            .Node("FollowCollider", null, Vector3.Zero)
            .Node("BodyCollider", "FollowCollider", new Vector3(0, 0.9f, 0));
        foreach (var clip in HunterClips.All(s))
            b.Clip(clip);
        return b.Build();
    }

    /// <summary>"C_10000": a first child holding the skeleton and a "Body" with the bare part of every slot.</summary>
    public static ModelData BaseBody()
    {
        var s = BipedSkeleton.Hunter();
        var b = new ModelBuilder(BaseBodyName).Node("Model", null, Vector3.Zero).Skeleton(s, "Model").Node("Body", "Model", Vector3.Zero);
        foreach (var slot in HunterParts.Slots)
            b.SkinnedMesh(slot, "Body", HunterParts.Bare(s, slot));
        return b.Build();
    }

    /// <summary>"H_10000": a first child holding the skeleton with the hair bones and a "Body" with the bare hair.</summary>
    public static ModelData BaseHair()
    {
        var s = BipedSkeleton.Hunter();
        return new ModelBuilder(BaseHairName).Node("Model", null, Vector3.Zero).Skeleton(s, "Model").Node("Body", "Model", Vector3.Zero)
            .SkinnedMesh("Hair", "Body", HunterParts.BareHair(s))
            .Build();
    }

    /// <summary>
    /// "A_suit_slot": a first child holding the skeleton and the "slot_Cloth" group with the piece;
    /// a piece that <paramref name="replacesBare"/> (a helmet over the hair) names its mesh like the
    /// slot, which takes the bare part off while it is worn.
    /// </summary>
    public static ModelData Armour(int suit, string slot, Vector4 main, Vector4 trim, bool replacesBare = false)
    {
        var s = BipedSkeleton.Hunter();
        var name = $"A_{suit}_{slot}";
        var group = slot + "_Cloth";
        return new ModelBuilder(name).Node("Model", null, Vector3.Zero).Skeleton(s, "Model").Node(group, "Model", Vector3.Zero)
            .SkinnedMesh(replacesBare ? slot : name + "_Mesh", group, HunterParts.Armour(s, slot, suit, main, trim))
            .Build();
    }

    /// <summary>The five pieces of one suit.</summary>
    public static IEnumerable<ModelData> Suit(int suit, Vector4 main, Vector4 trim) =>
        HunterParts.Slots.Select(slot => Armour(suit, slot, main, trim, replacesBare: slot == "Hair"));
}
