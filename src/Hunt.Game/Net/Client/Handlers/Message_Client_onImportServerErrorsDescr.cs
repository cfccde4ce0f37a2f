/*
 * Lets the client application read the body itself, and adds only the catch that turns an
 * unreadable body into a log line.
 */
using Hunt.Net.MessageTable;
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Client.Handlers;

/// <summary>Handler of "Client_onImportServerErrorsDescr" (id 57). Hands the body to <see cref="OrvNetApp.Client_onImportServerErrorsDescr(MemoryStream)"/>.</summary>
public sealed class Message_Client_onImportServerErrorsDescr : Message
{
    public Message_Client_onImportServerErrorsDescr(string msgname, short length, sbyte argstype, byte[] msgargtypes)
        : base(msgname, length, argstype, msgargtypes)
    {
    }

    public override void handleMessage(MemoryStream msgstream, string client)
    {
        try
        {
            // The reading happens inside this call, so whatever it did before a fault is not
            // undone here.
            OrvNetApp.app?.Client_onImportServerErrorsDescr(msgstream);
        }
        catch (Exception ex) when (MalformedBody.isBodyFault(ex))
        {
            MalformedBody.drop(this, ex);
        }
    }
}
