namespace Hunt.Engine.Audio.Synthesis;

/// <summary>A second-order filter (the common cookbook low-, high- and band-pass), retunable per sample.</summary>
public sealed class Biquad
{
    private readonly FilterKind m_kind;
    private readonly float m_q;
    private readonly int m_rate;
    private float m_b0, m_b1, m_b2, m_a1, m_a2;
    private float m_x1, m_x2, m_y1, m_y2;

    public Biquad(FilterKind kind, float cutoff, float q, int sampleRate)
    {
        m_kind = kind;
        m_q = Math.Max(0.1f, q);
        m_rate = sampleRate;
        Tune(cutoff);
    }

    public void Tune(float cutoff)
    {
        var f = Math.Clamp(cutoff, 10f, m_rate * 0.45f);
        var w = 2f * MathF.PI * f / m_rate;
        var cos = MathF.Cos(w);
        var alpha = MathF.Sin(w) / (2f * m_q);
        float b0, b1, b2;
        switch (m_kind)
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
        m_b0 = b0 / a0;
        m_b1 = b1 / a0;
        m_b2 = b2 / a0;
        m_a1 = -2f * cos / a0;
        m_a2 = (1f - alpha) / a0;
    }

    public float Process(float x)
    {
        var y = m_b0 * x + m_b1 * m_x1 + m_b2 * m_x2 - m_a1 * m_y1 - m_a2 * m_y2;
        m_x2 = m_x1;
        m_x1 = x;
        m_y2 = m_y1;
        m_y1 = y;
        return y;
    }
}
