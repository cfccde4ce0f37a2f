namespace Hunt.Engine.Animation;

/// <summary>The bone names the kit's biped skeletons use for the body parts of target matching.</summary>
public static class AvatarBones
{
    public const string Hip = "hip";
    public const string LeftFoot = "foot_l";
    public const string RightFoot = "foot_r";
    public const string LeftHand = "hand_l";
    public const string RightHand = "hand_r";

    public static IReadOnlyDictionary<AvatarTarget, string> Defaults { get; } = new Dictionary<AvatarTarget, string>
    {
        [AvatarTarget.Body] = Hip,
        [AvatarTarget.LeftFoot] = LeftFoot,
        [AvatarTarget.RightFoot] = RightFoot,
        [AvatarTarget.LeftHand] = LeftHand,
        [AvatarTarget.RightHand] = RightHand,
    };
}
