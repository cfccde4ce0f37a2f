/*
 * Removes a member from the current lobby, or gives up the whole lobby when the removed member is
 * this player. Both paths run only after the lobby gate has passed.
 */
using Hunt.Game.Net.Client.Handlers;
using Hunt.Net.MessageTable;
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Rooms.Handlers;

/// <summary>Handler of a member taken out of the player's lobby; the player's own removal reads as a cancel.</summary>
public sealed class Message_Client_OnMissionRemovePlayer(string msgname, short length, sbyte argstype, byte[] msgargtypes) : ClientMessage(msgname, length, argstype, msgargtypes)
{
    public override void handleMessage(MemoryStream msgstream, string client)
    {
        int eid;
        sbyte uuid;
        try
        {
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
        // LobbyLost is the same call a cancelled mission ends in. With own id 7, a message for 7
        // drops the lobby, while one for 9 only removes member 9.
        if (eid == NetClientService.Session.PlayerEId)
            RoomReceivers.LobbyLost(game);
        else
            game.RemoveMissionNetPlayer(eid);
    }
}
