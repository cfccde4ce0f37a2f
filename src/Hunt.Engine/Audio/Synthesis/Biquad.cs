/*
 * Filters a signal one sample at a time: Tune turns a cutoff into normalised coefficients, and
 * Process applies them to the last two inputs and outputs. Each signal needs its own instance and
 * its samples in order, because that history persists between calls, including across a retune.
 */
namespace Hunt.Engine.Audio.Synthesis;

/// <summary>A second-order filter (the common cookbook low-, high- and band-pass), retunable per sample.</summary>
public sealed class Biquad
{
    private readonly FilterKind _kind;
    private readonly float _q;
    private readonly int _rate;
    private float _b0, _b1, _b2, _a1, _a2;
    private float _x1, _x2, _y1, _y2;

    public Biquad(FilterKind kind, float cutoff, float q, int sampleRate)
    {
        _kind = kind;
        _q = Math.Max(0.1f, q);
        _rate = sampleRate;
        Tune(cutoff);
    }

    public void Tune(float cutoff)
    {
        // The upper limit stays below half the sample rate (9922.5 Hz at 22050), which keeps the
        // sine, and so alpha, positive and a0 above 1.
        var f = Math.Clamp(cutoff, 10f, _rate * 0.45f);
        var w = 2f * MathF.PI * f / _rate;
        var cos = MathF.Cos(w);
        var alpha = MathF.Sin(w) / (2f * _q);
        float b0, b1, b2;
        switch (_kind)
        {
            case FilterKind.LowPass:
                b0 = (1f - cos) / 2f;
                b1 = 1f - cos;
                b2 = b0;
                break;
            case FilterKind.HighPass:
                b0 = (1f + cos) / 2f;
                b1 = -(1f + cos);
                b2 = b0;
                break;
            default:
                b0 = alpha;
                b1 = 0f;
                b2 = -alpha;
                break;
        }

        var a0 = 1f + alpha;
        _b0 = b0 / a0;
        _b1 = b1 / a0;
        _b2 = b2 / a0;
        _a1 = -2f * cos / a0;
        _a2 = (1f - alpha) / a0;
    }

    public float Process(float x)
    {
        var y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        // The older value moves first; otherwise both history slots would hold the current sample.
        _x2 = _x1;
        _x1 = x;
        _y2 = _y1;
        _y1 = y;
        return y;
    }
}
