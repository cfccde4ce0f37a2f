using System.Numerics;

namespace Hunt.Engine.Audio;

/// <summary>
/// Mixes every playing <see cref="AudioSource"/> after the frame's updates: per source it computes
/// the gains (volume, mute, channel volume, 3D roll-off and pan against the listener), mixes the
/// block the device asks for, limits it under full scale and hands it over. Without a device (<see cref="NullAudioDevice"/>) the
/// same bookkeeping runs silently, so game code sees the same playing states.
/// </summary>
public sealed class AudioSystem : EngineSystem
{
    private const int MaxBlocksPerFrame = 4;

    private readonly IAudioDevice m_device;
    private readonly List<AudioSource> m_sources = new();
    private readonly List<AudioVoice> m_voices = new();
    private readonly AudioLimiter m_limiter = new();
    private float[] m_block = new float[4096];

    public AudioSystem(IAudioDevice device) => m_device = device;

    public static AudioSystem? Active => CurrentSystem<AudioSystem>.Get();

    public override int Order => 900;

    public IAudioDevice Device => m_device;

    public float MasterVolume { get; set; } = 1f;

    public float SoundVolume { get; set; } = 1f;

    public float MusicVolume { get; set; } = 1f;

    public int PlayingCount => m_sources.Count;

    internal void Attach(AudioSource source)
    {
        if (!m_sources.Contains(source))
        {
            m_sources.Add(source);
        }
    }

    public override void AfterLateUpdate() => Mix(Time.UnscaledDeltaTime);

    /// <summary>One block: refresh gains, mix what the device wants, drop sources that ended.</summary>
    public void Mix(float deltaSeconds)
    {
        var (listenerPosition, listenerRotation) = ListenerPose();
        m_voices.Clear();
        for (var i = m_sources.Count - 1; i >= 0; i--)
        {
            var source = m_sources[i];
            if (!source.IsAlive() || !source.IsPlaying)
            {
                m_sources.RemoveAt(i);
                continue;
            }

            SetGains(source, listenerPosition, listenerRotation);
            m_voices.Add(source.Voice);
        }

        for (var blocks = 0; blocks < MaxBlocksPerFrame; blocks++)
        {
            var frames = m_device.FramesWanted(blocks == 0 ? deltaSeconds : 0f);
            if (frames <= 0)
            {
                return;
            }

            if (!m_device.IsAvailable)
            {
                foreach (var voice in m_voices)
                {
                    AudioMixer.Advance(voice, frames, m_device.SampleRate);
                }

                continue;
            }

            if (m_block.Length < frames * 2)
            {
                m_block = new float[frames * 2];
            }

            var block = m_block.AsSpan(0, frames * 2);
            AudioMixer.Mix(m_voices, block, m_device.SampleRate);
            m_limiter.Process(block, m_device.SampleRate);
            m_device.Submit(block);
        }
    }

    public override void Shutdown() => m_device.Close();

    private void SetGains(AudioSource source, Vector3 listenerPosition, Quaternion listenerRotation)
    {
        var channel = source.Channel == AudioChannel.Music ? MusicVolume : SoundVolume;
        var gain = source.Mute ? 0f : source.Volume * channel * MasterVolume;
        var pan = 0f;
        if (source.Spatial)
        {
            var (g, p) = Spatializer.Compute(listenerPosition, listenerRotation, source.Transform.Position, source.MinDistance, source.MaxDistance);
            gain *= g;
            pan = p;
        }

        var (left, right) = Spatializer.PanGains(pan);
        source.Voice.Left = gain * left;
        source.Voice.Right = gain * right;
    }

    private static (Vector3, Quaternion) ListenerPose()
    {
        if (AudioListener.Current is { } listener && listener.IsAlive())
        {
            return (listener.Transform.Position, listener.Transform.Rotation);
        }

        if (Camera.Main is { } camera && camera.IsAlive())
        {
            return (camera.Transform.Position, camera.Transform.Rotation);
        }

        return (Vector3.Zero, Quaternion.Identity);
    }

    public override void OnSceneUnloading(Scene scene) => m_sources.RemoveAll(s => !s.IsAlive());
}
