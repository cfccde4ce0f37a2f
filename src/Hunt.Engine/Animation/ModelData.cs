namespace Hunt.Engine.Animation;

/// <summary>
/// A model as plain data: a node tree (parents before children, node 0 the root), meshes, skins
/// and clips. The kit builds it, the glTF writer stores it, the reader gives it back, and the
/// model factory turns it into scene objects.
/// </summary>
public sealed class ModelData
{
    public ModelData(string name) => Name = name;

    public string Name { get; set; }
    public List<ModelNode> Nodes { get; } = [];
    public List<MeshData> Meshes { get; } = [];
    public List<ModelSkin> Skins { get; } = [];
    public List<AnimationClip> Clips { get; } = [];

    public int IndexOf(string node) => Nodes.FindIndex(n => n.Name == node);

    /// <summary>The node tree as a skeleton (every node is a potential bone).</summary>
    public Skeleton ToSkeleton() => new(
        Nodes.Select(n => n.Name).ToArray(),
        Nodes.Select(n => n.Parent).ToArray(),
        Nodes.Select(n => n.Pose).ToArray());
}
