/*
 * Synthesises sound effects by layering tones and noise bursts in a SynthBuffer. Each recipe sizes
 * its buffer a little beyond its last layer so that tails have room, adds the layers, and returns
 * through Finish. Since Finish normalises the sum, the gains inside a recipe only set the balance
 * between layers; the peak passed to Finish sets how loud the clip is. Recipes are independent of
 * each other and share no state. Bell, Click and Chirp take no seed, while Fire, Shatter and Step
 * also seed a Random of their own for timing or pitch.
 */
using Hunt.Engine.Audio.Synthesis;

namespace Hunt.Content.Sounds;

/// <summary>
/// The sound-effect recipes: short layered tones and filtered noise. Each takes a seed so the
/// variants of one sound (four footsteps, three hits) differ slightly but stay fixed.
/// </summary>
internal static class EffectRecipes
{
    /// <summary>
    /// Equal temperament around note 69 = 440 Hz: twelve notes up doubles the frequency, so 81
    /// gives 880 and 57 gives 220.
    /// </summary>
    public static float Midi(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);

    /// <summary>A short tune on a bright pluck; with a <paramref name="chord"/> (semitones under the last note) it ends on that chord, held.</summary>
    public static SynthBuffer Jingle(int[] notes, float step, int seed, int[]? chord = null)
    {
        // The last note rings for 3 steps, or 6 when a chord must be heard under it. Four notes at
        // a step of 0.1 without a chord start the last one at 0.3 and hold it to 0.6.
        var hold = step * (chord is null ? 3 : 6);
        var b = new SynthBuffer(notes.Length * step + hold + 0.6f, seed: seed);
        for (var i = 0; i < notes.Length; i++)
        {
            var last = i == notes.Length - 1;
            var hz = Midi(notes[i]);
            var length = last ? hold : step;
            // Only the held last note gets the slight wobble; the passing notes are too short to
            // need it.
            b.Tone(Waveform.Triangle, hz, hz, i * step, length, new Envelope(0.005f, 0.15f, 0.5f, 0.25f), 0.6f, null, last ? 5f : 0f, last ? 0.006f : 0f);
            // A quickly fading octave above gives each note its plucked edge.
            b.Tone(Waveform.Sine, hz * 2, hz * 2, i * step, length, Envelope.Percussive(0.2f), 0.2f);
        }

        if (chord is not null)
        {
            // With a chord the tune needs at least one note, since indexing the last element of an
            // empty array throws.
            var top = notes[^1];
            var at = (notes.Length - 1) * step;
            foreach (var below in chord)
            {
                // Chord entries count downward from the last note: with 72 on top, an entry of 5
                // sounds note 67, about 392 Hz.
                var hz = Midi(top - below);
                b.Tone(Waveform.Saw, hz, hz, at, hold, new Envelope(0.02f, 0.3f, 0.6f, 0.4f), 0.12f, Filter.LowPass(1800, 900));
            }

            // A bass hit two octaves under the last note, sliding down from a fifth above it: for
            // 72, from about 196 to 131 Hz.
            b.Tone(Waveform.Sine, Midi(top - 24) * 1.5f, Midi(top - 24), at, 0.3f, Envelope.Percussive(0.6f), 0.5f);
        }

        return Finish(b);
    }

    /// <summary>
    /// A struck bell: the upper partials at 2.76 and 5.4 times the base are not whole multiples,
    /// which makes it sound metallic and not like a plain note.
    /// </summary>
    public static SynthBuffer Bell(float hz)
    {
        var b = new SynthBuffer(1.2f);
        b.Tone(Waveform.Sine, hz, hz, 0, 0.05f, new Envelope(0.002f, 1f, 0f, 0.1f), 0.6f);
        b.Tone(Waveform.Sine, hz * 2.76f, hz * 2.76f, 0, 0.05f, new Envelope(0.002f, 0.5f, 0f, 0.05f), 0.25f);
        b.Tone(Waveform.Sine, hz * 5.4f, hz * 5.4f, 0, 0.05f, new Envelope(0.001f, 0.2f, 0f, 0.02f), 0.1f);
        return Finish(b);
    }

    /// <summary>
    /// A square tone falling to 60% of its pitch gives the body, and 10 ms of high noise gives the
    /// tick at its start.
    /// </summary>
    public static SynthBuffer Click(float hz, float length)
    {
        var b = new SynthBuffer(length + 0.05f);
        b.Tone(Waveform.Square, hz, hz * 0.6f, 0, length, Envelope.Percussive(length), 0.4f, Filter.LowPass(4000));
        b.Noise(0, 0.01f, Envelope.Percussive(0.01f), 0.3f, Filter.HighPass(3000));
        return Finish(b, 0.7f);
    }

    /// <summary>
    /// A pitch glide from one frequency to the other, upward or downward by the order of the
    /// arguments, doubled an octave higher by a fading sine.
    /// </summary>
    public static SynthBuffer Chirp(float from, float to, float length)
    {
        var b = new SynthBuffer(length + 0.1f);
        b.Tone(Waveform.Triangle, from, to, 0, length, new Envelope(0.01f, length, 0.2f, 0.05f), 0.7f);
        b.Tone(Waveform.Sine, from * 2, to * 2, 0, length, Envelope.Percussive(length), 0.2f);
        return Finish(b, 0.7f);
    }

    public static SynthBuffer Swoosh(float from, float to, float length, int seed)
    {
        var b = new SynthBuffer(length + 0.1f, seed: seed);
        // Attack and decay add up to the whole length, so the noise swells until 40% and is gone
        // at the end, while the band moves from one frequency to the other.
        b.Noise(0, length, new Envelope(length * 0.4f, length * 0.6f, 0f, 0.05f), 1f, Filter.BandPass(from, 2f, to));
        return Finish(b, 0.8f);
    }

    /// <summary>
    /// Many tiny noise grains in place of one long hiss, so it sounds like cloth or leaves moving.
    /// </summary>
    public static SynthBuffer Rustle(float length, int seed)
    {
        var b = new SynthBuffer(length + 0.1f, seed: seed);
        var t = 0f;
        var k = 0;
        while (t < length)
        {
            // Gain cycles over 3 values and band over 4, so the pattern of grains repeats only
            // after 12.
            b.Noise(t, 0.02f, Envelope.Percussive(0.03f), 0.6f + 0.1f * (k % 3), Filter.BandPass(2500f + 400f * (k % 4), 1.2f));
            // Gaps run 0.025, 0.035, 0.045 and start over; a length of 0.2 gets 6 grains, the last
            // at 0.165. The timing depends on the counter, not on the seed.
            t += 0.025f + 0.01f * (k % 3);
            k++;
        }

        return Finish(b, 0.6f);
    }

    /// <summary>
    /// A sine dropping one octave carries the weight, and 30 ms of dull noise marks the contact.
    /// </summary>
    public static SynthBuffer Thump(float hz, float length, int seed)
    {
        var b = new SynthBuffer(length + 0.1f, seed: seed);
        b.Tone(Waveform.Sine, hz * 2, hz, 0, length, Envelope.Percussive(length), 1f);
        b.Noise(0, 0.03f, Envelope.Percussive(0.04f), 0.4f, Filter.LowPass(1500));
        return Finish(b);
    }

    public static SynthBuffer Anvil(int seed)
    {
        var b = new SynthBuffer(0.9f, seed: seed);
        foreach (var ratio in new[] { 1f, 2.32f, 4.1f, 5.6f })
        {
            // Higher partials are both weaker and shorter: at ratio 2.32 the gain is about 0.17
            // and the decay 0.3 s, against 0.4 and 0.7 s for the base.
            b.Tone(Waveform.Sine, 880f * ratio, 880f * ratio, 0, 0.02f, new Envelope(0.001f, 0.7f / ratio, 0f, 0.02f), 0.4f / ratio);
        }

        b.Noise(0, 0.02f, Envelope.Percussive(0.03f), 0.5f, Filter.HighPass(2000));
        return Finish(b);
    }

    public static SynthBuffer Gulp(int seed)
    {
        var b = new SynthBuffer(0.8f, seed: seed);
        for (var i = 0; i < 3; i++)
        {
            // Three swallows 0.22 s apart, each sweeping upward and starting 40 Hz higher than the
            // one before: 180, 220, 260.
            b.Tone(Waveform.Sine, 180f + 40f * i, 420f + 30f * i, i * 0.22f, 0.09f, Envelope.Percussive(0.12f), 0.8f, Filter.LowPass(900));
        }

        return Finish(b);
    }

    public static SynthBuffer Grind(float length, int seed)
    {
        var b = new SynthBuffer(length + 0.1f, seed: seed);
        // No decay and full sustain keep the scrape steady from start to end, unlike the
        // percussive recipes.
        b.Noise(0, length, new Envelope(0.03f, 0f, 1f, 0.06f), 0.8f, Filter.BandPass(3500f, 3f, 2500f));
        b.Noise(0, length, new Envelope(0.03f, 0f, 1f, 0.06f), 0.3f, Filter.HighPass(6000));
        return Finish(b, 0.7f);
    }

    /// <summary>A blade biting into flesh: a heavy low thud, a wet slap over it and a short crunch; <paramref name="weight"/> 1 to 3 from light to heavy.</summary>
    public static SynthBuffer Flesh(int weight, int seed)
    {
        // Weight makes the hit longer and its thud start lower: 1 gives 0.20 s from 120 Hz, 3
        // gives 0.28 s from 100 Hz. The value is not clamped.
        var length = 0.16f + 0.04f * weight;
        var b = new SynthBuffer(length + 0.15f, seed: seed);
        b.Tone(Waveform.Sine, 130f - 10f * weight, 45f, 0, length, Envelope.Percussive(length), 1f);
        b.Noise(0, 0.06f, Envelope.Percussive(0.07f), 0.7f, Filter.BandPass(900f + 150f * weight, 1.2f, 500f));
        b.Noise(0, 0.015f, Envelope.Percussive(0.02f), 0.35f, Filter.HighPass(2500));
        b.Noise(0.01f, length * 0.6f, Envelope.Percussive(length * 0.5f), 0.3f, Filter.LowPass(600, 200));
        return Finish(b);
    }

    /// <summary>
    /// The falling tone stops at 60% of the length, while the noise runs on and darkens as its
    /// low-pass closes from 2500 to 400.
    /// </summary>
    public static SynthBuffer Impact(float hz, float length, int seed)
    {
        var b = new SynthBuffer(length + 0.1f, seed: seed);
        b.Tone(Waveform.Sine, hz * 2.5f, hz, 0, length * 0.6f, Envelope.Percussive(length * 0.7f), 1f);
        b.Noise(0, length, Envelope.Percussive(length * 0.5f), 0.7f, Filter.LowPass(2500, 400));
        return Finish(b);
    }

    public static SynthBuffer Fall(bool wood, int seed)
    {
        var b = new SynthBuffer(0.6f, seed: seed);
        b.Tone(Waveform.Sine, 140f, 60f, 0, 0.25f, Envelope.Percussive(0.3f), 1f);
        // The low thud is the same for both; only the noise tells the material, a ringing band
        // around 900 for wood and a darkening low-pass otherwise.
        b.Noise(0, 0.4f, Envelope.Percussive(0.35f), 0.8f, wood ? Filter.BandPass(900f, 2f) : Filter.LowPass(1200, 300));
        return Finish(b);
    }

    /// <summary>
    /// One saw glide is played through two bands that act as vowel resonances. Both layers need the
    /// same pitch, envelope and wobble, or they would be heard as two voices.
    /// </summary>
    public static SynthBuffer Voice(float from, float to, float length, int seed)
    {
        var b = new SynthBuffer(length + 0.15f, seed: seed);
        b.Tone(Waveform.Saw, from, to, 0, length, new Envelope(0.02f, 0.08f, 0.7f, 0.1f), 0.6f, Filter.BandPass(1100f, 1.5f, 800f), 6f, 0.03f);
        b.Tone(Waveform.Saw, from, to, 0, length, new Envelope(0.02f, 0.08f, 0.7f, 0.1f), 0.3f, Filter.BandPass(2600f, 2f), 6f, 0.03f);
        b.Noise(0, length * 0.5f, Envelope.Percussive(length * 0.5f), 0.15f, Filter.HighPass(3000));
        return Finish(b, 0.8f);
    }

    public static SynthBuffer Creak(int seed)
    {
        var b = new SynthBuffer(1f, seed: seed);
        b.Tone(Waveform.Saw, 90f, 140f, 0, 0.8f, new Envelope(0.1f, 0.2f, 0.6f, 0.15f), 0.6f, Filter.BandPass(700f, 4f, 1100f), 11f, 0.08f);
        // Starts at 0.75 s, while the creak is fading out, so the movement ends in a dull knock.
        b.Noise(0.75f, 0.05f, Envelope.Percussive(0.1f), 0.6f, Filter.LowPass(800));
        return Finish(b);
    }

    /// <summary>
    /// Band and tone both sink over the length (4000 to 300 and 660 to 110 Hz), so the sound seems
    /// to drain away.
    /// </summary>
    public static SynthBuffer Dissolve(float length, int seed)
    {
        var b = new SynthBuffer(length + 0.2f, seed: seed);
        b.Noise(0, length, new Envelope(0.05f, length, 0f, 0.1f), 0.8f, Filter.BandPass(4000f, 2f, 300f));
        b.Tone(Waveform.Sine, 660f, 110f, 0, length, Envelope.Percussive(length), 0.4f);
        return Finish(b);
    }

    /// <summary>
    /// The near-instant attack makes the blast; the low-pass then closes from 3000 to 150, leaving
    /// a rumble over a sine that sinks to 35 Hz.
    /// </summary>
    public static SynthBuffer Explosion(float length, int seed)
    {
        var b = new SynthBuffer(length + 0.2f, seed: seed);
        b.Noise(0, length, new Envelope(0.005f, length, 0f, 0.1f), 1f, Filter.LowPass(3000, 150));
        b.Tone(Waveform.Sine, 90f, 35f, 0, length * 0.7f, Envelope.Percussive(length * 0.8f), 0.9f);
        return Finish(b);
    }

    public static SynthBuffer Fire(float length, int seed)
    {
        var b = new SynthBuffer(length + 0.2f, seed: seed);
        b.Noise(0, length, new Envelope(0.08f, 0f, 1f, 0.15f), 0.8f, Filter.LowPass(1800, 900));
        // Seeded so that the same seed puts the crackles at the same times on each call.
        var random = new Random(seed);
        // Crackles come 0.03 to 0.11 s apart; the fixed 0.03 guarantees that the loop advances.
        for (var t = 0.02f; t < length; t += 0.03f + (float)random.NextDouble() * 0.08f)
        {
            b.Noise(t, 0.01f, Envelope.Percussive(0.02f), 0.5f, Filter.HighPass(2500));
        }

        return Finish(b, 0.8f);
    }

    /// <summary>
    /// Where Swoosh swells slowly, this reaches full level after 10 ms, and a short falling saw
    /// adds bite under the air.
    /// </summary>
    public static SynthBuffer Slash(float length, int seed)
    {
        var b = new SynthBuffer(length + 0.1f, seed: seed);
        b.Noise(0, length, new Envelope(0.01f, length, 0f, 0.03f), 1f, Filter.BandPass(5000f, 2f, 1500f));
        b.Tone(Waveform.Saw, 220f, 110f, 0, length * 0.5f, Envelope.Percussive(length * 0.6f), 0.3f, Filter.LowPass(1200));
        return Finish(b, 0.8f);
    }

    public static SynthBuffer Shatter(int seed)
    {
        var b = new SynthBuffer(0.8f, seed: seed);
        b.Noise(0, 0.05f, Envelope.Percussive(0.1f), 1f, Filter.LowPass(2500));
        var random = new Random(seed);
        for (var i = 0; i < 9; i++)
        {
            // Nine splinters fall between 0.02 and 0.47 s, which leaves time to ring out in the
            // 0.8 s buffer. Time is drawn before pitch; changing the order of draws changes the
            // clip for every seed.
            var t = 0.02f + (float)random.NextDouble() * 0.45f;
            var hz = 2000f + (float)random.NextDouble() * 3000f;
            b.Tone(Waveform.Sine, hz, hz, t, 0.01f, Envelope.Percussive(0.08f), 0.25f);
            b.Noise(t, 0.01f, Envelope.Percussive(0.03f), 0.3f, Filter.HighPass(4000));
        }

        return Finish(b);
    }

    public static SynthBuffer Crickets(int seed)
    {
        var b = new SynthBuffer(3f, seed: seed);
        for (var chirp = 0; chirp < 8; chirp++)
        {
            // Eight chirps of four pulses: the last chirp starts at 2.59 s and its last pulse at
            // 2.68, inside the 3 s buffer.
            var start = chirp * 0.37f;
            for (var pulse = 0; pulse < 4; pulse++)
            {
                b.Tone(Waveform.Sine, 4400f, 4300f, start + pulse * 0.03f, 0.015f, Envelope.Percussive(0.02f), 0.3f);
            }
        }

        return Finish(b, 0.5f);
    }

    /// <summary>
    /// Tension builds in three ways: the saw climbs two octaves, its low-pass opens from 600 to
    /// 3000, and the hiss needs 80% of the length to reach full level.
    /// </summary>
    public static SynthBuffer Charge(float length, int seed)
    {
        var b = new SynthBuffer(length + 0.2f, seed: seed);
        b.Tone(Waveform.Saw, 110f, 440f, 0, length, new Envelope(0.1f, 0f, 1f, 0.15f), 0.5f, Filter.LowPass(600, 3000), 7f, 0.02f);
        b.Noise(0, length, new Envelope(length * 0.8f, 0f, 1f, 0.15f), 0.2f, Filter.BandPass(1500f, 2f, 4000f));
        return Finish(b, 0.8f);
    }

    /// <summary>
    /// A short triangle tone with a slight drop is the panel's ring, and the banded noise is the
    /// knuckle's contact.
    /// </summary>
    public static SynthBuffer Knock(int seed)
    {
        var b = new SynthBuffer(0.4f, seed: seed);
        b.Tone(Waveform.Triangle, 320f, 240f, 0, 0.08f, Envelope.Percussive(0.15f), 0.9f);
        b.Noise(0, 0.06f, Envelope.Percussive(0.08f), 0.6f, Filter.BandPass(1200f, 2f));
        return Finish(b);
    }

    public static SynthBuffer Step(bool wood, bool heavy, int seed)
    {
        var random = new Random(seed);
        // A factor from 0.9 to 1.1 that shifts pitches and filters together, so each seed gives a
        // slightly different foot: a light wooden step starts between 234 and 286 Hz.
        var k = 0.9f + (float)random.NextDouble() * 0.2f;
        var b = new SynthBuffer(heavy ? 0.5f : 0.25f, seed: seed);
        if (wood)
        {
            b.Tone(Waveform.Triangle, (heavy ? 130f : 260f) * k, (heavy ? 90f : 200f) * k, 0, 0.04f, Envelope.Percussive(heavy ? 0.25f : 0.1f), 0.8f);
            b.Noise(0, 0.03f, Envelope.Percussive(0.05f), 0.5f, Filter.BandPass(1800f * k, 2f));
        }
        else
        {
            b.Noise(0, heavy ? 0.2f : 0.09f, Envelope.Percussive(heavy ? 0.25f : 0.1f), 1f, Filter.LowPass(2200 * k, 700));
            b.Noise(0.01f, 0.05f, Envelope.Percussive(0.06f), 0.3f, Filter.HighPass(4000));
        }

        if (heavy)
        {
            // Added on either ground, so a heavy step has the same low weight on wood and off it.
            b.Tone(Waveform.Sine, 70f * k, 40f, 0, 0.2f, Envelope.Percussive(0.3f), 1f);
        }

        return Finish(b, heavy ? 0.9f : 0.6f);
    }

    /// <summary>Peak-normalises a clip and fades its edges so it neither clips nor clicks.</summary>
    public static SynthBuffer Finish(SynthBuffer buffer, float peak = 0.9f) => buffer.Normalize(peak).FadeEdges();
}
