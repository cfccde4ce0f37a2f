using System.Numerics;

namespace Hunt.Engine.Animation.Gltf;

/// <summary>The X mirror between glTF's right-handed space and this world's left-handed one (its own inverse).</summary>
internal static class Handedness
{
    private static readonly Matrix4x4 Flip = Matrix4x4.CreateScale(-1f, 1f, 1f);

    public static Vector3 Mirror(Vector3 v) => new(-v.X, v.Y, v.Z);

    public static Quaternion Mirror(Quaternion q) => new(q.X, -q.Y, -q.Z, q.W);

    public static Matrix4x4 Mirror(Matrix4x4 m) => Flip * m * Flip;

    public static BonePose Mirror(BonePose p) => new(Mirror(p.Position), Mirror(p.Rotation), p.Scale);
}
