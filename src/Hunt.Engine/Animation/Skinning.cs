using System.Numerics;
using System.Runtime.CompilerServices;

namespace Hunt.Engine.Animation;

/// <summary>Linear blend skinning on the CPU: the skinned mesh renderer runs it into a dynamic mesh.</summary>
public static class Skinning
{
    /// <summary>
    /// Skins positions and normals by per-bone matrices (inverse bind * bone world * inverse mesh
    /// world). Bones out of range or with a zero weight are skipped; a vertex with no usable
    /// influence keeps its bind position.
    /// </summary>
    public static void Skin(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals, ReadOnlySpan<BoneWeight4> weights,
        ReadOnlySpan<Matrix4x4> bones, Span<Vector3> outPositions, Span<Vector3> outNormals)
    {
        var hasNormals = normals.Length == positions.Length && outNormals.Length >= positions.Length;
        var boneCount = (uint)bones.Length;
        for (var v = 0; v < positions.Length; v++)
        {
            ref readonly var w = ref weights[v];
            var p = positions[v];
            if (w.Weight0 >= 0.9999f && (uint)w.Bone0 < boneCount)
            {
                ref readonly var m = ref bones[w.Bone0];
                outPositions[v] = Vector3.Transform(p, m);
                if (hasNormals)
                    outNormals[v] = Vector3.Normalize(Vector3.TransformNormal(normals[v], m));
                continue;
            }
            var n = hasNormals ? normals[v] : Vector3.Zero;
            Vector3 sp = Vector3.Zero, sn = Vector3.Zero;
            var total = 0f;
            Add(w.Bone0, w.Weight0, p, n, bones, ref sp, ref sn, ref total);
            Add(w.Bone1, w.Weight1, p, n, bones, ref sp, ref sn, ref total);
            Add(w.Bone2, w.Weight2, p, n, bones, ref sp, ref sn, ref total);
            Add(w.Bone3, w.Weight3, p, n, bones, ref sp, ref sn, ref total);
            if (total <= 0f)
            {
                outPositions[v] = p;
                if (hasNormals)
                    outNormals[v] = n;
                continue;
            }
            outPositions[v] = sp / total;
            if (hasNormals)
            {
                var len = sn.Length();
                outNormals[v] = len > 1e-8f ? sn / len : n;
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Add(int bone, float weight, Vector3 p, Vector3 n, ReadOnlySpan<Matrix4x4> bones,
        ref Vector3 sp, ref Vector3 sn, ref float total)
    {
        if (weight <= 0f || (uint)bone >= (uint)bones.Length)
            return;
        ref readonly var m = ref bones[bone];
        sp += Vector3.Transform(p, m) * weight;
        sn += Vector3.TransformNormal(n, m) * weight;
        total += weight;
    }
}
