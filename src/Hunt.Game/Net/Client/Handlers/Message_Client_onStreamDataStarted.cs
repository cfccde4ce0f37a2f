/*
 * Decodes the id, size and description of a stream about to arrive and announces it to the client
 * application once all three are read.
 */
using Hunt.Net.MessageTable;
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Client.Handlers;

/// <summary>Handler of "Client_onStreamDataStarted" (id 80). Reads id, datasize, descr and calls <see cref="OrvNetApp.Client_onStreamDataStarted"/>.</summary>
public sealed class Message_Client_onStreamDataStarted : Message
{
    public Message_Client_onStreamDataStarted(string msgname, short length, sbyte argstype, byte[] msgargtypes)
        : base(msgname, length, argstype, msgargtypes)
    {
    }

    public override void handleMessage(MemoryStream msgstream, string client)
    {
        short id;
        uint datasize;
        string descr;
        try
        {
            id = msgstream.readInt16();
            // datasize is passed on as read, with no limit or comparison applied here; a broken
            // descr after it still drops the whole message.
            datasize = msgstream.readUint32();
            descr = msgstream.readString();
        }
        catch (Exception ex) when (MalformedBody.isBodyFault(ex))
        {
            MalformedBody.drop(this, ex);
            return;
        }
        OrvNetApp.app?.Client_onStreamDataStarted(id, datasize, descr);
    }
}
