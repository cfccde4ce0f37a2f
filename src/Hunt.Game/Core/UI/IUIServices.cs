using Hunt.Engine;

namespace Hunt.Game.Core.UI;

/// <summary>
/// What the UI framework takes from the runtime services: templates and textures by bundle and
/// name, the object pool, one-shot waits on game time and 2D sounds. <see cref="UIServices.Current"/>
/// holds the implementation (<see cref="RuntimeUIServices"/>; tests put fakes there).
/// </summary>
public interface IUIServices
{
    /// <summary>The template of that name in that bundle, or null when there is none.</summary>
    GameObject? GetGameObject(string bundle, string name);

    Texture2D? GetTexture2D(string bundle, string name);

    /// <summary>A pooled copy of <paramref name="template"/> named <paramref name="elementName"/>, under <paramref name="parent"/>.</summary>
    GameObject Take(string elementName, GameObject template, Transform? parent, bool active);

    /// <summary>Gives an object back to the pool: it leaves its parent and is deactivated at once.</summary>
    void Give(GameObject element, string elementName);

    /// <summary>Runs <paramref name="callback"/> once, <paramref name="seconds"/> of scaled game time from now.</summary>
    void AddEndCallback(Action callback, float seconds);

    void Play2D(string clipName);

    void DisMuteAllSound();
}
