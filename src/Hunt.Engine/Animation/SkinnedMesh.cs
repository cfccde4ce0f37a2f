using System.Numerics;

namespace Hunt.Engine.Animation;

/// <summary>
/// A mesh in its bind pose with what skinning needs: per-vertex bone weights, one inverse bind
/// matrix per bone slot and the bone names (so renderers can rebind by name after a skeleton
/// changes). Shared between renderers; never changed while in use.
/// </summary>
public sealed class SkinnedMesh
{
    public SkinnedMesh(Mesh source, BoneWeight4[] weights, Matrix4x4[] bindPoses, string[] boneNames)
    {
        if (weights.Length != source.VertexCount)
            throw new ArgumentException("one weight per vertex");
        if (bindPoses.Length != boneNames.Length)
            throw new ArgumentException("one bind pose per bone name");
        Source = source;
        Weights = weights;
        BindPoses = bindPoses;
        BoneNames = boneNames;
    }

    public Mesh Source { get; }
    public BoneWeight4[] Weights { get; }
    public Matrix4x4[] BindPoses { get; }
    public string[] BoneNames { get; }
}
