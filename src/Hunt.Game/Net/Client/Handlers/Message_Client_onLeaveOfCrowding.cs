/*
 * Passes a message without fields on to the client application, and so has no body to check.
 */
using Hunt.Net.MessageTable;
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Client.Handlers;

/// <summary>Handler of "Client_onLeaveOfCrowding" (id 71). An empty body: calls <see cref="OrvNetApp.Client_onLeaveOfCrowding"/>.</summary>
public sealed class Message_Client_onLeaveOfCrowding : ClientMessage
{
    public Message_Client_onLeaveOfCrowding(string msgname, short length, sbyte argstype, byte[] msgargtypes)
        : base(msgname, length, argstype, msgargtypes)
    {
    }

    public override void handleMessage(MemoryStream msgstream, string client)
    {
        // The stream is left untouched, and with no application set the message has no effect and
        // leaves no log line.
        OrvNetApp.app?.Client_onLeaveOfCrowding();
    }
}
