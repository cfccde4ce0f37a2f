/*
 * Turns a member's request into a message for the one client that holds the layout. The host does
 * not answer from its own state.
 */
using Hunt.Net.MessageTable;
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Rooms.Host.Handlers;

/// <summary>Host relay of a member's layout request to its lobby's leader.</summary>
public sealed class Message_Server_ReqMapData(string msgname, short length, sbyte argstype, byte[] msgargtypes) : ServerMessage(msgname, length, argstype, msgargtypes)
{
    public override void handleMessage(MemoryStream msgstream, string client)
    {
        if (ServerApp.m_App?.m_ServerNet is not { } net || ServerSendFunction.Instance is not { } rooms)
            return;
        var uuid = msgstream.readInt8();
        var eid = msgstream.readInt32();
        // The lobby is looked up by the id sent, so ownership and membership are both needed to
        // tie the sender to it.
        if (!net.app.isOwn(client, eid) || !rooms.m_MissionNetUUIDDic.TryGetValue(uuid, out var lobby) || !lobby.AllPlayerEId.Contains(eid))
        {
            ServerSendFunction.Refuse(name, client, "not a member of that lobby");
            return;
        }
        var bundle = ServerSendFunction.begin("Client_SendMapData");
        // Tells the leader who asked; SendOneMapData takes such a player id as its target.
        bundle.writeInt32(eid);
        bundle.SendTarget(net, lobby.MainPlayerEId);
    }
}
