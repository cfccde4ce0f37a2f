/*
 * Relays one animation change of a player's character. It needs no lobby, only the sender's entity
 * and scene, so it does not fetch ServerSendFunction.Instance as the monster version does. The
 * values are read in full, checked, and written again in the same order.
 */
using Hunt.Net.MessageTable;
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Rooms.Host.Handlers;

/// <summary>Host relay of a character's animation to the others in its scene, without the scene byte; the sender's own entity in its own scene, finite values only.</summary>
public sealed class Message_Server_UpdateAnimationFromClient(string msgname, short length, sbyte argstype, byte[] msgargtypes) : ServerMessage(msgname, length, argstype, msgargtypes)
{
    public override void handleMessage(MemoryStream msgstream, string client)
    {
        if (ServerApp.m_App?.m_ServerNet is not { } net)
            return;
        var sceneId = msgstream.readInt8();
        var eid = msgstream.readInt32();
        var layer = msgstream.readInt8();
        var hash = msgstream.readInt32();
        var normalizedTime = msgstream.readFloat();
        var transition = msgstream.readFloat();
        // The two floats are tested because NaN or infinity would otherwise reach the other
        // clients; layer and hash are passed on as received.
        if (!ServerSendFunction.IsOwnInScene(net, client, eid, sceneId) || !ServerSendFunction.IsFinite(normalizedTime) || !ServerSendFunction.IsFinite(transition))
        {
            ServerSendFunction.Refuse(name, client, "not its entity or scene, or not finite");
            return;
        }
        var bundle = ServerBundle.createObject();
        // Takes the message held in HostHandlers instead of naming it through begin, and must come
        // before the writes that fill it.
        bundle.newMessage(HostHandlers.updateAnimation);
        bundle.writeInt32(eid);
        bundle.writeInt8(layer);
        bundle.writeInt32(hash);
        bundle.writeFloat(normalizedTime);
        bundle.writeFloat(transition);
        bundle.SendInSceneOther(net, sceneId, client);
    }
}
