/*
 * Passes a lobby member's new state to the current game, which applies it by entity id. The lobby
 * gate comes first, so a message for another lobby does not touch this one.
 */
using Hunt.Game.Net.Client.Handlers;
using Hunt.Net.MessageTable;
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Rooms.Handlers;

/// <summary>Handler of a member's new ready state in the player's lobby.</summary>
public sealed class Message_Client_OnChangeMissionPlayerState(string msgname, short length, sbyte argstype, byte[] msgargtypes) : ClientMessage(msgname, length, argstype, msgargtypes)
{
    public override void handleMessage(MemoryStream msgstream, string client)
    {
        int eid;
        sbyte uuid;
        sbyte state;
        try
        {
            // The reads follow the body's order: member id, lobby id, state. Swapping the two
            // sbyte reads would still compile but would mix lobby and state.
            eid = msgstream.readInt32();
            uuid = msgstream.readInt8();
            state = msgstream.readInt8();
        }
        catch (Exception ex) when (MalformedBody.isBodyFault(ex))
        {
            MalformedBody.drop(this, ex);
            return;
        }
        if (!RoomReceivers.PassesLobbyGate(uuid, out var game))
            return;
        game.SetMissionPlayerState(eid, state);
    }
}
