using System.Numerics;

namespace Hunt.Engine.Cameras;

/// <summary>
/// A fixed virtual camera: it stands where its node stands and aims at <see cref="VirtualCameraBase.LookAt"/>
/// when one is set; with collision its place is held in front of the world on the way from the look-at target.
/// </summary>
public sealed class VirtualCamera : VirtualCameraBase
{
    /// <summary>What it aims at; a camera that stands on its follow target has no way to keep clear.</summary>
    public override Vector3? TargetPoint => Usable(LookAt) && !Usable(Follow) ? LookAt!.Position : null;

    public override CameraState UpdateState(float deltaTime)
    {
        Vector3 position = Usable(Follow) ? Follow!.Position : Collide(Transform.Position, deltaTime);
        Quaternion rotation = Usable(LookAt) && LookAt!.Position != position
            ? Rotations.LookRotation(LookAt.Position - position)
            : Transform.Rotation;
        return new CameraState(position, rotation, FieldOfView);
    }
}
