/*
 * Switches a monster's visibility from a message that carries its entity id and a one-byte flag.
 * The monster is found by id on each message, so nothing is kept here.
 */
using Hunt.Game.Net.Client.Handlers;
using Hunt.Net.MessageTable;
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Rooms.Handlers;

/// <summary>Handler of a monster shown (1) or hidden (anything else).</summary>
public sealed class Message_Client_MonsterGameObjectActive(string msgname, short length, sbyte argstype, byte[] msgargtypes) : ClientMessage(msgname, length, argstype, msgargtypes)
{
    public override void handleMessage(MemoryStream msgstream, string client)
    {
        int eid;
        sbyte active;
        try
        {
            eid = msgstream.readInt32();
            active = msgstream.readInt8();
        }
        catch (Exception ex) when (MalformedBody.isBodyFault(ex))
        {
            MalformedBody.drop(this, ex);
            return;
        }
        // Only 1 shows the monster: 0, 2 and -1 all pass false. An unknown id is ignored.
        RoomReceivers.Monster(eid)?.ClientSetActive(active == 1);
    }
}
