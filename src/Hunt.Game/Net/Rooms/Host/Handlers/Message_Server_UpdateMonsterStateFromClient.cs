/*
 * Relays a monster's state to the other clients of a scene. The whole body is read first, then
 * checked against the sender's lobby and for finite numbers; a failed check ends in a refusal with
 * nothing sent. What passes is rebuilt as Client_UpdateMonsterState without the scene byte, which
 * only picks the audience.
 */
using Hunt.Net.MessageTable;
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Rooms.Host.Handlers;

/// <summary>Host relay of a monster's state from the leader in its mission scene to the others there.</summary>
public sealed class Message_Server_UpdateMonsterStateFromClient(string msgname, short length, sbyte argstype, byte[] msgargtypes) : ServerMessage(msgname, length, argstype, msgargtypes)
{
    public override void handleMessage(MemoryStream msgstream, string client)
    {
        if (ServerApp.m_App?.m_ServerNet is not { } net || ServerSendFunction.Instance is not { } rooms)
            return;
        var sceneId = msgstream.readInt8();
        var monsterEId = msgstream.readInt32();
        var time = msgstream.readFloat();
        var position = msgstream.readVector3();
        var forward = msgstream.readVector3();
        var turn = msgstream.readFloat();
        // The lobby test stands first because HasMonster needs the lobby it yields; the chain
        // stops at the first failure.
        if (rooms.SceneLobby(net, client, sceneId, leaderOnly: true) is not { } lobby || !rooms.HasMonster(lobby, monsterEId)
            || !ServerSendFunction.IsFinite(time) || !ServerSendFunction.IsFinite(position) || !ServerSendFunction.IsFinite(forward) || !ServerSendFunction.IsFinite(turn))
        {
            ServerSendFunction.Refuse(name, client, "not the leader in that scene, no such monster or not finite");
            return;
        }
        var bundle = ServerSendFunction.begin("Client_UpdateMonsterState");
        // The body is 4 + 4 + 12 + 12 + 4 = 36 bytes; ServerBundle drops a message whose body
        // differs from a fixed row length.
        bundle.writeInt32(monsterEId);
        bundle.writeFloat(time);
        bundle.writeVector3(position);
        bundle.writeVector3(forward);
        bundle.writeFloat(turn);
        bundle.SendInSceneOther(net, sceneId, client);
    }
}
