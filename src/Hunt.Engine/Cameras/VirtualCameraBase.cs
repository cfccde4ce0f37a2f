using System.Numerics;

namespace Hunt.Engine.Cameras;

/// <summary>
/// A camera pose the camera brain may take. While enabled and active it is live; the brain takes
/// the live one of highest <see cref="Priority"/>, the most recently switched on among equals.
/// </summary>
public abstract class VirtualCameraBase : Component
{
    public int Priority { get; set; } = 10;

    public float FieldOfView { get; set; } = 60f;

    /// <summary>The node the camera moves with; none keeps it at its own place.</summary>
    public Transform? Follow { get; set; }

    /// <summary>The node the camera aims at; none keeps its own facing (or aims at the follow target).</summary>
    public Transform? LookAt { get; set; }

    /// <summary>Keeps the camera out of the world between its target point and the place it wants; none lets it stand anywhere.</summary>
    public CameraCollision? Collision { get; set; }

    /// <summary>The point the camera is held toward: the one it follows or aims at; none when it has neither.</summary>
    public abstract Vector3? TargetPoint { get; }

    /// <summary>Advances the camera by one frame and gives the pose it wants.</summary>
    public abstract CameraState UpdateState(float deltaTime);

    protected override void OnEnable() => VirtualCameraSystem.Of(GameObject.Engine).Add(this);

    protected override void OnDisable() => VirtualCameraSystem.Of(GameObject.Engine).Remove(this);

    /// <summary>The wanted place, held in front of the world on the way from the target point when collision is on.</summary>
    protected Vector3 Collide(Vector3 wanted, float deltaTime) =>
        Collision is { } collision && TargetPoint is { } target ? collision.Resolve(target, wanted, deltaTime) : wanted;

    protected static bool Usable(Transform? node) => node.IsAlive() && node.GameObject.IsAlive();
}
