using BenchmarkDotNet.Attributes;
using Hunt.Engine;
using Hunt.Game.Hud;

namespace Hunt.Bench.UI;

/// <summary>
/// The fog update of one map per frame without its upload: the soft hole cut round a player who
/// walks a circle over a dungeon-sized fog (240 x 200 texels, the maps' radius of 16). Headless.
/// </summary>
[ShortRunJob]
[MemoryDiagnoser]
public class MapFogBenchmark
{
    public const int Radius = 16;

    private Texture2D m_fog = null!;
    private int m_frame;

    [GlobalSetup]
    public void Setup() => m_fog = MapFog.MakeTexture(new System.Numerics.Vector2(240f, 200f));

    [Benchmark]
    public void Reveal()
    {
        m_frame++;
        float angle = m_frame % 720 / 720f * MathF.Tau;
        MapFog.Reveal(m_fog, 120 + (int)(80f * MathF.Cos(angle)), 100 + (int)(70f * MathF.Sin(angle)), Radius);
    }
}
