using System.Numerics;

namespace Hunt.Engine.Animation;

/// <summary>
/// A bone hierarchy as plain data: names, parent indices (parents before children) and the rest
/// pose. Animators evaluate poses against it; the kit and the glTF reader build it.
/// </summary>
public sealed class Skeleton
{
    private readonly Dictionary<string, int> _byName = new(StringComparer.Ordinal);

    public Skeleton(IReadOnlyList<string> names, IReadOnlyList<int> parents, IReadOnlyList<BonePose> restPose)
    {
        if (names.Count != parents.Count || names.Count != restPose.Count)
            throw new ArgumentException("names, parents and rest pose differ in length");
        Names = names.ToArray();
        Parents = parents.ToArray();
        RestPose = restPose.ToArray();
        for (var i = 0; i < Names.Length; i++)
        {
            if (Parents[i] >= i || Parents[i] < -1)
                throw new ArgumentException($"bone {Names[i]} must come after its parent");
            _byName.TryAdd(Names[i], i);
        }
    }

    public string[] Names { get; }
    public int[] Parents { get; }
    public BonePose[] RestPose { get; }
    public int Count => Names.Length;

    /// <summary>Index of the first bone with this name, -1 when there is none.</summary>
    public int IndexOf(string name) => _byName.TryGetValue(name, out var i) ? i : -1;

    /// <summary>Model-space matrices of a local pose (row vectors: child * parent).</summary>
    public void ToModelSpace(ReadOnlySpan<BonePose> local, Span<Matrix4x4> model)
    {
        for (var i = 0; i < Names.Length; i++)
        {
            var m = local[i].ToMatrix();
            var p = Parents[i];
            model[i] = p < 0 ? m : m * model[p];
        }
    }

    /// <summary>Inverse model-space matrices of the rest pose: the bind poses of meshes skinned at rest.</summary>
    public Matrix4x4[] RestInverseBindPoses()
    {
        var model = new Matrix4x4[Count];
        ToModelSpace(RestPose, model);
        for (var i = 0; i < model.Length; i++)
        {
            Matrix4x4.Invert(model[i], out var inv);
            model[i] = inv;
        }
        return model;
    }
}
