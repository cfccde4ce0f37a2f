using System.Numerics;
using Hunt.Engine.Animation;

namespace Hunt.Engine.Modeling;

/// <summary>
/// Assembles a <see cref="ModelData"/>: a root node named after the model, plain nodes (holders,
/// groups), a kit skeleton as bone nodes, skinned meshes bound to every bone, rigid meshes hung
/// on bones, and clips. Meshes are authored in model space at rest; rigid ones are moved into
/// their bone's space here.
/// </summary>
public sealed class ModelBuilder
{
    private readonly ModelData _data;
    private readonly Dictionary<string, Vector3> _modelPositions = new(StringComparer.Ordinal);
    private Skeleton? _skeleton;
    private int[] _boneNodes = [];

    public ModelBuilder(string name)
    {
        _data = new ModelData(name);
        _data.Nodes.Add(new ModelNode(name, -1, BonePose.Identity));
        _modelPositions[name] = Vector3.Zero;
    }

    public string Name => _data.Name;

    /// <summary>Adds a node at a model-space position under a parent node (the root when null).</summary>
    public ModelBuilder Node(string name, string? parent, Vector3 position, Quaternion? rotation = null)
    {
        var p = Parent(parent);
        var parentName = _data.Nodes[p].Name;
        _data.Nodes.Add(new ModelNode(name, p, new BonePose(position - _modelPositions[parentName], rotation ?? Quaternion.Identity, Vector3.One)));
        _modelPositions.TryAdd(name, position);
        return this;
    }

    /// <summary>Adds the skeleton's bones under <paramref name="parent"/>; skinned meshes then bind to them.</summary>
    public ModelBuilder Skeleton(Skeleton skeleton, string? parent = null)
    {
        _skeleton = skeleton;
        var model = new Matrix4x4[skeleton.Count];
        skeleton.ToModelSpace(skeleton.RestPose, model);
        _boneNodes = new int[skeleton.Count];
        var under = Parent(parent);
        for (var b = 0; b < skeleton.Count; b++)
        {
            var p = skeleton.Parents[b] < 0 ? under : _boneNodes[skeleton.Parents[b]];
            _boneNodes[b] = _data.Nodes.Count;
            var pose = skeleton.RestPose[b];
            if (skeleton.Parents[b] < 0)
                pose.Position = model[b].Translation - _modelPositions[_data.Nodes[under].Name];
            _data.Nodes.Add(new ModelNode(skeleton.Names[b], p, pose));
            _modelPositions.TryAdd(skeleton.Names[b], model[b].Translation);
        }
        return this;
    }

    /// <summary>A mesh skinned to the skeleton, shown by a node named <paramref name="name"/> under <paramref name="parent"/>.</summary>
    public ModelBuilder SkinnedMesh(string name, string? parent, MeshData mesh)
    {
        if (_skeleton is null)
            throw new InvalidOperationException("add the skeleton before skinned meshes");
        var bind = _skeleton.RestInverseBindPoses();
        var p = Parent(parent);
        var skin = _data.Skins.Count;
        _data.Skins.Add(new ModelSkin((int[])_boneNodes.Clone(), bind));
        _data.Meshes.Add(mesh);
        _data.Nodes.Add(new ModelNode(name, p, BonePose.Identity) { Mesh = _data.Meshes.Count - 1, Skin = skin });
        return this;
    }

    /// <summary>A rigid mesh authored in model space, hung on a node or bone.</summary>
    public ModelBuilder RigidMesh(string name, string parent, MeshData mesh)
    {
        var p = Parent(parent);
        var origin = _modelPositions[_data.Nodes[p].Name];
        mesh.Positions = mesh.Positions.Select(v => v - origin).ToArray();
        mesh.Weights = [];
        _data.Meshes.Add(mesh);
        _data.Nodes.Add(new ModelNode(name, p, BonePose.Identity) { Mesh = _data.Meshes.Count - 1 });
        _modelPositions.TryAdd(name, origin);
        return this;
    }

    public ModelBuilder Clip(AnimationClip clip)
    {
        _data.Clips.Add(clip);
        return this;
    }

    public ModelData Build() => _data;

    private int Parent(string? name)
    {
        if (name is null)
            return 0;
        var i = _data.IndexOf(name);
        return i >= 0 ? i : throw new ArgumentException($"model {_data.Name} has no node {name}");
    }
}
