using System.Numerics;
using System.Runtime.CompilerServices;

namespace Hunt.Engine.Animation;

/// <summary>Turns stored mesh data into the renderer's meshes, once per mesh data.</summary>
public static class MeshConversion
{
    private static readonly ConditionalWeakTable<MeshData, Mesh> s_meshes = [];
    private static readonly ConditionalWeakTable<MeshData, SkinnedMesh> s_skinned = [];

    /// <summary>The render mesh of the data (shared by every caller).</summary>
    public static Mesh ToMesh(this MeshData data) => s_meshes.GetValue(data, static d =>
    {
        var mesh = new Mesh(d.Name)
        {
            Positions = d.Positions,
            Normals = d.Normals,
            Uvs = d.Uvs,
            Colors = d.Colors.Select(ToColor32).ToArray(),
        };
        mesh.SetIndices(d.Indices, d.Parts.Select(p => p.Range).ToArray());
        return mesh;
    });

    /// <summary>The skinnable mesh of skinned data, with the skin's bind poses and the names of its joint nodes.</summary>
    public static SkinnedMesh ToSkinnedMesh(this MeshData data, ModelSkin skin, IReadOnlyList<ModelNode> nodes) =>
        s_skinned.GetValue(data, d => new SkinnedMesh(d.ToMesh(), d.Weights, skin.InverseBindMatrices,
            skin.Joints.Select(j => nodes[j].Name).ToArray()));

    private static Color32 ToColor32(Vector4 c) => new(Byte(c.X), Byte(c.Y), Byte(c.Z), Byte(c.W));

    private static byte Byte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
