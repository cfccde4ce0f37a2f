/*
 * Reads the lobby id and passes it with the sending client to SendSuccessMission.
 */
using Hunt.Net.MessageTable;
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Rooms.Host.Handlers;

/// <summary>Host handler of a won mission, from the lobby's leader.</summary>
public sealed class Message_Server_SuccessMission(string msgname, short length, sbyte argstype, byte[] msgargtypes) : ServerMessage(msgname, length, argstype, msgargtypes)
{
    public override void handleMessage(MemoryStream msgstream, string client)
    {
        if (ServerApp.m_App?.m_ServerNet is not { } net || ServerSendFunction.Instance is not { } rooms)
            return;
        // No check is made here: the client goes along so that SendSuccessMission can compare the
        // sender with the lobby's leader.
        rooms.SendSuccessMission(net, msgstream.readInt8(), client);
    }
}
