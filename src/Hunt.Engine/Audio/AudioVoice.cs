namespace Hunt.Engine.Audio;

/// <summary>
/// The play state of one source, apart from any device: clip, position, loop flag and this block's
/// channel gains. The mixer reads it; <see cref="AudioSource"/> drives it.
/// </summary>
public sealed class AudioVoice
{
    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Play position in clip frames.</summary>
    public double Position { get; set; }

    public float Left { get; set; } = 1f;

    public float Right { get; set; } = 1f;

    internal float LastLeft { get; set; } = -1f;

    internal float LastRight { get; set; } = -1f;

    public void Start()
    {
        Position = 0;
        IsPlaying = Clip is not null && Clip.FrameCount > 0;
        LastLeft = LastRight = -1f;
    }

    public void Halt() => IsPlaying = false;
}
