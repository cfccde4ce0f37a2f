/*
 * Passes a message without fields on to the client application; the stream is never read, so no
 * malformed-body handling is needed.
 */
using Hunt.Net.MessageTable;
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Client.Handlers;

/// <summary>Handler of "Client_onAppActiveTickCB" (id 66). An empty body: calls <see cref="OrvNetApp.Client_onAppActiveTickCB"/>.</summary>
public sealed class Message_Client_onAppActiveTickCB : Message
{
    public Message_Client_onAppActiveTickCB(string msgname, short length, sbyte argstype, byte[] msgargtypes)
        : base(msgname, length, argstype, msgargtypes)
    {
    }

    public override void handleMessage(MemoryStream msgstream, string client)
    {
        // With no application set, the message is ignored without a log line.
        OrvNetApp.app?.Client_onAppActiveTickCB();
    }
}
