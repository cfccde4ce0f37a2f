/*
 * Builds the host's outgoing messages for greeting, login, player introductions, scene changes and
 * equipment. Each method starts a bundle with begin, appends the fields in a fixed order and ends
 * with a send call that picks the recipients: the sender, the others or everyone. The state it
 * reads and updates is the application's table of entities, so a scene or equipment stored by one
 * call is what later introductions and answers carry. Login is the gate: after its checks pass, it
 * hands over to the net object to create the character.
 */
using Hunt.Engine;
using Hunt.Net.Support;
using Hunt.Game.Net.Client.Entities;
using Hunt.Net.Logging;

namespace Hunt.Game.Net.Rooms.Host;

/// <summary>
/// The host's room logic, one per process: the lobby registry and the messages that introduce,
/// answer and tell the players. Handlers call it with the sender's <c>ClientKey</c>; everything goes
/// out through <see cref="ServerBundle"/> on the application's interface.
/// </summary>
public sealed partial class ServerSendFunction
{
    public const string RoomFullText = JoinRefusals.RoomFull;

    /// <summary>
    /// Constructing an instance makes it the current one, replacing whatever Instance held before.
    /// </summary>
    public ServerSendFunction() => Instance = this;

    public static ServerSendFunction? Instance { get => PerEngine<ServerSendFunction>.Value; private set => PerEngine<ServerSendFunction>.Value = value; }

    /// <summary>
    /// Returns a bundle with the message already opened; the caller appends the body fields and
    /// then sends it.
    /// </summary>
    internal static ServerBundle begin(string message)
    {
        var bundle = ServerBundle.createObject();
        bundle.newMessage(ServerApp.message(message));
        return bundle;
    }

    public static void HolleToClient(ServerNetBase net, string client)
    {
        var bundle = begin("Client_onHelloCB");
        var version = net.app.settings.versionText();
        // The body has two string fields, and both carry the same version text.
        bundle.writeString(version);
        bundle.writeString(version);
        bundle.SendSelf(net, client);
    }

    public static void LeaveOfCrowding(ServerNetBase net, string client) => begin("Client_onLeaveOfCrowding").SendSelf(net, client);

    public static void CreateOKTipWindowToClient(ServerNetBase net, string title, string client)
    {
        var bundle = begin("Client_CreateOKTipWindow");
        bundle.writeUnicode(title);
        bundle.SendSelf(net, client);
    }

    public static void ResendTick(ServerNetBase net, string clientEnd) => begin("Client_onAppActiveTickCB").SendSelf(net, clientEnd);

    /// <summary>The new player learns of itself and of everyone present before anyone learns of it.</summary>
    public static void CreatePlayer(ServerNetBase net, HostEntity entity, string client)
    {
        var own = begin("Client_onCreatedProxies");
        // The player's own introduction carries scene -1 instead of the stored scene; the
        // introductions of others carry the stored one.
        writeProxy(own, entity, -1);
        own.SendSelf(net, client);
        foreach (var (eid, other) in net.app.m_EntityIdToEntity)
        {
            // Without this skip, a player already in the table would be introduced to itself as
            // another player.
            if (eid == entity.id)
                continue;
            Dbg.DEBUG_MSG("发送其他玩家数据给当前玩家:" + eid);
            var b = begin("Client_onCreatedOtherProxies");
            writeProxy(b, other, other.m_SceneId);
            b.SendSelf(net, client);
        }
        var toOthers = begin("Client_onCreatedOtherProxies");
        writeProxy(toOthers, entity, entity.m_SceneId);
        toOthers.SendOther(net, client);
    }

    /// <summary>
    /// Both introduction messages share this field order, so a change here alters both. The scene
    /// is a parameter because the own introduction does not use the entity's stored one.
    /// </summary>
    private static void writeProxy(ServerBundle b, HostEntity e, sbyte sceneId)
    {
        b.writeUint64(e.uuid);
        b.writeInt32(e.id);
        b.writeUnicode(e.userName);
        b.writeString(e.className);
        b.writeInt8(sceneId);
    }

    public static void EntityDestroyed(ServerNetBase net, int eid, string client)
    {
        var bundle = begin("Client_onEntityDestory");
        bundle.writeInt32(eid);
        bundle.SendOther(net, client);
    }

    /// <summary>
    /// Admits a login up to the room's limit (the host's own player counts) under a name that keeps the
    /// name rule and no other player of the room holds; a refused name is told and the connection dropped.
    /// </summary>
    public static void Login(ServerNetBase net, ulong uuid, ReadOnlySpan<byte> rawName, string client)
    {
        // This comes first so that a repeated login neither creates a second entity for the
        // connection nor gets it dropped by the later checks.
        if (net.app.m_SocketToEntityId.ContainsKey(client))
        {
            Dbg.WARNING_MSG($"Message_Server_login: {client} is logged in already, second login ignored");
            return;
        }
        // With a limit of 4, a login that finds 3 entities passes and one that finds 4 is told the
        // room is full.
        if (net.app.m_EntityIdToEntity.Count >= net.app.settings.maxPlayer)
        {
            CreateOKTipWindowToClient(net, RoomFullText, client);
            return;
        }
        var name = PlayerNames.check(rawName);
        // A null name means the rule was broken, so nameTaken runs only on a usable name; a null
        // refusal means the login is admitted.
        var refusal = name is null ? JoinRefusals.BadName
            : nameTaken(net, name, uuid) ? JoinRefusals.NameTaken : null;
        if (refusal is not null)
        {
            // Line endings in the refusal text become spaces to keep the log entry on one line.
            Dbg.WARNING_MSG($"Message_Server_login: {client} refused: {refusal.ReplaceLineEndings(" ")}");
            // The notice goes out before the removal is queued, since the client could not be told
            // once its connection is gone.
            CreateOKTipWindowToClient(net, refusal, client);
            net.queueRemove(client);
            return;
        }
        net.CreateCharacterEntity(uuid, name!, client);
    }

    /// <summary>Another player of the room holds the name; the player who logs in again keeps its own.</summary>
    private static bool nameTaken(ServerNetBase net, string name, ulong uuid)
    {
        foreach (var entity in net.app.m_EntityIdToEntity.Values)
        {
            // A matching uuid is passed over, so an entity left from the same player's earlier
            // connection does not block its name.
            if (entity.uuid != uuid && PlayerNames.Comparer.Equals(entity.userName, name))
                return true;
        }
        return false;
    }

    public static void ChangeScene(ServerNetBase net, int eid, sbyte sceneId)
    {
        Dbg.DEBUG_MSG("交换场景消息:" + eid + ":" + sceneId);
        if (!net.app.m_EntityIdToEntity.TryGetValue(eid, out var entity))
            return;
        // Stored before the broadcast; IsOwnInScene compares against this value, so later relays
        // from the player must name the new scene.
        entity.m_SceneId = sceneId;
        var bundle = begin("Client_OnEntityChangeScene");
        bundle.writeInt32(eid);
        bundle.writeInt8(sceneId);
        // A class missing from the module table is sent as type 0.
        var type = EntityDef.moduledefs.TryGetValue(entity.className, out var module) ? module.uentityType : (ushort)0;
        // The field is two bytes or one depending on this setting, and the narrow form has room
        // only for types up to 255.
        if (EntityDef.wideModuleIds)
            bundle.writeUint16(type);
        else
            bundle.writeUint8((byte)type);
        bundle.writeInt8(entity.isOnGround ? (sbyte)1 : (sbyte)0);
        bundle.SendAll(net, "");
    }

    public static void StoreEquipment(ServerNetBase net, int eid, string json, string client)
    {
        // Kept so that AnswerEquipment can serve it later; for an unknown entity nothing is
        // stored, but the text is still relayed.
        if (net.app.m_EntityIdToEntity.TryGetValue(eid, out var entity))
            entity.m_NetCharacterEquipmentData = json;
        var bundle = begin("Client_GetChararcterEquipmentData");
        bundle.writeInt32(eid);
        bundle.writeUnicode(json);
        bundle.SendOther(net, client);
    }

    public static void AnswerEquipment(ServerNetBase net, int eid, string client)
    {
        // An unknown entity id yields empty text, so the requester still gets a reply.
        var json = net.app.m_EntityIdToEntity.TryGetValue(eid, out var entity) ? entity.m_NetCharacterEquipmentData : "";
        Dbg.DEBUG_MSG("收到装备信息请求：" + json);
        var bundle = begin("Client_GetChararcterEquipmentData");
        bundle.writeInt32(eid);
        bundle.writeUnicode(json);
        bundle.SendSelf(net, client);
    }
}
