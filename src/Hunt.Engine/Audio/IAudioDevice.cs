namespace Hunt.Engine.Audio;

/// <summary>
/// The sound card side: it takes interleaved stereo float frames from the engine's mixer. The Raylib
/// backend feeds an audio stream; <see cref="NullAudioDevice"/> stands in when there is no device.
/// </summary>
public interface IAudioDevice
{
    int SampleRate { get; }

    /// <summary>False for the silent stand-in; the mixer then only keeps time.</summary>
    bool IsAvailable { get; }

    /// <summary>How many frames the device can take now (0 when its buffers are full).</summary>
    int FramesWanted(float deltaSeconds);

    void Submit(ReadOnlySpan<float> stereoFrames);

    void Close();
}
