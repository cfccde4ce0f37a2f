using Hunt.Game.Net.Client.Handlers;
using Hunt.Net.MessageTable;
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Rooms.Handlers;

/// <summary>Handler of a monster's named event on the monster's object, for a known, initialised entity only.</summary>
public sealed class Message_Client_MonsterNormalEvent(string msgname, short length, sbyte argstype, byte[] msgargtypes) : ClientMessage(msgname, length, argstype, msgargtypes)
{
    public override void handleMessage(MemoryStream msgstream, string client)
    {
        int eid;
        string json;
        try
        {
            eid = msgstream.readInt32();
            json = msgstream.readUnicode();
        }
        catch (Exception ex) when (MalformedBody.isBodyFault(ex))
        {
            MalformedBody.drop(this, ex);
            return;
        }
        if (RoomReceivers.Monster(eid) is { NormalEventObject: { } target } monster && monster.IsInited())
            NetEvents.GetEvent(target, json);
    }
}
