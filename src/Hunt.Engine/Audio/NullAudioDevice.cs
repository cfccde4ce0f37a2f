namespace Hunt.Engine.Audio;

/// <summary>No sound card: frames are "played" at real-time pace and discarded, so playback positions,
/// loops and is-playing behave as with a device.</summary>
public sealed class NullAudioDevice : IAudioDevice
{
    private double _owed;

    public NullAudioDevice(int sampleRate = 44100) => SampleRate = sampleRate;

    public int SampleRate { get; }

    public bool IsAvailable => false;

    public int FramesWanted(float deltaSeconds)
    {
        _owed += Math.Clamp(deltaSeconds, 0f, 1f) * SampleRate;
        var whole = (int)_owed;
        _owed -= whole;
        return whole;
    }

    public void Submit(ReadOnlySpan<float> stereoFrames)
    {
    }

    public void Close()
    {
    }
}
