/*
 * Spreads one layout text through a whole lobby. SendOneMapData does the same for a single late
 * asker, and both end in the same client message.
 */
using Hunt.Net.MessageTable;
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Rooms.Host.Handlers;

/// <summary>Host relay of the leader's dungeon layout to the other members of its lobby.</summary>
public sealed class Message_Server_SendMapData(string msgname, short length, sbyte argstype, byte[] msgargtypes) : ServerMessage(msgname, length, argstype, msgargtypes)
{
    public override void handleMessage(MemoryStream msgstream, string client)
    {
        if (ServerApp.m_App?.m_ServerNet is not { } net || ServerSendFunction.Instance is not { } rooms)
            return;
        var uuid = msgstream.readInt8();
        var json = msgstream.readUnicode();
        // The lobby id must name a lobby the sender leads; being a member is not enough.
        if (rooms.LedLobby(net, client, uuid) is not { } lobby)
        {
            ServerSendFunction.Refuse(name, client, "not the leader of that lobby");
            return;
        }
        var bundle = ServerSendFunction.begin("Client_ReceiveMapData");
        // The layout goes out as the text received; the host does not parse it here.
        bundle.writeUnicode(json);
        bundle.SendRoomOther(net, lobby, lobby.MainPlayerEId);
    }
}
