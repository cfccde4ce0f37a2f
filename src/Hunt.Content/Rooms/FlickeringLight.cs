using Hunt.Content.Textures;
using Hunt.Engine;

namespace Hunt.Content.Rooms;

/// <summary>
/// Makes a fire's point light on the same object waver: its intensity follows smooth noise about
/// <see cref="m_Intensity"/> by up to <see cref="m_Depth"/> of it, each fire at its own phase so
/// a room's torches never pulse together.
/// </summary>
public sealed class FlickeringLight : Component
{
    public float m_Intensity = 1f;
    public float m_Depth = 0.2f;
    public float m_Speed = 7f;
    public int m_Seed;
    private Light? m_Light;

    // Lattice cells of time before the noise wraps: far more than a session lasts.
    private const int Cells = 1 << 20;

    protected override void Awake() => m_Light = GetComponent<Light>();

    protected override void Update()
    {
        if (m_Light is not null)
        {
            m_Light.Intensity = IntensityAt(Time.Seconds);
        }
    }

    /// <summary>The light's intensity at a moment, within the flicker's depth of its rest value.</summary>
    public float IntensityAt(float seconds)
    {
        float t = seconds * m_Speed;
        float wave = new ValueNoise(m_Seed).Sample(t / Cells, m_Seed * 1.7f / Cells, Cells) * 0.7f
            + new ValueNoise(m_Seed + 1).Sample(t * 2.3f / Cells, 5f / Cells, Cells) * 0.3f;
        return m_Intensity * (1f + m_Depth * (2f * wave - 1f));
    }
}
