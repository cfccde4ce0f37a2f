namespace Hunt.Engine;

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

    /// <summary>Advances the camera by one frame and gives the pose it wants.</summary>
    public abstract CameraState UpdateState(float deltaTime);

    protected override void OnEnable() => VirtualCameraSystem.Of(GameObject.Engine).Add(this);

    protected override void OnDisable() => VirtualCameraSystem.Of(GameObject.Engine).Remove(this);

    protected static bool Usable(Transform? node) => node.IsAlive() && node.GameObject.IsAlive();
}
