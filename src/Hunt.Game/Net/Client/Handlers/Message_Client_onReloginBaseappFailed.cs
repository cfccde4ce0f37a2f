/*
 * Reads the failure code of a failed relogin and hands it to the client application, or drops the
 * message if the code is cut short.
 */
using Hunt.Net.MessageTable;
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Client.Handlers;

/// <summary>Handler of "Client_onReloginBaseappFailed" (id 1). Reads failedcode and calls <see cref="OrvNetApp.Client_onReloginBaseappFailed"/>.</summary>
public sealed class Message_Client_onReloginBaseappFailed : Message
{
    public Message_Client_onReloginBaseappFailed(string msgname, short length, sbyte argstype, byte[] msgargtypes)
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
            MalformedBody.drop(this, ex);
            return;
        }
        // The body is read before the application is looked up, so a malformed one is logged even
        // when no application is set.
        OrvNetApp.app?.Client_onReloginBaseappFailed(failedcode);
    }
}
