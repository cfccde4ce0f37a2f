using System.Numerics;
using Hunt.Game.Net.Client.Handlers;
using Hunt.Net.MessageTable;
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Rooms.Handlers;

/// <summary>Reads a mirrored entity's state; only a finite one reaches the entity the handler finds (the entity drops late ones).</summary>
public abstract class MirrorStateMessage(string msgname, short length, sbyte argstype, byte[] msgargtypes) : ClientMessage(msgname, length, argstype, msgargtypes)
{
    public sealed override void handleMessage(MemoryStream msgstream, string client)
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
        if (RoomReceivers.IsFinite(time, position, forward, turn))
            Take(eid, time, position, forward, turn);
    }

    /// <summary>Hands the state to the entity <paramref name="eid"/> names, when it is a known one.</summary>
    protected abstract void Take(int eid, float time, Vector3 position, Vector3 forward, float turn);
}
