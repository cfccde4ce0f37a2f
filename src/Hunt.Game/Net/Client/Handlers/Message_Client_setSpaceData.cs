/*
 * Decodes a space id and two strings in full, then makes one call to the client application, so a
 * truncated body sets no data.
 */
using Hunt.Net.MessageTable;
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Client.Handlers;

/// <summary>Handler of "Client_setSpaceData" (id 60). Reads spaceID, key, value and calls <see cref="OrvNetApp.Client_setSpaceData"/>.</summary>
public sealed class Message_Client_setSpaceData : Message
{
    public Message_Client_setSpaceData(string msgname, short length, sbyte argstype, byte[] msgargtypes)
        : base(msgname, length, argstype, msgargtypes)
    {
    }

    public override void handleMessage(MemoryStream msgstream, string client)
    {
        uint spaceID;
        string key;
        string value;
        try
        {
            // The order is fixed by the body: the id, then key, then value; the strings share a
            // type, so swapping them would still compile.
            spaceID = msgstream.readUint32();
            key = msgstream.readString();
            value = msgstream.readString();
        }
        catch (Exception ex) when (MalformedBody.isBodyFault(ex))
        {
            MalformedBody.drop(this, ex);
            // Without this return the call below would not compile, as the three locals may be
            // unassigned.
            return;
        }
        OrvNetApp.app?.Client_setSpaceData(spaceID, key, value);
    }
}
