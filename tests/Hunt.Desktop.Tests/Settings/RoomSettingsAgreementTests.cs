using Hunt.Desktop.Settings;
using Hunt.Desktop.Tests.Support;
using Hunt.Engine;
using Hunt.Game.Net.Client;
using Hunt.Game.Net.Client.Hooks;
using Hunt.Game.Net.Rooms;
using Hunt.Game.Net.Rooms.Host;

namespace Hunt.Desktop.Tests.Settings;

/// <summary>
/// The room port and heartbeat the desktop reads reach the client record, the host and the room
/// search as one value each, defaults included: a default kept in a second place shows here.
/// </summary>
[Collection(EngineTests.Name)]
public sealed class RoomSettingsAgreementTests : IDisposable
{
    private static readonly SettingsDefaults s_defaults = new(Path.Combine(Path.GetTempPath(), "hunt-agree", "data"), Path.Combine(Path.GetTempPath(), "hunt-agree", "package"));

    private readonly Hunt.Engine.Engine _engine = new(new HeadlessPlatform());

    public RoomSettingsAgreementTests() => Hunt.Engine.Engine.Current = _engine;

    public void Dispose()
    {
        NetClientService.Instance = null;
        ClientServices.AddServerMain = null;
        _engine.Dispose();
    }

    [Theory]
    // args (|-separated), environment variable or "", port, heartbeat setting in seconds, TCP
    [InlineData("", "", 20013, 60, false)]
    [InlineData("--room-port|20500|--heartbeat|40|--room-transport|tcp", "", 20500, 40, true)]
    [InlineData("", "HUNT_HEARTBEAT=7", 20013, 7, false)]
    public void The_desktop_the_client_the_host_and_the_search_run_with_one_port_and_heartbeat(string args, string environment, int port, int heartbeat, bool tcp)
    {
        var variables = environment.Split('=', 2);
        var settings = SettingsParser.Parse(args.Length == 0 ? [] : args.Split('|'), name => name == variables[0] ? variables[1] : null, s_defaults).Settings!;

        var net = NetComponents.Create(settings.ToRoomOptions());
        var client = net.GetComponent<NetClientService>()!.BuildArgs();
        var host = HostSettings.from(client);
        var search = net.GetComponent<RoomNet>()!;

        Assert.Equal((port, port, port, port), (settings.RoomPort, client.port, host.port, search.port));
        // The client beats once more than half the setting has passed; the host drops it after the whole setting.
        Assert.Equal((heartbeat / 2, 2.0 * (heartbeat / 2)), (client.serverHeartbeatTick, host.heartbeatWindow));
        Assert.Equal((tcp, tcp, tcp), (client.forceDisableUDP, host.forceDisableUDP, search.m_NetType == NetType.TCP));
    }
}
