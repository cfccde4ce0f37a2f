using Hunt.Net.MessageTable;
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Rooms.Host.Handlers;

/// <summary>Host handler of the mission clock: the leader's finite time goes to the others in the mission scene.</summary>
public sealed class Message_Server_MissionTime(string msgname, short length, sbyte argstype, byte[] msgargtypes) : ServerMessage(msgname, length, argstype, msgargtypes)
{
    public override void handleMessage(MemoryStream msgstream, string client)
    {
        if (ServerApp.m_App?.m_ServerNet is not { } net || ServerSendFunction.Instance is not { } rooms)
            return;
        var uuid = msgstream.readInt8();
        var time = msgstream.readFloat();
        if (ServerSendFunction.IsFinite(time))
            rooms.SendMissionTime(net, uuid, time, client);
        else
            ServerSendFunction.Refuse(name, client, "time not finite");
    }
}
