/*
 * Moves a monster to a position received from a peer. The id is resolved first and the position is
 * checked second, so an unknown monster is logged as an error while a bad position for a known one
 * is dropped quietly.
 */
using System.Numerics;
using Hunt.Engine;
using Hunt.Game.Net.Client.Handlers;
using Hunt.Net.MessageTable;
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Rooms.Handlers;

/// <summary>Handler of a monster's position from the peer that drives it: the body moves there at once.</summary>
public sealed class Message_Client_SendMonsterSynchronizePosition(string msgname, short length, sbyte argstype, byte[] msgargtypes) : ClientMessage(msgname, length, argstype, msgargtypes)
{
    public override void handleMessage(MemoryStream msgstream, string client)
    {
        int eid;
        Vector3 position;
        try
        {
            eid = msgstream.readInt32();
            position = msgstream.readVector3();
        }
        catch (Exception ex) when (MalformedBody.isBodyFault(ex))
        {
            MalformedBody.drop(this, ex);
            return;
        }
        if (RoomReceivers.Monster(eid) is not { } monster)
        {
            Log.Error("Message_Client_SendMonsterSynchronizePosition:错误的实体id:" + eid);
            return;
        }
        // One NaN or infinite coordinate rejects the whole vector; the monster then stays where it
        // is.
        if (RoomReceivers.IsFinite(position))
            monster.ForceSetSynchronizePosition(position);
    }
}
