namespace Hunt.Game.Tests.Net;

/// <summary>
/// The networking layer keeps one message table (built again whenever a game's client ends), one
/// handler and entity-class registry and one log sink per process: the tests that set them (and the
/// client's clock and services), or that host and join rooms through them, run one at a time.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class NetworkingSeams
{
    public const string Name = "networking layer's process-wide tables";
}
