/*
 * Routes the body, still undecoded, to the client application's optimized property update and
 * drops the message on a body fault.
 */
using Hunt.Net.MessageTable;
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Client.Handlers;

/// <summary>Handler of "Client_onUpdatePropertysOptimized" (id 4). Hands the body to <see cref="OrvNetApp.Client_onUpdatePropertysOptimized(MemoryStream)"/>.</summary>
public sealed class Message_Client_onUpdatePropertysOptimized : Message
{
    public Message_Client_onUpdatePropertysOptimized(string msgname, short length, sbyte argstype, byte[] msgargtypes)
        : base(msgname, length, argstype, msgargtypes)
    {
    }

    public override void handleMessage(MemoryStream msgstream, string client)
    {
        try
        {
            // The try covers decoding and applying alike, so an exception from either that the
            // filter accepts is treated as a malformed body.
            OrvNetApp.app?.Client_onUpdatePropertysOptimized(msgstream);
        }
        catch (Exception ex) when (MalformedBody.isBodyFault(ex))
        {
            MalformedBody.drop(this, ex);
        }
    }
}
