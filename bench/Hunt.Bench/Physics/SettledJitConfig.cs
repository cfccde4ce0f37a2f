using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;

namespace Hunt.Bench.Physics;

/// <summary>
/// One step measured after each frame, in a process whose JIT starts counting calls at once. By
/// default it waits for 100 ms without a new compilation, which a fight rarely leaves it, so for
/// the first thousand frames or so the game's code runs as its ahead-of-time or instrumented
/// compilation (two to three times slower) and a short run measured how far tiering had got.
/// </summary>
public sealed class SettledJitConfig : ManualConfig
{
    public SettledJitConfig() => AddJob(Job.Default
        .WithLaunchCount(1)
        .WithWarmupCount(30)
        .WithIterationCount(200)
        .WithInvocationCount(1)
        .WithUnrollFactor(1)
        .WithEnvironmentVariable("DOTNET_TC_CallCountingDelayMs", "0"));
}
