using Hunt.Engine;
using Hunt.Game.Core.UI;
using Hunt.Game.Net.Client;
using Hunt.Game.Net.Client.Hooks;
using Hunt.Game.Net.Rooms.Host;
using Hunt.Net.Hooks;

namespace Hunt.Game.Net.Rooms;

/// <summary>
/// Makes the boot scene's networking object, kept across scene loads: the client component first
/// (its first frame builds the client application), then the host component (whose first frame
/// builds the host application from the client's settings), then the room search. None opens a
/// socket; hosting, joining or searching does. The networking's dialogs open on the scene's UI root,
/// its connection-lost panel is the scene's own, and the loads they start go to the game's scene loader.
/// </summary>
public static class NetComponents
{
    public const string ObjectName = "NetClientService";

    /// <summary>
    /// Registers the client's message handlers; the flow installs it as the game's code loads, since the
    /// handlers hand what the host says to the features, which sit above the rooms.
    /// </summary>
    internal static Action? InstallHandlers { get; set; }

    /// <summary>
    /// Registers the player's entity class; the flow installs it as the game's code loads, since the
    /// entity drives a hunter, which sits above the rooms.
    /// </summary>
    internal static Action? RegisterPlayerEntity { get; set; }

    public static GameObject Create(RoomOptions options)
    {
        (RegisterPlayerEntity ?? throw new InvalidOperationException("no player entity installed"))();
        (InstallHandlers ?? throw new InvalidOperationException("no message handlers installed"))();
        ClientServices.AddServerMain = owner => owner.AddComponent<ServerMain>();
        ClientServices.TipOkWindows ??= new TipOkWindows();
        NetHooks.connectionLostPanel ??= new ConnectionLostPanel();
        var hooks = new GameHooks();
        ClientServices.Loading ??= hooks;
        ClientServices.GameController ??= hooks;
        var net = new GameObject(ObjectName);
        var client = net.AddComponent<NetClientService>();
        client.port = options.RoomPort;
        client.m_NetType = options.Transport;
        if (options.HeartbeatSeconds is { } heartbeat)
            client.serverHeartbeatTick = heartbeat;
        net.AddComponent<NetServerService>();
        var search = net.AddComponent<RoomNet>();
        search.port = options.RoomPort;
        search.m_NetType = options.Transport;
        return net;
    }
}
