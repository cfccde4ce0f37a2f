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

    private Bounds?[]? _boneBounds;
    private Bounds? _unboundBounds;

    /// <summary>
    /// The box around the mesh skinned by these matrices, without skinning it: each bone's box of the
    /// vertices it moves, carried by its matrix. A blended vertex lies between its bones' images,
    /// so the union holds every vertex.
    /// </summary>
    public Bounds PoseBounds(ReadOnlySpan<Matrix4x4> matrices)
    {
        var boxes = _boneBounds ?? MeasureBones();
        Bounds? result = _unboundBounds;
        for (var b = 0; b < boxes.Length; b++)
        {
            if (boxes[b] is not { } box)
                continue;
            var moved = b < matrices.Length ? box.Transformed(matrices[b]) : box;
            result = result is { } r ? r.Encapsulate(moved) : moved;
        }
        return result ?? default;
    }

    // Built once; the mesh never changes while shared.
    private Bounds?[] MeasureBones()
    {
        var boxes = new Bounds?[BindPoses.Length];
        var positions = Source.Positions;
        for (var v = 0; v < positions.Length; v++)
        {
            var w = Weights[v];
            var p = new Bounds(positions[v], positions[v]);
            var bound = Include(boxes, w.Bone0, w.Weight0, p) | Include(boxes, w.Bone1, w.Weight1, p)
                | Include(boxes, w.Bone2, w.Weight2, p) | Include(boxes, w.Bone3, w.Weight3, p);
            if (!bound)
                _unboundBounds = _unboundBounds is { } u ? u.Encapsulate(p) : p;
        }
        _boneBounds = boxes;
        return boxes;
    }

    private static bool Include(Bounds?[] boxes, int bone, float weight, Bounds point)
    {
        if (weight <= 0f || (uint)bone >= (uint)boxes.Length)
            return false;
        boxes[bone] = boxes[bone] is { } box ? box.Encapsulate(point) : point;
        return true;
    }
}
