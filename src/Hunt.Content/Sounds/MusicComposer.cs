using Hunt.Engine.Audio.Synthesis;

namespace Hunt.Content.Sounds;

/// <summary>
/// The music loops: a chord progression played as bass, pad and arpeggio under a written melody,
/// over a light beat, in a little echo, written so the end joins the start (tails that run past
/// the loop are folded back onto its beginning). The town is a bright major tune, the field a
/// slow airy minor one, the battle a driving minor one. Quieter than the effects so hits and cries
/// sit on top.
/// </summary>
internal static class MusicComposer
{
    /// <summary>The loudest a music loop gets: effects peak higher.</summary>
    public const float Peak = 0.55f;

    private const float Tail = 1.5f;

    public static SynthBuffer Town() => Compose(Tunes.Town, 101);

    public static SynthBuffer Field() => Compose(Tunes.Field, 102);

    public static SynthBuffer Battle() => Compose(Tunes.Battle, 103);

    private static SynthBuffer Compose(Tune tune, int seed)
    {
        var beat = 60f / tune.Bpm;
        var bar = beat * 4;
        var bars = tune.Chords.Length * tune.Passes;
        var length = bars * bar;
        var b = new SynthBuffer(length + Tail, seed: seed);
        for (var i = 0; i < bars; i++)
        {
            var chord = tune.Chords[i % tune.Chords.Length];
            var t0 = i * bar;
            Bass(b, tune, chord[0], t0, beat);
            Pad(b, tune, chord, t0, bar);
            Arpeggio(b, tune, chord, t0, beat);
            Melody(b, tune, tune.Melody[i % tune.Melody.Length], t0, beat);
            Drums(b, tune.Driving, t0, beat);
        }

        b.Echo(beat * 0.75f, 0.3f, tune.Driving ? 0.15f : 0.25f);
        return Fold(b, length);
    }

    private static void Bass(SynthBuffer b, Tune tune, int note, float t0, float beat)
    {
        var hz = EffectRecipes.Midi(tune.Root - 12 + note);
        if (tune.Driving)
        {
            for (var e = 0; e < 8; e++)
            {
                b.Tone(Waveform.Saw, hz, hz, t0 + e * beat / 2, beat * 0.35f, new Envelope(0.005f, 0.1f, 0.5f, 0.05f), 0.3f, Filter.LowPass(900, 400));
            }

            return;
        }

        b.Tone(Waveform.Triangle, hz, hz, t0, beat * 1.8f, new Envelope(0.01f, 0.3f, 0.6f, 0.2f), 0.45f);
        b.Tone(Waveform.Triangle, hz, hz, t0 + beat * 2, beat * 0.9f, new Envelope(0.01f, 0.3f, 0.6f, 0.2f), 0.35f);
        b.Tone(Waveform.Triangle, hz * 1.5f, hz * 1.5f, t0 + beat * 3, beat * 0.9f, new Envelope(0.01f, 0.3f, 0.6f, 0.2f), 0.3f);
    }

    /// <summary>Two slightly detuned soft saws per chord note, a chorus that holds the harmony.</summary>
    private static void Pad(SynthBuffer b, Tune tune, int[] chord, float t0, float bar)
    {
        foreach (var note in chord)
        {
            var hz = EffectRecipes.Midi(tune.Root + 12 + note);
            b.Tone(Waveform.Saw, hz, hz, t0, bar * 0.95f, Envelope.Pad(0.35f, 0.6f), 0.05f, Filter.LowPass(1200), 4.5f, 0.004f);
            b.Tone(Waveform.Saw, hz * 1.004f, hz * 1.004f, t0, bar * 0.95f, Envelope.Pad(0.35f, 0.6f), 0.04f, Filter.LowPass(1000), 3.7f, 0.003f);
        }
    }

    /// <summary>Plucked chord notes, bright at the strike and dulling as they ring.</summary>
    private static void Arpeggio(SynthBuffer b, Tune tune, int[] chord, float t0, float beat)
    {
        for (var s = 0; s < 8; s++)
        {
            var note = chord[s % chord.Length] + (s >= 4 ? 12 : 0);
            var hz = EffectRecipes.Midi(tune.Root + note);
            b.Tone(Waveform.Saw, hz, hz, t0 + s * beat / 2, beat * 0.3f, Envelope.Percussive(beat * 0.6f), tune.Driving ? 0.07f : 0.09f,
                Filter.LowPass(3200, 700));
        }
    }

    /// <summary>One bar of the melody: eighth-note steps, a number starts a note (semitones above the root's octave above), "-" holds it, "." rests.</summary>
    private static void Melody(SynthBuffer b, Tune tune, string line, float t0, float beat)
    {
        var steps = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        for (var s = 0; s < steps.Length; s++)
        {
            if (!int.TryParse(steps[s], out var note))
            {
                continue;
            }

            var held = 1;
            while (s + held < steps.Length && steps[s + held] == "-")
            {
                held++;
            }

            var hz = EffectRecipes.Midi(tune.Root + 12 + note);
            var start = t0 + s * beat / 2;
            var hold = held * beat / 2 * 0.9f;
            if (tune.Driving)
            {
                b.Tone(Waveform.Square, hz, hz, start, hold, new Envelope(0.01f, 0.1f, 0.7f, 0.08f), 0.12f, Filter.LowPass(2200), 5.5f, 0.005f);
                b.Tone(Waveform.Saw, hz * 0.5f, hz * 0.5f, start, hold, new Envelope(0.01f, 0.1f, 0.7f, 0.08f), 0.08f, Filter.LowPass(1500));
            }
            else
            {
                b.Tone(Waveform.Triangle, hz, hz, start, hold, new Envelope(0.03f, 0.15f, 0.75f, 0.2f), 0.3f, null, 5f, 0.006f);
                b.Tone(Waveform.Sine, hz * 2, hz * 2, start, hold, new Envelope(0.03f, 0.15f, 0.5f, 0.2f), 0.06f, null, 5f, 0.006f);
                b.Noise(start, hold, new Envelope(0.03f, 0.1f, 0.3f, 0.1f), 0.02f, Filter.BandPass(hz * 2, 4f));
            }
        }
    }

    /// <summary>Kick on the beats (every beat when driving), a snare on two and four, soft hats on the offbeats.</summary>
    private static void Drums(SynthBuffer b, bool driving, float t0, float beat)
    {
        for (var k = 0; k < 4; k++)
        {
            var t = t0 + k * beat;
            if (driving || k % 2 == 0)
            {
                b.Tone(Waveform.Sine, 150f, 45f, t, 0.12f, Envelope.Percussive(0.2f), driving ? 0.6f : 0.4f);
            }

            if (k % 2 == 1)
            {
                b.Noise(t, 0.06f, Envelope.Percussive(0.14f), driving ? 0.3f : 0.16f, Filter.BandPass(1900f, 0.9f));
                b.Tone(Waveform.Triangle, 200f, 160f, t, 0.04f, Envelope.Percussive(0.08f), driving ? 0.2f : 0.1f);
            }

            b.Noise(t + beat / 2, 0.01f, Envelope.Percussive(0.04f), driving ? 0.12f : 0.08f, Filter.HighPass(7000));
            if (driving)
            {
                b.Noise(t + beat / 4, 0.01f, Envelope.Percussive(0.02f), 0.05f, Filter.HighPass(8000));
                b.Noise(t + beat * 3 / 4, 0.01f, Envelope.Percussive(0.02f), 0.05f, Filter.HighPass(8000));
            }
        }
    }

    private static SynthBuffer Fold(SynthBuffer source, float length)
    {
        var loop = new SynthBuffer(length, source.SampleRate);
        var n = loop.Samples.Length;
        for (var i = 0; i < source.Samples.Length; i++)
        {
            loop.Samples[i % n] += source.Samples[i];
        }

        return loop.Normalize(Peak);
    }
}
