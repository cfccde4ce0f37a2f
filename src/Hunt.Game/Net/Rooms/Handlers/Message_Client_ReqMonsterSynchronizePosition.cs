/*
 * Answers a peer's request for a monster's position. The request reaches this handler with the
 * asker's id and the monster's id; the reply goes to the asker alone, through the monster entity.
 */
using Hunt.Engine;
using Hunt.Game.Net.Client.Handlers;
using Hunt.Net.MessageTable;
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Rooms.Handlers;

/// <summary>Handler of a position request: the peer that drives the monster answers the asker.</summary>
public sealed class Message_Client_ReqMonsterSynchronizePosition(string msgname, short length, sbyte argstype, byte[] msgargtypes) : ClientMessage(msgname, length, argstype, msgargtypes)
{
    public override void handleMessage(MemoryStream msgstream, string client)
    {
        int asker;
        int eid;
        try
        {
            asker = msgstream.readInt32();
            eid = msgstream.readInt32();
        }
        catch (Exception ex) when (MalformedBody.isBodyFault(ex))
        {
            MalformedBody.drop(this, ex);
            return;
        }
        // An unknown id is logged as an error and gets no reply.
        if (RoomReceivers.Monster(eid) is not { } monster)
        {
            Log.Error("Message_Client_ReqMonsterSynchronizePosition:错误的实体id:" + eid);
            return;
        }
        // A copy that this client does not control stays silent, since its position is not the
        // authoritative one.
        if (monster.IsControlled)
            monster.SendSynchronizePosition(asker);
    }
}
