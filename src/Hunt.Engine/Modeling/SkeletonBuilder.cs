using System.Numerics;
using Hunt.Engine.Animation;

namespace Hunt.Engine.Modeling;

/// <summary>
/// Builds a skeleton from bone heads given in model space (the kit's bones carry no rest
/// rotation, so clip poses are plain rotations). Bones ending in "_l" can be mirrored to "_r".
/// Content model builders call it first.
/// </summary>
public sealed class SkeletonBuilder
{
    private readonly List<(string Name, string? Parent, Vector3 Head)> _bones = [];

    public SkeletonBuilder Bone(string name, string? parent, Vector3 head)
    {
        if (_bones.Exists(b => b.Name == name))
            throw new ArgumentException($"bone {name} exists already");
        if (parent is not null && !_bones.Exists(b => b.Name == parent))
            throw new ArgumentException($"bone {name} names the unknown parent {parent}");
        _bones.Add((name, parent, head));
        return this;
    }

    public SkeletonBuilder Bone(string name, string? parent, float x, float y, float z) => Bone(name, parent, new Vector3(x, y, z));

    /// <summary>Adds the right-hand twin (x mirrored) of every left bone ("_l") that has none yet.</summary>
    public SkeletonBuilder MirrorLeftToRight()
    {
        foreach (var (name, parent, head) in _bones.ToArray())
        {
            if (!name.EndsWith("_l", StringComparison.Ordinal))
                continue;
            var twin = Names.Mirror(name);
            if (_bones.Exists(b => b.Name == twin))
                continue;
            _bones.Add((twin, parent is null ? null : Names.Mirror(parent), new Vector3(-head.X, head.Y, head.Z)));
        }
        return this;
    }

    public Skeleton Build()
    {
        var names = _bones.Select(b => b.Name).ToArray();
        var parents = _bones.Select(b => b.Parent is null ? -1 : Array.IndexOf(names, b.Parent)).ToArray();
        var rest = _bones.Select((b, i) =>
        {
            var parentHead = parents[i] < 0 ? Vector3.Zero : _bones[parents[i]].Head;
            return new BonePose(b.Head - parentHead, Quaternion.Identity, Vector3.One);
        }).ToArray();
        return new Skeleton(names, parents, rest);
    }
}
