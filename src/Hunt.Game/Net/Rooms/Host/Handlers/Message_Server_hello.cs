using Hunt.Net.MessageTable;
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Rooms.Host.Handlers;

/// <summary>Host handler of "Server_hello": the body is not read; the sender gets the hello answer.</summary>
public sealed class Message_Server_hello(string msgname, short length, sbyte argstype, byte[] msgargtypes) : Message(msgname, length, argstype, msgargtypes)
{
    public override void handleMessage(MemoryStream msgstream, string client)
    {
        if (ServerApp.m_App?.m_ServerNet is not { } net)
            return;
        ServerSendFunction.HolleToClient(net, client);
    }
}
