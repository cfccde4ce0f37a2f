namespace Hunt.Engine.Rendering;

/// <summary>
/// The scene's baked lighting: the light maps renderers point into with their
/// <see cref="MeshRenderer.LightmapIndex"/> (sampled at the mesh's second uv set), and the light
/// probes that light moving renderers instead of the flat ambient colour. Room templates install
/// theirs when placed; a scene builder starts from <see cref="Reset"/>, like <see cref="RenderSettings"/>.
/// </summary>
public static class LightmapSettings
{
    public static Texture2D[] Lightmaps { get; set; } = [];

    public static LightProbeGroup? LightProbes { get; set; }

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
