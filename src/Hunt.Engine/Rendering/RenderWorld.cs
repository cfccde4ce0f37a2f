namespace Hunt.Engine;

/// <summary>
/// What there is to draw in one engine: the enabled cameras, lights and mesh renderers, kept by
/// their OnEnable/OnDisable. The backend reads it when it renders a frame.
/// </summary>
public sealed class RenderWorld : EngineSystem
{
    public List<Camera> Cameras { get; } = [];

    public List<Light> Lights { get; } = [];

    public List<MeshRenderer> Renderers { get; } = [];

    public static RenderWorld Current => Of(Engine.Current);

    public static RenderWorld Of(Engine engine) => engine.GetOrAddSystem<RenderWorld>();

    /// <summary>The cameras in drawing order: ascending depth, then the order they were enabled.</summary>
    public void GetCamerasInOrder(List<Camera> results)
    {
        results.Clear();
        foreach (Camera camera in Cameras)
        {
            int i = results.Count;
            while (i > 0 && results[i - 1].Depth > camera.Depth)
            {
                i--;
            }
            results.Insert(i, camera);
        }
    }
}
