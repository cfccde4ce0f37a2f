namespace Hunt.Engine.Animation;

/// <summary>
/// Builds scene objects from a model: one object per node with its local pose, a mesh filter and
/// renderer for rigid meshes, a <see cref="SkinnedMeshRenderer"/> bound to the joint objects for
/// skinned ones, and a material per base colour. Content template builders call it; the caller
/// adds the animator and the game's components.
/// </summary>
public static class ModelFactory
{
    public static GameObject Instantiate(ModelData data, Transform? parent = null)
    {
        var objects = new GameObject[data.Nodes.Count];
        var materials = new Dictionary<System.Numerics.Vector4, Material>();
        for (var i = 0; i < objects.Length; i++)
        {
            var node = data.Nodes[i];
            var go = new GameObject(node.Name);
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
            if (!materials.TryGetValue(mesh.BaseColor, out var material))
            {
                material = new Material(data.Name) { Color = mesh.BaseColor };
                materials[mesh.BaseColor] = material;
            }
            meshRenderer.Material = material;
        }
        return objects[0];
    }
}
