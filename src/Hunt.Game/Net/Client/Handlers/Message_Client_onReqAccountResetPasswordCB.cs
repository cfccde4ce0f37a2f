/*
 * Reads the result code of a password-reset request and hands it to the client application, which
 * has to interpret it.
 */
using Hunt.Net.MessageTable;
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Client.Handlers;

/// <summary>Handler of "Client_onReqAccountResetPasswordCB" (id 62). Reads failcode and calls <see cref="OrvNetApp.Client_onReqAccountResetPasswordCB"/>.</summary>
public sealed class Message_Client_onReqAccountResetPasswordCB : Message
{
    public Message_Client_onReqAccountResetPasswordCB(string msgname, short length, sbyte argstype, byte[] msgargtypes)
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
            // Without this return, failcode could reach the call below unassigned, which the
            // compiler does not allow; a dropped message therefore never reports a made-up code.
            return;
        }
        OrvNetApp.app?.Client_onReqAccountResetPasswordCB(failcode);
    }
}
