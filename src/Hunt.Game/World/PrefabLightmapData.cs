using Hunt.Engine;

namespace Hunt.Game.World;

/// <summary>
/// A room template's own baked lighting: at creation it installs its light probes as the scene's
/// and points each baked renderer at the scene light map holding its texture, adding the texture
/// when no placed room brought it yet (rooms sharing a map share the entry); its reflection
/// probes get their baked pictures and background colours back.
/// </summary>
public class PrefabLightmapData : Component
{
    public LightProbeGroup? m_LightProbes;
    public List<Texture2D> m_LightmapTexs = [];
    public List<RendererInfo> m_RendererList = [];
    public List<int> m_RendererLightmapIndex = [];
    public List<ReflectionInfo> m_ReflectionInfos = [];
    public List<Texture2D> m_ReflectionTexs = [];

    protected override void Awake()
    {
        LoadLightMap();
        LoadReflection();
    }

    public void LoadLightMap()
    {
        if (m_LightProbes is not null)
        {
            LightmapSettings.LightProbes = m_LightProbes;
        }
        m_RendererLightmapIndex = [.. m_RendererList.Select(_ => 0)];
        for (int i = 0; i < m_RendererList.Count; i++)
        {
            var info = m_RendererList[i];
            if (info.renderer is not { } renderer || info.lightingIndex < 0 || info.lightingIndex >= m_LightmapTexs.Count)
            {
                continue;
            }
            renderer.LightmapScaleOffset = info.lightmapOffsetScale;
            int index = LightmapSettings.Add(m_LightmapTexs[info.lightingIndex]);
            renderer.LightmapIndex = index;
            m_RendererLightmapIndex[i] = index;
        }
    }

    public void LoadReflection()
    {
        foreach (var info in m_ReflectionInfos)
        {
            if (info.reflection is not { } probe)
            {
                continue;
            }
            probe.BackgroundColor = info.backgroundColor;
            if (info.reflectionTexIndex >= 0 && info.reflectionTexIndex < m_ReflectionTexs.Count)
            {
                probe.BakedTexture = m_ReflectionTexs[info.reflectionTexIndex];
            }
        }
    }

    public static int LightmapIndexOf(Texture2D lightmap) => LightmapSettings.IndexOf(lightmap);

    /// <summary>Turns the room's baked lighting on (each renderer back to its map) or off (no map).</summary>
    public void SetLightmap(bool open)
    {
        for (int i = 0; i < m_RendererList.Count && i < m_RendererLightmapIndex.Count; i++)
        {
            if (m_RendererList[i].renderer is { } renderer)
            {
                renderer.LightmapIndex = open ? m_RendererLightmapIndex[i] : -1;
            }
        }
    }
}
