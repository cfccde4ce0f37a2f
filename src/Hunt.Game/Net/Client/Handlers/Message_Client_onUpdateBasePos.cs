/*
 * Decodes a position and passes it to the client application as one update, so a body that ends
 * after y does not move anything halfway.
 */
using Hunt.Net.MessageTable;
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Client.Handlers;

/// <summary>Handler of "Client_onUpdateBasePos" (id 6). Reads x, y, z and calls <see cref="OrvNetApp.Client_onUpdateBasePos"/>.</summary>
public sealed class Message_Client_onUpdateBasePos : Message
{
    public Message_Client_onUpdateBasePos(string msgname, short length, sbyte argstype, byte[] msgargtypes)
        : base(msgname, length, argstype, msgargtypes)
    {
    }

    public override void handleMessage(MemoryStream msgstream, string client)
    {
        float x;
        float y;
        float z;
        try
        {
            // All three are floats, so a swapped pair would compile and run without an error; the
            // order x, y, z has to be kept by hand.
            x = msgstream.readFloat();
            y = msgstream.readFloat();
            z = msgstream.readFloat();
        }
        catch (Exception ex) when (MalformedBody.isBodyFault(ex))
        {
            MalformedBody.drop(this, ex);
            return;
        }
        OrvNetApp.app?.Client_onUpdateBasePos(x, y, z);
    }
}
