using BenchmarkDotNet.Attributes;
using Hunt.Engine.Mathematics;

namespace Hunt.Bench.Rendering;

/// <summary>
/// One frame of the game as shipped at its default quality: the city after the start menu, and
/// the starter mission with 40 monsters of every kind round the hunter (their brains, skinning,
/// HUD and effects all running), in a 1280 x 720 window (needs an X display) and headless, with
/// what a frame allocates once the fight is under way.
/// </summary>
[Config(typeof(SettledFrameConfig))]
[MemoryDiagnoser]
public class GameFrameBenchmark
{
    private GameWindow m_window = null!;

    /// <summary>The city, or a fight with this many monsters.</summary>
    [Params(0, 40)]
    public int MonstersInFight { get; set; }

    [Params(true, false)]
    public bool Window { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        // The same fight every run, so two builds are measured on the same moves.
        GameRandom.Seed(7);
        m_window = new GameWindow(MonstersInFight, Window);
    }

    [GlobalCleanup]
    public void Cleanup() => m_window.Dispose();

    [Benchmark]
    public void Frame() => m_window.Engine.Step();
}
