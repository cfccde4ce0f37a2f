using Hunt.Engine;
using Hunt.Engine.Assets;
using Hunt.Engine.UI;
using Timer = Hunt.Game.Core.Services.Timer;

namespace Hunt.Game.Core.UI;

/// <summary>
/// The UI framework's services from the runtime services: the scene's object pool and timer, the
/// sound manager, and textures from the asset-bundle service. A template entry of a bundle only
/// names its registered builder, so templates are built straight from the builders (one per name
/// and engine, kept across scene loads); a name without a builder has no template.
/// </summary>
public sealed class RuntimeUIServices : IUIServices
{
    private readonly Dictionary<string, GameObject> m_templates = new(StringComparer.Ordinal);
    private Hunt.Engine.Engine? m_engine;

    public GameObject? GetGameObject(string bundle, string name)
    {
        if (!ReferenceEquals(m_engine, Hunt.Engine.Engine.Current))
        {
            m_templates.Clear();
            m_engine = Hunt.Engine.Engine.Current;
        }
        if (m_templates.TryGetValue(name, out var template) && template.IsAlive())
        {
            return template;
        }
        if (!TemplateRegistry.IsRegistered(name))
        {
            return null;
        }
        template = TemplateRegistry.Build(name, name);
        m_templates[name] = template;
        return template;
    }

    public Texture2D? GetTexture2D(string bundle, string name) =>
        ABService.Instance is { m_Init: true } bundles ? bundles.GetTexture2D(bundle, name) : null;

    /// <summary>
    /// A pooled copy; a UI node is placed as its template lays it out, since a reused one would
    /// otherwise keep its last world position under a parent that may have moved (a new scene's root).
    /// </summary>
    public GameObject Take(string elementName, GameObject template, Transform? parent, bool active)
    {
        var element = parent is null
            ? PoolBase.Instance.Instantiate(elementName, template, active)
            : PoolBase.Instance.Instantiate(elementName, template, parent, active);
        if (element.GetComponent<RectTransform>() is { } rect && template.GetComponent<RectTransform>() is { } layout)
        {
            rect.SetAnchors(layout.AnchorMin, layout.AnchorMax, layout.Pivot);
            rect.AnchoredPosition = layout.AnchoredPosition;
            rect.SizeDelta = layout.SizeDelta;
            element.Transform.LocalRotation = template.Transform.LocalRotation;
        }
        return element;
    }

    public void Give(GameObject element, string elementName) => PoolBase.Instance.Destroy(element, elementName);

    public void AddEndCallback(Action callback, float seconds) => Timer.Instance.AddEndCallback(callback, seconds);

    public void Play2D(string clipName)
    {
        try
        {
            SoundManager.Instance?.Play2D(clipName);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, "UI sound " + clipName);
        }
    }

    public void DisMuteAllSound() => SoundManager.Instance?.DisMuteAllSound();
}
