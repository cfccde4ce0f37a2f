/*
 * Compares the scene in the message with this client's own scene and passes the entity to the
 * client application's enter or leave callback. The entity type and ground flag matter only on
 * entering; a leave needs just the id and scene.
 */
using Hunt.Game.Net.Client;
using Hunt.Game.Net.Client.Entities;
using Hunt.Game.Net.Client.Handlers;
using Hunt.Game.Net.Client.Hooks;
using Hunt.Net.MessageTable;
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Rooms.Handlers;

/// <summary>Handler of a player's scene change: its entity enters this client's world when the scene is the loaded one, else leaves it.</summary>
public sealed class Message_Client_OnEntityChangeScene(string msgname, short length, sbyte argstype, byte[] msgargtypes) : ClientMessage(msgname, length, argstype, msgargtypes)
{
    public override void handleMessage(MemoryStream msgstream, string client)
    {
        int eid;
        sbyte sceneId;
        ushort entityType;
        sbyte onGround;
        try
        {
            eid = msgstream.readInt32();
            sceneId = msgstream.readInt8();
            // The width must match the sender's: reading one byte where two were written would
            // shift the ground flag after it.
            entityType = EntityDef.wideModuleIds ? msgstream.readUint16() : msgstream.readUint8();
            // The ground flag is optional: a body that ends after the type counts as 1.
            onGround = msgstream.length() > 0 ? msgstream.readInt8() : (sbyte)1;
        }
        catch (Exception ex) when (MalformedBody.isBodyFault(ex))
        {
            MalformedBody.drop(this, ex);
            return;
        }
        if (sceneId == ClientServices.SceneId)
            OrvNetApp.app?.Client_onEntityEnterWorld(eid, sceneId, entityType, onGround);
        else
            OrvNetApp.app?.Client_onEntityLeaveWorld(eid, sceneId);
    }
}
