using System.Numerics;

namespace Hunt.Engine.Animation.IK;

/// <summary>
/// One end of a two-bone limb that a <see cref="FullBodyIK"/> pulls: a target position and
/// rotation, each with a weight (0 leaves the animated pose, 1 reaches fully). With a
/// <see cref="Target"/> transform the position and rotation follow it each frame.
/// </summary>
[CopiedByValue]
public sealed class IKEffector
{
    internal IKEffector(string boneName, Vector3 localBendHint)
    {
        BoneName = boneName;
        LocalBendHint = localBendHint;
    }

    /// <summary>The end bone's name (the hand or foot; its parent and grandparent are the limb).</summary>
    public string BoneName { get; }

    /// <summary>Which way the middle joint bends when the limb is straight, in the solver object's space.</summary>
    public Vector3 LocalBendHint { get; set; }

    public Transform? Bone { get; internal set; }

    public Transform? Target { get; set; }

    public Vector3 Position { get; set; }

    public Quaternion Rotation { get; set; } = Quaternion.Identity;

    public float PositionWeight { get; set; }

    public float RotationWeight { get; set; }

    internal bool IsActive => Bone is { IsDestroyed: false, Parent.Parent: not null } && (PositionWeight > 0f || RotationWeight > 0f);
}
