using System.Numerics;

namespace Hunt.Engine.Cameras;

/// <summary>
/// An orbit camera around its follow target. Three rings (<see cref="Orbits"/>: top, middle,
/// bottom) span the vertical axis <see cref="YAxis"/> (0 the bottom ring, 0.5 the middle, 1 the
/// top); <see cref="XAxis"/> is the heading in degrees across -180..180 (0 looks along +Z from
/// behind the target). Both axes read their named inputs, or only what code writes when the names
/// are empty. The camera aims at <see cref="VirtualCameraBase.LookAt"/>, else at the follow target;
/// without a follow target it stays where its node is. With <see cref="VirtualCameraBase.Collision"/>
/// the ring's place is held in front of the world on the way from the follow target.
/// </summary>
public sealed class FreeLookCamera : VirtualCameraBase
{
    public const int TopRig = 0;
    public const int MiddleRig = 1;
    public const int BottomRig = 2;

    public CameraOrbit[] Orbits { get; set; } = [new(4.5f, 1.75f), new(2.5f, 3f), new(0.4f, 1.3f)];

    public CameraAxis XAxis { get; set; } = new(-180f, 180f, wrap: true, maxSpeed: 300f, InputNames.CameraX);

    public CameraAxis YAxis { get; set; } = new(0f, 1f, wrap: false, maxSpeed: 2f, InputNames.CameraY) { Value = 0.5f };

    /// <summary>The ring at a vertical axis value: straight lines from the bottom ring to the middle and on to the top.</summary>
    public CameraOrbit OrbitAt(float y)
    {
        y = GameMath.Clamp01(y);
        (CameraOrbit from, CameraOrbit to, float t) = y < 0.5f
            ? (Orbits[BottomRig], Orbits[MiddleRig], y * 2f)
            : (Orbits[MiddleRig], Orbits[TopRig], (y - 0.5f) * 2f);
        return new CameraOrbit(GameMath.Lerp(from.Height, to.Height, t), GameMath.Lerp(from.Radius, to.Radius, t));
    }

    /// <summary>Where the camera stands for the current axis values around a target point.</summary>
    public Vector3 PositionAround(Vector3 target)
    {
        CameraOrbit orbit = OrbitAt(YAxis.Value);
        return target + Vector3.Transform(new Vector3(0f, orbit.Height, -orbit.Radius), Rotations.AngleAxis(XAxis.Value, Vectors.Up));
    }

    public override Vector3? TargetPoint => Usable(Follow) ? Follow!.Position : null;

    public override CameraState UpdateState(float deltaTime)
    {
        XAxis.Update(deltaTime);
        YAxis.Update(deltaTime);
        if (!Usable(Follow))
        {
            return new CameraState(Transform.Position, Transform.Rotation, FieldOfView);
        }
        Vector3 target = Follow!.Position;
        Vector3 position = Collide(PositionAround(target), deltaTime);
        Vector3 aim = Usable(LookAt) ? LookAt!.Position : target;
        Quaternion rotation = aim != position ? Rotations.LookRotation(aim - position) : Transform.Rotation;
        Transform.SetPositionAndRotation(position, rotation);
        return new CameraState(position, rotation, FieldOfView);
    }
}
