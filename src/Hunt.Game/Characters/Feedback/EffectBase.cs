/*
 * Starts and stops an effect through its particle system or, if it has none, through the object's
 * active state. Play respects m_IsPlaying, while RePlay restarts regardless.
 */
using Hunt.Engine;
using Hunt.Game.Core;

namespace Hunt.Game.Characters.Feedback;

/// <summary>An effect object that plays its particle system, or restarts what it holds by switching itself off and on.</summary>
public class EffectBase : Component
{
    public ParticleSystem? m_Particle;
    public bool m_IsPlaying;

    protected override void Awake() => m_Particle = GetComponent<ParticleSystem>();

    public virtual void Play()
    {
        // The flag is cleared only by Stop, not when particles run out, so a finished effect needs
        // Stop or RePlay before it shows again.
        if (!m_IsPlaying)
        {
            RePlay();
        }
    }

    public virtual void RePlay()
    {
        if (m_Particle is not null)
        {
            m_Particle.Play();
        }
        else
        {
            GameObject.SetActive(false);
            GameObject.SetActive(true);
        }
        m_IsPlaying = true;
    }

    public virtual bool IsPlaying() => m_IsPlaying;

    public virtual void Play(float time)
    {
        Play();
        Core.Services.Timer.Instance.AddEndCallback(Stop, time);
    }

    public virtual void Stop()
    {
        // Makes a second call harmless, such as the timer from Play(time) firing after a manual
        // Stop.
        if (!m_IsPlaying)
        {
            return;
        }
        m_IsPlaying = false;
        if (m_Particle is not null)
        {
            m_Particle.Stop();
        }
        else
        {
            GameObject.SetActive(false);
        }
    }
}
