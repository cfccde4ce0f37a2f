/*
 * Reads one entity id and reports it through Client_onEntityDestroyed, which is a different
 * application method from the one Message_Client_onEntityDestory calls.
 */
using Hunt.Net.MessageTable;
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Client.Handlers;

/// <summary>Handler of "Client_onEntityDestroyed" (id 79). Reads eid and calls <see cref="OrvNetApp.Client_onEntityDestroyed"/>.</summary>
public sealed class Message_Client_onEntityDestroyed : Message
{
    public Message_Client_onEntityDestroyed(string msgname, short length, sbyte argstype, byte[] msgargtypes)
        : base(msgname, length, argstype, msgargtypes)
    {
    }

    public override void handleMessage(MemoryStream msgstream, string client)
    {
        int eid;
        try
        {
            eid = msgstream.readInt32();
        }
        catch (Exception ex) when (MalformedBody.isBodyFault(ex))
        {
            MalformedBody.drop(this, ex);
            // Leaving here is required: eid has no value after a failed read, and the compiler
            // would reject the call below.
            return;
        }
        OrvNetApp.app?.Client_onEntityDestroyed(eid);
    }
}
