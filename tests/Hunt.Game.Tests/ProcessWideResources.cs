namespace Hunt.Game.Tests;

/// <summary>
/// The test classes that use what the whole process shares run alone, one at a time:
/// <c>HostileHostTests</c> weighs the process's live heap, which other tests' allocations would swell;
/// <c>ClientPasswordTests</c> sets an environment variable that every login reads.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessWideResources
{
    public const string Name = "process-wide resources";
}
