/*
 * Decodes a body of two floats and passes them to the client application only once both are read,
 * so a body that fails partway changes nothing there.
 */
using Hunt.Net.MessageTable;
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Client.Handlers;

/// <summary>Handler of "Client_onUpdateBasePosXZ" (id 8). Reads x, z and calls <see cref="OrvNetApp.Client_onUpdateBasePosXZ"/>.</summary>
public sealed class Message_Client_onUpdateBasePosXZ : Message
{
    public Message_Client_onUpdateBasePosXZ(string msgname, short length, sbyte argstype, byte[] msgargtypes)
        : base(msgname, length, argstype, msgargtypes)
    {
    }

    public override void handleMessage(MemoryStream msgstream, string client)
    {
        float x;
        float z;
        try
        {
            // Reads advance the stream, so x must come before z; swapping them would swap the
            // coordinates.
            x = msgstream.readFloat();
            z = msgstream.readFloat();
        }
        catch (Exception ex) when (MalformedBody.isBodyFault(ex))
        {
            MalformedBody.drop(this, ex);
            return;
        }
        // Kept outside the try so that an exception from the application is not taken for a
        // malformed body.
        OrvNetApp.app?.Client_onUpdateBasePosXZ(x, z);
    }
}
