/*
 * Leaves the reading of the body to the client application, and turns a short body or broken text
 * met there into one log line.
 */
using Hunt.Net.MessageTable;
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Client.Handlers;

/// <summary>Handler of "Client_onScriptVersionNotMatch" (id 87). Hands the body to <see cref="OrvNetApp.Client_onScriptVersionNotMatch(MemoryStream)"/>.</summary>
public sealed class Message_Client_onScriptVersionNotMatch : Message
{
    public Message_Client_onScriptVersionNotMatch(string msgname, short length, sbyte argstype, byte[] msgargtypes)
        : base(msgname, length, argstype, msgargtypes)
    {
    }

    public override void handleMessage(MemoryStream msgstream, string client)
    {
        try
        {
            // The message is dropped whole only as far as the called method reads its fields
            // before it acts on them.
            OrvNetApp.app?.Client_onScriptVersionNotMatch(msgstream);
        }
        catch (Exception ex) when (MalformedBody.isBodyFault(ex))
        {
            MalformedBody.drop(this, ex);
        }
    }
}
