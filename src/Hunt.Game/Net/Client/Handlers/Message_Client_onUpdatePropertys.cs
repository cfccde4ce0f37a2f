/*
 * Gives the client application the stream to decode, and contains body faults from that work so
 * they do not reach the caller.
 */
using Hunt.Net.MessageTable;
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Client.Handlers;

/// <summary>Handler of "Client_onUpdatePropertys" (id 78). Hands the body to <see cref="OrvNetApp.Client_onUpdatePropertys(MemoryStream)"/>.</summary>
public sealed class Message_Client_onUpdatePropertys : Message
{
    public Message_Client_onUpdatePropertys(string msgname, short length, sbyte argstype, byte[] msgargtypes)
        : base(msgname, length, argstype, msgargtypes)
    {
    }

    public override void handleMessage(MemoryStream msgstream, string client)
    {
        try
        {
            OrvNetApp.app?.Client_onUpdatePropertys(msgstream);
        }
        catch (Exception ex) when (MalformedBody.isBodyFault(ex))
        {
            // Dropping does not undo what the application did before the fault, so properties it
            // had already applied would stay applied.
            MalformedBody.drop(this, ex);
        }
    }
}
