/*
 * Creates a monster through NetClientService from the type id, entity id and position in the
 * message. Values are checked after the whole body has been read, so a body fault creates nothing.
 */
using System.Numerics;
using Hunt.Game.Net.Client.Handlers;
using Hunt.Net.MessageTable;
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Rooms.Handlers;

/// <summary>Handler of a monster the leader spawned or holds: made here, driven by the leader.</summary>
public sealed class Message_Client_OnCreateMonsterEntity(string msgname, short length, sbyte argstype, byte[] msgargtypes) : ClientMessage(msgname, length, argstype, msgargtypes)
{
    public override void handleMessage(MemoryStream msgstream, string client)
    {
        int monsterId;
        int eid;
        Vector3 position;
        try
        {
            monsterId = msgstream.readInt32();
            eid = msgstream.readInt32();
            position = msgstream.readVector3();
        }
        catch (Exception ex) when (MalformedBody.isBodyFault(ex))
        {
            MalformedBody.drop(this, ex);
            return;
        }
        // Entity id 0 is accepted and negative ids are refused. A NaN or infinite coordinate also
        // drops the message, so no monster starts at such a position.
        if (eid >= 0 && RoomReceivers.IsFinite(position))
            NetClientService.Instance?.CreateMonsterEntity(monsterId, eid, false, position, false);
    }
}
