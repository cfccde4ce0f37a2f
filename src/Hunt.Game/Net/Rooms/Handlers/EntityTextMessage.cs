using Hunt.Game.Net.Client.Handlers;
using Hunt.Net.MessageTable;
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Rooms.Handlers;

/// <summary>Reads a message that names an entity and carries one text (a named event's or an equipment record's JSON).</summary>
public abstract class EntityTextMessage(string msgname, short length, sbyte argstype, byte[] msgargtypes) : ClientMessage(msgname, length, argstype, msgargtypes)
{
    public sealed override void handleMessage(MemoryStream msgstream, string client)
    {
        int eid;
        string text;
        try
        {
            eid = msgstream.readInt32();
            text = msgstream.readUnicode();
        }
        catch (Exception ex) when (MalformedBody.isBodyFault(ex))
        {
            MalformedBody.drop(this, ex);
            return;
        }
        Take(eid, text);
    }

    /// <summary>Hands the text to the entity <paramref name="eid"/> names, when it is one that takes it.</summary>
    protected abstract void Take(int eid, string text);
}
