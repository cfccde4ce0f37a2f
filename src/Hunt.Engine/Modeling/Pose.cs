using System.Numerics;

namespace Hunt.Engine.Modeling;

/// <summary>
/// A key pose for clip authoring: per bone a rotation (Euler degrees, applied Z, X, Y) and an
/// offset from the rest position. Bones not named stay at rest.
/// </summary>
public sealed class Pose
{
    private readonly Dictionary<string, (Vector3 Euler, Vector3 Offset)> _bones = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, (Vector3 Euler, Vector3 Offset)> Bones => _bones;

    public Pose Rot(string bone, float x, float y = 0f, float z = 0f)
    {
        var (_, offset) = _bones.GetValueOrDefault(bone);
        _bones[bone] = (new Vector3(x, y, z), offset);
        return this;
    }

    public Pose Move(string bone, float x, float y, float z)
    {
        var (euler, _) = _bones.GetValueOrDefault(bone);
        _bones[bone] = (euler, new Vector3(x, y, z));
        return this;
    }

    /// <summary>The same pose on the other side: left and right bones swapped, yaw and roll negated.</summary>
    public Pose Mirror()
    {
        var m = new Pose();
        foreach (var (bone, (e, o)) in _bones)
            m._bones[Names.Mirror(bone)] = (new Vector3(e.X, -e.Y, -e.Z), new Vector3(-o.X, o.Y, o.Z));
        return m;
    }

    public static Quaternion Rotation(Vector3 euler) => Rotations.Euler(euler);
}
