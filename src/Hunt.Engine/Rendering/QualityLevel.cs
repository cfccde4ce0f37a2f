namespace Hunt.Engine.Rendering;

/// <summary>One of the renderer's quality levels: shadow map, effect detail and particle budget, and its pipeline settings (its own, or another level's).</summary>
public sealed class QualityLevel
{
    public QualityLevel(string name, int shadowMapSize, float shadowDistance, int effectDetail, float particleBudget,
        RenderPipelineSettings? sharedPipeline = null)
    {
        Pipeline = sharedPipeline ?? new RenderPipelineSettings();
        Name = name;
        ShadowMapSize = shadowMapSize;
        ShadowDistance = shadowDistance;
        EffectDetail = effectDetail;
        ParticleBudget = particleBudget;
    }

    public string Name { get; }

    /// <summary>Side of the shadow map in texels; 0 draws no shadows.</summary>
    public int ShadowMapSize { get; }

    /// <summary>How far from the camera shadows are drawn.</summary>
    public float ShadowDistance { get; }

    /// <summary>0..3: blur taps and passes of bloom and depth of field; 0 also softens no shadow edges.</summary>
    public int EffectDetail { get; }

    /// <summary>Fraction of each particle system's emission that is kept.</summary>
    public float ParticleBudget { get; }

    public RenderPipelineSettings Pipeline { get; }
}
