using System.Numerics;

namespace Hunt.Engine.Rendering;

/// <summary>
/// Merges the still geometry below a root (a placed room) into one mesh per material, so the
/// renderer draws a room in a few calls instead of one per wall and pillar. Sub-meshes whose
/// renderers share material, layer, shadow flags and light map are combined into the root's space
/// under a new child "Static Batch"; a renderer with a part in a batch has every sub-mesh batched
/// and is switched off (its object and colliders stay). Skinned and dynamic meshes are left
/// alone. Call it once the room is placed and will not move inside.
/// </summary>
public static class StaticBatching
{
    public const string BatchName = "Static Batch";
    private const int MaxVertices = ushort.MaxValue + 1;

    /// <summary>Combines the renderers below <paramref name="root"/>; returns the batches made.</summary>
    public static List<MeshRenderer> Combine(GameObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var groups = new Dictionary<(Material Material, int Layer, bool Cast, bool Receive, int Lightmap), List<Part>>();
        foreach (MeshRenderer renderer in root.GetComponentsInChildren<MeshRenderer>())
        {
            if (!renderer.Enabled || renderer.Skin is not null || renderer.Materials.Length == 0
                || renderer.Filter?.Mesh is not { Dynamic: false, VertexCount: > 0 } mesh || renderer.GameObject.Name == BatchName)
            {
                continue;
            }
            for (int k = 0; k < mesh.SubMeshCount; k++)
            {
                var key = (renderer.MaterialFor(k)!, renderer.GameObject.Layer, renderer.CastShadows, renderer.ReceiveShadows, renderer.LightmapIndex);
                if (!groups.TryGetValue(key, out var members))
                {
                    groups[key] = members = [];
                }
                members.Add(new Part(renderer, mesh, k, UsedVertices(mesh, k)));
            }
        }
        // A renderer is switched off whole, so once one of its sub-meshes shares a batch the others need one too.
        var batched = groups.Values.Where(m => m.Count > 1).SelectMany(m => m).Select(p => p.Renderer).ToHashSet();
        var batches = new List<MeshRenderer>();
        Matrix4x4 toRoot = root.Transform.WorldToLocal;
        foreach (var ((material, layer, cast, receive, lightmap), members) in groups)
        {
            if (!batched.Contains(members[0].Renderer))
            {
                continue;
            }
            int start = 0;
            while (start < members.Count)
            {
                int end = start, vertices = 0;
                while (end < members.Count && (end == start || vertices + members[end].Vertices.Length <= MaxVertices))
                {
                    vertices += members[end++].Vertices.Length;
                }
                var batch = new GameObject(BatchName) { Layer = layer };
                batch.Transform.SetParent(root.Transform, false);
                batch.AddComponent<MeshFilter>().Mesh = Merge(members, start, end, toRoot, material.Name);
                var drawn = batch.AddComponent<MeshRenderer>();
                drawn.Material = material;
                drawn.CastShadows = cast;
                drawn.ReceiveShadows = receive;
                drawn.LightmapIndex = lightmap;
                batches.Add(drawn);
                start = end;
            }
        }
        foreach (var renderer in batched)
        {
            renderer.Enabled = false;
        }
        return batches;
    }

    private readonly record struct Part(MeshRenderer Renderer, Mesh Mesh, int SubMesh, int[] Vertices);

    // The vertices a sub-mesh's triangles use, in first-use order.
    private static int[] UsedVertices(Mesh mesh, int subMesh)
    {
        var seen = new bool[mesh.VertexCount];
        var used = new List<int>();
        foreach (int v in mesh.GetIndices(subMesh))
        {
            if ((uint)v < (uint)seen.Length && !seen[v])
            {
                seen[v] = true;
                used.Add(v);
            }
        }
        return [.. used];
    }

    private static Mesh Merge(List<Part> members, int start, int end, Matrix4x4 toRoot, string name)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var uvs2 = new List<Vector2>();
        var colors = new List<Color32>();
        var indices = new List<int>();
        bool anyColors = false, anyUvs2 = false;
        for (int m = start; m < end; m++)
        {
            anyColors |= members[m].Mesh.Colors.Length > 0;
            anyUvs2 |= members[m].Mesh.Uvs2.Length > 0;
        }
        for (int m = start; m < end; m++)
        {
            var (renderer, mesh, subMesh, used) = members[m];
            Matrix4x4 toBatch = renderer.Transform.LocalToWorld * toRoot;
            var local = new int[mesh.VertexCount];
            int count = mesh.VertexCount;
            bool hasNormals = mesh.Normals.Length == count;
            foreach (int v in used)
            {
                local[v] = positions.Count;
                positions.Add(Vector3.Transform(mesh.Positions[v], toBatch));
                normals.Add(hasNormals ? Vectors.Normalized(Vector3.TransformNormal(mesh.Normals[v], toBatch)) : Vector3.Zero);
                uvs.Add(mesh.Uvs.Length == count ? mesh.Uvs[v] : Vector2.Zero);
                if (anyUvs2)
                {
                    // Each part's place in the light map moves into its second uvs, since the batch has one scale-offset.
                    Vector4 so = renderer.LightmapScaleOffset;
                    Vector2 uv2 = mesh.Uvs2.Length == count ? mesh.Uvs2[v] : Vector2.Zero;
                    uvs2.Add(new Vector2(uv2.X * so.X + so.Z, uv2.Y * so.Y + so.W));
                }
                if (anyColors)
                {
                    colors.Add(mesh.Colors.Length == count ? mesh.Colors[v] : new Color32(255, 255, 255));
                }
            }
            // A mirroring transform turns the triangles inside out; swap two corners to keep them facing out.
            bool mirrored = toBatch.GetDeterminant() < 0f;
            ReadOnlySpan<int> triangles = mesh.GetIndices(subMesh);
            for (int i = 0; i + 2 < triangles.Length; i += 3)
            {
                int a = triangles[i], b = triangles[i + 1], c = triangles[i + 2];
                if ((uint)a >= (uint)count || (uint)b >= (uint)count || (uint)c >= (uint)count)
                {
                    continue;
                }
                indices.Add(local[a]);
                indices.Add(local[mirrored ? c : b]);
                indices.Add(local[mirrored ? b : c]);
            }
        }
        var merged = new Mesh(name + " (batched)");
        merged.SetData([.. positions], [.. normals], [.. uvs], [.. indices], anyColors ? [.. colors] : null);
        merged.Uvs2 = [.. uvs2];
        return merged;
    }
}
