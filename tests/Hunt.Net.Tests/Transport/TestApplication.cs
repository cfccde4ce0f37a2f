using Hunt.Net.Hooks;
using Hunt.Net.Settings;

namespace Hunt.Net.Tests.Transport;

/// <summary>Stands in for the game's client application while a test runs: settings and version text.</summary>
internal sealed class TestApplication : INetApplication, IDisposable
{
    public TestApplication(string version = "1.0.3")
    {
        serverVersion = version;
        NetHooks.application = this;
    }

    public OrvNetArgs args { get; } = new() { UDP_SEND_BUFFER_MAX = 1472, UDP_RECV_BUFFER_MAX = 1472 };

    public string serverVersion { get; }

    public void Dispose() => NetHooks.application = null;
}
