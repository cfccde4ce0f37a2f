using BenchmarkDotNet.Attributes;
using Hunt.Bench.Character;
using Hunt.Bench.Rendering;
using Hunt.Engine;
using Hunt.Engine.Mathematics;

namespace Hunt.Bench.Physics;

/// <summary>
/// One physics step of that fight with 40 or 80 monsters, after a frame has moved them (their brains,
/// animation and the hunters' moves): syncing what moved, the bodies, the pairs, and the game's
/// trigger callbacks (hit volumes, drag pushes), once the JIT has compiled the hot code for good.
/// </summary>
[Config(typeof(SettledJitConfig))]
[MemoryDiagnoser]
public class CrowdPhysicsStepBenchmark
{
    private GameWindow m_game = null!;

    /// <summary>Twice the crowd should cost about twice the step: what pairs with what grows with the crowd, not its square.</summary>
    [Params(40, 80)]
    public int Monsters { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        // The same fight every run, so two builds are measured on the same moves.
        GameRandom.Seed(7);
        m_game = new GameWindow(Monsters, window: false);
        OtherHunters.Spawn(3);
        m_game.Engine.Step(300);
    }

    [GlobalCleanup]
    public void Cleanup() => m_game.Dispose();

    [IterationSetup]
    public void NextFrame() => m_game.Engine.Step();

    [Benchmark]
    public void FixedStep() => PhysicsSystem.Current.FixedStep();
}
