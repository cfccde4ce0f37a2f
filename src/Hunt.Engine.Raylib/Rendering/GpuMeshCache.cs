using Rl = Raylib_cs.Raylib;

namespace Hunt.Engine.Raylib.Rendering;

/// <summary>
/// Engine meshes uploaded to the GPU: once, again when <see cref="Mesh.Version"/> changes (in
/// place when the layout stays, in streaming buffers for <see cref="Mesh.Dynamic"/> meshes), and
/// released when a mesh has not been drawn for a while (so discarded meshes do not pile up).
/// The frame renderer owns it; every pass that draws meshes shares it through the context.
/// </summary>
public sealed class GpuMeshCache : IDisposable
{
    private readonly GpuEntries<Mesh, Raylib_cs.Mesh> m_entries = new(Rl.UnloadMesh);

    public int Count => m_entries.Count;

    /// <summary>The uploaded mesh, or null when it has no triangles.</summary>
    public Raylib_cs.Mesh? Get(Mesh mesh, long frame)
    {
        MeshBuffers buffers;
        if (m_entries.TryGet(mesh, frame, out var entry))
        {
            if (entry.Version == mesh.Version)
                return entry.Gpu;
            buffers = MeshBuffers.From(mesh);
            // Same layout (a mesh skinned every frame): write over the old buffers.
            if (Fits(entry.Gpu, buffers))
            {
                Update(entry.Gpu, buffers);
                entry.Version = mesh.Version;
                return entry.Gpu;
            }
            m_entries.Release(mesh);
        }
        else
        {
            buffers = MeshBuffers.From(mesh);
        }
        if (buffers.TriangleCount == 0)
            return null;
        var gpu = Upload(buffers, mesh.Dynamic);
        m_entries.Add(mesh, gpu, mesh.Version, frame);
        return gpu;
    }

    /// <summary>Releases the meshes not asked for in the last frames.</summary>
    public void Evict(long frame) => m_entries.Evict(frame);

    public void Dispose() => m_entries.Clear();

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
