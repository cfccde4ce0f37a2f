/*
 * Relays an event text for one monster after two separate checks: first the text itself, then the
 * sender's right to send it. The text decides how strict the second check is, so the order of the
 * two matters.
 */
using Hunt.Net.MessageTable;
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Rooms.Host.Handlers;

/// <summary>Host relay of a monster's named event to the others in its mission scene: the leader sends any, a member only its hits.</summary>
public sealed class Message_Server_MonsterNormalEvent(string msgname, short length, sbyte argstype, byte[] msgargtypes) : ServerMessage(msgname, length, argstype, msgargtypes)
{
    public override void handleMessage(MemoryStream msgstream, string client)
    {
        if (ServerApp.m_App?.m_ServerNet is not { } net || ServerSendFunction.Instance is not { } rooms)
            return;
        var sceneId = msgstream.readInt8();
        var monsterEId = msgstream.readInt32();
        var json = msgstream.readUnicode();
        // Done before IsMemberMonsterEvent, so that method only looks at text that has passed the
        // bound.
        if (!ServerSendFunction.IsEventText(json))
        {
            ServerSendFunction.Refuse(name, client, "an event text above the bound");
            return;
        }
        // The flag is inverted: a member's event gives leaderOnly false and lets members through,
        // while other events give true and need the leader.
        if (rooms.SceneLobby(net, client, sceneId, leaderOnly: !ServerSendFunction.IsMemberMonsterEvent(json)) is not { } lobby || !rooms.HasMonster(lobby, monsterEId))
        {
            rooms.RefuseUnlessLate(net, name, client, sceneId, "not allowed to send that event in that scene, or no such monster");
            return;
        }
        var bundle = ServerSendFunction.begin("Client_MonsterNormalEvent");
        bundle.writeInt32(monsterEId);
        bundle.writeUnicode(json);
        bundle.SendInSceneOther(net, sceneId, client);
    }
}
