namespace Hunt.Engine.Animation;

/// <summary>
/// Builds scene objects from a model: one object per node with its local pose, a mesh filter and
/// renderer for rigid meshes, a <see cref="SkinnedMeshRenderer"/> bound to the joint objects for
/// skinned ones, and a material per base colour (one per sub-mesh). Content template builders call it; the caller
/// adds the animator and the game's components.
/// </summary>
public static class ModelFactory
{
    public static GameObject Instantiate(ModelData data, Transform? parent = null) => Build(data, parent, template: false);

    /// <summary>The model as a template outside every scene (bundles hand models out so); copies of it enter scenes.</summary>
    public static GameObject InstantiateTemplate(ModelData data) => Build(data, null, template: true);

    private static GameObject Build(ModelData data, Transform? parent, bool template)
    {
        var objects = new GameObject[data.Nodes.Count];
        var materials = new Dictionary<System.Numerics.Vector4, Material>();
        for (var i = 0; i < objects.Length; i++)
        {
            var node = data.Nodes[i];
            var go = i == 0 && template ? GameObject.CreateTemplate(node.Name) : new GameObject(node.Name);
            var under = node.Parent >= 0 ? objects[node.Parent].Transform : parent;
            if (under is not null)
                go.Transform.SetParent(under, false);
            go.Transform.SetLocalPose(node.Pose.Position, node.Pose.Rotation, node.Pose.Scale);
            objects[i] = go;
        }
        for (var i = 0; i < objects.Length; i++)
        {
            var node = data.Nodes[i];
            if (node.Mesh < 0)
                continue;
            var mesh = data.Meshes[node.Mesh];
            var go = objects[i];
            if (node.Skin >= 0 && mesh.IsSkinned)
            {
                var skin = data.Skins[node.Skin];
                var renderer = go.AddComponent<SkinnedMeshRenderer>();
                renderer.SharedMesh = mesh.ToSkinnedMesh(skin, data.Nodes);
                renderer.Bones = skin.Joints.Select(j => (Transform?)objects[j].Transform).ToArray();
                renderer.RootBone = skin.Joints.Length > 0 ? objects[skin.Joints[0]].Transform : null;
            }
            else
            {
                go.AddComponent<MeshFilter>().Mesh = mesh.ToMesh();
            }
            var meshRenderer = go.GetComponent<MeshRenderer>() ?? go.AddComponent<MeshRenderer>();
            meshRenderer.Materials = mesh.Parts.Select(part =>
            {
                if (!materials.TryGetValue(part.BaseColor, out var material))
                {
                    material = new Material(data.Name) { Color = part.BaseColor };
                    materials[part.BaseColor] = material;
                }
                return material;
            }).ToArray();
        }
        return objects[0];
    }
}
