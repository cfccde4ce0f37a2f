/*
 * Takes the lobby this player has just opened as the current mission. The leader id decides whose
 * lobby it is: on other clients the message is only logged, and its JSON is not parsed.
 */
using Hunt.Engine;
using Hunt.Game.Core;
using Hunt.Game.Net.Client.Handlers;
using Hunt.Net.MessageTable;
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Rooms.Handlers;

/// <summary>Handler of a new lobby: the player's own becomes its current network mission; others learn of it from the list.</summary>
public sealed class Message_Client_OnSendMissionUUID(string msgname, short length, sbyte argstype, byte[] msgargtypes) : ClientMessage(msgname, length, argstype, msgargtypes)
{
    public override void handleMessage(MemoryStream msgstream, string client)
    {
        int leader;
        string json;
        try
        {
            leader = msgstream.readInt32();
            json = msgstream.readUnicode();
        }
        catch (Exception ex) when (MalformedBody.isBodyFault(ex))
        {
            MalformedBody.drop(this, ex);
            return;
        }
        Log.Info("有新任务可接取");
        if (leader != NetClientService.Session.PlayerEId || MissionState.Current is not { } game)
            return;
        // Both lookups must succeed before anything is assigned, so a bad lobby or an unknown
        // mission id leaves the game's mission data and lobby data both unchanged.
        if (RoomReceivers.Lobby(json, name) is not { } lobby || RoomReceivers.MissionRow(lobby.MissionId) is not { } row)
            return;
        game.m_CurrentMissionData = row;
        game.SetCurrentNetMissionSubData(lobby);
    }
}
