/*
 * Leaves decoding to the client application, which receives the stream itself, and drops the
 * message when a body fault comes out of that call.
 */
using Hunt.Net.MessageTable;
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Client.Handlers;

/// <summary>Handler of "Client_onUpdateData_xyz_yr" (id 29). Hands the body to <see cref="OrvNetApp.Client_onUpdateData_xyz_yr(MemoryStream)"/>.</summary>
public sealed class Message_Client_onUpdateData_xyz_yr : Message
{
    public Message_Client_onUpdateData_xyz_yr(string msgname, short length, sbyte argstype, byte[] msgargtypes)
        : base(msgname, length, argstype, msgargtypes)
    {
    }

    public override void handleMessage(MemoryStream msgstream, string client)
    {
        try
        {
            // The call stays inside the try because the body is read within it; without an
            // application the stream is left unread.
            OrvNetApp.app?.Client_onUpdateData_xyz_yr(msgstream);
        }
        catch (Exception ex) when (MalformedBody.isBodyFault(ex))
        {
            MalformedBody.drop(this, ex);
        }
    }
}
