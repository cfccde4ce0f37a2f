namespace Hunt.Game.Data.Save;

/// <summary>
/// The graphics settings ("QualitySettingSaveData.io"). The post-processing controller applies
/// them and writes its changes in; the settings panel writes the record when it closes.
/// </summary>
public sealed class QualitySettingSaveData
{
    public int QualityLevel = 2;
    public bool Bloom = true;
    public bool MotionBlur;
    public bool Vignette = true;
    public int AntiAliasing = 1;
    public float RenderScale = 0.55f;
    public bool Tonemapping;
}
