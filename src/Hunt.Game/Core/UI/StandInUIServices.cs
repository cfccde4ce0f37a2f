using Hunt.Engine;
using Hunt.Engine.Assets;

namespace Hunt.Game.Core.UI;

/// <summary>
/// The services the UI framework needs, made of engine parts alone: templates straight from the
/// template builders, plain copies for the pool (a returned object is destroyed), routines for
/// waits, and silence for sounds. Used until the runtime services take over.
/// </summary>
public sealed class StandInUIServices : IUIServices
{
    private readonly Dictionary<string, GameObject> m_templates = new(StringComparer.Ordinal);
    private Hunt.Engine.Engine? m_engine;
    private UIDelayRunner? m_runner;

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

    public Texture2D? GetTexture2D(string bundle, string name) => null;

    public GameObject Take(string elementName, GameObject template, Transform? parent, bool active)
    {
        var copy = GameObject.Instantiate(template, parent);
        copy.Name = elementName;
        copy.SetActive(active);
        return copy;
    }

    public void Give(GameObject element, string elementName)
    {
        element.SetActive(false);
        element.Transform.SetParent(null, false);
        GameObject.Destroy(element);
    }

    public void AddEndCallback(Action callback, float seconds)
    {
        if (!m_runner.IsAlive())
        {
            m_runner = new GameObject("UITimers").AddComponent<UIDelayRunner>();
        }
        m_runner!.After(callback, seconds);
    }

    public void Play2D(string clipName)
    {
    }

    public void DisMuteAllSound()
    {
    }
}
