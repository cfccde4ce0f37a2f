using Hunt.Net.MessageTable;
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Rooms.Host.Handlers;

/// <summary>Host handler of a player's equipment: stored on the sender's own entity and passed to the others.</summary>
public sealed class Message_Server_SendCharacterEquipmentData(string msgname, short length, sbyte argstype, byte[] msgargtypes) : ServerMessage(msgname, length, argstype, msgargtypes)
{
    public override void handleMessage(MemoryStream msgstream, string client)
    {
        if (ServerApp.m_App?.m_ServerNet is not { } net)
            return;
        var eid = msgstream.readInt32();
        var json = msgstream.readUnicode();
        if (net.app.isOwn(client, eid))
            ServerSendFunction.StoreEquipment(net, eid, json, client);
    }
}
