/*
 * Copies the mission time sent by the leader into the current game, once the lobby id in the
 * message has passed the lobby gate. A message that fails the gate changes nothing.
 */
using Hunt.Game.Net.Client.Handlers;
using Hunt.Net.MessageTable;
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Rooms.Handlers;

/// <summary>Handler of the leader's mission clock.</summary>
public sealed class Message_Client_MissionTime(string msgname, short length, sbyte argstype, byte[] msgargtypes) : ClientMessage(msgname, length, argstype, msgargtypes)
{
    public override void handleMessage(MemoryStream msgstream, string client)
    {
        sbyte uuid;
        float time;
        try
        {
            uuid = msgstream.readInt8();
            time = msgstream.readFloat();
        }
        catch (Exception ex) when (MalformedBody.isBodyFault(ex))
        {
            MalformedBody.drop(this, ex);
            return;
        }
        if (!RoomReceivers.PassesLobbyGate(uuid, out var game))
            return;
        // NaN or infinity leaves the previous time standing; negative and zero values are finite
        // and are stored.
        if (float.IsFinite(time))
            game.m_CurrentMissionTime = time;
    }
}
