/*
 * Reads one entity id and passes it to the client application, dropping the message if the id is
 * cut short.
 */
using Hunt.Net.MessageTable;
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Client.Handlers;

/// <summary>Handler of "Client_onEntityDestory" (id 75). Reads eid and calls <see cref="OrvNetApp.Client_onEntityDestory"/>.</summary>
public sealed class Message_Client_onEntityDestory : ClientMessage
{
    /// <summary>
    /// The base is ClientMessage, not Message as in most handlers here; it still converts to
    /// Message, which MalformedBody.drop needs for the name it logs.
    /// </summary>
    public Message_Client_onEntityDestory(string msgname, short length, sbyte argstype, byte[] msgargtypes)
        : base(msgname, length, argstype, msgargtypes)
    {
    }

    public override void handleMessage(MemoryStream msgstream, string client)
    {
        int eid;
        try
        {
            eid = msgstream.readInt32();
        }
        catch (Exception ex) when (MalformedBody.isBodyFault(ex))
        {
            MalformedBody.drop(this, ex);
            return;
        }
        OrvNetApp.app?.Client_onEntityDestory(eid);
    }
}
