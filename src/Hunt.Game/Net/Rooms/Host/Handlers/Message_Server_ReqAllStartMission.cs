/*
 * Reads the player's entity id and the lobby id, then leaves the start to SendAllStartMission.
 */
using Hunt.Net.MessageTable;
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Rooms.Host.Handlers;

/// <summary>Host handler of the leader's start: the lobby sets off with its ready members.</summary>
public sealed class Message_Server_ReqAllStartMission(string msgname, short length, sbyte argstype, byte[] msgargtypes) : ServerMessage(msgname, length, argstype, msgargtypes)
{
    public override void handleMessage(MemoryStream msgstream, string client)
    {
        if (ServerApp.m_App?.m_ServerNet is not { } net || ServerSendFunction.Instance is not { } rooms)
            return;
        var eid = msgstream.readInt32();
        var uuid = msgstream.readInt8();
        // Only ownership of the entity is settled here; whether that player may start the lobby is
        // for SendAllStartMission to decide from the two ids.
        if (ServerSendFunction.IsOwn(net, client, eid, name))
            rooms.SendAllStartMission(net, eid, uuid);
    }
}
