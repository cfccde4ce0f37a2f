namespace Hunt.Engine.Rendering;

/// <summary>
/// The scene's baked lighting: the light maps renderers point into with their
/// <see cref="MeshRenderer.LightmapIndex"/> (sampled at the mesh's second uv set), and the light
/// probes that light moving renderers instead of the flat ambient colour. Room templates install
/// theirs when placed; a scene builder starts from <see cref="Reset"/>, like <see cref="RenderSettings"/>,
/// and each engine has its own as it has its own render settings.
/// </summary>
public static class LightmapSettings
{
    private static readonly EngineSlot<Texture2D[]> s_lightmaps = new(() => [], inherited: true);
    private static readonly EngineSlot<LightProbeGroup?> s_lightProbes = new(() => null, inherited: true);

    public static Texture2D[] Lightmaps
    {
        get => s_lightmaps.Value;
        set => s_lightmaps.Value = value;
    }

    public static LightProbeGroup? LightProbes
    {
        get => s_lightProbes.Value;
        set => s_lightProbes.Value = value;
    }

    /// <summary>The index of the light map holding this texture, or -1.</summary>
    public static int IndexOf(Texture2D texture) => Array.IndexOf(Lightmaps, texture);

    /// <summary>The index of this texture among the light maps, appended when it is not there yet (rooms sharing a map share the entry).</summary>
    public static int Add(Texture2D texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        int index = IndexOf(texture);
        if (index >= 0)
        {
            return index;
        }
        Lightmaps = [.. Lightmaps, texture];
        return Lightmaps.Length - 1;
    }

    public static void Reset()
    {
        Lightmaps = [];
        LightProbes = null;
    }
}
