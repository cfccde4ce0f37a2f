using Hunt.Net.MessageTable;
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Rooms.Host.Handlers;

/// <summary>Host handler of "Server_login": the entity id the client proposes is read and ignored, the host gives its own.</summary>
public sealed class Message_Server_login(string msgname, short length, sbyte argstype, byte[] msgargtypes) : Message(msgname, length, argstype, msgargtypes)
{
    public override void handleMessage(MemoryStream msgstream, string client)
    {
        if (ServerApp.m_App?.m_ServerNet is not { } net)
            return;
        var uuid = msgstream.readUint64();
        // The name stays bytes until the name rule has checked them: invalid UTF-8 is refused, not mended.
        var name = msgstream.readBlob();
        msgstream.readInt32();
        ServerSendFunction.Login(net, uuid, name, client);
    }
}
