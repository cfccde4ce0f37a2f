/*
 * Passes a monster's active flag from the leading client to the rest of the scene. The scene byte
 * selects the lobby to check and the receivers, and is left out of the outgoing message.
 */
using Hunt.Net.MessageTable;
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Rooms.Host.Handlers;

/// <summary>Host relay of a monster shown or hidden, from the leader in its mission scene to the others there.</summary>
public sealed class Message_Server_MonsterGameObjectActive(string msgname, short length, sbyte argstype, byte[] msgargtypes) : ServerMessage(msgname, length, argstype, msgargtypes)
{
    public override void handleMessage(MemoryStream msgstream, string client)
    {
        if (ServerApp.m_App?.m_ServerNet is not { } net || ServerSendFunction.Instance is not { } rooms)
            return;
        var sceneId = msgstream.readInt8();
        var monsterEId = msgstream.readInt32();
        var active = msgstream.readInt8();
        // With leaderOnly set, a plain member gets no lobby and ends in the refusal, even for a
        // monster that exists.
        if (rooms.SceneLobby(net, client, sceneId, leaderOnly: true) is not { } lobby || !rooms.HasMonster(lobby, monsterEId))
        {
            ServerSendFunction.Refuse(name, client, "not the leader in that scene, or no such monster");
            return;
        }
        var bundle = ServerSendFunction.begin("Client_MonsterGameObjectActive");
        bundle.writeInt32(monsterEId);
        // The flag goes out as the byte that came in, not turned into a bool.
        bundle.writeInt8(active);
        bundle.SendInSceneOther(net, sceneId, client);
    }
}
