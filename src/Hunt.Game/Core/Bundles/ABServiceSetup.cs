using Hunt.Engine;
using Hunt.Game.Data;

namespace Hunt.Game.Core.Bundles;

/// <summary>What the asset-bundle service is built from: the component its start-up routines run on, the folders and the loading overlay.</summary>
public sealed class ABServiceSetup
{
    /// <summary>The game controller's component; the start-up indexing runs on it.</summary>
    public required Component RoutineHost { get; init; }

    /// <summary>Holds "/ABPacket/ABPacket", the manifest bundle.</summary>
    public required string PersistentFolder { get; init; }

    /// <summary>Holds "/ABPacket/&lt;bundle&gt;", every other bundle, read in place.</summary>
    public required string PackagedFolder { get; init; }

    public ILoadingProgress Progress { get; init; } = new LoggedLoadingProgress();
}
