using Hunt.Game.Net.Client.Handlers;
using Hunt.Net.MessageTable;
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Rooms.Handlers;

/// <summary>Handler of a monster's animation: applied only to a monster with a body that another peer drives.</summary>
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
        if (RoomReceivers.Monster(eid) is { IsControlled: false } monster && monster.IsInited() && RoomReceivers.IsAnimation(layer, normalizedTime, transition))
            monster.UpdateAnimation(layer, state, normalizedTime, transition);
    }
}
