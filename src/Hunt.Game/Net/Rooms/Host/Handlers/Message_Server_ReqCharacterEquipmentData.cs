using Hunt.Net.MessageTable;
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Rooms.Host.Handlers;

/// <summary>Host handler of an equipment request: a logged-in sender gets the stored text, empty when there is none.</summary>
public sealed class Message_Server_ReqCharacterEquipmentData(string msgname, short length, sbyte argstype, byte[] msgargtypes) : ServerMessage(msgname, length, argstype, msgargtypes)
{
    public override void handleMessage(MemoryStream msgstream, string client)
    {
        if (ServerApp.m_App?.m_ServerNet is not { } net)
            return;
        var eid = msgstream.readInt32();
        if (net.app.m_SocketToEntityId.ContainsKey(client))
            ServerSendFunction.AnswerEquipment(net, eid, client);
    }
}
