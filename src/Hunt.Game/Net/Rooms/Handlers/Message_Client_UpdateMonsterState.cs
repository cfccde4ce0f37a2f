using System.Numerics;
using Hunt.Game.Net.Client.Handlers;
using Hunt.Net.MessageTable;
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Rooms.Handlers;

/// <summary>Handler of a monster's state: its known entity keeps it (the entity drops late ones).</summary>
public sealed class Message_Client_UpdateMonsterState(string msgname, short length, sbyte argstype, byte[] msgargtypes) : ClientMessage(msgname, length, argstype, msgargtypes)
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
        if (RoomReceivers.Monster(eid) is { } monster && RoomReceivers.IsFinite(time, position, forward, turn))
            monster.UpdateState(time, position.X, position.Y, position.Z, forward.X, forward.Y, forward.Z, turn);
    }
}
