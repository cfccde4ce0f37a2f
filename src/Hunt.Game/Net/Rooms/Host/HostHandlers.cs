/*
 * Connects the host's message classes to the shared message table. Each registration pairs a class
 * name with a factory that hands the four values of a table row unchanged to the handler's
 * constructor. ServerApp.InitNetwork calls install before it creates the network interface, so the
 * handlers are in place before traffic can reach them. The two properties read the same table to
 * give senders their outgoing rows, and so depend on install having run.
 */
using Hunt.Game.Net.Rooms.Host.Handlers;
using Hunt.Net.MessageTable;

namespace Hunt.Game.Net.Rooms.Host;

/// <summary>
/// Registers the host's handler objects with the message table and fills it; a table filled before,
/// without them, is filled again. The host application calls <see cref="install"/> when it builds its network.
/// </summary>
public static class HostHandlers
{
    /// <summary>
    /// Registers the factories first and touches the table last, because a row can only get its
    /// handler if the factory is known when the table is filled. It runs again for each ServerApp
    /// built in the process, for instance when a host is closed and a new one opened.
    /// </summary>
    public static void install()
    {
        // The key is the message name with Message_ in front: Message_Server_hello serves the row
        // Server_hello. The compiler checks the class in the factory but not this string, so a new
        // handler needs both to match.
        Messages.registerHandler("Message_Server_hello", (n, l, a, t) => new Message_Server_hello(n, l, a, t));
        Messages.registerHandler("Message_Server_login", (n, l, a, t) => new Message_Server_login(n, l, a, t));
        Messages.registerHandler("Message_Server_onClientActiveTick", (n, l, a, t) => new Message_Server_onClientActiveTick(n, l, a, t));
        Messages.registerHandler("Message_Server_EntityChangeScene", (n, l, a, t) => new Message_Server_EntityChangeScene(n, l, a, t));
        Messages.registerHandler("Message_Server_SendCharacterEquipmentData", (n, l, a, t) => new Message_Server_SendCharacterEquipmentData(n, l, a, t));
        Messages.registerHandler("Message_Server_ReqCharacterEquipmentData", (n, l, a, t) => new Message_Server_ReqCharacterEquipmentData(n, l, a, t));
        Messages.registerHandler("Message_Server_UpdateStateFromClient", (n, l, a, t) => new Message_Server_UpdateStateFromClient(n, l, a, t));
        Messages.registerHandler("Message_Server_UpdateAnimationFromClient", (n, l, a, t) => new Message_Server_UpdateAnimationFromClient(n, l, a, t));
        Messages.registerHandler("Message_Server_ReqCancelMission", (n, l, a, t) => new Message_Server_ReqCancelMission(n, l, a, t));
        Messages.registerHandler("Message_Server_ReqJoinMission", (n, l, a, t) => new Message_Server_ReqJoinMission(n, l, a, t));
        Messages.registerHandler("Message_Server_ReqAllStartMission", (n, l, a, t) => new Message_Server_ReqAllStartMission(n, l, a, t));
        Messages.registerHandler("Message_Server_ReqStartMission", (n, l, a, t) => new Message_Server_ReqStartMission(n, l, a, t));
        Messages.registerHandler("Message_Server_ReqReadyMission", (n, l, a, t) => new Message_Server_ReqReadyMission(n, l, a, t));
        Messages.registerHandler("Message_Server_ReqMissionUUID", (n, l, a, t) => new Message_Server_ReqMissionUUID(n, l, a, t));
        Messages.registerHandler("Message_Server_ReqReceiveMissionList", (n, l, a, t) => new Message_Server_ReqReceiveMissionList(n, l, a, t));
        Messages.registerHandler("Message_Server_MissionTime", (n, l, a, t) => new Message_Server_MissionTime(n, l, a, t));
        Messages.registerHandler("Message_Server_SuccessMission", (n, l, a, t) => new Message_Server_SuccessMission(n, l, a, t));
        Messages.registerHandler("Message_Server_FailureMission", (n, l, a, t) => new Message_Server_FailureMission(n, l, a, t));
        Messages.registerHandler("Message_Server_CharacterAnimationEvent", (n, l, a, t) => new Message_Server_CharacterAnimationEvent(n, l, a, t));
        Messages.registerHandler("Message_Server_CharacterNormalEvent", (n, l, a, t) => new Message_Server_CharacterNormalEvent(n, l, a, t));
        Messages.registerHandler("Message_Server_ReqMonsterSynchronizePosition", (n, l, a, t) => new Message_Server_ReqMonsterSynchronizePosition(n, l, a, t));
        Messages.registerHandler("Message_Server_SendMonsterSynchronizePosition", (n, l, a, t) => new Message_Server_SendMonsterSynchronizePosition(n, l, a, t));
        Messages.registerHandler("Message_Server_OnJoinMonsterEntity", (n, l, a, t) => new Message_Server_OnJoinMonsterEntity(n, l, a, t));
        Messages.registerHandler("Message_Server_OnCreateMonsterEntity", (n, l, a, t) => new Message_Server_OnCreateMonsterEntity(n, l, a, t));
        Messages.registerHandler("Message_Server_UpdateMonsterStateFromClient", (n, l, a, t) => new Message_Server_UpdateMonsterStateFromClient(n, l, a, t));
        Messages.registerHandler("Message_Server_UpdateMonsterAnimationFromClient", (n, l, a, t) => new Message_Server_UpdateMonsterAnimationFromClient(n, l, a, t));
        Messages.registerHandler("Message_Server_MonsterAnimationEvent", (n, l, a, t) => new Message_Server_MonsterAnimationEvent(n, l, a, t));
        Messages.registerHandler("Message_Server_MonsterNormalEvent", (n, l, a, t) => new Message_Server_MonsterNormalEvent(n, l, a, t));
        Messages.registerHandler("Message_Server_MonsterGameObjectActive", (n, l, a, t) => new Message_Server_MonsterGameObjectActive(n, l, a, t));
        Messages.registerHandler("Message_Server_MonsterSendRebirth", (n, l, a, t) => new Message_Server_MonsterSendRebirth(n, l, a, t));
        Messages.registerHandler("Message_Server_SendMapData", (n, l, a, t) => new Message_Server_SendMapData(n, l, a, t));
        Messages.registerHandler("Message_Server_SendOneMapData", (n, l, a, t) => new Message_Server_SendOneMapData(n, l, a, t));
        Messages.registerHandler("Message_Server_ReqMapData", (n, l, a, t) => new Message_Server_ReqMapData(n, l, a, t));
        // Server_hello is the probe for the whole set, since the registrations above run together.
        // An unfilled table is initialised; a filled one whose Server_hello row is missing or of
        // another type is cleared; one whose row is already a Message_Server_hello is left alone,
        // so a second host in the process reuses it.
        if (!Messages.m_Inited)
            Messages.init();
        else if (!Messages.messages.TryGetValue("Server_hello", out var hello) || hello is not Message_Server_hello)
            Messages.clear();
    }

    /// <summary>
    /// Looked up at each access and not kept in a field, so callers do not hold on to an old row
    /// after the table is rebuilt. Unlike the probe in install, the indexer offers no fallback: the
    /// row must exist.
    /// </summary>
    public static Message updateState => Messages.messages["Client_UpdateState"];

    /// <summary>
    /// Follows the same rule as updateState: read it only after install has filled the table.
    /// </summary>
    public static Message updateAnimation => Messages.messages["Client_UpdateAnimation"];
}
