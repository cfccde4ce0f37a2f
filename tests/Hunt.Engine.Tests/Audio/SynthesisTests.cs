/*
 * Checks the sound synthesis pieces by measuring the samples they produce: envelope levels, seeded
 * noise, filtering, pitch, normalising and echo. Expected values are worked out by hand or from a
 * simple statistic of the buffer, so no audio device is involved.
 */
using Hunt.Engine.Audio.Synthesis;

namespace Hunt.Engine.Tests.Audio;

public sealed class SynthesisTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.05f, 0.5f)]
    [InlineData(0.1f, 1f)]
    [InlineData(0.3f, 0.5f)]
    [InlineData(1f, 0.5f)]
    [InlineData(1.1f, 0.25f)]
    [InlineData(1.2f, 0f)]
    public void The_envelope_attacks_decays_holds_and_releases(float t, float level)
    {
        // Attack ends at 0.1 s and decay at 0.3 s. The note is held for 1 s and then released over
        // 0.2 s, so at 1.1 s the level is half of 0.5.
        var envelope = new Envelope(0.1f, 0.2f, 0.5f, 0.2f);
        Assert.Equal(level, envelope.Evaluate(t, 1f), 3);
    }

    [Fact]
    public void The_same_seed_gives_the_same_sound_and_a_low_pass_takes_the_edge_off_noise()
    {
        static float[] Noise(int seed, Filter? filter) =>
            new SynthBuffer(0.2f, 8000, seed).Noise(0, 0.2f, Envelope.Pad(0.001f, 0.001f), 1f, filter).Samples;

        Assert.Equal(Noise(7, null), Noise(7, null));
        Assert.NotEqual(Noise(7, null), Noise(8, null));

        // Mean jump between neighbouring samples, which is large for raw noise and small once the
        // high frequencies are gone.
        static float Roughness(float[] s) => s.Zip(s.Skip(1), (a, b) => MathF.Abs(b - a)).Average();
        Assert.True(Roughness(Noise(7, Filter.LowPass(300))) < Roughness(Noise(7, null)) / 4);
    }

    [Fact]
    public void A_tone_has_its_pitch_and_normalising_sets_the_peak()
    {
        var buffer = new SynthBuffer(1f, 8000).Tone(Waveform.Sine, 100, 100, 0, 1f, Envelope.Pad(0.001f, 0.001f), 0.3f).Normalize(0.8f);
        // Counts upward zero crossings, one per cycle: about 100 for 100 Hz over one second, give
        // or take one at the ends.
        var crossings = buffer.Samples.Zip(buffer.Samples.Skip(1)).Count(p => p.First < 0 && p.Second >= 0);
        Assert.InRange(crossings, 99, 101);
        Assert.Equal(0.8f, buffer.Samples.Max(MathF.Abs), 3);
    }

    [Theory]
    [InlineData(0.1f, 0.5f, 0.4f)]
    [InlineData(0.25f, 0.3f, 1f)]
    public void An_echo_repeats_a_click_at_its_delay_each_repeat_quieter(float delay, float feedback, float mix)
    {
        var buffer = new SynthBuffer(1f, 1000);
        buffer.Samples[10] = 1f;

        buffer.Echo(delay, feedback, mix);

        var step = (int)(delay * 1000);
        Assert.Equal(1f, buffer.Samples[10]);
        for (var k = 1; 10 + k * step < buffer.Samples.Length; k++)
        {
            // With feedback 0.5 and mix 0.4 the repeats are 0.4, 0.2, 0.1 and so on.
            Assert.Equal(mix * MathF.Pow(feedback, k - 1), buffer.Samples[10 + k * step], 5);
        }
        // Nothing else may be non-zero: a 100-sample delay fits 989 / 100 = 9 repeats after the
        // click, so 10 samples.
        Assert.Equal(1 + (buffer.Samples.Length - 11) / step, buffer.Samples.Count(s => s != 0f));
    }
}
