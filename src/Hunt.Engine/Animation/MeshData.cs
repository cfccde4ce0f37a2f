using System.Numerics;

namespace Hunt.Engine.Animation;

/// <summary>
/// Triangle mesh arrays as stored in models: positions, normals, optional vertex colours and UVs,
/// indices, and for skinned meshes one <see cref="BoneWeight4"/> per vertex. The base colour is
/// the tint of its material; with <see cref="SubMeshes"/> each sub-mesh has a material of its own.
/// </summary>
public sealed class MeshData
{
    public MeshData(string name) => Name = name;

    public string Name { get; set; }
    public Vector3[] Positions { get; set; } = [];
    public Vector3[] Normals { get; set; } = [];
    public Vector4[] Colors { get; set; } = [];
    public Vector2[] Uvs { get; set; } = [];
    public int[] Indices { get; set; } = [];
    public BoneWeight4[] Weights { get; set; } = [];
    public Vector4 BaseColor { get; set; } = Vector4.One;

    /// <summary>Sub-meshes with their tints; empty means one over all indices tinted <see cref="BaseColor"/>.</summary>
    public ModelSubMesh[] SubMeshes { get; set; } = [];

    /// <summary>The sub-meshes as drawn: <see cref="SubMeshes"/>, or the one over everything.</summary>
    public IReadOnlyList<ModelSubMesh> Parts => SubMeshes.Length > 0 ? SubMeshes : [new ModelSubMesh(new SubMesh(0, Indices.Length), BaseColor)];

    public bool IsSkinned => Weights.Length > 0;
}
