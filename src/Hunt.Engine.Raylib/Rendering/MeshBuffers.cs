using System.Numerics;

namespace Hunt.Engine.Raylib.Rendering;

/// <summary>
/// A mesh, or one of its sub-meshes, flattened into the arrays the GPU takes: every attribute
/// present (white colours, zero texture coordinates, normals computed from the triangles when the
/// mesh has none), indices as 16 bits, or no indices and repeated vertices when the mesh has more
/// vertices than 16 bits reach. A sub-mesh of a mesh that has several keeps only its own vertices.
/// </summary>
public sealed class MeshBuffers
{
    private MeshBuffers(float[] positions, float[] normals, float[] texCoords, byte[] colors, ushort[]? indices)
    {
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

    /// <summary>Null when the triangles are spelled out vertex by vertex.</summary>
    public ushort[]? Indices { get; }

    public int VertexCount => Positions.Length / 3;

    public int TriangleCount => Indices is null ? VertexCount / 3 : Indices.Length / 3;

    public static MeshBuffers From(Mesh mesh, int subMesh = 0)
    {
        var positions = mesh.Positions;
        var count = positions.Length;
        var triangles = ValidTriangles(mesh.SubMeshCount == 1 ? mesh.Indices : mesh.GetIndices(subMesh).ToArray(), count);
        var normals = mesh.Normals.Length == count ? mesh.Normals : ComputeNormals(positions, triangles);
        var uvs = mesh.Uvs.Length == count ? mesh.Uvs : null;
        var colors = mesh.Colors.Length == count ? mesh.Colors : null;
        if (mesh.SubMeshCount > 1)
        {
            var used = Compact(triangles, count);
            positions = used.Select(v => positions[v]).ToArray();
            normals = used.Select(v => normals[v]).ToArray();
            uvs = uvs is null ? null : used.Select(v => uvs[v]).ToArray();
            colors = colors is null ? null : used.Select(v => colors[v]).ToArray();
            count = used.Length;
        }
        if (count <= ushort.MaxValue + 1)
        {
            var indices = new ushort[triangles.Length];
            for (var i = 0; i < triangles.Length; i++)
                indices[i] = (ushort)triangles[i];
            return Pack(count, i => i, positions, normals, uvs, colors, indices);
        }
        return Pack(triangles.Length, i => triangles[i], positions, normals, uvs, colors, null);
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
