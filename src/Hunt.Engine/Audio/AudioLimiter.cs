namespace Hunt.Engine.Audio;

/// <summary>
/// Keeps the summed mix under <see cref="Ceiling"/> without clipping it: where the sum would pass the
/// ceiling the whole stereo frame is turned down, the gain sloping down over a few milliseconds
/// before the peak (the block is known ahead), held for <see cref="HoldSeconds"/> so one low
/// wave is turned down evenly, then rising back by 20 dB each <see cref="ReleaseSeconds"/>. A mix
/// that stays under the ceiling passes untouched. One instance per output: the gain carries over
/// from block to block.
/// </summary>
public sealed class AudioLimiter
{
    public const float Ceiling = 0.95f;
    public const float AttackSeconds = 0.002f;
    public const float HoldSeconds = 0.05f;
    public const float ReleaseSeconds = 0.25f;

    private float[] _gains = new float[1024];
    private int _hold;

    /// <summary>The gain the last block ended with (1 when nothing was turned down).</summary>
    public float Gain { get; private set; } = 1f;

    /// <summary>Turns the interleaved stereo block down where it would pass the ceiling.</summary>
    public void Process(Span<float> stereo, int sampleRate)
    {
        var frames = stereo.Length / 2;
        if (frames == 0)
        {
            return;
        }
        if (_gains.Length < frames)
        {
            _gains = new float[frames];
        }
        var gains = _gains.AsSpan(0, frames);
        var loud = false;
        for (var f = 0; f < frames; f++)
        {
            var peak = MathF.Max(MathF.Abs(stereo[f * 2]), MathF.Abs(stereo[f * 2 + 1]));
            gains[f] = peak > Ceiling ? Ceiling / peak : 1f;
            loud |= peak > Ceiling;
        }
        if (!loud && Gain >= 1f)
        {
            return;
        }

        // Backwards: each gain at most 40 dB per attack time above the lowest one ahead, so peaks are met already turned down.
        var attack = MathF.Exp(MathF.Log(100f) / MathF.Max(1f, AttackSeconds * sampleRate));
        for (var f = frames - 2; f >= 0; f--)
        {
            gains[f] = MathF.Min(gains[f], gains[f + 1] * attack);
        }

        var release = MathF.Exp(MathF.Log(10f) / MathF.Max(1f, ReleaseSeconds * sampleRate));
        var holdFrames = (int)(HoldSeconds * sampleRate);
        var gain = Gain;
        for (var f = 0; f < frames; f++)
        {
            if (gains[f] <= gain)
            {
                gain = gains[f];
                _hold = holdFrames;
            }
            else if (_hold > 0)
            {
                _hold--;
            }
            else
            {
                gain = MathF.Min(gains[f], MathF.Min(1f, gain * release));
            }
            stereo[f * 2] *= gain;
            stereo[f * 2 + 1] *= gain;
        }
        Gain = gain;
    }
}
