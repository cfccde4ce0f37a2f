using System.Numerics;

namespace Hunt.Engine;

/// <summary>A fixed virtual camera: it stands where its node stands and aims at <see cref="VirtualCameraBase.LookAt"/> when one is set.</summary>
public sealed class VirtualCamera : VirtualCameraBase
{
    public override CameraState UpdateState(float deltaTime)
    {
        Vector3 position = Usable(Follow) ? Follow!.Position : Transform.Position;
        Quaternion rotation = Usable(LookAt) && LookAt!.Position != position
            ? Rotations.LookRotation(LookAt.Position - position)
            : Transform.Rotation;
        return new CameraState(position, rotation, FieldOfView);
    }
}
