using Hunt.Engine;
using Hunt.Game.Core.UI;
using Hunt.Game.Net.Client;
using Hunt.Game.Net.Client.Hooks;
using Hunt.Game.Net.Rooms.Handlers;
using Hunt.Game.Net.Rooms.Host;
using Hunt.Net.EntityDefs;

namespace Hunt.Game.Net.Rooms;

/// <summary>
/// Makes the boot scene's networking object, kept across scene loads: the client component first
/// (its first frame builds the client application), then the host component (whose first frame
/// builds the host application from the client's settings). Neither opens a socket; hosting or
/// joining a room does. The networking's dialogs open on the scene's UI root.
/// </summary>
public static class NetComponents
{
    public const string ObjectName = "NetClientService";

    public static GameObject Create(RoomOptions options)
    {
        EntityClasses.register(CharacterEntity.ClassName, () => new CharacterEntity());
        RoomHandlers.install();
        ClientServices.AddServerMain = owner => owner.AddComponent<ServerMain>();
        ClientServices.TipOkWindows ??= new TipOkWindows();
        NetClientService.Instance ??= new NetClientService();
        var net = new GameObject(ObjectName);
        var client = net.AddComponent<OrvNMain>();
        client.port = options.RoomPort;
        client.m_NetType = options.Transport;
        net.AddComponent<NetServerService>();
        return net;
    }
}
