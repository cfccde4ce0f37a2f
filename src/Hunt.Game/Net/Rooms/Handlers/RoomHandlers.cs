using Hunt.Net.MessageTable;

namespace Hunt.Game.Net.Rooms.Handlers;

/// <summary>
/// Registers the client handlers of the game messages (lobbies, state, events, monsters, layout)
/// with the message table; the networking object calls it before the client application fills the table.
/// A table filled before without them is filled again.
/// </summary>
public static class RoomHandlers
{
    public static void install()
    {
        Messages.registerHandler("Message_Client_OnSendMissionUUID", (n, l, a, t) => new Message_Client_OnSendMissionUUID(n, l, a, t));
        Messages.registerHandler("Message_Client_OnReqReceiveMissionList", (n, l, a, t) => new Message_Client_OnReqReceiveMissionList(n, l, a, t));
        Messages.registerHandler("Message_Client_OnSendMissionReceive", (n, l, a, t) => new Message_Client_OnSendMissionReceive(n, l, a, t));
        Messages.registerHandler("Message_Client_OnChangeMissionPlayerState", (n, l, a, t) => new Message_Client_OnChangeMissionPlayerState(n, l, a, t));
        Messages.registerHandler("Message_Client_OnStartMission", (n, l, a, t) => new Message_Client_OnStartMission(n, l, a, t));
        Messages.registerHandler("Message_Client_OnCancelMission", (n, l, a, t) => new Message_Client_OnCancelMission(n, l, a, t));
        Messages.registerHandler("Message_Client_OnMissionRemovePlayer", (n, l, a, t) => new Message_Client_OnMissionRemovePlayer(n, l, a, t));
        Messages.registerHandler("Message_Client_MissionTime", (n, l, a, t) => new Message_Client_MissionTime(n, l, a, t));
        Messages.registerHandler("Message_Client_SuccessMission", (n, l, a, t) => new Message_Client_SuccessMission(n, l, a, t));
        Messages.registerHandler("Message_Client_FailureMission", (n, l, a, t) => new Message_Client_FailureMission(n, l, a, t));
        Messages.registerHandler("Message_Client_UpdateState", (n, l, a, t) => new Message_Client_UpdateState(n, l, a, t));
        Messages.registerHandler("Message_Client_UpdateAnimation", (n, l, a, t) => new Message_Client_UpdateAnimation(n, l, a, t));
        Messages.registerHandler("Message_Client_UpdateMonsterState", (n, l, a, t) => new Message_Client_UpdateMonsterState(n, l, a, t));
        Messages.registerHandler("Message_Client_UpdateMonsterAnimation", (n, l, a, t) => new Message_Client_UpdateMonsterAnimation(n, l, a, t));
        Messages.registerHandler("Message_Client_CharacterNormalEvent", (n, l, a, t) => new Message_Client_CharacterNormalEvent(n, l, a, t));
        Messages.registerHandler("Message_Client_CharacterAnimationEvent", (n, l, a, t) => new Message_Client_CharacterAnimationEvent(n, l, a, t));
        Messages.registerHandler("Message_Client_MonsterNormalEvent", (n, l, a, t) => new Message_Client_MonsterNormalEvent(n, l, a, t));
        Messages.registerHandler("Message_Client_MonsterAnimationEvent", (n, l, a, t) => new Message_Client_MonsterAnimationEvent(n, l, a, t));
        Messages.registerHandler("Message_Client_ReqMonsterSynchronizePosition", (n, l, a, t) => new Message_Client_ReqMonsterSynchronizePosition(n, l, a, t));
        Messages.registerHandler("Message_Client_SendMonsterSynchronizePosition", (n, l, a, t) => new Message_Client_SendMonsterSynchronizePosition(n, l, a, t));
        Messages.registerHandler("Message_Client_OnCreateMonsterEntity", (n, l, a, t) => new Message_Client_OnCreateMonsterEntity(n, l, a, t));
        Messages.registerHandler("Message_Client_MonsterGameObjectActive", (n, l, a, t) => new Message_Client_MonsterGameObjectActive(n, l, a, t));
        Messages.registerHandler("Message_Client_MonsterSendRebirth", (n, l, a, t) => new Message_Client_MonsterSendRebirth(n, l, a, t));
        Messages.registerHandler("Message_Client_ReceiveMapData", (n, l, a, t) => new Message_Client_ReceiveMapData(n, l, a, t));
        Messages.registerHandler("Message_Client_SendMapData", (n, l, a, t) => new Message_Client_SendMapData(n, l, a, t));
        if (Messages.m_Inited && (!Messages.messages.TryGetValue("Client_UpdateState", out var state) || state is not Message_Client_UpdateState))
            Messages.clear();
    }
}
