using Hunt.Game.Net.Client.Handlers;
using Hunt.Net.MessageTable;
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Rooms.Handlers;

/// <summary>Handler of a monster's animation, for a monster another peer drives (a copy not yet made keeps it to start in).</summary>
public sealed class Message_Client_UpdateMonsterAnimation(string msgname, short length, sbyte argstype, byte[] msgargtypes) : ClientMessage(msgname, length, argstype, msgargtypes)
{
    public override void handleMessage(MemoryStream msgstream, string client)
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
        if (RoomReceivers.Monster(eid) is { IsControlled: false } monster && RoomReceivers.IsAnimation(layer, normalizedTime, transition))
            monster.UpdateAnimation(layer, state, normalizedTime, transition);
    }
}
