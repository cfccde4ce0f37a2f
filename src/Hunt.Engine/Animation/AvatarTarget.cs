namespace Hunt.Engine.Animation;

/// <summary>Body parts that target matching can steer; each maps to a bone name of the skeleton.</summary>
public enum AvatarTarget
{
    Root,
    Body,
    LeftFoot,
    RightFoot,
    LeftHand,
    RightHand,
}
