/*
 * Passes the unread stream to the client application and turns a body fault raised there into a
 * dropped message.
 */
using Hunt.Net.MessageTable;
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Client.Handlers;

/// <summary>Handler of "Client_onUpdateData_xz_y" (id 22). Hands the body to <see cref="OrvNetApp.Client_onUpdateData_xz_y(MemoryStream)"/>.</summary>
public sealed class Message_Client_onUpdateData_xz_y : Message
{
    public Message_Client_onUpdateData_xz_y(string msgname, short length, sbyte argstype, byte[] msgargtypes)
        : base(msgname, length, argstype, msgargtypes)
    {
    }

    public override void handleMessage(MemoryStream msgstream, string client)
    {
        try
        {
            // With no application the null-conditional call does nothing, and the message passes
            // without a drop.
            OrvNetApp.app?.Client_onUpdateData_xz_y(msgstream);
        }
        catch (Exception ex) when (MalformedBody.isBodyFault(ex))
        {
            // Only exceptions the filter accepts end here; others go on to the caller.
            MalformedBody.drop(this, ex);
        }
    }
}
