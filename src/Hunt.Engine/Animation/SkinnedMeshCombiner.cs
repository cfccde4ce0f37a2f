namespace Hunt.Engine.Animation;

/// <summary>
/// Combines sub-meshes of skinned meshes into one skinned mesh (through <see cref="MeshCombiner"/>,
/// vertices as they are): the bone slots of the entries follow one another, entry after entry, with
/// their bind poses and names, so a renderer of the result takes each entry's bones in turn (an
/// entry's slot i is slot <c>first + i</c>, first being the slots of the entries before it).
/// </summary>
public static class SkinnedMeshCombiner
{
    public static SkinnedMesh Combine(IReadOnlyList<(SkinnedMesh Mesh, int SubMesh)> entries, bool mergeSubMeshes,
        out CombinedMesh combined, string name = "Combined")
    {
        combined = MeshCombiner.Combine(entries.Select(e => new MeshCombineEntry(e.Mesh.Source, e.SubMesh)).ToArray(), mergeSubMeshes, name);
        var weights = new BoneWeight4[combined.Mesh.VertexCount];
        var bindPoses = new List<System.Numerics.Matrix4x4>();
        var names = new List<string>();
        for (var l = 0; l < entries.Count; l++)
        {
            var mesh = entries[l].Mesh;
            var first = names.Count;
            var start = combined.VertexStarts[l];
            var sources = combined.SourceVertices[l];
            for (var v = 0; v < sources.Length; v++)
                weights[start + v] = Offset(mesh.Weights[sources[v]], first);
            bindPoses.AddRange(mesh.BindPoses);
            names.AddRange(mesh.BoneNames);
        }
        return new SkinnedMesh(combined.Mesh, weights, bindPoses.ToArray(), names.ToArray());
    }

    private static BoneWeight4 Offset(BoneWeight4 w, int first) => w with
    {
        Bone0 = w.Bone0 + first,
        Bone1 = w.Bone1 + first,
        Bone2 = w.Bone2 + first,
        Bone3 = w.Bone3 + first,
    };
}
