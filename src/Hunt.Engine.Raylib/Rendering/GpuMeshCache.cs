using Hunt.Engine.Animation;
using Rl = Raylib_cs.Raylib;

namespace Hunt.Engine.Raylib.Rendering;

/// <summary>
/// Engine meshes uploaded to the GPU: once, again when <see cref="Mesh.Version"/> changes (in
/// place when the layout stays, in streaming buffers for <see cref="Mesh.Dynamic"/> meshes), and
/// released when a mesh has not been drawn for a while (so discarded meshes do not pile up).
/// Skins skinned in the vertex shader are kept apart: their bind-pose mesh with bone slots and
/// weights, uploaded once per skin and again when its source mesh changes.
/// The frame renderer owns it; every pass that draws meshes shares it through the context.
/// </summary>
public sealed class GpuMeshCache : IDisposable
{
    private readonly GpuEntries<Mesh, Raylib_cs.Mesh> m_entries = new(Rl.UnloadMesh);
    private readonly GpuEntries<SkinnedMesh, Raylib_cs.Mesh> m_skins = new(Rl.UnloadMesh);

    public int Count => m_entries.Count + m_skins.Count;

    /// <summary>What a renderer draws: its skin's bind-pose mesh (<paramref name="skin"/> set) when skinned on the GPU, else its filter's mesh.</summary>
    public Raylib_cs.Mesh? Get(MeshRenderer renderer, long frame, out SkinnedMeshRenderer? skin)
    {
        skin = renderer.Skin is { SkinnedOnGpu: true, SharedMesh: not null } s ? s : null;
        if (skin is not null)
            return Get(skin.SharedMesh!, frame);
        return renderer.Filter?.Mesh is { } mesh ? Get(mesh, frame) : null;
    }

    /// <summary>The uploaded bind-pose mesh of a skin with its bone slots, or null when it has no triangles.</summary>
    public Raylib_cs.Mesh? Get(SkinnedMesh skin, long frame)
    {
        if (m_skins.TryGet(skin, frame, out var entry))
        {
            if (entry.Version == skin.Source.Version)
                return entry.Gpu;
            m_skins.Release(skin);
        }
        var buffers = MeshBuffers.From(skin);
        if (buffers.TriangleCount == 0)
            return null;
        var gpu = Upload(buffers, dynamic: false);
        m_skins.Add(skin, gpu, skin.Source.Version, frame);
        return gpu;
    }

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
    public void Evict(long frame)
    {
        m_entries.Evict(frame);
        m_skins.Evict(frame);
    }

    public void Dispose()
    {
        m_entries.Clear();
        m_skins.Clear();
    }

    private static unsafe bool Fits(Raylib_cs.Mesh gpu, MeshBuffers buffers) =>
        gpu.VertexCount == buffers.VertexCount && gpu.TriangleCount == buffers.TriangleCount && (gpu.Indices == null) == (buffers.Indices is null)
        && (gpu.TexCoords2 == null) == (buffers.TexCoords2.Length == 0);

    private static void Update(Raylib_cs.Mesh gpu, MeshBuffers buffers)
    {
        Rl.UpdateMeshBuffer<float>(gpu, Raylib_cs.Mesh.VboIdIndexVertices, buffers.Positions, 0);
        Rl.UpdateMeshBuffer<float>(gpu, Raylib_cs.Mesh.VboIdIndexTexCoords, buffers.TexCoords, 0);
        Rl.UpdateMeshBuffer<float>(gpu, Raylib_cs.Mesh.VboIdIndexNormals, buffers.Normals, 0);
        Rl.UpdateMeshBuffer<byte>(gpu, Raylib_cs.Mesh.VboIdIndexColors, buffers.Colors, 0);
        if (buffers.TexCoords2.Length > 0)
            Rl.UpdateMeshBuffer<float>(gpu, Raylib_cs.Mesh.VboIdIndexTexCoords2, buffers.TexCoords2, 0);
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
        if (buffers.TexCoords2.Length > 0)
        {
            mesh.AllocTexCoords2();
            buffers.TexCoords2.CopyTo(mesh.TexCoords2As<float>());
        }
        if (buffers.Indices is { } indices)
        {
            mesh.AllocIndices();
            indices.CopyTo(mesh.IndicesAs<ushort>());
        }
        if (buffers.BoneIds.Length > 0)
        {
            // raylib frees these with the mesh.
            mesh.BoneIds = (byte*)Rl.MemAlloc((uint)buffers.BoneIds.Length);
            mesh.BoneWeights = (float*)Rl.MemAlloc((uint)(buffers.BoneWeights.Length * sizeof(float)));
            buffers.BoneIds.CopyTo(new Span<byte>(mesh.BoneIds, buffers.BoneIds.Length));
            buffers.BoneWeights.CopyTo(new Span<float>(mesh.BoneWeights, buffers.BoneWeights.Length));
        }
        Rl.UploadMesh(ref mesh, dynamic);
        return mesh;
    }
}
