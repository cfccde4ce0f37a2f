using BenchmarkDotNet.Jobs;

namespace Hunt.Bench;

/// <summary>
/// A benchmark process whose JIT counts calls from the start, as the shipped game's does. Left to
/// its default the JIT waits for 100 ms without a new compilation before it counts, which a frame
/// loop rarely leaves it, so for the first thousand frames or so the game's code runs as its
/// ahead-of-time or instrumented compilation (two to three times slower) and a short run measured
/// how far tiering had got.
/// </summary>
public static class SettledJit
{
    public static Job Settled(this Job job) => job.WithEnvironmentVariable("DOTNET_TC_CallCountingDelayMs", "0");
}
