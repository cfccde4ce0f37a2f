/*
 * Takes an entity id and a control flag from the body and calls the client application once both
 * are in hand, so a body that ends after eid has no effect.
 */
using Hunt.Net.MessageTable;
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Client.Handlers;

/// <summary>Handler of "Client_onControlEntity" (id 89). Reads eid, isControlled and calls <see cref="OrvNetApp.Client_onControlEntity"/>.</summary>
public sealed class Message_Client_onControlEntity : Message
{
    public Message_Client_onControlEntity(string msgname, short length, sbyte argstype, byte[] msgargtypes)
        : base(msgname, length, argstype, msgargtypes)
    {
    }

    public override void handleMessage(MemoryStream msgstream, string client)
    {
        int eid;
        sbyte isControlled;
        try
        {
            eid = msgstream.readInt32();
            isControlled = msgstream.readInt8();
        }
        catch (Exception ex) when (MalformedBody.isBodyFault(ex))
        {
            MalformedBody.drop(this, ex);
            return;
        }
        // The flag is passed on as the raw sbyte; turning it into a yes or no is left to the
        // application.
        OrvNetApp.app?.Client_onControlEntity(eid, isControlled);
    }
}
