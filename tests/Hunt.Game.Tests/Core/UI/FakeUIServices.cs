/*
 * Keeps templates, idle elements and call logs in memory, keyed by name with ordinal comparison;
 * the bundle argument plays no part. A test registers a builder with Define, GetGameObject turns
 * it into a template on first request, Take hands out an idle element or a new instance, and Give
 * puts it back for reuse.
 */
using Hunt.Engine;
using Hunt.Game.Core.UI;

namespace Hunt.Game.Tests.Core.UI;

/// <summary>
/// Test services: templates from builders given by the test, a pool that keeps and reuses what it
/// is given (as the real pool does), the timer service for waits, and a log of 2D sounds.
/// </summary>
public sealed class FakeUIServices : IUIServices
{
    private readonly Dictionary<string, Action<GameObject>> m_builders = new(StringComparer.Ordinal);
    private readonly Dictionary<string, GameObject> m_templates = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Stack<GameObject>> m_idle = new(StringComparer.Ordinal);
    private GameObject? m_poolRoot;

    public List<string> Sounds { get; } = [];

    public List<string> Given { get; } = [];

    public int MuteResets { get; private set; }

    public void Define(string name, Action<GameObject> build) => m_builders[name] = build;

    public int IdleCount(string name) => m_idle.TryGetValue(name, out var stack) ? stack.Count : 0;

    public GameObject? GetGameObject(string bundle, string name)
    {
        // Built once and then cached, so a Define for the same name after the first request has no
        // effect. A name without a builder gives null.
        if (m_templates.TryGetValue(name, out var template))
        {
            return template;
        }
        if (!m_builders.TryGetValue(name, out var build))
        {
            return null;
        }
        template = GameObject.CreateTemplate(name);
        build(template);
        m_templates[name] = template;
        return template;
    }

    public Texture2D? GetTexture2D(string bundle, string name) => new(4, 4, name);

    public GameObject Take(string elementName, GameObject template, Transform? parent, bool active)
    {
        GameObject element;
        if (m_idle.TryGetValue(elementName, out var stack) && stack.Count > 0)
        {
            // The element given back last is reused first, with its contents as they were left;
            // the template is not consulted.
            element = stack.Pop();
            element.Transform.SetParent(parent, false);
        }
        else
        {
            element = GameObject.Instantiate(template, parent);
            // Give falls back on this name: an element taken as "PropMsgElement" and given back
            // with an empty name returns to the "PropMsgElement" stack.
            element.Name = elementName;
        }
        element.SetActive(active);
        return element;
    }

    public void Give(GameObject element, string elementName)
    {
        var name = elementName.Length > 0 ? elementName : element.Name;
        Given.Add(name);
        element.SetActive(false);
        m_poolRoot ??= new GameObject("PoolBase");
        element.Transform.SetParent(m_poolRoot.Transform, false);
        if (!m_idle.TryGetValue(name, out var stack))
        {
            m_idle[name] = stack = new Stack<GameObject>();
        }
        stack.Push(element);
    }

    public void AddEndCallback(Action callback, float seconds) => Hunt.Game.Core.Services.Timer.Instance.AddEndCallback(callback, seconds);

    public void Play2D(string clipName) => Sounds.Add(clipName);

    public void DisMuteAllSound() => MuteResets++;
}
