namespace Hunt.Engine.Animation;

/// <summary>
/// A platform whose renderer can skin meshes itself (bone matrices in the vertex shader). While
/// <see cref="SkinsOnGpu"/> says yes for a mesh, its skinned mesh renderers only read their bone
/// matrices each frame and hand the bind-pose mesh to the renderer instead of rewriting vertices.
/// </summary>
public interface ISkinningPlatform
{
    bool SkinsOnGpu(SkinnedMesh mesh);
}
