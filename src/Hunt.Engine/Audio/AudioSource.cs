namespace Hunt.Engine.Audio;

/// <summary>
/// A sound player on an object: 2D (flat) or 3D (gain and pan from its position relative to the
/// listener, linear roll-off between <see cref="MinDistance"/> and <see cref="MaxDistance"/>). An
/// object may carry several. Playback goes through the <see cref="AudioSystem"/>; a source stops
/// when it is disabled or destroyed.
/// </summary>
public sealed class AudioSource : Component
{
    private float _volume = 1f;
    private float _minDistance = 1f;
    private float _maxDistance = 500f;
    private AudioClip? _clip;
    private bool _loop;

    /// <summary>The play state the mixer reads; each copy of a source plays on its own.</summary>
    [field: NotCopied]
    public AudioVoice Voice { get; } = new();

    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (!ReferenceEquals(_clip, value))
            {
                Voice.Halt();
                _clip = value;
                Voice.Clip = value;
            }
        }
    }

    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            Voice.Loop = value;
        }
    }

    public float Volume
    {
        get => _volume;
        set => _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    public bool Mute { get; set; }

    /// <summary>True: positional; false: flat, whatever the position.</summary>
    public bool Spatial { get; set; }

    public float MinDistance
    {
        get => _minDistance;
        set => _minDistance = float.IsFinite(value) ? Math.Max(0f, value) : 0f;
    }

    public float MaxDistance
    {
        get => _maxDistance;
        set => _maxDistance = float.IsFinite(value) ? Math.Max(0.01f, value) : 0.01f;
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
        if (_clip is null || !IsActiveAndEnabled)
        {
            return;
        }

        Voice.Clip = _clip;
        Voice.Loop = _loop;
        Voice.Start();
        AudioSystem.Active?.Attach(this);
    }

    public void Stop() => Voice.Halt();

    protected override void OnDisable() => Voice.Halt();

    protected override void OnDestroy() => Voice.Halt();
}
