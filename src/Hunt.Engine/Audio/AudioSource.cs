namespace Hunt.Engine.Audio;

/// <summary>
/// A sound player on an object: 2D (flat) or 3D (gain and pan from its position relative to the
/// listener, linear roll-off between <see cref="MinDistance"/> and <see cref="MaxDistance"/>). An
/// object may carry several. Playback goes through the <see cref="AudioSystem"/>; a source stops
/// when it is disabled or destroyed.
/// </summary>
public sealed class AudioSource : Component
{
    private float m_volume = 1f;
    private float m_minDistance = 1f;
    private float m_maxDistance = 500f;
    private AudioClip? m_clip;
    private bool m_loop;

    /// <summary>The play state the mixer reads; each copy of a source plays on its own.</summary>
    [field: NotCopied]
    public AudioVoice Voice { get; } = new();

    public AudioClip? Clip
    {
        get => m_clip;
        set
        {
            if (!ReferenceEquals(m_clip, value))
            {
                Voice.Halt();
                m_clip = value;
                Voice.Clip = value;
            }
        }
    }

    public bool Loop
    {
        get => m_loop;
        set
        {
            m_loop = value;
            Voice.Loop = value;
        }
    }

    public float Volume
    {
        get => m_volume;
        set => m_volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    public bool Mute { get; set; }

    /// <summary>True: positional; false: flat, whatever the position.</summary>
    public bool Spatial { get; set; }

    public float MinDistance
    {
        get => m_minDistance;
        set => m_minDistance = float.IsFinite(value) ? Math.Max(0f, value) : 0f;
    }

    public float MaxDistance
    {
        get => m_maxDistance;
        set => m_maxDistance = float.IsFinite(value) ? Math.Max(0.01f, value) : 0.01f;
    }

    public AudioChannel Channel { get; set; } = AudioChannel.Sound;

    public bool IsPlaying => Voice.IsPlaying;

    /// <summary>Play position in seconds.</summary>
    public float Time
    {
        get => Voice.Clip is { } clip ? (float)(Voice.Position / clip.SampleRate) : 0f;
        set
        {
            if (Voice.Clip is { } clip && float.IsFinite(value))
            {
                Voice.Position = Math.Clamp(value, 0f, clip.Length) * clip.SampleRate;
            }
        }
    }

    /// <summary>Plays the clip from its start (a source already playing restarts).</summary>
    public void Play()
    {
        if (m_clip is null || !IsActiveAndEnabled)
        {
            return;
        }

        Voice.Clip = m_clip;
        Voice.Loop = m_loop;
        Voice.Start();
        AudioSystem.Active?.Attach(this);
    }

    public void Stop() => Voice.Halt();

    protected override void OnDisable() => Voice.Halt();

    protected override void OnDestroy() => Voice.Halt();
}
