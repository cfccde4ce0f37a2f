using BenchmarkDotNet.Configs;

namespace Hunt.Bench.Rendering;

/// <summary>Adds the frames-per-second column to the rendering benchmarks.</summary>
public sealed class FpsConfig : ManualConfig
{
    public FpsConfig() => AddColumn(new FpsColumn());
}
