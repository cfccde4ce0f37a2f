using Hunt.Net.MessageTable;
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Rooms.Host.Handlers;

/// <summary>Host handler of a late start: a member of a lobby that has set off follows it alone.</summary>
public sealed class Message_Server_ReqStartMission(string msgname, short length, sbyte argstype, byte[] msgargtypes) : ServerMessage(msgname, length, argstype, msgargtypes)
{
    public override void handleMessage(MemoryStream msgstream, string client)
    {
        if (ServerApp.m_App?.m_ServerNet is not { } net || ServerSendFunction.Instance is not { } rooms)
            return;
        var eid = msgstream.readInt32();
        var uuid = msgstream.readInt8();
        if (ServerSendFunction.IsOwn(net, client, eid, name))
            rooms.SendOneStartMission(net, eid, uuid);
    }
}
