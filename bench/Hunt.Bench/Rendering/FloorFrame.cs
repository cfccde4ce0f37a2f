using System.Numerics;

namespace Hunt.Bench.Rendering;

/// <summary>
/// One frame of the scene pass as the floor loop replays it: the camera, the frame's light and fog,
/// the size of the off-screen scene target (0 when the scene went straight to the screen) and every
/// sub-mesh drawn, in the engine's order.
/// </summary>
internal sealed record FloorFrame(
    Matrix4x4 View,
    Matrix4x4 Projection,
    Vector3 Eye,
    Vector3 SunDirection,
    Vector3 SunColor,
    Vector3 Ambient,
    Vector3 FogColor,
    Vector2 FogRange,
    (Vector3 Position, Vector3 Color, float Range)[] Points,
    int TargetWidth,
    int TargetHeight,
    bool Hdr,
    IReadOnlyList<FloorDraw> Draws);

/// <summary>A drawn sub-mesh: the uploaded mesh, its raylib (column-vector) transform, colour and texture, its pose when skinned on the GPU and the bones a vertex blends (0 when not), its first smooth vertex when it went up faceted.</summary>
internal readonly record struct FloorDraw(Raylib_cs.Mesh Mesh, Matrix4x4 Transform, Raylib_cs.Color Color, Raylib_cs.Texture2D Texture, Matrix4x4[]? Bones, int BonesPerVertex,
    bool Transparent, int? FirstSmoothVertex);
