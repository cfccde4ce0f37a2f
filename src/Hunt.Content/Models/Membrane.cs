using System.Numerics;
using Hunt.Engine.Modeling;

namespace Hunt.Content.Models;

/// <summary>Thin flat triangles for wing skin, stretched between the points of a wing's bones.</summary>
public static class Membrane
{
    /// <summary>A thin flat triangle through three points.</summary>
    public static void Panel(MeshBuilder m, Vector3 a, Vector3 b, Vector3 c, float thickness = 0.05f)
    {
        var u = b - a;
        var v = c - a;
        var n = Vector3.Normalize(Vector3.Cross(u, v));
        m.Extrude([new(0f, 0f), new(1f, 0f), new(0f, 1f)], thickness,
            new Matrix4x4(u.X, u.Y, u.Z, 0, v.X, v.Y, v.Z, 0, n.X, n.Y, n.Z, 0, a.X, a.Y, a.Z, 1));
    }
}
