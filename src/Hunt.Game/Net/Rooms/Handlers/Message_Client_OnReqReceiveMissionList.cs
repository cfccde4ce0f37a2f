/*
 * Parses the host's lobby list from JSON and gives its missions to the mission board. Text that
 * does not parse to a registry is logged and dropped, which leaves the board's present list as it
 * was.
 */
using Hunt.Engine;
using Hunt.Game.City;
using Hunt.Game.Net.Client.Handlers;
using Hunt.Game.Net.Rooms.Host;
using Hunt.Net.MessageTable;
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Rooms.Handlers;

/// <summary>Handler of the lobby list: the board lists the host's lobbies.</summary>
public sealed class Message_Client_OnReqReceiveMissionList(string msgname, short length, sbyte argstype, byte[] msgargtypes) : ClientMessage(msgname, length, argstype, msgargtypes)
{
    public override void handleMessage(MemoryStream msgstream, string client)
    {
        string json;
        try
        {
            json = msgstream.readUnicode();
        }
        catch (Exception ex) when (MalformedBody.isBodyFault(ex))
        {
            MalformedBody.drop(this, ex);
            return;
        }
        if (MissionNetData.Parse(json) is not { } registry)
        {
            Log.Warning(name + ": not a lobby list, dropped");
            return;
        }
        // When there is no board instance the list is discarded; it is not stored for a board that
        // appears later.
        ReceiveMission.Instance?.SetNetMissionList(registry.m_Missions);
    }
}
