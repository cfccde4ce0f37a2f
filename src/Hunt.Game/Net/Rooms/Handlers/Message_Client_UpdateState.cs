/*
 * Feeds a player's movement state to its character entity: time, position, forward vector and
 * turn. All five values are read before the entity is looked up, so a truncated body never applies
 * half a state.
 */
using System.Numerics;
using Hunt.Game.Net.Client.Handlers;
using Hunt.Net.MessageTable;
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Rooms.Handlers;

/// <summary>Handler of a player's state: its known, initialised entity keeps it (the entity drops late ones).</summary>
public sealed class Message_Client_UpdateState(string msgname, short length, sbyte argstype, byte[] msgargtypes) : ClientMessage(msgname, length, argstype, msgargtypes)
{
    public override void handleMessage(MemoryStream msgstream, string client)
    {
        int eid;
        float time;
        Vector3 position;
        Vector3 forward;
        float turn;
        try
        {
            eid = msgstream.readInt32();
            time = msgstream.readFloat();
            position = msgstream.readVector3();
            forward = msgstream.readVector3();
            turn = msgstream.readFloat();
        }
        catch (Exception ex) when (MalformedBody.isBodyFault(ex))
        {
            MalformedBody.drop(this, ex);
            return;
        }
        // One non-finite number, for example a NaN turn beside a good position, discards the
        // entire update. UpdateState takes the two vectors as six separate floats, position first.
        if (RoomReceivers.Character(eid) is { } entity && RoomReceivers.IsFinite(time, position, forward, turn))
            entity.UpdateState(time, position.X, position.Y, position.Z, forward.X, forward.Y, forward.Z, turn);
    }
}
