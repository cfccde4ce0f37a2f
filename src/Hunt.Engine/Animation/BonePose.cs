/*
 * Holds a bone's local transform and blends two channel by channel; Nlerp does the rotations for
 * Lerp and for BoneTrack's keyframes.
 */
using System.Numerics;

namespace Hunt.Engine.Animation;

/// <summary>A bone's local position, rotation and scale relative to its parent.</summary>
public struct BonePose
{
    public Vector3 Position;
    public Quaternion Rotation;
    public Vector3 Scale;

    public BonePose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        Position = position;
        Rotation = rotation;
        Scale = scale;
    }

    /// <summary>
    /// Start from this rather than default, whose scale and quaternion are all zero.
    /// </summary>
    public static BonePose Identity => new(Vector3.Zero, Quaternion.Identity, Vector3.One);

    /// <summary>
    /// Row-vector order: scale first, then rotation, so neither affects the translation.
    /// </summary>
    public readonly Matrix4x4 ToMatrix() =>
        Matrix4x4.CreateScale(Scale) * Matrix4x4.CreateFromQuaternion(Rotation) * Matrix4x4.CreateTranslation(Position);

    /// <summary>Blends toward <paramref name="b"/> by <paramref name="t"/>, taking the short way round.</summary>
    public static BonePose Lerp(in BonePose a, in BonePose b, float t)
    {
        if (t <= 0f)
            return a;
        if (t >= 1f)
            return b;
        return new BonePose(
            Vector3.Lerp(a.Position, b.Position, t),
            Nlerp(a.Rotation, b.Rotation, t),
            Vector3.Lerp(a.Scale, b.Scale, t));
    }

    internal static Quaternion Nlerp(Quaternion a, Quaternion b, float t)
    {
        // b and -b are the same rotation, so flipping on a negative dot picks the short arc.
        if (Quaternion.Dot(a, b) < 0f)
            b = -b;
        var q = new Quaternion(
            a.X + (b.X - a.X) * t,
            a.Y + (b.Y - a.Y) * t,
            a.Z + (b.Z - a.Z) * t,
            a.W + (b.W - a.W) * t);
        // Blending components shortens the quaternion, to about 0.92 halfway between rotations 90
        // degrees apart.
        return Quaternion.Normalize(q);
    }
}
