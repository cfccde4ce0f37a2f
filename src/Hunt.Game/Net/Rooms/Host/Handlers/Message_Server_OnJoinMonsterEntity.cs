/*
 * Forwards one monster to one player, the counterpart of RoomReceivers.SendMonstersTo, which sends
 * such a message for each living monster. The fields are read in the order written there: joiner,
 * monster id, entity id, position.
 */
using Hunt.Net.MessageTable;
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Rooms.Host.Handlers;

/// <summary>Host delivery of a monster the leader holds to a player who joined its lobby.</summary>
public sealed class Message_Server_OnJoinMonsterEntity(string msgname, short length, sbyte argstype, byte[] msgargtypes) : ServerMessage(msgname, length, argstype, msgargtypes)
{
    public override void handleMessage(MemoryStream msgstream, string client)
    {
        if (ServerApp.m_App?.m_ServerNet is not { } net || ServerSendFunction.Instance is not { } rooms)
            return;
        var target = msgstream.readInt32();
        var monsterId = msgstream.readInt32();
        var monsterEId = msgstream.readInt32();
        var position = msgstream.readVector3();
        // No lobby id is sent, so the lobby comes from the sender alone. AddMonster may meet an id
        // already known from the spawn, and a false result would stop the delivery.
        if (rooms.LedLobby(net, client) is not { } lobby || !lobby.AllPlayerEId.Contains(target) || !ServerSendFunction.IsFinite(position) || !rooms.AddMonster(lobby, monsterEId))
        {
            ServerSendFunction.Refuse(name, client, "not the leader of the target's lobby, bad monster id or not finite");
            return;
        }
        // Uses the same client message as a fresh spawn.
        var bundle = ServerSendFunction.begin("Client_OnCreateMonsterEntity");
        bundle.writeInt32(monsterId);
        bundle.writeInt32(monsterEId);
        bundle.writeVector3(position);
        bundle.SendTarget(net, target);
    }
}
