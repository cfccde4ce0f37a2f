namespace Hunt.Desktop.Tests.Support;

/// <summary>Tests that drive an engine in this process: the current engine and the scene singletons are process-wide, so they run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EngineTests
{
    public const string Name = "Engine in process";
}
