/*
 * Connects message rows to the classes that handle them. The array pairs each row name with a
 * factory, and install registers those factories with Messages under a prefixed name. It then
 * checks whether a table that is already filled holds these handler types, and clears it if not.
 * Registration has to come first, so that the factories are in place when the table is next
 * filled.
 */
using Hunt.Net.MessageTable;

namespace Hunt.Game.Net.Rooms.Handlers;

/// <summary>
/// Registers the client handlers of the game messages (scene changes, equipment, notices, lobbies,
/// state, events, monsters, layout) with the message table; the networking object calls it before the
/// client application fills the table. A table filled before without them is filled again.
/// </summary>
public static class RoomHandlers
{
    /// <summary>
    /// Row name and class name are tied together: the class must be called "Message_" plus the row,
    /// because install compares the two as text. A new handler needs an entry here, and each
    /// factory passes its four arguments on to the constructor unchanged.
    /// </summary>
    private static readonly (string row, MessageFactory make)[] s_handlers =
    [
        ("Client_OnEntityChangeScene", (n, l, a, t) => new Message_Client_OnEntityChangeScene(n, l, a, t)),
        ("Client_GetChararcterEquipmentData", (n, l, a, t) => new Message_Client_GetChararcterEquipmentData(n, l, a, t)),
        ("Client_CreateOKTipWindow", (n, l, a, t) => new Message_Client_CreateOKTipWindow(n, l, a, t)),
        ("Client_OnSendMissionUUID", (n, l, a, t) => new Message_Client_OnSendMissionUUID(n, l, a, t)),
        ("Client_OnReqReceiveMissionList", (n, l, a, t) => new Message_Client_OnReqReceiveMissionList(n, l, a, t)),
        ("Client_OnSendMissionReceive", (n, l, a, t) => new Message_Client_OnSendMissionReceive(n, l, a, t)),
        ("Client_OnChangeMissionPlayerState", (n, l, a, t) => new Message_Client_OnChangeMissionPlayerState(n, l, a, t)),
        ("Client_OnStartMission", (n, l, a, t) => new Message_Client_OnStartMission(n, l, a, t)),
        ("Client_OnCancelMission", (n, l, a, t) => new Message_Client_OnCancelMission(n, l, a, t)),
        ("Client_OnMissionRemovePlayer", (n, l, a, t) => new Message_Client_OnMissionRemovePlayer(n, l, a, t)),
        ("Client_MissionTime", (n, l, a, t) => new Message_Client_MissionTime(n, l, a, t)),
        ("Client_SuccessMission", (n, l, a, t) => new Message_Client_SuccessMission(n, l, a, t)),
        ("Client_FailureMission", (n, l, a, t) => new Message_Client_FailureMission(n, l, a, t)),
        ("Client_UpdateState", (n, l, a, t) => new Message_Client_UpdateState(n, l, a, t)),
        ("Client_UpdateAnimation", (n, l, a, t) => new Message_Client_UpdateAnimation(n, l, a, t)),
        ("Client_UpdateMonsterState", (n, l, a, t) => new Message_Client_UpdateMonsterState(n, l, a, t)),
        ("Client_UpdateMonsterAnimation", (n, l, a, t) => new Message_Client_UpdateMonsterAnimation(n, l, a, t)),
        ("Client_CharacterNormalEvent", (n, l, a, t) => new Message_Client_CharacterNormalEvent(n, l, a, t)),
        ("Client_CharacterAnimationEvent", (n, l, a, t) => new Message_Client_CharacterAnimationEvent(n, l, a, t)),
        ("Client_MonsterNormalEvent", (n, l, a, t) => new Message_Client_MonsterNormalEvent(n, l, a, t)),
        ("Client_MonsterAnimationEvent", (n, l, a, t) => new Message_Client_MonsterAnimationEvent(n, l, a, t)),
        ("Client_ReqMonsterSynchronizePosition", (n, l, a, t) => new Message_Client_ReqMonsterSynchronizePosition(n, l, a, t)),
        ("Client_SendMonsterSynchronizePosition", (n, l, a, t) => new Message_Client_SendMonsterSynchronizePosition(n, l, a, t)),
        ("Client_OnCreateMonsterEntity", (n, l, a, t) => new Message_Client_OnCreateMonsterEntity(n, l, a, t)),
        ("Client_MonsterGameObjectActive", (n, l, a, t) => new Message_Client_MonsterGameObjectActive(n, l, a, t)),
        ("Client_MonsterSendRebirth", (n, l, a, t) => new Message_Client_MonsterSendRebirth(n, l, a, t)),
        ("Client_ReceiveMapData", (n, l, a, t) => new Message_Client_ReceiveMapData(n, l, a, t)),
        ("Client_SendMapData", (n, l, a, t) => new Message_Client_SendMapData(n, l, a, t)),
    ];

    /// <summary>
    /// Can be called repeatedly: an inited table that already holds the right types is left alone.
    /// </summary>
    public static void install()
    {
        // Row "Client_MissionTime" is registered as "Message_Client_MissionTime".
        foreach (var (row, make) in s_handlers)
            Messages.registerHandler("Message_" + row, make);
        // The table is looked up by the bare row name, without the prefix. A row it lacks yields
        // null, which differs from the expected type name and so counts as a mismatch. One
        // mismatch clears the whole table, not just that row. A table not yet inited is skipped,
        // as its first fill comes after the registration.
        if (Messages.m_Inited && s_handlers.Any(h => Messages.messages.GetValueOrDefault(h.row)?.GetType().Name != "Message_" + h.row))
            Messages.clear();
    }
}
