/*
 * Records a heartbeat with the current host network and then answers the same client; the message
 * body is not read, and nothing happens while no ServerApp or network exists.
 */
using Hunt.Net.MessageTable;
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Rooms.Host.Handlers;

/// <summary>Host handler of the heartbeat: the time is kept and answered.</summary>
public sealed class Message_Server_onClientActiveTick(string msgname, short length, sbyte argstype, byte[] msgargtypes) : Message(msgname, length, argstype, msgargtypes)
{
    public override void handleMessage(MemoryStream msgstream, string client)
    {
        if (ServerApp.m_App?.m_ServerNet is not { } net)
            return;
        net.heartbeat(client);
        ServerSendFunction.ResendTick(net, client);
    }
}
