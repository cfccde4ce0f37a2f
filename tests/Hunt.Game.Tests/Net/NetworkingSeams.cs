namespace Hunt.Game.Tests.Net;

/// <summary>
/// The networking layer keeps one message table, handler and entity-class registry and log sink per
/// process, and these tests set them (and the client's clock and services): they run one at a time.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class NetworkingSeams
{
    public const string Name = "networking layer's process-wide tables";
}
