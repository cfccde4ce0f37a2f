using Hunt.Game.Net.Client.Handlers;
using Hunt.Net.MessageTable;
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Rooms.Handlers;

/// <summary>Reads a mirrored entity's animation; only one on layer 0 or 1 with finite times reaches the entity the handler finds.</summary>
public abstract class MirrorAnimationMessage(string msgname, short length, sbyte argstype, byte[] msgargtypes) : ClientMessage(msgname, length, argstype, msgargtypes)
{
    public sealed override void handleMessage(MemoryStream msgstream, string client)
    {
        int eid;
        sbyte layer;
        int state;
        float normalizedTime;
        float transition;
        try
        {
            eid = msgstream.readInt32();
            layer = msgstream.readInt8();
            state = msgstream.readInt32();
            normalizedTime = msgstream.readFloat();
            transition = msgstream.readFloat();
        }
        catch (Exception ex) when (MalformedBody.isBodyFault(ex))
        {
            MalformedBody.drop(this, ex);
            return;
        }
        if (RoomReceivers.IsAnimation(layer, normalizedTime, transition))
            Take(eid, layer, state, normalizedTime, transition);
    }

    /// <summary>Hands the animation to the entity <paramref name="eid"/> names, when it is one that takes it.</summary>
    protected abstract void Take(int eid, sbyte layer, int state, float normalizedTime, float transition);
}
