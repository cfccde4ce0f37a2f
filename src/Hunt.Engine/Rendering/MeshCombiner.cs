using System.Numerics;

namespace Hunt.Engine.Rendering;

/// <summary>
/// Combines sub-meshes of several meshes into one mesh: each entry brings a copy of the vertices
/// its sub-mesh uses (so entries never share a vertex and can be re-mapped on their own), moved by
/// its transform if it has one. The result has one sub-mesh per entry, or a single one when
/// merged. Attributes that some entries lack are filled (normals up, uvs zero, colours white).
/// </summary>
public static class MeshCombiner
{
    public static CombinedMesh Combine(IReadOnlyList<MeshCombineEntry> entries, bool mergeSubMeshes, string name = "Combined")
    {
        bool normals = entries.Any(e => e.Mesh.Normals.Length == e.Mesh.VertexCount && e.Mesh.VertexCount > 0);
        bool uvs = entries.Any(e => e.Mesh.Uvs.Length == e.Mesh.VertexCount && e.Mesh.VertexCount > 0);
        bool colors = entries.Any(e => e.Mesh.Colors.Length == e.Mesh.VertexCount && e.Mesh.VertexCount > 0);
        var positionList = new List<Vector3>();
        var normalList = new List<Vector3>();
        var uvList = new List<Vector2>();
        var colorList = new List<Color32>();
        var indexLists = new List<int[]>();
        var starts = new int[entries.Count];
        var sources = new int[entries.Count][];
        for (int l = 0; l < entries.Count; l++)
        {
            MeshCombineEntry entry = entries[l];
            Mesh mesh = entry.Mesh;
            ReadOnlySpan<int> triangles = mesh.GetIndices(entry.SubMesh);
            var map = new Dictionary<int, int>();
            var used = new List<int>();
            var indices = new int[triangles.Length];
            starts[l] = positionList.Count;
            for (int i = 0; i < triangles.Length; i++)
            {
                int v = triangles[i];
                if (!map.TryGetValue(v, out int local))
                {
                    local = used.Count;
                    map[v] = local;
                    used.Add(v);
                }
                indices[i] = starts[l] + local;
            }
            sources[l] = used.ToArray();
            Matrix4x4 m = entry.Transform ?? Matrix4x4.Identity;
            bool moved = entry.Transform is not null;
            foreach (int v in used)
            {
                positionList.Add(moved ? Vector3.Transform(mesh.Positions[v], m) : mesh.Positions[v]);
                if (normals)
                {
                    Vector3 n = mesh.Normals.Length == mesh.VertexCount ? mesh.Normals[v] : Vector3.UnitY;
                    normalList.Add(moved ? Vectors.Normalized(Vector3.TransformNormal(n, m)) : n);
                }
                if (uvs)
                {
                    uvList.Add(mesh.Uvs.Length == mesh.VertexCount ? mesh.Uvs[v] : Vector2.Zero);
                }
                if (colors)
                {
                    colorList.Add(mesh.Colors.Length == mesh.VertexCount ? mesh.Colors[v] : new Color32(255, 255, 255));
                }
            }
            indexLists.Add(indices);
        }
        var combined = new Mesh(name)
        {
            Positions = positionList.ToArray(),
            Normals = normalList.ToArray(),
            Uvs = uvList.ToArray(),
            Colors = colorList.ToArray(),
        };
        if (mergeSubMeshes)
        {
            combined.Indices = indexLists.SelectMany(i => i).ToArray();
        }
        else
        {
            combined.SetSubMeshes(indexLists);
        }
        return new CombinedMesh(combined, starts, sources);
    }
}
