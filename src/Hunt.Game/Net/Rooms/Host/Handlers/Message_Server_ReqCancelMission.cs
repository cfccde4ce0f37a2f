/*
 * Reads the player's entity id and the lobby id, then passes both to SendCancelMission.
 */
using Hunt.Net.MessageTable;
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Rooms.Host.Handlers;

/// <summary>Host handler of a cancel: the leader ends its lobby, a member leaves it.</summary>
public sealed class Message_Server_ReqCancelMission(string msgname, short length, sbyte argstype, byte[] msgargtypes) : ServerMessage(msgname, length, argstype, msgargtypes)
{
    public override void handleMessage(MemoryStream msgstream, string client)
    {
        if (ServerApp.m_App?.m_ServerNet is not { } net || ServerSendFunction.Instance is not { } rooms)
            return;
        var eid = msgstream.readInt32();
        var uuid = msgstream.readInt8();
        // Leader and member take the same path here, so the entity id passed on is what lets
        // SendCancelMission tell an ending from a leaving.
        if (ServerSendFunction.IsOwn(net, client, eid, name))
            rooms.SendCancelMission(net, eid, uuid);
    }
}
