/*
 * Reads the id of a finished stream and passes it to the client application, dropping the message
 * if the id can't be read.
 */
using Hunt.Net.MessageTable;
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Client.Handlers;

/// <summary>Handler of "Client_onStreamDataCompleted" (id 82). Reads id and calls <see cref="OrvNetApp.Client_onStreamDataCompleted"/>.</summary>
public sealed class Message_Client_onStreamDataCompleted : Message
{
    public Message_Client_onStreamDataCompleted(string msgname, short length, sbyte argstype, byte[] msgargtypes)
        : base(msgname, length, argstype, msgargtypes)
    {
    }

    public override void handleMessage(MemoryStream msgstream, string client)
    {
        short id;
        try
        {
            // Read as a signed 16-bit value, just as in Message_Client_onStreamDataStarted, so ids
            // from the two messages compare equal.
            id = msgstream.readInt16();
        }
        catch (Exception ex) when (MalformedBody.isBodyFault(ex))
        {
            MalformedBody.drop(this, ex);
            return;
        }
        OrvNetApp.app?.Client_onStreamDataCompleted(id);
    }
}
