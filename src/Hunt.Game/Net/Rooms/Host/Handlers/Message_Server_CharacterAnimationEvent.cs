using Hunt.Net.MessageTable;
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Rooms.Host.Handlers;

/// <summary>Host relay of a character's animation event to the others in its scene; the sender's own entity in its own scene only.</summary>
public sealed class Message_Server_CharacterAnimationEvent(string msgname, short length, sbyte argstype, byte[] msgargtypes) : ServerMessage(msgname, length, argstype, msgargtypes)
{
    public override void handleMessage(MemoryStream msgstream, string client)
    {
        if (ServerApp.m_App?.m_ServerNet is not { } net)
            return;
        var sceneId = msgstream.readInt8();
        var eid = msgstream.readInt32();
        var json = msgstream.readUnicode();
        if (!ServerSendFunction.IsOwnInScene(net, client, eid, sceneId) || !ServerSendFunction.IsEventText(json))
        {
            ServerSendFunction.Refuse(name, client, "not its entity, scene or event");
            return;
        }
        var bundle = ServerSendFunction.begin("Client_CharacterAnimationEvent");
        bundle.writeInt32(eid);
        bundle.writeUnicode(json);
        bundle.SendInSceneOther(net, sceneId, client);
    }
}
