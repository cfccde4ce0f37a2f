using Hunt.Engine.Audio.Synthesis;

namespace Hunt.Content.Sounds;

/// <summary>
/// The monsters' voices, one character a kind so a player hears what is near: the zombie moans
/// low and hollow, the demon minion snarls high and rasping (and cackles), the dragon roars deep
/// with a rumble under it. Each is a buzzing source shaped by two vowel-like resonances.
/// </summary>
internal static class CreatureVoices
{
    /// <summary>A slow hollow "oh" that sags in pitch, with breath through it.</summary>
    public static SynthBuffer Moan(float hz, float length, int seed)
    {
        var b = new SynthBuffer(length + 0.2f, seed: seed);
        var envelope = new Envelope(0.08f, 0.15f, 0.75f, 0.15f);
        b.Tone(Waveform.Saw, hz, hz * 0.8f, 0, length, envelope, 0.7f, Filter.BandPass(450f, 3f, 380f), 4f, 0.04f);
        b.Tone(Waveform.Saw, hz, hz * 0.8f, 0, length, envelope, 0.35f, Filter.BandPass(850f, 4f, 700f), 4f, 0.04f);
        b.Noise(0, length, envelope, 0.25f, Filter.BandPass(600f, 1.5f));
        return EffectRecipes.Finish(b, 0.8f);
    }

    /// <summary>A short rasping snarl: a bright vowel with a fast rattle in the throat and a hiss on top.</summary>
    public static SynthBuffer Snarl(float hz, float length, int seed)
    {
        var b = new SynthBuffer(length + 0.15f, seed: seed);
        var envelope = new Envelope(0.015f, 0.08f, 0.7f, 0.08f);
        b.Tone(Waveform.Saw, hz * 1.15f, hz * 0.85f, 0, length, envelope, 0.6f, Filter.BandPass(950f, 2.5f, 800f), 28f, 0.09f);
        b.Tone(Waveform.Saw, hz * 1.15f, hz * 0.85f, 0, length, envelope, 0.35f, Filter.BandPass(2300f, 3f, 2000f), 28f, 0.09f);
        b.Noise(0, length * 0.7f, Envelope.Percussive(length * 0.7f), 0.3f, Filter.BandPass(3200f, 1.5f));
        return EffectRecipes.Finish(b, 0.85f);
    }

    /// <summary>A deep roar that swells and falls, over a rumble and a sub-bass weight.</summary>
    public static SynthBuffer Roar(float hz, float length, int seed)
    {
        var b = new SynthBuffer(length + 0.3f, seed: seed);
        var envelope = new Envelope(0.06f, 0.2f, 0.7f, 0.25f);
        b.Tone(Waveform.Saw, hz * 1.25f, hz * 0.85f, 0, length, envelope, 0.7f, Filter.BandPass(380f, 2f, 300f), 9f, 0.08f);
        b.Tone(Waveform.Saw, hz * 1.25f, hz * 0.85f, 0, length, envelope, 0.45f, Filter.BandPass(750f, 3f, 600f), 9f, 0.08f);
        b.Tone(Waveform.Sine, hz * 0.6f, hz * 0.5f, 0, length, envelope, 0.6f);
        b.Noise(0, length, envelope, 0.5f, Filter.LowPass(900, 300));
        return EffectRecipes.Finish(b, 0.9f);
    }

    /// <summary>The minion's laugh: five falling "ha"s.</summary>
    public static SynthBuffer Cackle(int seed)
    {
        var b = new SynthBuffer(1.2f, seed: seed);
        for (var i = 0; i < 5; i++)
        {
            var hz = 290f - i * 14f;
            var envelope = new Envelope(0.01f, 0.05f, 0.6f, 0.05f);
            b.Tone(Waveform.Saw, hz * 1.1f, hz, i * 0.19f, 0.11f, envelope, 0.6f, Filter.BandPass(850f, 2f), 20f, 0.05f);
            b.Tone(Waveform.Saw, hz * 1.1f, hz, i * 0.19f, 0.11f, envelope, 0.3f, Filter.BandPass(1700f, 2.5f), 20f, 0.05f);
            b.Noise(i * 0.19f, 0.04f, Envelope.Percussive(0.05f), 0.2f, Filter.HighPass(2500));
        }

        return EffectRecipes.Finish(b, 0.85f);
    }
}
