using System.Numerics;
using Hunt.Engine.Animation;

namespace Hunt.Content.Models;

/// <summary>
/// The "_Green" monster variants: the normal model with its vertex colours turned from the warm
/// side of the wheel to the green one (red and green swapped, blue kept), under the variant's name.
/// </summary>
public static class GreenVariant
{
    public const string Suffix = "_Green";

    public static string NameOf(string normalName) => normalName.Replace("_Normal", Suffix, StringComparison.Ordinal);

    public static ModelData Of(ModelData normal)
    {
        normal.Name = NameOf(normal.Name);
        foreach (var mesh in normal.Meshes)
        {
            mesh.Colors = mesh.Colors.Select(Swap).ToArray();
            mesh.BaseColor = Swap(mesh.BaseColor);
            mesh.SubMeshes = mesh.SubMeshes.Select(p => p with { BaseColor = Swap(p.BaseColor) }).ToArray();
        }
        return normal;
    }

    public static Vector4 Swap(Vector4 c) => new(c.Y, c.X, c.Z, c.W);
}
