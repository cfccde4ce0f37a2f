/*
 * Carries the answer to a position request back to the player who asked, named by the target id.
 * The lobby is found from the sender, since the message holds neither a lobby id nor a scene.
 */
using Hunt.Net.MessageTable;
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Rooms.Host.Handlers;

/// <summary>Host delivery of a monster's position from the leader to a member of its lobby who asked.</summary>
public sealed class Message_Server_SendMonsterSynchronizePosition(string msgname, short length, sbyte argstype, byte[] msgargtypes) : ServerMessage(msgname, length, argstype, msgargtypes)
{
    public override void handleMessage(MemoryStream msgstream, string client)
    {
        if (ServerApp.m_App?.m_ServerNet is not { } net || ServerSendFunction.Instance is not { } rooms)
            return;
        var target = msgstream.readInt32();
        var monsterEId = msgstream.readInt32();
        var position = msgstream.readVector3();
        // Membership is tested on the target, not the sender, so a leader reaches only players of
        // its own lobby. HasMonster keeps out ids the lobby does not know.
        if (rooms.LedLobby(net, client) is not { } lobby || !lobby.AllPlayerEId.Contains(target) || !rooms.HasMonster(lobby, monsterEId) || !ServerSendFunction.IsFinite(position))
        {
            ServerSendFunction.Refuse(name, client, "not the leader of the target's lobby, no such monster or not finite");
            return;
        }
        var bundle = ServerSendFunction.begin("Client_SendMonsterSynchronizePosition");
        bundle.writeInt32(monsterEId);
        bundle.writeVector3(position);
        // The target id only steers the delivery and is not written into the message.
        bundle.SendTarget(net, target);
    }
}
