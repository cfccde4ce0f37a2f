using System.Numerics;

namespace Hunt.Engine.Cameras;

/// <summary>A pose and lens a virtual camera asks of the real camera this frame.</summary>
public readonly record struct CameraState(Vector3 Position, Quaternion Rotation, float FieldOfView)
{
    public static CameraState Lerp(CameraState from, CameraState to, float t) => new(
        Vector3.Lerp(from.Position, to.Position, GameMath.Clamp01(t)),
        Rotations.Slerp(from.Rotation, to.Rotation, t),
        GameMath.Lerp(from.FieldOfView, to.FieldOfView, t));
}
