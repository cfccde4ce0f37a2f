/*
 * Sends a layout text to one player, as the answer to the request that ReqMapData forwards to the
 * leader.
 */
using Hunt.Net.MessageTable;
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Rooms.Host.Handlers;

/// <summary>Host delivery of the leader's dungeon layout to a member of its lobby who asked.</summary>
public sealed class Message_Server_SendOneMapData(string msgname, short length, sbyte argstype, byte[] msgargtypes) : ServerMessage(msgname, length, argstype, msgargtypes)
{
    public override void handleMessage(MemoryStream msgstream, string client)
    {
        if (ServerApp.m_App?.m_ServerNet is not { } net || ServerSendFunction.Instance is not { } rooms)
            return;
        var target = msgstream.readInt32();
        var json = msgstream.readUnicode();
        // The message has no lobby id, so the lobby is the one the sender leads, and the target
        // must be in it.
        if (rooms.LedLobby(net, client) is not { } lobby || !lobby.AllPlayerEId.Contains(target))
        {
            ServerSendFunction.Refuse(name, client, "not the leader of the target's lobby");
            return;
        }
        // Same client message as the lobby-wide SendMapData, so a receiver cannot tell the two
        // apart.
        var bundle = ServerSendFunction.begin("Client_ReceiveMapData");
        bundle.writeUnicode(json);
        bundle.SendTarget(net, target);
    }
}
