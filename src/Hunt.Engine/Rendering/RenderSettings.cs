namespace Hunt.Engine.Rendering;

/// <summary>Scene-wide lighting, sky and fog the renderer applies; scene builders set them.</summary>
public static class RenderSettings
{
    public static Color AmbientColor { get; set; } = new(0.35f, 0.35f, 0.4f);

    public static bool Fog { get; set; }

    public static Color FogColor { get; set; } = new(0.5f, 0.5f, 0.55f);

    /// <summary>Linear fog from this distance...</summary>
    public static float FogStart { get; set; } = 20f;

    /// <summary>...to full fog at this one.</summary>
    public static float FogEnd { get; set; } = 120f;

    /// <summary>The sky drawn behind the scene; null leaves the camera's clear colour.</summary>
    public static SkyGradient? Sky { get; set; }

    public static void Reset()
    {
        Sky = null;
        AmbientColor = new Color(0.35f, 0.35f, 0.4f);
        Fog = false;
        FogColor = new Color(0.5f, 0.5f, 0.55f);
        FogStart = 20f;
        FogEnd = 120f;
    }
}
