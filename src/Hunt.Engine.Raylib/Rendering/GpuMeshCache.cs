using Rl = Raylib_cs.Raylib;

namespace Hunt.Engine.Raylib.Rendering;

/// <summary>
/// Engine meshes uploaded to the GPU, one buffer set per sub-mesh: once, again when
/// <see cref="Mesh.Version"/> changes (in place when the layout stays, in streaming buffers for
/// <see cref="Mesh.Dynamic"/> meshes), and released when a mesh has not been drawn for a while (so
/// discarded meshes do not pile up). The frame renderer owns it; every pass that draws meshes
/// shares it through the context.
/// </summary>
public sealed class GpuMeshCache : IDisposable
{
    private readonly GpuEntries<Mesh, Raylib_cs.Mesh?[]> m_entries = new(UnloadParts);

    public int Count => m_entries.Count;

    /// <summary>The uploaded sub-mesh, or null when it has no triangles.</summary>
    public Raylib_cs.Mesh? Get(Mesh mesh, int subMesh, long frame)
    {
        if ((uint)subMesh >= (uint)mesh.SubMeshCount)
            return null;
        MeshBuffers[] buffers;
        if (m_entries.TryGet(mesh, frame, out var entry))
        {
            if (entry.Version == mesh.Version)
                return entry.Gpu[subMesh];
            buffers = Flatten(mesh);
            // Same layout (a mesh skinned every frame): write over the old buffers.
            if (Fits(entry.Gpu, buffers))
            {
                for (var k = 0; k < buffers.Length; k++)
                    if (entry.Gpu[k] is { } gpu)
                        Update(gpu, buffers[k]);
                entry.Version = mesh.Version;
                return entry.Gpu[subMesh];
            }
            m_entries.Release(mesh);
        }
        else
        {
            buffers = Flatten(mesh);
        }
        var parts = buffers.Select(b => b.TriangleCount == 0 ? (Raylib_cs.Mesh?)null : Upload(b, mesh.Dynamic)).ToArray();
        m_entries.Add(mesh, parts, mesh.Version, frame);
        return parts[subMesh];
    }

    /// <summary>Releases the meshes not asked for in the last frames.</summary>
    public void Evict(long frame) => m_entries.Evict(frame);

    public void Dispose() => m_entries.Clear();

    private static MeshBuffers[] Flatten(Mesh mesh)
    {
        var buffers = new MeshBuffers[mesh.SubMeshCount];
        for (var k = 0; k < buffers.Length; k++)
            buffers[k] = MeshBuffers.From(mesh, k);
        return buffers;
    }

    private static void UnloadParts(Raylib_cs.Mesh?[] parts)
    {
        foreach (var part in parts)
            if (part is { } gpu)
                Rl.UnloadMesh(gpu);
    }

    private static bool Fits(Raylib_cs.Mesh?[] gpu, MeshBuffers[] buffers)
    {
        if (gpu.Length != buffers.Length)
            return false;
        for (var k = 0; k < gpu.Length; k++)
            if (gpu[k] is { } part ? !Fits(part, buffers[k]) : buffers[k].TriangleCount != 0)
                return false;
        return true;
    }

    private static unsafe bool Fits(Raylib_cs.Mesh gpu, MeshBuffers buffers) =>
        gpu.VertexCount == buffers.VertexCount && gpu.TriangleCount == buffers.TriangleCount && (gpu.Indices == null) == (buffers.Indices is null);

    private static void Update(Raylib_cs.Mesh gpu, MeshBuffers buffers)
    {
        Rl.UpdateMeshBuffer<float>(gpu, Raylib_cs.Mesh.VboIdIndexVertices, buffers.Positions, 0);
        Rl.UpdateMeshBuffer<float>(gpu, Raylib_cs.Mesh.VboIdIndexTexCoords, buffers.TexCoords, 0);
        Rl.UpdateMeshBuffer<float>(gpu, Raylib_cs.Mesh.VboIdIndexNormals, buffers.Normals, 0);
        Rl.UpdateMeshBuffer<byte>(gpu, Raylib_cs.Mesh.VboIdIndexColors, buffers.Colors, 0);
        if (buffers.Indices is { } indices)
            Rl.UpdateMeshBuffer<ushort>(gpu, Raylib_cs.Mesh.VboIdIndexIndices, indices, 0);
    }

    private static unsafe Raylib_cs.Mesh Upload(MeshBuffers buffers, bool dynamic)
    {
        var mesh = new Raylib_cs.Mesh(buffers.VertexCount, buffers.TriangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocColors();
        buffers.Positions.CopyTo(mesh.VerticesAs<float>());
        buffers.Normals.CopyTo(mesh.NormalsAs<float>());
        buffers.TexCoords.CopyTo(mesh.TexCoordsAs<float>());
        buffers.Colors.CopyTo(mesh.ColorsAs<byte>());
        if (buffers.Indices is { } indices)
        {
            mesh.AllocIndices();
            indices.CopyTo(mesh.IndicesAs<ushort>());
        }
        Rl.UploadMesh(ref mesh, dynamic);
        return mesh;
    }
}
