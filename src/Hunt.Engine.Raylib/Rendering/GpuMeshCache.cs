using Rl = Raylib_cs.Raylib;

namespace Hunt.Engine.Raylib.Rendering;

/// <summary>
/// Engine meshes uploaded to the GPU: once, again when <see cref="Mesh.Version"/> changes, and
/// released when a mesh has not been drawn for a while (so discarded meshes do not pile up).
/// The frame renderer owns it; every pass that draws meshes shares it through the context.
/// </summary>
public sealed class GpuMeshCache : IDisposable
{
    private const int EvictAfterFrames = 600;

    private readonly Dictionary<Mesh, Entry> m_entries = new(ReferenceEqualityComparer.Instance);

    public int Count => m_entries.Count;

    /// <summary>The uploaded mesh, or null when it has no triangles.</summary>
    public Raylib_cs.Mesh? Get(Mesh mesh, long frame)
    {
        if (m_entries.TryGetValue(mesh, out var entry))
        {
            entry.LastUsed = frame;
            if (entry.Version == mesh.Version)
                return entry.Gpu;
            Rl.UnloadMesh(entry.Gpu);
            m_entries.Remove(mesh);
        }
        var buffers = MeshBuffers.From(mesh);
        if (buffers.TriangleCount == 0)
            return null;
        var gpu = Upload(buffers);
        m_entries[mesh] = new Entry(gpu, mesh.Version) { LastUsed = frame };
        return gpu;
    }

    /// <summary>Releases the meshes not asked for in the last frames.</summary>
    public void Evict(long frame)
    {
        foreach (var (mesh, entry) in m_entries.Where(e => frame - e.Value.LastUsed > EvictAfterFrames).ToList())
        {
            Rl.UnloadMesh(entry.Gpu);
            m_entries.Remove(mesh);
        }
    }

    public void Dispose()
    {
        foreach (var entry in m_entries.Values)
            Rl.UnloadMesh(entry.Gpu);
        m_entries.Clear();
    }

    private static unsafe Raylib_cs.Mesh Upload(MeshBuffers buffers)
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
        Rl.UploadMesh(ref mesh, false);
        return mesh;
    }

    private sealed class Entry(Raylib_cs.Mesh gpu, long version)
    {
        public Raylib_cs.Mesh Gpu { get; } = gpu;

        public long Version { get; } = version;

        public long LastUsed { get; set; }
    }
}
