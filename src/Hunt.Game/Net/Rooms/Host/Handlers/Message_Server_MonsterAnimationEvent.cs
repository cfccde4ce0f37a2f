/*
 * Reads the scene, monster id and event text, checks them against the sender's lobby, then builds
 * a new message for the clients. The scene byte only picks the lobby and the receivers, so it is
 * not written again.
 */
using Hunt.Net.MessageTable;
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Rooms.Host.Handlers;

/// <summary>Host relay of a monster's animation event from the leader in its mission scene to the others there.</summary>
public sealed class Message_Server_MonsterAnimationEvent(string msgname, short length, sbyte argstype, byte[] msgargtypes) : ServerMessage(msgname, length, argstype, msgargtypes)
{
    public override void handleMessage(MemoryStream msgstream, string client)
    {
        if (ServerApp.m_App?.m_ServerNet is not { } net || ServerSendFunction.Instance is not { } rooms)
            return;
        var sceneId = msgstream.readInt8();
        var monsterEId = msgstream.readInt32();
        var json = msgstream.readUnicode();
        // SceneLobby has to come first because HasMonster looks the id up in the lobby it yields;
        // the chain stops at the first failure.
        if (rooms.SceneLobby(net, client, sceneId, leaderOnly: true) is not { } lobby || !rooms.HasMonster(lobby, monsterEId) || !ServerSendFunction.IsEventText(json))
        {
            ServerSendFunction.Refuse(name, client, "not the leader in that scene, no such monster or event");
            return;
        }
        var bundle = ServerSendFunction.begin("Client_MonsterAnimationEvent");
        bundle.writeInt32(monsterEId);
        bundle.writeUnicode(json);
        bundle.SendInSceneOther(net, sceneId, client);
    }
}
