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
    private readonly int? _firstSmoothVertex;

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

    /// <summary>
    /// In a <see cref="Faceted"/> copy, the first vertex of the triangles drawn with their normal
    /// interpolated (the rest take their last corner's); the vertex count elsewhere.
    /// </summary>
    public int FirstSmoothVertex
    {
        get => _firstSmoothVertex ?? VertexCount;
        private init => _firstSmoothVertex = value;
    }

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

    /// <summary>
    /// The same faceted triangles drawn with flat interpolation: corners that share position, uvs,
    /// bone slots and weights merged, and each triangle turned (its winding kept) so its last corner,
    /// the one flat interpolation takes the normal and colour from, carries its face's; a corner is
    /// repeated only where faces that meet there need it to carry different ones. Triangles whose
    /// corners follow different bones bend their normal across the face as the pose blends it, so
    /// they keep three corners of their own at the end (from <see cref="FirstSmoothVertex"/>), to be
    /// drawn with the normal interpolated. Null when a face's corners differ in normal or colour
    /// (smooth shading needs them per corner), when merging would not fit 16-bit indices, or when it
    /// would save too little to be worth a second layout.
    /// </summary>
    public MeshBuffers? Faceted()
    {
        var count = VertexCount;
        var corners = Indices?.Length ?? count;
        var skinned = BoneIds.Length > 0;
        // Most meshes are smooth: tell that from their faces before merging any corner.
        for (var t = 0; t + 2 < corners; t += 3)
        {
            var face = Look(Corner(t));
            if (face != Look(Corner(t + 1)) || face != Look(Corner(t + 2)))
                return null;
        }
        var shared = new Dictionary<SharedCorner, int>(count);
        var sharedOf = new int[count];
        var sources = new List<int>(count);
        for (var i = 0; i < count; i++)
        {
            var key = new SharedCorner(
                new Vector3(Positions[i * 3], Positions[i * 3 + 1], Positions[i * 3 + 2]),
                new Vector4(TexCoords[i * 2], TexCoords[i * 2 + 1], TexCoords2.Length > 0 ? TexCoords2[i * 2] : 0f, TexCoords2.Length > 0 ? TexCoords2[i * 2 + 1] : 0f),
                skinned ? BitConverter.ToUInt32(BoneIds, i * 4) : 0u,
                skinned ? new Vector4(BoneWeights[i * 4], BoneWeights[i * 4 + 1], BoneWeights[i * 4 + 2], BoneWeights[i * 4 + 3]) : Vector4.Zero);
            if (!shared.TryGetValue(key, out var index))
            {
                index = shared.Count;
                shared.Add(key, index);
                sources.Add(i);
            }
            sharedOf[i] = index;
        }
        // A kept vertex is a shared corner with the face it speaks for: (shared corner, source vertex of its normal and colour).
        var kept = new List<(int Shared, int Face)>(corners / 2);
        var speaker = new Dictionary<(int Shared, FaceLook Look), int>();
        var plain = new int[shared.Count];
        Array.Fill(plain, -1);
        var indices = new ushort[corners];
        var blended = new List<int>();
        var written = 0;
        for (var t = 0; t + 2 < corners; t += 3)
        {
            Span<int> v = [Corner(t), Corner(t + 1), Corner(t + 2)];
            var look = Look(v[0]);
            if (skinned && (!SameSkin(v[0], v[1]) || !SameSkin(v[0], v[2])))
            {
                blended.Add(t);
                continue;
            }
            // Prefer a corner that already speaks for this look, then one not yet speaking, else repeat the last.
            var last = -1;
            for (var pass = 0; pass < 2 && last < 0; pass++)
            {
                for (var k = 2; k >= 0 && last < 0; k--)
                {
                    var s = sharedOf[v[k]];
                    if (pass == 0 ? speaker.ContainsKey((s, look)) : plain[s] < 0 || kept[plain[s]].Face < 0)
                        last = k;
                }
            }
            last = last < 0 ? 2 : last;
            for (var k = 1; k <= 3; k++)
            {
                var corner = v[(last + k) % 3];
                var s = sharedOf[corner];
                int index;
                if (k < 3)
                {
                    index = plain[s] >= 0 ? plain[s] : plain[s] = Keep(s, -1);
                }
                else if (!speaker.TryGetValue((s, look), out index))
                {
                    // The shared corner's first vertex speaks for the first face that needs it, later faces get a repeat.
                    if (plain[s] >= 0 && kept[plain[s]].Face < 0)
                    {
                        index = plain[s];
                        kept[index] = (s, corner);
                    }
                    else
                    {
                        index = Keep(s, corner);
                        if (plain[s] < 0)
                            plain[s] = index;
                    }
                    speaker.Add((s, look), index);
                }
                indices[written++] = (ushort)index;
                if (kept.Count > ushort.MaxValue + 1)
                    return null;
            }
        }
        var firstSmooth = kept.Count;
        foreach (var t in blended)
        {
            for (var k = 0; k < 3; k++)
            {
                var corner = Corner(t + k);
                indices[written++] = (ushort)Keep(sharedOf[corner], corner);
            }
            if (kept.Count > ushort.MaxValue + 1)
                return null;
        }
        if (kept.Count > count * 3 / 4)
            return null;
        var positions = new float[kept.Count * 3];
        var normals = new float[kept.Count * 3];
        var uvs = new float[kept.Count * 2];
        var uvs2 = TexCoords2.Length > 0 ? new float[kept.Count * 2] : [];
        var colors = new byte[kept.Count * 4];
        var ids = skinned ? new byte[kept.Count * 4] : [];
        var weights = skinned ? new float[kept.Count * 4] : [];
        for (var i = 0; i < kept.Count; i++)
        {
            var (s, face) = kept[i];
            var from = sources[s];
            Positions.AsSpan(from * 3, 3).CopyTo(positions.AsSpan(i * 3));
            TexCoords.AsSpan(from * 2, 2).CopyTo(uvs.AsSpan(i * 2));
            if (uvs2.Length > 0)
                TexCoords2.AsSpan(from * 2, 2).CopyTo(uvs2.AsSpan(i * 2));
            if (skinned)
            {
                BoneIds.AsSpan(from * 4, 4).CopyTo(ids.AsSpan(i * 4));
                BoneWeights.AsSpan(from * 4, 4).CopyTo(weights.AsSpan(i * 4));
            }
            // A corner that speaks for no face is never read for its normal or colour.
            if (face >= 0)
            {
                Normals.AsSpan(face * 3, 3).CopyTo(normals.AsSpan(i * 3));
                Colors.AsSpan(face * 4, 4).CopyTo(colors.AsSpan(i * 4));
            }
        }
        return new MeshBuffers(positions, normals, uvs, colors, indices)
        {
            TexCoords2 = uvs2,
            BoneIds = ids,
            BoneWeights = weights,
            FirstSmoothVertex = firstSmooth,
        };

        bool SameSkin(int a, int b) =>
            BoneIds.AsSpan(a * 4, 4).SequenceEqual(BoneIds.AsSpan(b * 4, 4)) && BoneWeights.AsSpan(a * 4, 4).SequenceEqual(BoneWeights.AsSpan(b * 4, 4));
        int Corner(int i) => Indices is { } own ? own[i] : i;
        FaceLook Look(int vertex) => new(new Vector3(Normals[vertex * 3], Normals[vertex * 3 + 1], Normals[vertex * 3 + 2]), BitConverter.ToUInt32(Colors, vertex * 4));
        int Keep(int s, int face)
        {
            kept.Add((s, face));
            return kept.Count - 1;
        }
    }

    private readonly record struct DepthVertex(Vector3 Position, uint Bones, Vector4 Weights);

    private readonly record struct SharedCorner(Vector3 Position, Vector4 Uvs, uint Bones, Vector4 Weights);

    private readonly record struct FaceLook(Vector3 Normal, uint Color);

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
