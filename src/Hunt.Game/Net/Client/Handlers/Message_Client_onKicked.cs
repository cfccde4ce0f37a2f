/*
 * Reads a code from the body and passes it to the client application unchanged, with zero treated
 * like any other value.
 */
using Hunt.Net.MessageTable;
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Client.Handlers;

/// <summary>Handler of "Client_onKicked" (id 83). Reads failedcode and calls <see cref="OrvNetApp.Client_onKicked"/>.</summary>
public sealed class Message_Client_onKicked : Message
{
    public Message_Client_onKicked(string msgname, short length, sbyte argstype, byte[] msgargtypes)
        : base(msgname, length, argstype, msgargtypes)
    {
    }

    public override void handleMessage(MemoryStream msgstream, string client)
    {
        ushort failedcode;
        try
        {
            failedcode = msgstream.readUint16();
        }
        catch (Exception ex) when (MalformedBody.isBodyFault(ex))
        {
            // Only body faults arrive here; the filter lets other exceptions go on to the caller
            // of handleMessage.
            MalformedBody.drop(this, ex);
            return;
        }
        OrvNetApp.app?.Client_onKicked(failedcode);
    }
}
