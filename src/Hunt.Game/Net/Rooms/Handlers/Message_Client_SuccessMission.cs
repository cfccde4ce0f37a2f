/*
 * Completes the current mission as a success when the message's lobby id passes the gate. The id
 * is the only value in the body.
 */
using Hunt.Game.Net.Client.Handlers;
using Hunt.Net.MessageTable;
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Rooms.Handlers;

/// <summary>Handler of the won mission of the player's lobby.</summary>
public sealed class Message_Client_SuccessMission(string msgname, short length, sbyte argstype, byte[] msgargtypes) : ClientMessage(msgname, length, argstype, msgargtypes)
{
    public override void handleMessage(MemoryStream msgstream, string client)
    {
        sbyte uuid;
        try
        {
            uuid = msgstream.readInt8();
        }
        catch (Exception ex) when (MalformedBody.isBodyFault(ex))
        {
            MalformedBody.drop(this, ex);
            return;
        }
        // The gate also supplies the game, so Success must not be reached when it returns false.
        if (!RoomReceivers.PassesLobbyGate(uuid, out var game))
            return;
        game.Success();
    }
}
