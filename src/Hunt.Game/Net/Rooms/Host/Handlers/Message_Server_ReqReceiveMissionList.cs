/*
 * Answers a list request straight to the asking client, provided that client has an entry in the
 * socket table.
 */
using Hunt.Net.MessageTable;
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Rooms.Host.Handlers;

/// <summary>Host handler of the lobby list request: a logged-in sender gets the registry.</summary>
public sealed class Message_Server_ReqReceiveMissionList(string msgname, short length, sbyte argstype, byte[] msgargtypes) : ServerMessage(msgname, length, argstype, msgargtypes)
{
    public override void handleMessage(MemoryStream msgstream, string client)
    {
        if (ServerApp.m_App?.m_ServerNet is not { } net || ServerSendFunction.Instance is not { } rooms)
            return;
        // Read and dropped: the answer is addressed by client, so the number sent plays no part in
        // it.
        msgstream.readInt32();
        if (net.app.m_SocketToEntityId.ContainsKey(client))
            rooms.SendMissionList(net, client);
    }
}
