using BenchmarkDotNet.Attributes;

namespace Hunt.Bench.Rendering;

/// <summary>
/// A window frame of ours against the floor loop replaying what its scene pass drew: the derived
/// benchmark opens the window, makes the floor (it needs the window's GL context) and records it,
/// and steps its engine in its own frame benchmark.
/// </summary>
public abstract class FloorComparison
{
    private protected FloorLoop Floor { get; set; } = null!;

    [GlobalCleanup]
    public void Cleanup()
    {
        Floor.Dispose();
        CloseWindow();
    }

    [Benchmark(Baseline = true)]
    public void FloorMinimalShader() => Floor.Draw(engineShader: false);

    [Benchmark]
    public void FloorEngineShader() => Floor.Draw(engineShader: true);

    private protected abstract void CloseWindow();
}
