/*
 * Reads an entity id, then a scene byte, and hands both to ServerSendFunction.ChangeScene once the
 * host's table ties that entity to the sending client.
 */
using Hunt.Net.MessageTable;
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Rooms.Host.Handlers;

/// <summary>Host handler of a scene change; only the sender's own entity may move.</summary>
public sealed class Message_Server_EntityChangeScene(string msgname, short length, sbyte argstype, byte[] msgargtypes) : ServerMessage(msgname, length, argstype, msgargtypes)
{
    public override void handleMessage(MemoryStream msgstream, string client)
    {
        if (ServerApp.m_App?.m_ServerNet is not { } net)
            return;
        var eid = msgstream.readInt32();
        var sceneId = msgstream.readInt8();
        // Someone else's entity id ends here without a Refuse call, and nothing is sent.
        if (net.app.isOwn(client, eid))
            ServerSendFunction.ChangeScene(net, eid, sceneId);
    }
}
