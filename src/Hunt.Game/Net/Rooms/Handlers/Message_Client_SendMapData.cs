/*
 * Sends the dungeon layout to the one member that asked for it, by way of NetClientService. The
 * asker's id is the whole body.
 */
using Hunt.Game.Net.Client.Handlers;
using Hunt.Game.World;
using Hunt.Net.MessageTable;
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Rooms.Handlers;

/// <summary>Handler of a member's layout request on the leader: answered when this device holds a layout.</summary>
public sealed class Message_Client_SendMapData(string msgname, short length, sbyte argstype, byte[] msgargtypes) : ClientMessage(msgname, length, argstype, msgargtypes)
{
    public override void handleMessage(MemoryStream msgstream, string client)
    {
        int asker;
        try
        {
            asker = msgstream.readInt32();
        }
        catch (Exception ex) when (MalformedBody.isBodyFault(ex))
        {
            MalformedBody.drop(this, ex);
            return;
        }
        // Before a layout exists the request is dropped, not queued, so the asker gets no answer
        // from it.
        if (MapController.m_MapNetData is not null)
            NetClientService.Instance?.SendOneMapData(asker);
    }
}
