using Hunt.Net.Settings;

namespace Hunt.Net.Hooks;

/// <summary>What the transports need of the game's client networking application: its settings and its version text.</summary>
public interface INetApplication
{
    OrvNetArgs args { get; }

    /// <summary>The version text the session hello compares with the host's.</summary>
    string serverVersion { get; }
}
