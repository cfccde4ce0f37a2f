namespace Hunt.Engine.Audio;

/// <summary>
/// Decoded sound: interleaved float samples in [-1, 1], one or two channels. Made from WAV bytes
/// (<see cref="FromWav"/>, as the "sounds" bundle stores them) or from samples (the synthesiser).
/// </summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int channels, int sampleRate)
    {
        if (channels is < 1 or > 2)
        {
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "Only mono and stereo clips are supported.");
        }

        if (sampleRate is < 1000 or > 384000)
        {
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "Sample rate out of range.");
        }

        if (samples.Length % channels != 0)
        {
            throw new ArgumentException("Sample count is not a whole number of frames.", nameof(samples));
        }

        Name = name;
        Samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    public float[] Samples { get; }

    public int Channels { get; }

    public int SampleRate { get; }

    public int FrameCount => Samples.Length / Channels;

    public float Length => (float)FrameCount / SampleRate;

    /// <summary>Decodes a RIFF/WAVE file; throws <see cref="InvalidDataException"/> for anything malformed.</summary>
    public static AudioClip FromWav(string name, ReadOnlySpan<byte> wav)
    {
        var decoded = WavDecoder.Decode(wav);
        return new AudioClip(name, decoded.Samples, decoded.Channels, decoded.SampleRate);
    }
}
