namespace Hunt.Engine.Cameras;

/// <summary>
/// The live virtual cameras of an engine, in the order they were switched on, and the camera
/// brains, which it steps after every LateUpdate so the cameras see the frame's final poses.
/// </summary>
public sealed class VirtualCameraSystem : EngineSystem
{
    private readonly List<VirtualCameraBase> _live = [];
    private readonly List<CameraBrain> _brains = [];

    public IReadOnlyList<VirtualCameraBase> Live => _live;

    public static VirtualCameraSystem Of(Engine engine) => engine.GetOrAddSystem<VirtualCameraSystem>();

    /// <summary>The live camera of highest priority; among equals the one switched on last.</summary>
    public VirtualCameraBase? Highest()
    {
        VirtualCameraBase? best = null;
        foreach (VirtualCameraBase camera in _live)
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
        for (int i = 0; i < _brains.Count; i++)
        {
            _brains[i].Step(Time.DeltaTime);
        }
    }

    internal void Add(VirtualCameraBase camera)
    {
        _live.Remove(camera);
        _live.Add(camera);
    }

    internal void Remove(VirtualCameraBase camera) => _live.Remove(camera);

    internal void Add(CameraBrain brain)
    {
        if (!_brains.Contains(brain))
        {
            _brains.Add(brain);
        }
    }

    internal void Remove(CameraBrain brain) => _brains.Remove(brain);
}
