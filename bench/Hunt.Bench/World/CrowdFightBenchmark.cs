using BenchmarkDotNet.Attributes;
using Hunt.Bench.Character;
using Hunt.Bench.Physics;
using Hunt.Bench.Rendering;
using Hunt.Engine;

namespace Hunt.Bench.World;

/// <summary>
/// The shipped game's fight, headless: the starter mission with a crowd of monsters of every kind
/// round the hunter (the set-up of <c>--crowd</c>), their brains, animators, gauges, hit and drag
/// volumes all running, and 3 more hunters beside her. Whether a frame grows with the crowd no
/// faster than the crowd does, and what it allocates once the fight has settled, with the JIT's
/// code settled and the same fight for every build.
/// </summary>
[Config(typeof(SettledJitConfig))]
[MemoryDiagnoser]
public class CrowdFightBenchmark
{
    private GameWindow m_game = null!;

    [Params(40, 80)]
    public int Monsters { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        GameRandom.Seed(7);
        m_game = new GameWindow(Monsters, window: false);
        OtherHunters.Spawn(3);
        // 40 s of fight: every sound has played once and the effect pools hold what the crowd keeps out.
        m_game.Engine.Step(2400);
    }

    [GlobalCleanup]
    public void Cleanup() => m_game.Dispose();

    [Benchmark]
    public void Frame() => m_game.Engine.Step();
}
