using BenchmarkDotNet.Attributes;
using Hunt.Engine.Audio;
using Hunt.Engine.Audio.Synthesis;

namespace Hunt.Bench.Audio;

/// <summary>
/// One device block (2048 stereo frames at 44.1 kHz) of a busy fight: 32 voices of 22.05 kHz clips
/// mixed, then limited; loud enough that the limiter turns the sum down.
/// </summary>
[ShortRunJob]
[MemoryDiagnoser]
public class MixBenchmark
{
    private const int Rate = 44100;
    private readonly List<AudioVoice> _voices = [];
    private readonly float[] _block = new float[2048 * 2];
    private readonly AudioLimiter _limiter = new();

    [Params(32)]
    public int Voices { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        for (var i = 0; i < Voices; i++)
        {
            var clip = new SynthBuffer(2f).Tone(Waveform.Saw, 110f + 20f * i, 110f + 20f * i, 0, 2f, Envelope.Pad(0.01f, 0.01f), 0.8f).ToClip($"voice{i}");
            var voice = new AudioVoice { Clip = clip, Loop = true, Left = 0.7f, Right = 0.5f };
            voice.Start();
            _voices.Add(voice);
        }
    }

    [Benchmark]
    public float MixAndLimit()
    {
        AudioMixer.Mix(_voices, _block, Rate);
        _limiter.Process(_block, Rate);
        return _block[0];
    }
}
