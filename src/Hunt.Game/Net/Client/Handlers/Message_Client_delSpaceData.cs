/*
 * Decodes a space id and a key into locals and hands them to the client application only when both
 * were read, so a short body or a broken key text removes nothing.
 */
using Hunt.Net.MessageTable;
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Client.Handlers;

/// <summary>Handler of "Client_delSpaceData" (id 61). Reads spaceID, key and calls <see cref="OrvNetApp.Client_delSpaceData"/>.</summary>
public sealed class Message_Client_delSpaceData : Message
{
    public Message_Client_delSpaceData(string msgname, short length, sbyte argstype, byte[] msgargtypes)
        : base(msgname, length, argstype, msgargtypes)
    {
    }

    public override void handleMessage(MemoryStream msgstream, string client)
    {
        uint spaceID;
        string key;
        try
        {
            spaceID = msgstream.readUint32();
            key = msgstream.readString();
        }
        catch (Exception ex) when (MalformedBody.isBodyFault(ex))
        {
            MalformedBody.drop(this, ex);
            return;
        }
        // Stands outside the try, so an exception from the application is not mistaken for a
        // malformed body.
        OrvNetApp.app?.Client_delSpaceData(spaceID, key);
    }
}
