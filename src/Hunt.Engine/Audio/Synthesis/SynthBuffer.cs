namespace Hunt.Engine.Audio.Synthesis;

/// <summary>
/// A mono sample buffer that sounds are drawn into layer by layer: tones (an oscillator with a pitch
/// glide and vibrato), noise, each through an envelope and an optional sweeping filter. Used by the
/// content builder to make the game's sound effects and music; deterministic for a given seed.
/// </summary>
public sealed class SynthBuffer
{
    public const int DefaultSampleRate = 22050;

    private uint _noise;

    public SynthBuffer(float seconds, int sampleRate = DefaultSampleRate, int seed = 1)
    {
        if (!float.IsFinite(seconds) || seconds <= 0f || seconds > 600f)
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "Length must lie in (0, 600] seconds.");
        }

        SampleRate = sampleRate;
        Samples = new float[(int)MathF.Ceiling(seconds * sampleRate)];
        _noise = (uint)seed * 2654435761u | 1u;
    }

    public int SampleRate { get; }

    public float[] Samples { get; }

    public float Seconds => (float)Samples.Length / SampleRate;

    /// <summary>An oscillator note from <paramref name="start"/> held for <paramref name="length"/>, then released.</summary>
    public SynthBuffer Tone(Waveform wave, float startHz, float endHz, float start, float length, Envelope envelope, float gain, Filter? filter = null, float vibratoHz = 0f, float vibratoDepth = 0f)
    {
        var phase = 0.0;
        return Layer(start, length, envelope, gain, filter, t =>
        {
            var k = Math.Clamp(t / Math.Max(length, 1e-4f), 0f, 1f);
            var hz = startHz * MathF.Pow(endHz / startHz, k);
            if (vibratoDepth != 0f)
            {
                hz *= 1f + vibratoDepth * MathF.Sin(2f * MathF.PI * vibratoHz * t);
            }

            phase += hz / SampleRate;
            phase -= Math.Floor(phase);
            return Oscillate(wave, (float)phase);
        });
    }

    /// <summary>White noise through the envelope and filter: footsteps, hits, breath, fire.</summary>
    public SynthBuffer Noise(float start, float length, Envelope envelope, float gain, Filter? filter = null) =>
        Layer(start, length, envelope, gain, filter, _ => NextNoise());

    /// <summary>
    /// Adds repeats of the buffer every <paramref name="delaySeconds"/>, each <paramref name="feedback"/>
    /// times the one before, at <paramref name="mix"/> of the dry level: the room a tune plays in.
    /// </summary>
    public SynthBuffer Echo(float delaySeconds, float feedback, float mix)
    {
        var delay = Math.Max(1, (int)(delaySeconds * SampleRate));
        var repeats = new float[Samples.Length];
        for (var i = delay; i < Samples.Length; i++)
        {
            repeats[i] = Samples[i - delay] + feedback * repeats[i - delay];
        }

        for (var i = 0; i < Samples.Length; i++)
        {
            Samples[i] += mix * repeats[i];
        }

        return this;
    }

    /// <summary>Scales the whole buffer so its loudest sample reaches <paramref name="peak"/>.</summary>
    public SynthBuffer Normalize(float peak = 0.9f)
    {
        var max = 0f;
        foreach (var s in Samples)
        {
            max = Math.Max(max, Math.Abs(s));
        }

        if (max > 1e-6f)
        {
            var k = peak / max;
            for (var i = 0; i < Samples.Length; i++)
            {
                Samples[i] *= k;
            }
        }

        return this;
    }

    /// <summary>Short fades at both ends so a clip never starts or stops with a click.</summary>
    public SynthBuffer FadeEdges(float seconds = 0.005f)
    {
        var n = Math.Min(Samples.Length / 2, (int)(seconds * SampleRate));
        for (var i = 0; i < n; i++)
        {
            var k = (float)i / n;
            Samples[i] *= k;
            Samples[^(i + 1)] *= k;
        }

        return this;
    }

    public AudioClip ToClip(string name) => new(name, (float[])Samples.Clone(), 1, SampleRate);

    public byte[] ToWav() => WavEncoder.Encode(Samples, 1, SampleRate);

    private SynthBuffer Layer(float start, float length, Envelope envelope, float gain, Filter? filter, Func<float, float> source)
    {
        var first = Math.Max(0, (int)(start * SampleRate));
        var last = Math.Min(Samples.Length, (int)((start + length + envelope.Release) * SampleRate) + 1);
        var biquad = filter is { } f ? new Biquad(f.Kind, f.Cutoff, f.Q, SampleRate) : null;
        var span = Math.Max(1, last - first);
        for (var i = first; i < last; i++)
        {
            var t = (float)(i - first) / SampleRate;
            var x = source(t);
            if (biquad is not null && filter is { } g)
            {
                if (g.EndCutoff != g.Cutoff)
                {
                    biquad.Tune(g.Cutoff * MathF.Pow(g.EndCutoff / g.Cutoff, (float)(i - first) / span));
                }

                x = biquad.Process(x);
            }

            Samples[i] += x * envelope.Evaluate(t, length) * gain;
        }

        return this;
    }

    private static float Oscillate(Waveform wave, float phase) => wave switch
    {
        Waveform.Sine => MathF.Sin(2f * MathF.PI * phase),
        Waveform.Square => phase < 0.5f ? 1f : -1f,
        Waveform.Saw => 2f * phase - 1f,
        _ => 1f - 4f * Math.Abs(phase - 0.5f),
    };

    private float NextNoise()
    {
        _noise ^= _noise << 13;
        _noise ^= _noise >> 17;
        _noise ^= _noise << 5;
        return (_noise & 0xFFFFFF) / 8388608f - 1f;
    }
}
