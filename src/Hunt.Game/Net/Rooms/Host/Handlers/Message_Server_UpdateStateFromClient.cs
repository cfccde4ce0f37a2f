/*
 * Passes a character's movement from its owner to the other clients in the scene. The fields are
 * read in wire order, then the entity id and scene must belong to the sending connection and the
 * floats must be finite, or the message is refused and nothing is sent. The accepted values go
 * unchanged into a pooled ServerBundle under the Client_UpdateState row.
 */
using Hunt.Net.MessageTable;
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Rooms.Host.Handlers;

/// <summary>Host relay of a character's state to the others in its scene, without the scene byte; the sender's own entity in its own scene, finite values only.</summary>
public sealed class Message_Server_UpdateStateFromClient(string msgname, short length, sbyte argstype, byte[] msgargtypes) : ServerMessage(msgname, length, argstype, msgargtypes)
{
    public override void handleMessage(MemoryStream msgstream, string client)
    {
        if (ServerApp.m_App?.m_ServerNet is not { } net)
            return;
        var sceneId = msgstream.readInt8();
        var eid = msgstream.readInt32();
        var time = msgstream.readFloat();
        var position = msgstream.readVector3();
        var forward = msgstream.readVector3();
        var turn = msgstream.readFloat();
        if (!ServerSendFunction.IsOwnInScene(net, client, eid, sceneId) || !ServerSendFunction.IsFinite(time) || !ServerSendFunction.IsFinite(position)
            || !ServerSendFunction.IsFinite(forward) || !ServerSendFunction.IsFinite(turn))
        {
            ServerSendFunction.Refuse(name, client, "not its entity or scene, or not finite");
            return;
        }
        var bundle = ServerBundle.createObject();
        bundle.newMessage(HostHandlers.updateState);
        bundle.writeInt32(eid);
        bundle.writeFloat(time);
        bundle.writeVector3(position);
        bundle.writeVector3(forward);
        bundle.writeFloat(turn);
        // The send closes the frame and returns the bundle to its pool, so it must not be touched
        // afterwards.
        bundle.SendInSceneOther(net, sceneId, client);
    }
}
