/*
 * Plays the exit rocket's launch as one timed routine: Play sets a flag that is not cleared here
 * and starts PlayRocket, which frees the body, waits, then bursts and freezes it again.
 */
using System.Collections;
using Hunt.Engine;
using Hunt.Game.Core;

namespace Hunt.Game.World.Objectives;

/// <summary>The exit's rocket: launched once, it rises under its force with its sounds and particles for the given time, then bursts and hides the scene's "MeshRenderer".</summary>
public class Rocket : Component
{
    public const string StartSound = "leave_start";
    public const string BoomSound = "leave_boom";

    public List<ParticleSystem> m_ParticleSystems = [];
    public Rigidbody? rig;
    public ConstantForce? cf;
    public bool m_IsPlay;

    public void Play(float time)
    {
        // A repeated call changes nothing, so the burst stays timed from the first launch even
        // when the caller passes a new time.
        if (m_IsPlay)
        {
            return;
        }
        m_IsPlay = true;
        StartRoutine(PlayRocket(time));
    }

    private IEnumerator PlayRocket(float time)
    {
        if (rig is not null)
        {
            // A kinematic body ignores forces, so it must be released for the constant force to
            // lift it.
            rig.IsKinematic = false;
        }
        if (cf is not null)
        {
            cf.Enabled = true;
        }
        SoundManager.Instance?.Play2D(StartSound);
        foreach (var particles in m_ParticleSystems)
        {
            particles.Play();
        }
        yield return new WaitSeconds(time);
        SoundManager.Instance?.Stop(StartSound, false);
        SoundManager.Instance?.Play2D(BoomSound);
        GameObject.Find("MeshRenderer")?.SetActive(false);
        if (rig is not null)
        {
            rig.IsKinematic = true;
        }
        if (cf is not null)
        {
            cf.Enabled = false;
        }
    }
}
