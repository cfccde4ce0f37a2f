using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;

namespace Hunt.Bench.Rendering;

/// <summary>
/// The game's frames in a short run whose JIT is settled as the shipped game's is
/// (<see cref="SettledJit"/>), with the frames-per-second column.
/// </summary>
public sealed class SettledFrameConfig : ManualConfig
{
    public SettledFrameConfig()
    {
        Add(new FpsConfig());
        AddJob(Job.ShortRun.Settled());
    }
}
