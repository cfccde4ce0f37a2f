/*
 * Converts a mesh to bytes with Encode and back with Decode, through PayloadWriter and
 * PayloadReader. The arrays carry no type marks, so both methods have to handle them in the same
 * order, guided by the flags byte. Decode finishes every check before it creates the Mesh, so a
 * bad payload yields an exception and no half-filled mesh.
 */
using System.Numerics;

namespace Hunt.Engine.Assets;

/// <summary>
/// The bundle form of a <see cref="Mesh"/>: magic "HMSH", name, flags (normals, uvs, colours,
/// dynamic, sub-meshes), vertex count, index count, then the arrays, and with the flag the
/// sub-mesh count and each one's index start and count. Decoding checks every count against the
/// payload, every index against the vertices and every sub-mesh against the indices.
/// </summary>
public static class MeshCodec
{
    private const uint Magic = 0x4853_4D48; // "HMSH"
    /// <summary>
    /// Stored bits: a value that changes meaning would make existing payloads decode wrongly.
    /// </summary>
    private const byte HasNormals = 1, HasUvs = 2, HasColors = 4, IsDynamic = 8, HasSubMeshes = 16;

    public static byte[] Encode(Mesh mesh)
    {
        var w = new PayloadWriter();
        int n = mesh.VertexCount;
        // An optional array is stored only if it has one element per vertex; any other length
        // drops it, since Decode sizes these arrays by the vertex count. A single sub-mesh is not
        // stored either. In a mesh without vertices, empty arrays match the count of 0, so their
        // flags are set but no elements follow.
        byte flags = (byte)((mesh.Normals.Length == n ? HasNormals : 0) | (mesh.Uvs.Length == n ? HasUvs : 0)
            | (mesh.Colors.Length == n ? HasColors : 0) | (mesh.Dynamic ? IsDynamic : 0) | (mesh.SubMeshCount > 1 ? HasSubMeshes : 0));
        w.UInt32(Magic);
        w.Text(mesh.Name);
        w.Byte(flags);
        w.Int32(n);
        foreach (Vector3 p in mesh.Positions)
        {
            Vec3(w, p);
        }
        if ((flags & HasNormals) != 0)
        {
            foreach (Vector3 v in mesh.Normals)
            {
                Vec3(w, v);
            }
        }
        if ((flags & HasUvs) != 0)
        {
            foreach (Vector2 uv in mesh.Uvs)
            {
                w.Single(uv.X);
                w.Single(uv.Y);
            }
        }
        if ((flags & HasColors) != 0)
        {
            foreach (Color32 c in mesh.Colors)
            {
                // Red lands in the lowest byte: R 1, G 2, B 3, A 255 gives 0xFF030201, stored as
                // the bytes 01 02 03 FF. Decode shifts the channels out in the same order.
                w.UInt32((uint)(c.R | c.G << 8 | c.B << 16 | c.A << 24));
            }
        }
        w.Int32(mesh.Indices.Length);
        foreach (int i in mesh.Indices)
        {
            w.Int32(i);
        }
        if ((flags & HasSubMeshes) != 0)
        {
            w.Int32(mesh.SubMeshCount);
            foreach (SubMesh sub in mesh.SubMeshes)
            {
                w.Int32(sub.IndexStart);
                w.Int32(sub.IndexCount);
            }
        }
        return w.ToArray();
    }

    /// <exception cref="InvalidDataException">The payload is not a whole, consistent mesh.</exception>
    public static Mesh Decode(ReadOnlySpan<byte> payload)
    {
        var r = new PayloadReader(payload);
        if (r.UInt32() != Magic)
        {
            throw new InvalidDataException("not a mesh payload");
        }
        string name = r.Text();
        byte flags = r.Byte();
        // Twelve bytes is one position of three floats. The check bounds n by the payload size, so
        // the arrays sized by n below cannot be made huge by a false count.
        int n = r.Count(12);
        var positions = new Vector3[n];
        for (int i = 0; i < n; i++)
        {
            positions[i] = Vec3(ref r);
        }
        Vector3[] normals = (flags & HasNormals) != 0 ? new Vector3[n] : [];
        for (int i = 0; i < normals.Length; i++)
        {
            normals[i] = Vec3(ref r);
        }
        Vector2[] uvs = [];
        if ((flags & HasUvs) != 0)
        {
            uvs = new Vector2[n];
            for (int i = 0; i < n; i++)
            {
                uvs[i] = new Vector2(r.Single(), r.Single());
            }
        }
        Color32[] colors = [];
        if ((flags & HasColors) != 0)
        {
            colors = new Color32[n];
            for (int i = 0; i < n; i++)
            {
                uint c = r.UInt32();
                colors[i] = new Color32((byte)c, (byte)(c >> 8), (byte)(c >> 16), (byte)(c >> 24));
            }
        }
        int indexCount = r.Count(4);
        // Indices come in triangles, so a leftover of one or two would be an incomplete one.
        if (indexCount % 3 != 0)
        {
            throw new InvalidDataException("index count is not a multiple of three");
        }
        var indices = new int[indexCount];
        for (int i = 0; i < indexCount; i++)
        {
            int index = r.Int32();
            // The unsigned comparison covers both ends at once: -1 becomes 4,294,967,295 and fails
            // like an index that is too large. With n = 0 every index fails.
            indices[i] = (uint)index < (uint)n ? index : throw new InvalidDataException($"index {index} points past {n} vertices");
        }
        var subMeshes = new List<SubMesh>();
        if ((flags & HasSubMeshes) != 0)
        {
            int count = r.Count(8);
            for (int i = 0; i < count; i++)
            {
                var sub = new SubMesh(r.Int32(), r.Int32());
                // Ranges have to start and end on whole triangles. With 12 indices, start 6 and
                // count 6 pass, while count 9 runs past the end and start 4 splits a triangle. The
                // sum is taken as long because two large ints could overflow and look small.
                bool inside = sub.IndexStart >= 0 && sub.IndexCount >= 0 && sub.IndexStart % 3 == 0 && sub.IndexCount % 3 == 0 &&
                              (long)sub.IndexStart + sub.IndexCount <= indexCount;
                subMeshes.Add(inside ? sub : throw new InvalidDataException($"sub-mesh {sub} lies outside {indexCount} indices"));
            }
        }
        // Leftover bytes mean that the flags or counts do not describe this payload, so it is
        // refused.
        r.ExpectEnd();
        var mesh = new Mesh(name) { Dynamic = (flags & IsDynamic) != 0 };
        mesh.SetData(positions, normals, uvs, indices, colors);
        // Runs after SetData, which receives the indices without their ranges. A stored list with
        // no items is treated like no list.
        if (subMeshes.Count > 0)
        {
            mesh.SetIndices(indices, subMeshes);
        }
        return mesh;
    }

    private static void Vec3(PayloadWriter w, Vector3 v)
    {
        w.Single(v.X);
        w.Single(v.Y);
        w.Single(v.Z);
    }

    /// <summary>
    /// The reader is passed by ref because it is a mutable struct: a copy would advance alone, and
    /// each vector would read the same bytes. Arguments are evaluated left to right, which keeps
    /// the X, Y, Z order.
    /// </summary>
    private static Vector3 Vec3(ref PayloadReader r) => new(r.Single(), r.Single(), r.Single());
}
