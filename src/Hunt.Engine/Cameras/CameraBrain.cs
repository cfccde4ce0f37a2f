namespace Hunt.Engine.Cameras;

/// <summary>
/// Sits on a real camera and gives it the pose of the live virtual camera of highest priority.
/// When that camera changes (a higher one switched on, the active one switched off or destroyed)
/// the brain blends from the pose it last gave to the new camera's live pose with
/// <see cref="DefaultBlend"/>, or cuts.
/// </summary>
public sealed class CameraBrain : Component
{
    private CameraState _output;
    private bool _hasOutput;
    private CameraState _blendFrom;
    private CameraBlend _blend;
    private float _blendElapsed;

    public CameraBlend DefaultBlend { get; set; } = CameraBlend.EaseInOut(2f);

    public VirtualCameraBase? ActiveCamera { get; private set; }

    public bool IsBlending { get; private set; }

    /// <summary>The pose given to the camera in the last step.</summary>
    public CameraState Output => _output;

    /// <summary>One frame: picks the camera, advances it and any blend, and places this node.</summary>
    public void Step(float deltaTime)
    {
        VirtualCameraBase? next = VirtualCameraSystem.Of(GameObject.Engine).Highest();
        if (!ReferenceEquals(next, ActiveCamera))
        {
            IsBlending = _hasOutput && next is not null && !DefaultBlend.IsCut;
            _blendFrom = _output;
            _blend = DefaultBlend;
            _blendElapsed = 0f;
            ActiveCamera = next;
        }
        if (ActiveCamera is null)
        {
            return;
        }
        CameraState state = ActiveCamera.UpdateState(deltaTime);
        if (IsBlending)
        {
            _blendElapsed += deltaTime;
            state = CameraState.Lerp(_blendFrom, state, _blend.Weight(_blendElapsed));
            IsBlending = _blendElapsed < _blend.Time;
        }
        _output = state;
        _hasOutput = true;
        Transform.SetPositionAndRotation(state.Position, state.Rotation);
        if (GameObject.GetComponent<Camera>() is { } camera)
        {
            camera.FieldOfView = state.FieldOfView;
        }
    }

    protected override void OnEnable() => VirtualCameraSystem.Of(GameObject.Engine).Add(this);

    protected override void OnDisable() => VirtualCameraSystem.Of(GameObject.Engine).Remove(this);
}
