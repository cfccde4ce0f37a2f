/*
 * Handles a join according to this client's part in it: the joiner sets its mission data, the
 * lobby's main player sends its monsters to the joiner, and then the game takes the new lobby
 * data. Lobby text that is refused stops all of this.
 */
using Hunt.Game.Core;
using Hunt.Game.Net.Client.Handlers;
using Hunt.Net.MessageTable;
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Rooms.Handlers;

/// <summary>Handler of a join: the joiner takes the mission, the leader hands it the monsters it holds, every member takes the lobby.</summary>
public sealed class Message_Client_OnSendMissionReceive(string msgname, short length, sbyte argstype, byte[] msgargtypes) : ClientMessage(msgname, length, argstype, msgargtypes)
{
    public override void handleMessage(MemoryStream msgstream, string client)
    {
        int joiner;
        string json;
        try
        {
            joiner = msgstream.readInt32();
            json = msgstream.readUnicode();
        }
        catch (Exception ex) when (MalformedBody.isBodyFault(ex))
        {
            MalformedBody.drop(this, ex);
            return;
        }
        if (RoomReceivers.Lobby(json, name) is not { } lobby)
            return;
        var own = NetClientService.Session.PlayerEId;
        var game = MissionState.Current;
        if (joiner == own)
        {
            // Returning here also skips the lobby update below, so a joiner never takes a lobby
            // without its mission row.
            if (game is null || RoomReceivers.MissionRow(lobby.MissionId) is not { } row)
                return;
            game.m_CurrentMissionData = row;
        }
        else if (lobby.MainPlayerEId == own)
        {
            // This branch does not need a current game, unlike the joiner's.
            RoomReceivers.SendMonstersTo(joiner);
        }
        game?.SetCurrentNetMissionSubData(lobby);
    }
}
