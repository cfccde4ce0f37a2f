namespace Hunt.Engine.Audio.Synthesis;

/// <summary>
/// An attack-decay-sustain-release loudness curve over a note of a given length: the release starts
/// when the note ends, so the sound lasts length + release.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>Sharp attack, exponential-looking fall: hits, plucks, footsteps.</summary>
    public static Envelope Percussive(float decay) => new(0.002f, decay, 0f, 0.01f);

    /// <summary>Soft in and out around a held level: pads, drones.</summary>
    public static Envelope Pad(float attack, float release) => new(attack, 0f, 1f, release);

    public float Evaluate(float t, float length)
    {
        if (t < 0f)
        {
            return 0f;
        }

        float level;
        if (t < Attack)
        {
            level = t / Attack;
        }
        else if (t < Attack + Decay)
        {
            var k = (t - Attack) / Decay;
            level = 1f + (Sustain - 1f) * (1f - (1f - k) * (1f - k));
        }
        else
        {
            level = Sustain;
        }

        if (t <= length)
        {
            return level;
        }

        var held = Evaluate(length, length);
        var r = (t - length) / Math.Max(Release, 1e-4f);
        return r >= 1f ? 0f : held * (1f - r);
    }
}
