using Hunt.Engine;
using Hunt.Game.Core.UI;
using Hunt.Game.Flow;

namespace Hunt.Game.Tests.Core.Support;

/// <summary>The runtime UI services, counting how often the end screens began (each waits the end camera's time once).</summary>
public sealed class EndScreenCounter : IUIServices
{
    private readonly RuntimeUIServices m_Inner = new();

    public int EndCameras { get; private set; }

    public GameObject? GetGameObject(string bundle, string name) => m_Inner.GetGameObject(bundle, name);

    /// <summary>Every picture asked for, as "bundle/name": the stand-in flow has no bundles to answer with.</summary>
    public List<string> Textures { get; } = [];

    public Texture2D? GetTexture2D(string bundle, string name)
    {
        Textures.Add(bundle + "/" + name);
        return m_Inner.GetTexture2D(bundle, name);
    }

    public GameObject Take(string elementName, GameObject template, Transform? parent, bool active) =>
        m_Inner.Take(elementName, template, parent, active);

    public void Give(GameObject element, string elementName) => m_Inner.Give(element, elementName);

    public void AddEndCallback(Action callback, float seconds)
    {
        if (seconds == EndScreens.EndCameraTime)
        {
            EndCameras++;
        }
        m_Inner.AddEndCallback(callback, seconds);
    }

    public void Play2D(string clipName) => m_Inner.Play2D(clipName);

    public void DisMuteAllSound() => m_Inner.DisMuteAllSound();
}
