using System.Collections;
using Hunt.Engine;

namespace Hunt.Game.Core.Sound;

/// <summary>
/// Plays one configured clip through the sound manager once, when its object starts, or at the end
/// of each frame in which it is enabled (a component is not yet live inside its own creation or
/// enabling); placed on templates and scene objects.
/// </summary>
public sealed class PlayAudioBase : Component
{
    public bool m_OnEnable = true;
    public string m_AudioName = "";
    public bool m_Is2D = true;
    public bool m_IsMusic;
    public bool m_IsLoop;
    public bool m_DontDestroy;

    public void Play()
    {
        if (SoundManager.Instance is not { } sounds || string.IsNullOrEmpty(m_AudioName))
        {
            return;
        }
        if (m_Is2D)
        {
            sounds.Play2D(m_AudioName, m_IsLoop, m_IsMusic, m_DontDestroy);
        }
        else
        {
            sounds.Play3D(m_AudioName, GameObject, m_IsLoop, 20f);
        }
    }

    protected override void Start()
    {
        if (!m_OnEnable)
        {
            Play();
        }
    }

    protected override void OnEnable()
    {
        if (m_OnEnable)
        {
            StartRoutine(PlayAtEndOfFrame());
        }
    }

    /// <summary>The other components of a reactivated object are enabled after this one, its sources too.</summary>
    private IEnumerator PlayAtEndOfFrame()
    {
        yield return WaitEndOfFrame.Instance;
        Play();
    }
}
