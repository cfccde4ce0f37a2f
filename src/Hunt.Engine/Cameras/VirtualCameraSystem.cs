namespace Hunt.Engine.Cameras;

/// <summary>
/// The live virtual cameras of an engine, in the order they were switched on, and the camera
/// brains, which it steps after every LateUpdate so the cameras see the frame's final poses.
/// </summary>
public sealed class VirtualCameraSystem : EngineSystem
{
    private readonly List<VirtualCameraBase> m_live = [];
    private readonly List<CameraBrain> m_brains = [];

    public IReadOnlyList<VirtualCameraBase> Live => m_live;

    public static VirtualCameraSystem Of(Engine engine) => engine.GetOrAddSystem<VirtualCameraSystem>();

    /// <summary>The live camera of highest priority; among equals the one switched on last.</summary>
    public VirtualCameraBase? Highest()
    {
        VirtualCameraBase? best = null;
        foreach (VirtualCameraBase camera in m_live)
        {
            if (best is null || camera.Priority >= best.Priority)
            {
                best = camera;
            }
        }
        return best;
    }

    public override void AfterLateUpdate()
    {
        for (int i = 0; i < m_brains.Count; i++)
        {
            m_brains[i].Step(Time.DeltaTime);
        }
    }

    internal void Add(VirtualCameraBase camera)
    {
        m_live.Remove(camera);
        m_live.Add(camera);
    }

    internal void Remove(VirtualCameraBase camera) => m_live.Remove(camera);

    internal void Add(CameraBrain brain)
    {
        if (!m_brains.Contains(brain))
        {
            m_brains.Add(brain);
        }
    }

    internal void Remove(CameraBrain brain) => m_brains.Remove(brain);
}
