/*
 * Announces a new monster to a lobby and makes its entity id known there through AddMonster. The
 * other monster handlers test that id with HasMonster, so a spawn has to come through before they
 * accept messages about it.
 */
using Hunt.Net.MessageTable;
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Rooms.Host.Handlers;

/// <summary>Host relay of a monster the leader spawned to the other members of its lobby.</summary>
public sealed class Message_Server_OnCreateMonsterEntity(string msgname, short length, sbyte argstype, byte[] msgargtypes) : ServerMessage(msgname, length, argstype, msgargtypes)
{
    public override void handleMessage(MemoryStream msgstream, string client)
    {
        if (ServerApp.m_App?.m_ServerNet is not { } net || ServerSendFunction.Instance is not { } rooms)
            return;
        var uuid = msgstream.readInt8();
        var monsterId = msgstream.readInt32();
        var monsterEId = msgstream.readInt32();
        var position = msgstream.readVector3();
        // AddMonster stands last because it can change the lobby: a wrong sender or a position
        // that is not finite ends the chain before an id is added.
        if (rooms.LedLobby(net, client, uuid) is not { } lobby || !ServerSendFunction.IsFinite(position) || !rooms.AddMonster(lobby, monsterEId))
        {
            ServerSendFunction.Refuse(name, client, "not the leader of that lobby, bad monster id or not finite");
            return;
        }
        var bundle = ServerSendFunction.begin("Client_OnCreateMonsterEntity");
        bundle.writeInt32(monsterId);
        bundle.writeInt32(monsterEId);
        bundle.writeVector3(position);
        // The leader's id is the one left out, and LedLobby has just tied the sender to that role.
        bundle.SendRoomOther(net, lobby, lobby.MainPlayerEId);
    }
}
