/*
 * Ends the player's current lobby when the leader cancels it, provided that the message names a
 * lobby which passes the gate.
 */
using Hunt.Game.Net.Client.Handlers;
using Hunt.Net.MessageTable;
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Rooms.Handlers;

/// <summary>Handler of the leader's cancel: the cancel dialog, and the lobby is dropped.</summary>
public sealed class Message_Client_OnCancelMission(string msgname, short length, sbyte argstype, byte[] msgargtypes) : ClientMessage(msgname, length, argstype, msgargtypes)
{
    public override void handleMessage(MemoryStream msgstream, string client)
    {
        int eid;
        sbyte uuid;
        try
        {
            // The id is not used afterwards, but it must be read: the stream is sequential, and
            // the lobby id comes after it.
            eid = msgstream.readInt32();
            uuid = msgstream.readInt8();
        }
        catch (Exception ex) when (MalformedBody.isBodyFault(ex))
        {
            MalformedBody.drop(this, ex);
            return;
        }
        if (!RoomReceivers.PassesLobbyGate(uuid, out var game))
            return;
        RoomReceivers.LobbyLost(game);
    }
}
