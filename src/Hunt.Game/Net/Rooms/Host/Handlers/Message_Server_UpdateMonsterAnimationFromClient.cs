/*
 * Relays one animation change of a monster, with the monster's id in place of the player's.
 * Control of monsters lies with the leader, so the right to send comes from the lobby and not from
 * owning the entity. The fields after the id match those of the character version.
 */
using Hunt.Net.MessageTable;
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Rooms.Host.Handlers;

/// <summary>Host relay of a monster's animation from the leader in its mission scene to the others there.</summary>
public sealed class Message_Server_UpdateMonsterAnimationFromClient(string msgname, short length, sbyte argstype, byte[] msgargtypes) : ServerMessage(msgname, length, argstype, msgargtypes)
{
    public override void handleMessage(MemoryStream msgstream, string client)
    {
        if (ServerApp.m_App?.m_ServerNet is not { } net || ServerSendFunction.Instance is not { } rooms)
            return;
        var sceneId = msgstream.readInt8();
        var monsterEId = msgstream.readInt32();
        var layer = msgstream.readInt8();
        var hash = msgstream.readInt32();
        var normalizedTime = msgstream.readFloat();
        var transition = msgstream.readFloat();
        // Lobby first, then the monster in it, then the floats: a NaN time, for example, is
        // refused even from the rightful leader, and one refusal text covers these cases.
        if (rooms.SceneLobby(net, client, sceneId, leaderOnly: true) is not { } lobby || !rooms.HasMonster(lobby, monsterEId)
            || !ServerSendFunction.IsFinite(normalizedTime) || !ServerSendFunction.IsFinite(transition))
        {
            ServerSendFunction.Refuse(name, client, "not the leader in that scene, no such monster or not finite");
            return;
        }
        var bundle = ServerSendFunction.begin("Client_UpdateMonsterAnimation");
        bundle.writeInt32(monsterEId);
        bundle.writeInt8(layer);
        bundle.writeInt32(hash);
        bundle.writeFloat(normalizedTime);
        bundle.writeFloat(transition);
        // The sender is left out, so the leader does not get its own animation back.
        bundle.SendInSceneOther(net, sceneId, client);
    }
}
