/*
 * Brings a monster back into the world by calling enterWorld on the entity found by the id, which
 * is all this handler reads from the body.
 */
using Hunt.Game.Net.Client.Handlers;
using Hunt.Net.MessageTable;
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Rooms.Handlers;

/// <summary>Handler of a monster's rebirth: the known entity enters the world again.</summary>
public sealed class Message_Client_MonsterSendRebirth(string msgname, short length, sbyte argstype, byte[] msgargtypes) : ClientMessage(msgname, length, argstype, msgargtypes)
{
    public override void handleMessage(MemoryStream msgstream, string client)
    {
        int eid;
        try
        {
            eid = msgstream.readInt32();
        }
        catch (Exception ex) when (MalformedBody.isBodyFault(ex))
        {
            MalformedBody.drop(this, ex);
            return;
        }
        // A null lookup ends here: an unknown monster is not created by a rebirth.
        RoomReceivers.Monster(eid)?.enterWorld();
    }
}
