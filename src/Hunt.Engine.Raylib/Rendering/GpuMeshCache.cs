using Hunt.Engine.Animation;
using Rl = Raylib_cs.Raylib;

namespace Hunt.Engine.Raylib.Rendering;

/// <summary>
/// Engine meshes uploaded to the GPU, one buffer set per sub-mesh: once, again when
/// <see cref="Mesh.Version"/> changes (in place when the layout stays, in streaming buffers for
/// <see cref="Mesh.Dynamic"/> meshes), and released when a mesh has not been drawn for a while (so
/// discarded meshes do not pile up). Skins skinned in the vertex shader are kept apart: their
/// bind-pose sub-meshes with bone slots and weights, uploaded once per skin and again when its
/// source mesh changes. Faceted sub-meshes that never change in place go up with their corners
/// shared (<see cref="MeshBuffers.Faceted"/>), to be drawn with flat normals and colours
/// (<see cref="IsFaceted"/>). Depth-only passes get their own copies with repeated corners merged
/// (<see cref="MeshBuffers.DepthOnly"/>). The frame renderer owns it; every pass that draws meshes shares it through
/// the context.
/// </summary>
public sealed class GpuMeshCache : IDisposable
{
    private readonly Dictionary<uint, int> _faceted = [];
    private readonly Dictionary<uint, int> _bones = [];
    private readonly GpuEntries<Mesh, Raylib_cs.Mesh?[]> _entries;
    private readonly GpuEntries<SkinnedMesh, Raylib_cs.Mesh?[]> _skins;
    private readonly GpuEntries<Mesh, Raylib_cs.Mesh?[]> _depthEntries;
    private readonly GpuEntries<SkinnedMesh, Raylib_cs.Mesh?[]> _depthSkins;

    public GpuMeshCache()
    {
        _entries = new(UnloadParts);
        _skins = new(UnloadParts);
        _depthEntries = new(UnloadParts);
        _depthSkins = new(UnloadParts);
    }

    public int Count => _entries.Count + _skins.Count + _depthEntries.Count + _depthSkins.Count;

    /// <summary>
    /// What a renderer draws of sub-mesh <paramref name="subMesh"/>: its skin's bind pose
    /// (<paramref name="skin"/> set) when skinned on the GPU, else its filter's mesh.
    /// </summary>
    public Raylib_cs.Mesh? Get(MeshRenderer renderer, int subMesh, long frame, out SkinnedMeshRenderer? skin)
    {
        skin = renderer.Skin is { SkinnedOnGpu: true, SharedMesh: not null } s ? s : null;
        if (skin is not null)
            return Get(skin.SharedMesh!, subMesh, frame);
        return renderer.Filter?.Mesh is { } mesh ? Get(mesh, subMesh, frame) : null;
    }

    /// <summary>
    /// What a renderer draws of sub-mesh <paramref name="subMesh"/> into a depth-only pass: the same
    /// shape with each corner once (positions and bone slots only). Dynamic meshes, rewritten as
    /// they move, are drawn as they are.
    /// </summary>
    public Raylib_cs.Mesh? GetDepth(MeshRenderer renderer, int subMesh, long frame, out SkinnedMeshRenderer? skin)
    {
        skin = renderer.Skin is { SkinnedOnGpu: true, SharedMesh: not null } s ? s : null;
        if (skin?.SharedMesh is { } shared)
            return GetDepth(_depthSkins, shared, shared.Source, subMesh, frame, k => MeshBuffers.From(shared, k));
        if (renderer.Filter?.Mesh is not { } mesh)
            return null;
        return mesh.Dynamic ? Get(mesh, subMesh, frame) : GetDepth(_depthEntries, mesh, mesh, subMesh, frame, k => MeshBuffers.From(mesh, k));
    }

    /// <summary>
    /// Whether an uploaded sub-mesh has its corners shared: drawn with flat colours and, up to
    /// <paramref name="firstSmoothVertex"/>, flat normals, from each triangle's last corner.
    /// </summary>
    public bool IsFaceted(Raylib_cs.Mesh mesh, out int firstSmoothVertex) => _faceted.TryGetValue(BufferId(mesh), out firstSmoothVertex);

    /// <summary>
    /// How many bones an uploaded sub-mesh's vertices blend: 0 without bone weights, 2 when no
    /// vertex has a third weight (the skinning shader adds the last two slots only after a third
    /// weight above zero), else 4. Worked out once per upload.
    /// </summary>
    public int BonesPerVertex(Raylib_cs.Mesh mesh)
    {
        var id = BufferId(mesh);
        if (!_bones.TryGetValue(id, out var bones))
            _bones[id] = bones = CountBones(mesh);
        return bones;
    }

    /// <summary>How many sub-meshes a renderer draws (one material each).</summary>
    public static int SubMeshCount(MeshRenderer renderer) =>
        renderer.Skin is { SkinnedOnGpu: true, SharedMesh: { } shared } ? shared.Source.SubMeshCount : renderer.Filter?.Mesh?.SubMeshCount ?? 1;

    /// <summary>The uploaded bind-pose sub-mesh of a skin with its bone slots, or null when it has no triangles.</summary>
    public Raylib_cs.Mesh? Get(SkinnedMesh skin, int subMesh, long frame)
    {
        if ((uint)subMesh >= (uint)skin.Source.SubMeshCount)
            return null;
        if (_skins.TryGet(skin, frame, out var entry))
        {
            if (entry.Version == skin.Source.Version)
                return entry.Gpu[subMesh];
            _skins.Release(skin);
        }
        var parts = new Raylib_cs.Mesh?[skin.Source.SubMeshCount];
        for (var k = 0; k < parts.Length; k++)
            parts[k] = UploadDrawn(MeshBuffers.From(skin, k));
        _skins.Add(skin, parts, skin.Source.Version, frame);
        return parts[subMesh];
    }

    /// <summary>The uploaded sub-mesh, or null when it has no triangles.</summary>
    public Raylib_cs.Mesh? Get(Mesh mesh, int subMesh, long frame)
    {
        if ((uint)subMesh >= (uint)mesh.SubMeshCount)
            return null;
        MeshBuffers[] buffers;
        if (_entries.TryGet(mesh, frame, out var entry))
        {
            if (entry.Version == mesh.Version)
                return entry.Gpu[subMesh];
            buffers = Flatten(mesh);
            // Same layout (a mesh skinned every frame): write over the old buffers.
            if (Fits(entry.Gpu, buffers) && !Array.Exists(entry.Gpu, part => part is { } gpu && _faceted.ContainsKey(BufferId(gpu))))
            {
                for (var k = 0; k < buffers.Length; k++)
                    if (entry.Gpu[k] is { } gpu)
                        Update(gpu, buffers[k]);
                entry.Version = mesh.Version;
                return entry.Gpu[subMesh];
            }
            _entries.Release(mesh);
        }
        else
        {
            buffers = Flatten(mesh);
        }
        // Dynamic meshes are rewritten in place, which needs the plain layout.
        var parts = buffers.Select(b => mesh.Dynamic ? UploadPart(b, dynamic: true) : UploadDrawn(b)).ToArray();
        _entries.Add(mesh, parts, mesh.Version, frame);
        return parts[subMesh];
    }

    /// <summary>Releases the meshes not asked for in the last frames.</summary>
    public void Evict(long frame)
    {
        _entries.Evict(frame);
        _skins.Evict(frame);
        _depthEntries.Evict(frame);
        _depthSkins.Evict(frame);
    }

    public void Dispose()
    {
        _entries.Clear();
        _skins.Clear();
        _depthEntries.Clear();
        _depthSkins.Clear();
    }

    private static Raylib_cs.Mesh? GetDepth<TSource>(GpuEntries<TSource, Raylib_cs.Mesh?[]> entries, TSource source, Mesh mesh, int subMesh, long frame,
        Func<int, MeshBuffers> flatten) where TSource : class
    {
        if ((uint)subMesh >= (uint)mesh.SubMeshCount)
            return null;
        if (entries.TryGet(source, frame, out var entry))
        {
            if (entry.Version == mesh.Version)
                return entry.Gpu[subMesh];
            entries.Release(source);
        }
        var parts = new Raylib_cs.Mesh?[mesh.SubMeshCount];
        for (var k = 0; k < parts.Length; k++)
            parts[k] = UploadPart(flatten(k).DepthOnly(), dynamic: false);
        entries.Add(source, parts, mesh.Version, frame);
        return parts[subMesh];
    }

    private static MeshBuffers[] Flatten(Mesh mesh)
    {
        var buffers = new MeshBuffers[mesh.SubMeshCount];
        for (var k = 0; k < buffers.Length; k++)
            buffers[k] = MeshBuffers.From(mesh, k);
        return buffers;
    }

    private static Raylib_cs.Mesh? UploadPart(MeshBuffers buffers, bool dynamic) =>
        buffers.TriangleCount == 0 ? null : Upload(buffers, dynamic);

    private Raylib_cs.Mesh? UploadDrawn(MeshBuffers buffers)
    {
        if (buffers.TriangleCount == 0)
            return null;
        if (buffers.Faceted() is not { } faceted)
            return Upload(buffers, dynamic: false);
        var gpu = Upload(faceted, dynamic: false);
        _faceted[BufferId(gpu)] = faceted.FirstSmoothVertex;
        return gpu;
    }

    // GL hands a released buffer's name to the next upload, so what is known of it goes with it.
    private void UnloadParts(Raylib_cs.Mesh?[] parts)
    {
        foreach (var part in parts)
        {
            if (part is not { } gpu)
                continue;
            _faceted.Remove(BufferId(gpu));
            _bones.Remove(BufferId(gpu));
            Rl.UnloadMesh(gpu);
        }
    }

    // The position buffer names an uploaded mesh: vertex arrays are not there on every GL.
    private static unsafe uint BufferId(Raylib_cs.Mesh mesh) => mesh.VboId[0];

    private static unsafe int CountBones(Raylib_cs.Mesh mesh)
    {
        if (mesh.BoneWeights == null)
            return 0;
        for (var i = 0; i < mesh.VertexCount; i++)
            if (mesh.BoneWeights[i * 4 + 2] > 0f)
                return 4;
        return 2;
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
