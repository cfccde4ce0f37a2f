namespace Hunt.Engine.Rendering;

/// <summary>
/// Scene-wide lighting, sky and fog the renderer applies; scene builders set them. Each engine has
/// its own, handed on to the next engine its flow builds.
/// </summary>
public static class RenderSettings
{
    private static readonly EngineSlot<Values> s_values = new(() => new Values(), inherited: true);

    public static Color AmbientColor
    {
        get => s_values.Value.AmbientColor;
        set => s_values.Value.AmbientColor = value;
    }

    public static bool Fog
    {
        get => s_values.Value.Fog;
        set => s_values.Value.Fog = value;
    }

    public static Color FogColor
    {
        get => s_values.Value.FogColor;
        set => s_values.Value.FogColor = value;
    }

    /// <summary>Linear fog from this distance...</summary>
    public static float FogStart
    {
        get => s_values.Value.FogStart;
        set => s_values.Value.FogStart = value;
    }

    /// <summary>...to full fog at this one.</summary>
    public static float FogEnd
    {
        get => s_values.Value.FogEnd;
        set => s_values.Value.FogEnd = value;
    }

    /// <summary>The sky drawn behind the scene; null leaves the camera's clear colour.</summary>
    public static SkyGradient? Sky
    {
        get => s_values.Value.Sky;
        set => s_values.Value.Sky = value;
    }

    public static void Reset() => s_values.Value = new Values();

    private sealed class Values
    {
        public Color AmbientColor = new(0.35f, 0.35f, 0.4f);
        public bool Fog;
        public Color FogColor = new(0.5f, 0.5f, 0.55f);
        public float FogStart = 20f;
        public float FogEnd = 120f;
        public SkyGradient? Sky;
    }
}
