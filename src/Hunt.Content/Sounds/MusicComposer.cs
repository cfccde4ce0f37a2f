using Hunt.Engine.Audio.Synthesis;

namespace Hunt.Content.Sounds;

/// <summary>
/// The music loops: a chord progression played as bass, pad and arpeggio over a light beat, written
/// so the end joins the start (tails that run past the loop are folded back onto its beginning).
/// </summary>
internal static class MusicComposer
{
    private const float Tail = 1.5f;

    public static SynthBuffer Town() => Compose(84, 57, [[0, 4, 7], [9, 12, 16], [5, 9, 12], [7, 11, 14]], 2, false, 101);

    public static SynthBuffer Field() => Compose(76, 50, [[0, 3, 7], [8, 12, 15], [3, 7, 10], [10, 14, 17]], 2, false, 102);

    public static SynthBuffer Battle() => Compose(132, 52, [[0, 3, 7], [0, 3, 7], [8, 12, 15], [10, 14, 17]], 4, true, 103);

    /// <param name="bpm">Tempo.</param>
    /// <param name="root">MIDI note of the key's root (bass octave).</param>
    /// <param name="chords">One chord per bar, as semitones above the root.</param>
    /// <param name="passes">How many times the progression repeats.</param>
    /// <param name="driving">Battle feel: pulsing bass, fuller drums.</param>
    /// <param name="seed">Noise seed of the drums.</param>
    private static SynthBuffer Compose(float bpm, int root, int[][] chords, int passes, bool driving, int seed)
    {
        var beat = 60f / bpm;
        var bar = beat * 4;
        var bars = chords.Length * passes;
        var length = bars * bar;
        var b = new SynthBuffer(length + Tail, seed: seed);
        for (var i = 0; i < bars; i++)
        {
            var chord = chords[i % chords.Length];
            var t0 = i * bar;
            var bass = EffectRecipes.Midi(root + chord[0]);
            if (driving)
            {
                for (var e = 0; e < 8; e++)
                {
                    b.Tone(Waveform.Saw, bass, bass, t0 + e * beat / 2, beat * 0.4f, new Envelope(0.005f, 0.1f, 0.5f, 0.05f), 0.35f, Filter.LowPass(700));
                }
            }
            else
            {
                b.Tone(Waveform.Triangle, bass, bass, t0, beat * 1.8f, new Envelope(0.01f, 0.3f, 0.6f, 0.2f), 0.45f);
                b.Tone(Waveform.Triangle, bass, bass, t0 + beat * 2, beat * 1.8f, new Envelope(0.01f, 0.3f, 0.6f, 0.2f), 0.4f);
            }

            foreach (var note in chord)
            {
                var hz = EffectRecipes.Midi(root + 12 + note);
                b.Tone(Waveform.Saw, hz, hz, t0, bar * 0.95f, Envelope.Pad(0.3f, 0.6f), 0.08f, Filter.LowPass(1400), 4.5f, 0.004f);
            }

            for (var s = 0; s < 8; s++)
            {
                var note = chord[s % chord.Length] + (s >= 4 ? 12 : 0);
                var hz = EffectRecipes.Midi(root + 24 + note);
                b.Tone(Waveform.Triangle, hz, hz, t0 + s * beat / 2, beat * 0.3f, Envelope.Percussive(beat * 0.45f), driving ? 0.14f : 0.18f);
            }

            for (var k = 0; k < 4; k++)
            {
                var t = t0 + k * beat;
                if (driving || k % 2 == 0)
                {
                    b.Tone(Waveform.Sine, 120f, 45f, t, 0.12f, Envelope.Percussive(0.18f), driving ? 0.7f : 0.45f);
                }

                if (k % 2 == 1)
                {
                    b.Noise(t, 0.05f, Envelope.Percussive(0.12f), driving ? 0.35f : 0.2f, Filter.BandPass(1800f, 0.8f));
                }

                b.Noise(t + beat / 2, 0.01f, Envelope.Percussive(0.04f), 0.12f, Filter.HighPass(7000));
            }
        }

        return Fold(b, length);
    }

    private static SynthBuffer Fold(SynthBuffer source, float length)
    {
        var loop = new SynthBuffer(length, source.SampleRate);
        var n = loop.Samples.Length;
        for (var i = 0; i < source.Samples.Length; i++)
        {
            loop.Samples[i % n] += source.Samples[i];
        }

        return loop.Normalize(0.8f);
    }
}
