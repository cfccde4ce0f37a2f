using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;

namespace Hunt.Bench.Physics;

/// <summary>One step measured after each frame, in a process whose JIT is settled (<see cref="SettledJit"/>).</summary>
public sealed class SettledJitConfig : ManualConfig
{
    public SettledJitConfig() => AddJob(Job.Default
        .WithLaunchCount(1)
        .WithWarmupCount(30)
        .WithIterationCount(200)
        .WithInvocationCount(1)
        .WithUnrollFactor(1)
        .Settled());
}
