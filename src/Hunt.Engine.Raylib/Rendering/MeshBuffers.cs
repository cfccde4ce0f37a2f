using System.Numerics;
using Hunt.Engine.Animation;

namespace Hunt.Engine.Raylib.Rendering;

/// <summary>
/// A mesh flattened into the arrays the GPU takes: every attribute present (white colours, zero
/// texture coordinates, normals computed from the triangles when the mesh has none), indices as
/// 16 bits, or no indices and repeated vertices when the mesh has more vertices than 16 bits reach.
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

    public static MeshBuffers From(Mesh mesh)
    {
        var positions = mesh.Positions;
        var count = positions.Length;
        var triangles = ValidTriangles(mesh.Indices, count);
        var normals = mesh.Normals.Length == count ? mesh.Normals : ComputeNormals(positions, triangles);
        var uvs = mesh.Uvs.Length == count ? mesh.Uvs : null;
        var colors = mesh.Colors.Length == count ? mesh.Colors : null;

        if (count <= ushort.MaxValue + 1)
        {
            var indices = new ushort[triangles.Length];
            for (var i = 0; i < triangles.Length; i++)
                indices[i] = (ushort)triangles[i];
            return WithUvs2(Pack(count, i => i, positions, normals, uvs, colors, indices), mesh.Uvs2, count, i => i);
        }
        return WithUvs2(Pack(triangles.Length, i => triangles[i], positions, normals, uvs, colors, null), mesh.Uvs2, count, i => triangles[i]);
    }

    private static MeshBuffers WithUvs2(MeshBuffers buffers, Vector2[] uvs2, int vertexCount, Func<int, int> source)
    {
        if (uvs2.Length != vertexCount)
            return buffers;
        var t = new float[buffers.VertexCount * 2];
        for (var i = 0; i < buffers.VertexCount; i++)
        {
            var uv = uvs2[source(i)];
            t[i * 2] = uv.X;
            t[i * 2 + 1] = uv.Y;
        }
        return new MeshBuffers(buffers.Positions, buffers.Normals, buffers.TexCoords, buffers.Colors, buffers.Indices) { TexCoords2 = t };
    }

    /// <summary>The bind-pose mesh of a skin with its bone slots, for skinning in the vertex shader.</summary>
    public static MeshBuffers From(SkinnedMesh skin)
    {
        var buffers = From(skin.Source);
        var count = buffers.VertexCount;
        var ids = new byte[count * 4];
        var weights = new float[count * 4];
        var unrolled = buffers.Indices is null ? ValidTriangles(skin.Source.Indices, skin.Source.VertexCount) : null;
        var bones = Math.Min(skin.BindPoses.Length, byte.MaxValue + 1);
        for (var i = 0; i < count; i++)
        {
            var w = skin.Weights[unrolled is null ? i : unrolled[i]];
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

    private static MeshBuffers Pack(int count, Func<int, int> source, Vector3[] positions, Vector3[] normals, Vector2[]? uvs,
        Color32[]? colors, ushort[]? indices)
    {
        var p = new float[count * 3];
        var n = new float[count * 3];
        var t = new float[count * 2];
        var c = new byte[count * 4];
        for (var i = 0; i < count; i++)
        {
            var v = source(i);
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
            var color = colors is null ? new Color32(255, 255, 255) : colors[v];
            c[i * 4] = color.R;
            c[i * 4 + 1] = color.G;
            c[i * 4 + 2] = color.B;
            c[i * 4 + 3] = color.A;
        }
        return new MeshBuffers(p, n, t, c, indices);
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
