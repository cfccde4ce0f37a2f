namespace Hunt.Engine.Rendering;

/// <summary>
/// What there is to draw in one engine: the enabled cameras, lights, reflection probes and mesh
/// renderers, kept by their OnEnable/OnDisable. The backend reads it when it renders a frame.
/// </summary>
public sealed class RenderWorld : EngineSystem
{
    public List<Camera> Cameras { get; } = [];

    public List<Light> Lights { get; } = [];

    public List<MeshRenderer> Renderers { get; } = [];

    public List<ReflectionProbe> ReflectionProbes { get; } = [];

    /// <summary>The first enabled directional light (the sun), or null.</summary>
    public Light? Sun
    {
        get
        {
            foreach (Light light in Lights)
            {
                if (light.Type == LightType.Directional && light.IsActiveAndEnabled)
                {
                    return light;
                }
            }
            return null;
        }
    }

    /// <summary>The smallest enabled reflection probe whose box holds the point, or null.</summary>
    public ReflectionProbe? ReflectionProbeAt(System.Numerics.Vector3 world)
    {
        ReflectionProbe? best = null;
        float volume = float.MaxValue;
        foreach (ReflectionProbe probe in ReflectionProbes)
        {
            float v = probe.Size.X * probe.Size.Y * probe.Size.Z;
            if (v < volume && probe.Contains(world))
            {
                best = probe;
                volume = v;
            }
        }
        return best;
    }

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
