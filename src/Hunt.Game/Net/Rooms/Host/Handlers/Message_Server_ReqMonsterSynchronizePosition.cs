/*
 * Relays the first half of a position exchange: a member asks here, and the leader's answer comes
 * back through SendMonsterSynchronizePosition. The asker's entity id travels along so that the
 * answer can be addressed.
 */
using Hunt.Net.MessageTable;
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Rooms.Host.Handlers;

/// <summary>Host relay of a position request for a monster: from a member in the lobby's mission scene, to the others there.</summary>
public sealed class Message_Server_ReqMonsterSynchronizePosition(string msgname, short length, sbyte argstype, byte[] msgargtypes) : ServerMessage(msgname, length, argstype, msgargtypes)
{
    public override void handleMessage(MemoryStream msgstream, string client)
    {
        if (ServerApp.m_App?.m_ServerNet is not { } net || ServerSendFunction.Instance is not { } rooms)
            return;
        var sceneId = msgstream.readInt8();
        var eid = msgstream.readInt32();
        var monsterEId = msgstream.readInt32();
        // Checked apart from the lobby because the id is passed on as the asker, and another
        // player's id would send the answer to the wrong client.
        if (!net.app.isOwn(client, eid))
        {
            ServerSendFunction.Refuse(name, client, "entity " + eid + " is not its own");
            return;
        }
        // Members may ask too, hence leaderOnly false. RefuseUnlessLate also gets the scene, which
        // plain Refuse does not.
        if (rooms.SceneLobby(net, client, sceneId, leaderOnly: false) is not { } lobby || !rooms.HasMonster(lobby, monsterEId))
        {
            rooms.RefuseUnlessLate(net, name, client, sceneId, "not a member in that scene, or no such monster");
            return;
        }
        var bundle = ServerSendFunction.begin("Client_ReqMonsterSynchronizePosition");
        bundle.writeInt32(eid);
        bundle.writeInt32(monsterEId);
        bundle.SendInSceneOther(net, sceneId, client);
    }
}
