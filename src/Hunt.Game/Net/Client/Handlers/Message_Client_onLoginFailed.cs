/*
 * Leaves the reading of the body to the client application and logs the message as dropped if that
 * reading fails.
 */
using Hunt.Net.MessageTable;
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Client.Handlers;

/// <summary>Handler of "Client_onLoginFailed" (id 69). Hands the body to <see cref="OrvNetApp.Client_onLoginFailed(MemoryStream)"/>.</summary>
public sealed class Message_Client_onLoginFailed : Message
{
    public Message_Client_onLoginFailed(string msgname, short length, sbyte argstype, byte[] msgargtypes)
        : base(msgname, length, argstype, msgargtypes)
    {
    }

    public override void handleMessage(MemoryStream msgstream, string client)
    {
        try
        {
            // With no application set, the body is not read at all, so even a malformed one goes
            // unlogged.
            OrvNetApp.app?.Client_onLoginFailed(msgstream);
        }
        catch (Exception ex) when (MalformedBody.isBodyFault(ex))
        {
            MalformedBody.drop(this, ex);
        }
    }
}
