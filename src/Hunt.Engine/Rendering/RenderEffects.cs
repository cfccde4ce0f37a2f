namespace Hunt.Engine.Rendering;

/// <summary>
/// What the renderer draws besides meshes, kept by the components' OnEnable/OnDisable: volumes,
/// particle systems, trails, billboards, decals and world texts. It steps the particle systems after
/// Update and samples the trails after LateUpdate (once objects have moved). The backend reads it
/// when it draws a frame.
/// </summary>
public sealed class RenderEffects : EngineSystem
{
    public List<PostProcessVolume> Volumes { get; } = [];

    public List<ParticleSystem> ParticleSystems { get; } = [];

    public List<TrailRenderer> Trails { get; } = [];

    public List<BillboardRenderer> Billboards { get; } = [];

    public List<DecalRenderer> Decals { get; } = [];

    public List<WorldText> Texts { get; } = [];

    public static RenderEffects Current => Of(Engine.Current);

    public static RenderEffects Of(Engine engine) => engine.GetOrAddSystem<RenderEffects>();

    public override int Order => 800;

    public override void AfterUpdate()
    {
        float dt = Time.DeltaTime;
        for (int i = 0; i < ParticleSystems.Count; i++)
        {
            ParticleSystems[i].Simulate(dt);
        }
    }

    public override void AfterLateUpdate()
    {
        float now = Time.Seconds;
        for (int i = 0; i < Trails.Count; i++)
        {
            Trails[i].Sample(now);
        }
    }

    /// <summary>The volume that applies to a camera: the first on its object or below it, else the first enabled global one.</summary>
    public PostProcessVolume? VolumeFor(Camera? camera)
    {
        if (camera is not null && camera.GetComponentInChildren<PostProcessVolume>() is { IsActiveAndEnabled: true } own)
        {
            return own;
        }
        foreach (PostProcessVolume volume in Volumes)
        {
            if (volume.IsGlobal)
            {
                return volume;
            }
        }
        return null;
    }
}
