/*
 * Reads the result code of a new-password request and hands it to the client application without
 * judging whether it means success.
 */
using Hunt.Net.MessageTable;
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Client.Handlers;

/// <summary>Handler of "Client_onReqAccountNewPasswordCB" (id 64). Reads failcode and calls <see cref="OrvNetApp.Client_onReqAccountNewPasswordCB"/>.</summary>
public sealed class Message_Client_onReqAccountNewPasswordCB : Message
{
    public Message_Client_onReqAccountNewPasswordCB(string msgname, short length, sbyte argstype, byte[] msgargtypes)
        : base(msgname, length, argstype, msgargtypes)
    {
    }

    public override void handleMessage(MemoryStream msgstream, string client)
    {
        ushort failcode;
        try
        {
            failcode = msgstream.readUint16();
        }
        catch (Exception ex) when (MalformedBody.isBodyFault(ex))
        {
            MalformedBody.drop(this, ex);
            return;
        }
        // Kept after the try: a body fault raised while the application handles the code would
        // otherwise be logged as a fault of this message.
        OrvNetApp.app?.Client_onReqAccountNewPasswordCB(failcode);
    }
}
