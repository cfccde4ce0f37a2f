namespace Hunt.Engine.Cameras;

/// <summary>
/// Sits on a real camera and gives it the pose of the live virtual camera of highest priority.
/// When that camera changes (a higher one switched on, the active one switched off or destroyed)
/// the brain blends from the pose it last gave to the new camera's live pose with
/// <see cref="DefaultBlend"/>, or cuts.
/// </summary>
public sealed class CameraBrain : Component
{
    private CameraState m_output;
    private bool m_hasOutput;
    private CameraState m_blendFrom;
    private CameraBlend m_blend;
    private float m_blendElapsed;

    public CameraBlend DefaultBlend { get; set; } = CameraBlend.EaseInOut(2f);

    public VirtualCameraBase? ActiveCamera { get; private set; }

    public bool IsBlending { get; private set; }

    /// <summary>The pose given to the camera in the last step.</summary>
    public CameraState Output => m_output;

    /// <summary>One frame: picks the camera, advances it and any blend, and places this node.</summary>
    public void Step(float deltaTime)
    {
        VirtualCameraBase? next = VirtualCameraSystem.Of(GameObject.Engine).Highest();
        if (!ReferenceEquals(next, ActiveCamera))
        {
            IsBlending = m_hasOutput && next is not null && !DefaultBlend.IsCut;
            m_blendFrom = m_output;
            m_blend = DefaultBlend;
            m_blendElapsed = 0f;
            ActiveCamera = next;
        }
        if (ActiveCamera is null)
        {
            return;
        }
        CameraState state = ActiveCamera.UpdateState(deltaTime);
        if (IsBlending)
        {
            m_blendElapsed += deltaTime;
            state = CameraState.Lerp(m_blendFrom, state, m_blend.Weight(m_blendElapsed));
            IsBlending = m_blendElapsed < m_blend.Time;
        }
        m_output = state;
        m_hasOutput = true;
        Transform.SetPositionAndRotation(state.Position, state.Rotation);
        if (GameObject.GetComponent<Camera>() is { } camera)
        {
            camera.FieldOfView = state.FieldOfView;
        }
    }

    protected override void OnEnable() => VirtualCameraSystem.Of(GameObject.Engine).Add(this);

    protected override void OnDisable() => VirtualCameraSystem.Of(GameObject.Engine).Remove(this);
}
