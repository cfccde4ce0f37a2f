using System.Numerics;
using Hunt.Engine.Animation;

namespace Hunt.Engine.Raylib.Rendering;

/// <summary>
/// A mesh, or one of its sub-meshes, flattened into the arrays the GPU takes: every attribute
/// present (white colours, zero texture coordinates, normals computed from the triangles when the
/// mesh has none), indices as 16 bits, or no indices and repeated vertices when the mesh has more
/// vertices than 16 bits reach. A sub-mesh of a mesh that has several keeps only its own vertices.
/// A skinned mesh also gets four bone slots and weights per vertex for the vertex shader: slots
/// out of range dropped, the rest heaviest first and scaled to sum 1 (all zero for a vertex no
/// bone moves).
/// </summary>
public sealed class MeshBuffers
{
    private MeshBuffers(float[] positions, float[] normals, float[] texCoords, byte[] colors, ushort[]? indices)
    {
        TexCoords2 = [];
        BoneIds = [];
        BoneWeights = [];
        Positions = positions;
        Normals = normals;
        TexCoords = texCoords;
        Colors = colors;
        Indices = indices;
    }

    public float[] Positions { get; }

    public float[] Normals { get; }

    public float[] TexCoords { get; }

    public byte[] Colors { get; }

    /// <summary>The second uv set (light maps), two floats per vertex; empty when the mesh has none.</summary>
    public float[] TexCoords2 { get; private init; }

    /// <summary>Null when the triangles are spelled out vertex by vertex.</summary>
    public ushort[]? Indices { get; }

    /// <summary>Four bone slots per vertex (empty unless skinned).</summary>
    public byte[] BoneIds { get; private init; }

    /// <summary>Four weights per vertex, matching <see cref="BoneIds"/>.</summary>
    public float[] BoneWeights { get; private init; }

    public int VertexCount => Positions.Length / 3;

    public int TriangleCount => Indices is null ? VertexCount / 3 : Indices.Length / 3;

    public static MeshBuffers From(Mesh mesh, int subMesh = 0) => Flatten(mesh, subMesh, out _);

    /// <summary>The bind-pose sub-mesh of a skin with its bone slots, for skinning in the vertex shader.</summary>
    public static MeshBuffers From(SkinnedMesh skin, int subMesh = 0)
    {
        var buffers = Flatten(skin.Source, subMesh, out var sources);
        var count = buffers.VertexCount;
        var ids = new byte[count * 4];
        var weights = new float[count * 4];
        var bones = Math.Min(skin.BindPoses.Length, byte.MaxValue + 1);
        for (var i = 0; i < count; i++)
        {
            var w = skin.Weights[sources is null ? i : sources[i]];
            Span<(int Bone, float Weight)> slots = [(w.Bone0, w.Weight0), (w.Bone1, w.Weight1), (w.Bone2, w.Weight2), (w.Bone3, w.Weight3)];
            var total = 0f;
            for (var k = 0; k < 4; k++)
            {
                if (slots[k].Weight > 0f && (uint)slots[k].Bone < (uint)bones)
                    total += slots[k].Weight;
                else
                    slots[k] = (0, 0f);
            }
            slots.Sort(static (a, b) => b.Weight.CompareTo(a.Weight));
            for (var k = 0; k < 4 && total > 0f; k++)
            {
                ids[i * 4 + k] = (byte)slots[k].Bone;
                weights[i * 4 + k] = slots[k].Weight / total;
            }
        }
        return new MeshBuffers(buffers.Positions, buffers.Normals, buffers.TexCoords, buffers.Colors, buffers.Indices)
        {
            TexCoords2 = buffers.TexCoords2,
            BoneIds = ids,
            BoneWeights = weights,
        };
    }

    /// <summary>
    /// The same triangles for a depth-only pass: vertices that share position, bone slots and
    /// weights merged into one (faceted meshes repeat each corner once per face for its normal), so
    /// the depth shader poses each corner once. Normals, uvs and colours are left zero. The buffers
    /// themselves when merging would not fit 16-bit indices.
    /// </summary>
    public MeshBuffers DepthOnly()
    {
        var count = VertexCount;
        var skinned = BoneIds.Length > 0;
        var corners = Indices is { } own ? own.Length : count;
        var merged = new Dictionary<DepthVertex, int>(count);
        var remap = new int[count];
        for (var i = 0; i < count; i++)
        {
            var key = new DepthVertex(
                new Vector3(Positions[i * 3], Positions[i * 3 + 1], Positions[i * 3 + 2]),
                skinned ? BitConverter.ToUInt32(BoneIds, i * 4) : 0u,
                skinned ? new Vector4(BoneWeights[i * 4], BoneWeights[i * 4 + 1], BoneWeights[i * 4 + 2], BoneWeights[i * 4 + 3]) : Vector4.Zero);
            if (!merged.TryGetValue(key, out var index))
            {
                index = merged.Count;
                merged.Add(key, index);
            }
            remap[i] = index;
        }
        if (merged.Count > ushort.MaxValue + 1)
            return this;
        var kept = merged.Count;
        var positions = new float[kept * 3];
        var ids = skinned ? new byte[kept * 4] : [];
        var weights = skinned ? new float[kept * 4] : [];
        foreach (var (vertex, index) in merged)
        {
            positions[index * 3] = vertex.Position.X;
            positions[index * 3 + 1] = vertex.Position.Y;
            positions[index * 3 + 2] = vertex.Position.Z;
            if (!skinned)
                continue;
            BitConverter.TryWriteBytes(ids.AsSpan(index * 4), vertex.Bones);
            weights[index * 4] = vertex.Weights.X;
            weights[index * 4 + 1] = vertex.Weights.Y;
            weights[index * 4 + 2] = vertex.Weights.Z;
            weights[index * 4 + 3] = vertex.Weights.W;
        }
        var indices = new ushort[corners];
        for (var i = 0; i < corners; i++)
            indices[i] = (ushort)remap[Indices is { } source ? source[i] : i];
        return new MeshBuffers(positions, new float[kept * 3], new float[kept * 2], new byte[kept * 4], indices)
        {
            BoneIds = ids,
            BoneWeights = weights,
        };
    }

    private readonly record struct DepthVertex(Vector3 Position, uint Bones, Vector4 Weights);

    // sources: the mesh vertex behind each flattened vertex, null when they are the mesh's own in order.
    private static MeshBuffers Flatten(Mesh mesh, int subMesh, out int[]? sources)
    {
        var count = mesh.Positions.Length;
        var triangles = ValidTriangles(mesh.SubMeshCount == 1 ? mesh.Indices : mesh.GetIndices(subMesh).ToArray(), count);
        var normals = mesh.Normals.Length == count ? mesh.Normals : ComputeNormals(mesh.Positions, triangles);
        int[]? used = null;
        var kept = count;
        if (mesh.SubMeshCount > 1)
        {
            used = Compact(triangles, count);
            kept = used.Length;
        }
        ushort[]? indices = null;
        if (kept <= ushort.MaxValue + 1)
        {
            indices = new ushort[triangles.Length];
            for (var i = 0; i < triangles.Length; i++)
                indices[i] = (ushort)triangles[i];
            sources = used;
        }
        else
        {
            sources = used is null ? triangles : triangles.Select(t => used[t]).ToArray();
        }
        return Pack(mesh, normals, sources, sources?.Length ?? count, indices);
    }

    private static MeshBuffers Pack(Mesh mesh, Vector3[] normals, int[]? sources, int count, ushort[]? indices)
    {
        var positions = mesh.Positions;
        var vertices = positions.Length;
        var uvs = mesh.Uvs.Length == vertices ? mesh.Uvs : null;
        var uvs2 = mesh.Uvs2.Length == vertices ? mesh.Uvs2 : null;
        var colors = mesh.Colors.Length == vertices ? mesh.Colors : null;
        var p = new float[count * 3];
        var n = new float[count * 3];
        var t = new float[count * 2];
        var t2 = uvs2 is null ? [] : new float[count * 2];
        var c = new byte[count * 4];
        for (var i = 0; i < count; i++)
        {
            var v = sources is null ? i : sources[i];
            p[i * 3] = positions[v].X;
            p[i * 3 + 1] = positions[v].Y;
            p[i * 3 + 2] = positions[v].Z;
            n[i * 3] = normals[v].X;
            n[i * 3 + 1] = normals[v].Y;
            n[i * 3 + 2] = normals[v].Z;
            if (uvs is not null)
            {
                t[i * 2] = uvs[v].X;
                t[i * 2 + 1] = uvs[v].Y;
            }
            if (uvs2 is not null)
            {
                t2[i * 2] = uvs2[v].X;
                t2[i * 2 + 1] = uvs2[v].Y;
            }
            var color = colors is null ? new Color32(255, 255, 255) : colors[v];
            c[i * 4] = color.R;
            c[i * 4 + 1] = color.G;
            c[i * 4 + 2] = color.B;
            c[i * 4 + 3] = color.A;
        }
        return new MeshBuffers(p, n, t, c, indices) { TexCoords2 = t2 };
    }

    // Renumbers the triangles to the vertices they use, in first-use order; returns those vertices.
    private static int[] Compact(int[] triangles, int vertexCount)
    {
        var map = new int[vertexCount];
        Array.Fill(map, -1);
        var used = new List<int>();
        for (var i = 0; i < triangles.Length; i++)
        {
            var v = triangles[i];
            if (map[v] < 0)
            {
                map[v] = used.Count;
                used.Add(v);
            }
            triangles[i] = map[v];
        }
        return used.ToArray();
    }

    // Drops a trailing partial triangle and triangles that point past the vertices.
    private static int[] ValidTriangles(int[] triangles, int vertexCount)
    {
        var valid = new List<int>(triangles.Length - triangles.Length % 3);
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            int a = triangles[i], b = triangles[i + 1], c = triangles[i + 2];
            if ((uint)a < vertexCount && (uint)b < vertexCount && (uint)c < vertexCount)
                valid.AddRange([a, b, c]);
        }
        return valid.Count == triangles.Length ? triangles : valid.ToArray();
    }

    private static Vector3[] ComputeNormals(Vector3[] positions, int[] triangles)
    {
        var normals = new Vector3[positions.Length];
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            int a = triangles[i], b = triangles[i + 1], c = triangles[i + 2];
            // A triangle (a, b, c) faces the side of (b - a) x (c - a).
            var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            normals[a] += face;
            normals[b] += face;
            normals[c] += face;
        }
        for (var i = 0; i < normals.Length; i++)
            normals[i] = normals[i].LengthSquared() > 0 ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
        return normals;
    }
}
