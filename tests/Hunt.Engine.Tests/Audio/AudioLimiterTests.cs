/*
 * Checks that the limiter holds the mix under its ceiling by turning it down smoothly instead of
 * cutting off the peaks. One test plays identical voices through a whole AudioSystem into a device
 * that records the output, and compares that with the sum worked out by hand. The other feeds
 * blocks straight to a limiter, whose gain carries over from one Process call to the next.
 */
using Hunt.Engine.Audio;
using Hunt.Engine.Audio.Synthesis;

namespace Hunt.Engine.Tests.Audio;

public sealed class AudioLimiterTests : EngineTestBase
{
    private const int Rate = 8000;

    private sealed class CapturingDevice : IAudioDevice
    {
        public List<float> Output { get; } = [];

        public int SampleRate => Rate;

        public bool IsAvailable => true;

        public int FramesWanted(float deltaSeconds) => 256;

        public void Submit(ReadOnlySpan<float> stereoFrames) => Output.AddRange(stereoFrames.ToArray());

        public void Close()
        {
        }
    }

    private static AudioClip Sine(float hz, float amplitude, float seconds) =>
        new SynthBuffer(seconds, Rate).Tone(Waveform.Sine, hz, hz, 0, seconds, Envelope.Pad(0.0001f, 0.0001f), amplitude).ToClip("sine");

    /// <summary>What the voices add up to, frame by frame, before the output stage.</summary>
    private static float[] Sum(AudioClip clip, int voices, int frames)
    {
        // The voices start together on one mono clip, so their sum is the sample times the voice
        // count. Frames past the end of the clip stay zero.
        var sum = new float[frames];
        for (var f = 0; f < frames && f < clip.FrameCount; f++)
        {
            sum[f] = clip.Samples[f] * voices;
        }
        return sum;
    }

    [Theory]
    [InlineData(1, 0.5f)]
    [InlineData(3, 0.3f)]
    [InlineData(2, 0.6f)]
    [InlineData(8, 0.9f)]
    [InlineData(40, 0.9f)]
    public void Voices_in_step_never_pass_the_ceiling_and_keep_their_waveform(int voices, float amplitude)
    {
        var device = new CapturingDevice();
        Engine.AddSystem(new AudioSystem(device));
        var clip = Sine(200f, amplitude, 1f);
        var host = new GameObject("Crowd");
        for (var i = 0; i < voices; i++)
        {
            var source = host.AddComponent<AudioSource>();
            source.Clip = clip;
            source.Play();
        }

        for (var i = 0; i < 12; i++)
        {
            Engine.Step();
        }

        // The output is interleaved stereo, so the even indices are the left channel.
        var left = device.Output.Where((_, i) => i % 2 == 0).ToArray();
        var sum = Sum(clip, voices, left.Length);
        Assert.All(device.Output, s => Assert.InRange(MathF.Abs(s), 0f, AudioLimiter.Ceiling + 1e-5f));
        var loudest = sum.Max(MathF.Abs);
        // A sum that already fits must come through unchanged. Nominal peaks run from 0.5 (1 x
        // 0.5) to 36 (40 x 0.9), so both branches matter.
        if (loudest <= AudioLimiter.Ceiling)
        {
            Assert.All(Enumerable.Range(0, left.Length), f => Assert.Equal(sum[f], left[f], 5));
            return;
        }

        // Past the attack the output is the sum turned down by one steady factor: a clipper would flatten only the tops.
        var settled = Enumerable.Range(left.Length / 2, left.Length / 2).ToArray();
        // The ratio of the two peaks gives the factor, and the next check requires that same
        // factor at each settled frame, to within 0.01.
        var k = settled.Max(f => MathF.Abs(left[f])) / settled.Max(f => MathF.Abs(sum[f]));
        Assert.All(settled, f => Assert.True(MathF.Abs(left[f] - sum[f] * k) < 0.01f, $"frame {f}: {left[f]} is not {sum[f]} x {k}"));
        Assert.InRange(k * loudest, AudioLimiter.Ceiling * 0.97f, AudioLimiter.Ceiling);
    }

    [Fact]
    public void A_loud_passage_is_met_turned_down_and_the_gain_comes_back_after_it()
    {
        var limiter = new AudioLimiter();
        var quiet = 0.4f;
        var block = new float[512];
        Array.Fill(block, quiet);
        // Samples 300 and 301 are the left and right of frame 150. Sample 298 belongs to the frame
        // before, so a lower value there shows that the limiter looks ahead.
        block[300] = block[301] = 3f;

        limiter.Process(block, Rate);

        Assert.InRange(block[300], 0f, AudioLimiter.Ceiling);
        Assert.True(block[298] < quiet, "the gain is already sloping down before the peak");
        Assert.Equal(quiet, block[0]);
        Assert.True(limiter.Gain < 1f);

        // Twelve release times leave room for a full recovery; the buffer is twice as long because
        // a frame holds two samples.
        var frames = (int)(AudioLimiter.ReleaseSeconds * Rate * 12);
        var after = new float[frames * 2];
        Array.Fill(after, quiet);
        limiter.Process(after, Rate);

        Assert.True(after[0] < after[^1], "the gain eases back rather than jumping");
        // Both comparisons are exact, so a gain that merely came close to 1 would fail.
        Assert.Equal(quiet, after[^1]);
        Assert.Equal(1f, limiter.Gain);
    }
}
