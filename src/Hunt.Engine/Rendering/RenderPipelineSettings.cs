namespace Hunt.Engine.Rendering;

/// <summary>
/// The render-pipeline settings of a quality level: render scale (kept within 0.1..2.0), the
/// anti-aliasing sample count (1, 2, 4 or 8; the backend draws them as FXAA and supersampling)
/// and HDR. Changes take effect in the next frame.
/// </summary>
public sealed class RenderPipelineSettings
{
    public const float MinRenderScale = 0.1f;
    public const float MaxRenderScale = 2f;
    private float _renderScale = 1f;
    private int _msaaSampleCount = 1;

    public float RenderScale
    {
        get => _renderScale;
        set => _renderScale = float.IsNaN(value) ? 1f : Math.Clamp(value, MinRenderScale, MaxRenderScale);
    }

    /// <summary>Samples per pixel; other counts fall to the next lower of 1, 2, 4, 8.</summary>
    public int MsaaSampleCount
    {
        get => _msaaSampleCount;
        set => _msaaSampleCount = value >= 8 ? 8 : value >= 4 ? 4 : value >= 2 ? 2 : 1;
    }

    public bool SupportsHdr { get; set; } = true;
}
