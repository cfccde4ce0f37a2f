/*
 * Checks that the sender leads the mission in the given scene and that the lobby has the monster,
 * then announces the rebirth by entity id alone.
 */
using Hunt.Net.MessageTable;
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Rooms.Host.Handlers;

/// <summary>Host relay of a monster's rebirth from the leader to everyone in its mission scene, the leader too.</summary>
public sealed class Message_Server_MonsterSendRebirth(string msgname, short length, sbyte argstype, byte[] msgargtypes) : ServerMessage(msgname, length, argstype, msgargtypes)
{
    public override void handleMessage(MemoryStream msgstream, string client)
    {
        if (ServerApp.m_App?.m_ServerNet is not { } net || ServerSendFunction.Instance is not { } rooms)
            return;
        var sceneId = msgstream.readInt8();
        var monsterEId = msgstream.readInt32();
        // The HasMonster test relies on the lobby found just before it, so the two cannot be
        // swapped.
        if (rooms.SceneLobby(net, client, sceneId, leaderOnly: true) is not { } lobby || !rooms.HasMonster(lobby, monsterEId))
        {
            ServerSendFunction.Refuse(name, client, "not the leader in that scene, or no such monster");
            return;
        }
        var bundle = ServerSendFunction.begin("Client_MonsterSendRebirth");
        bundle.writeInt32(monsterEId);
        // SendInScene takes no client to leave out, unlike SendInSceneOther in the other monster
        // relays, so the sender hears its own message back.
        bundle.SendInScene(net, sceneId);
    }
}
