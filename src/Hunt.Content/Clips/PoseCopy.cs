using Hunt.Engine.Modeling;

namespace Hunt.Content.Clips;

/// <summary>Poses change in place as they are turned, so a key built on another key's pose starts from a copy.</summary>
public static class PoseCopy
{
    public static Pose Copy(this Pose pose)
    {
        var copy = new Pose();
        foreach (var (bone, (euler, offset)) in pose.Bones)
            copy.Rot(bone, euler.X, euler.Y, euler.Z).Move(bone, offset.X, offset.Y, offset.Z);
        return copy;
    }
}
