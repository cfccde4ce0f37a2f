using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Hunt.Engine.Raylib.Rendering;

/// <summary>
/// Skinning in the vertex shader: the GLSL that blends up to four bone matrices per vertex, and the
/// draw call that hands a renderer's bone matrices to it (raylib uploads them with the mesh when
/// the shader has a "boneMatrices" array). Shaders that include <see cref="VertexSource"/> call
/// skinMatrix(); compiled with SKINNED defined it blends the bones, without it the mesh stays as
/// it is (a variant of its own, as llvmpipe would fetch the bones for either side of a branch);
/// with TWO_BONES too it blends only the first two slots, for meshes whose third weights are all
/// zero (<see cref="GpuMeshCache.BonesPerVertex"/>), which the four-slot blend would add nothing for.
/// Skins with more bones than <see cref="MaxBones"/> stay on the CPU.
/// </summary>
public sealed class GpuSkin : IDisposable
{
    public const int MaxBones = 128;

    public const string VertexSource = """
        #ifdef SKINNED
        in vec4 vertexBoneIds;
        in vec4 vertexBoneWeights;
        uniform mat4 boneMatrices[128];
        mat4 skinMatrix()
        {
            // Slots come heaviest first; most vertices follow one bone, and whole groups of them skip the blend.
            if (vertexBoneWeights.x <= 0.0) return mat4(1.0);
            if (vertexBoneWeights.y <= 0.0) return boneMatrices[int(vertexBoneIds.x)];
            mat4 m = boneMatrices[int(vertexBoneIds.x)] * vertexBoneWeights.x + boneMatrices[int(vertexBoneIds.y)] * vertexBoneWeights.y;
        #ifndef TWO_BONES
            if (vertexBoneWeights.z > 0.0)
                m += boneMatrices[int(vertexBoneIds.z)] * vertexBoneWeights.z + boneMatrices[int(vertexBoneIds.w)] * vertexBoneWeights.w;
        #endif
            return m;
        }
        #else
        mat4 skinMatrix() { return mat4(1.0); }
        #endif
        """;

    private readonly unsafe Matrix4x4* _bones = (Matrix4x4*)Rl.MemAlloc((uint)(MaxBones * sizeof(Matrix4x4)));

    /// <summary>The skinning variant for a mesh whose vertices blend <paramref name="bones"/> bones (0: not skinned).</summary>
    internal static LitFeatures Features(int bones) => bones switch
    {
        0 => LitFeatures.None,
        <= 2 => LitFeatures.Skinned | LitFeatures.TwoBones,
        _ => LitFeatures.Skinned,
    };

    /// <summary>Points a shader's bone-matrix slot at its "boneMatrices" array (none in a variant without SKINNED).</summary>
    public static unsafe void Prepare(Shader shader) =>
        shader.Locs[(int)ShaderLocationIndex.BoneMatrices] = Rl.GetShaderLocation(shader, "boneMatrices");

    /// <summary>Draws the bind-pose mesh posed by the bone matrices (engine convention, at most <see cref="MaxBones"/>).</summary>
    public unsafe void Draw(Raylib_cs.Mesh mesh, ReadOnlySpan<Matrix4x4> bones, Raylib_cs.Material material, Matrix4x4 transform)
    {
        var count = Math.Min(bones.Length, MaxBones);
        for (var i = 0; i < count; i++)
            _bones[i] = Matrix4x4.Transpose(bones[i]);
        mesh.BoneMatrices = _bones;
        mesh.BoneCount = count;
        Rl.DrawMesh(mesh, material, transform);
    }

    public unsafe void Dispose() => Rl.MemFree(_bones);
}
