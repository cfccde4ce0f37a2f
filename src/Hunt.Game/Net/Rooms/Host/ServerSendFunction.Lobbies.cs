using Hunt.Net.Logging;

namespace Hunt.Game.Net.Rooms.Host;

/// <summary>
/// The lobby registry and its operations. The handlers have checked that the entity id in the body is
/// the sender's own; who may do what to a lobby is checked here. A player is in one lobby at most: a
/// new lobby or a join takes it out of the one it was in, as its own cancel would.
/// </summary>
public sealed partial class ServerSendFunction
{
    public MissionNetData m_MissionNetData = new();
    public Dictionary<int, MissionNetSubData> m_MissionNetEIdDic = [];
    public Dictionary<sbyte, MissionNetSubData> m_MissionNetUUIDDic = [];

    /// <summary>The players of each uuid's last lobby once it ended, until the uuid is handed out again.</summary>
    private readonly Dictionary<sbyte, int[]> m_EndedLobbyPlayers = [];

    /// <summary>Empties the lobby registry (closing the server); the uuid counter keeps its value.</summary>
    public void ClearMissions()
    {
        m_MissionNetData.m_Missions.Clear();
        m_MissionNetEIdDic.Clear();
        m_MissionNetUUIDDic.Clear();
        m_LobbyMonsters.Clear();
        m_EndedLobbyPlayers.Clear();
    }

    /// <summary>The lobby that lists the player, or none.</summary>
    public MissionNetSubData? LobbyOf(int eid) => m_MissionNetData.m_Missions.Find(l => l.AllPlayerEId.Contains(eid));

    /// <summary>A leaving player leaves the first lobby that holds it as its cancel would: a leader's lobby ends for everyone.</summary>
    public void EndMembership(ServerNetBase net, int eid)
    {
        if (LobbyOf(eid) is { } lobby)
            SendCancelMission(net, eid, lobby.UUID);
    }

    /// <summary>Creates a lobby for a mission of the table, led by the sender; a lobby it led before ends for its members.</summary>
    public MissionNetSubData? AddMissionData(ServerNetBase net, int mainPlayerEId, int missionId)
    {
        if (net.app.settings.missionMaxPlayers(missionId) is null)
        {
            Dbg.WARNING_MSG("ServerSendFunction::AddMissionData: no mission " + missionId + ", refused");
            return null;
        }
        if (LobbyOf(mainPlayerEId) is { } old)
            leave(net, mainPlayerEId, old);
        if (m_MissionNetData.AddSubData() is not { } lobby)
        {
            Dbg.WARNING_MSG("ServerSendFunction::AddMissionData: every lobby uuid is taken, refused");
            return null;
        }
        lobby.MissionId = missionId;
        lobby.MainPlayerEId = mainPlayerEId;
        lobby.AllPlayerEId.Add(mainPlayerEId);
        lobby.AllPlayerReadyInfo.Add(MissionNetSubData.NotReady);
        m_MissionNetUUIDDic[lobby.UUID] = lobby;
        m_MissionNetEIdDic[mainPlayerEId] = lobby;
        m_EndedLobbyPlayers.Remove(lobby.UUID);
        var bundle = begin("Client_OnSendMissionUUID");
        bundle.writeInt32(mainPlayerEId);
        bundle.writeUnicode(lobby.ToJson());
        bundle.SendAll(net, "");
        return lobby;
    }

    public void RemoveMissionData(sbyte uuid)
    {
        if (!m_MissionNetUUIDDic.Remove(uuid, out var lobby))
        {
            Dbg.WARNING_MSG("未知的uuid：" + uuid);
            return;
        }
        m_MissionNetData.m_Missions.Remove(lobby);
        if (m_MissionNetEIdDic.TryGetValue(lobby.MainPlayerEId, out var led) && ReferenceEquals(led, lobby))
            m_MissionNetEIdDic.Remove(lobby.MainPlayerEId);
        m_LobbyMonsters.Remove(uuid);
        m_EndedLobbyPlayers[uuid] = [.. lobby.AllPlayerEId];
    }

    /// <summary>
    /// Whether the sender played in the lobby that ended in this scene and is still there: what it sent
    /// before the end reached it is late, not forged.
    /// </summary>
    public bool IsLateForEndedLobby(ServerNetBase net, string client, sbyte sceneId) =>
        net.app.m_SocketToEntityId.TryGetValue(client, out var eid) && IsOwnInScene(net, client, eid, sceneId)
        && m_EndedLobbyPlayers.TryGetValue(sceneId, out var players) && players.Contains(eid);

    public void SendMissionList(ServerNetBase net, string client)
    {
        var bundle = begin("Client_OnReqReceiveMissionList");
        bundle.writeUnicode(m_MissionNetData.ToJson());
        bundle.SendSelf(net, client);
    }

    /// <summary>Adds the player to a lobby under its mission's player limit, also one that has set off.</summary>
    public void SendJoinMission(ServerNetBase net, int eid, sbyte uuid)
    {
        if (!m_MissionNetUUIDDic.TryGetValue(uuid, out var lobby))
        {
            Dbg.WARNING_MSG("不存在该任务");
            return;
        }
        if (lobby.AllPlayerEId.Contains(eid))
        {
            Dbg.WARNING_MSG("ServerSendFunction::SendJoinMission: " + eid + " is in lobby " + uuid + " already");
            return;
        }
        if (lobby.AllPlayerEId.Count >= (net.app.settings.missionMaxPlayers(lobby.MissionId) ?? 0))
        {
            Dbg.WARNING_MSG("玩家数量超出");
            return;
        }
        if (LobbyOf(eid) is { } old)
            leave(net, eid, old);
        lobby.AllPlayerEId.Add(eid);
        lobby.AllPlayerReadyInfo.Add(MissionNetSubData.NotReady);
        var bundle = begin("Client_OnSendMissionReceive");
        bundle.writeInt32(eid);
        bundle.writeUnicode(lobby.ToJson());
        bundle.SendRoom(net, lobby);
    }

    /// <summary>Toggles a member's ready state: ready becomes not ready, anything else ready.</summary>
    public void SendReadyMission(ServerNetBase net, int eid, sbyte uuid)
    {
        if (!m_MissionNetUUIDDic.TryGetValue(uuid, out var lobby))
        {
            Dbg.WARNING_MSG("不存在该任务:" + uuid);
            return;
        }
        var at = lobby.AllPlayerEId.IndexOf(eid);
        if (at < 0)
        {
            Dbg.WARNING_MSG("不存在该玩家:" + eid);
            return;
        }
        lobby.AllPlayerReadyInfo[at] = lobby.AllPlayerReadyInfo[at] == MissionNetSubData.Ready ? MissionNetSubData.NotReady : MissionNetSubData.Ready;
        SendChangeMissionPlayerState(net, eid, uuid);
    }

    public void SendChangeMissionPlayerState(ServerNetBase net, int eid, sbyte uuid)
    {
        if (!m_MissionNetUUIDDic.TryGetValue(uuid, out var lobby))
            return;
        var at = lobby.AllPlayerEId.IndexOf(eid);
        if (at < 0)
            return;
        var bundle = begin("Client_OnChangeMissionPlayerState");
        bundle.writeInt32(eid);
        bundle.writeInt8(uuid);
        bundle.writeInt8(lobby.AllPlayerReadyInfo[at]);
        bundle.SendRoom(net, lobby);
    }

    /// <summary>The leader sets off with the ready members; the others are taken out of the lobby. A lobby sets off together once.</summary>
    public void SendAllStartMission(ServerNetBase net, int eid, sbyte uuid)
    {
        if (!m_MissionNetUUIDDic.TryGetValue(uuid, out var lobby))
        {
            Dbg.WARNING_MSG("不存在该任务");
            return;
        }
        if (lobby.MainPlayerEId != eid || lobby.Started != 0)
        {
            // A second start would take out the members already in the mission.
            Dbg.WARNING_MSG("ServerSendFunction::SendAllStartMission: " + eid + " does not lead open lobby " + uuid + ", refused");
            return;
        }
        var notice = net.app.clientsOf(lobby.AllPlayerEId, -1);
        var starting = new List<int>();
        var removed = new List<int>();
        for (var i = 0; i < lobby.AllPlayerEId.Count; i++)
        {
            var member = lobby.AllPlayerEId[i];
            if (member == lobby.MainPlayerEId || lobby.AllPlayerReadyInfo[i] == MissionNetSubData.Ready)
            {
                lobby.AllPlayerReadyInfo[i] = MissionNetSubData.InMission;
                starting.Add(member);
            }
            else
            {
                removed.Add(member);
            }
        }
        SendStartMission(net, uuid, net.app.clientsOf(starting, -1));
        if (removed.Count > 0)
            SendStartRemoveMission(net, uuid, removed, notice);
    }

    public void SendStartMission(ServerNetBase net, sbyte uuid, List<string> clients)
    {
        if (!m_MissionNetUUIDDic.TryGetValue(uuid, out var lobby))
            return;
        lobby.Started = 1;
        var bundle = begin("Client_OnStartMission");
        bundle.writeInt8(uuid);
        bundle.SendArr(net, clients);
    }

    public void SendStartRemoveMission(ServerNetBase net, sbyte uuid, List<int> removeEids, List<string> clients)
    {
        if (!m_MissionNetUUIDDic.TryGetValue(uuid, out var lobby))
            return;
        Dbg.INFO_MSG("强制取消任务请求：" + uuid);
        foreach (var eid in removeEids)
        {
            removeMember(lobby, eid);
            var bundle = begin("Client_OnMissionRemovePlayer");
            bundle.writeInt32(eid);
            bundle.writeInt8(uuid);
            bundle.SendArr(net, clients);
        }
    }

    /// <summary>A member of a lobby that has set off follows it alone.</summary>
    public void SendOneStartMission(ServerNetBase net, int eid, sbyte uuid)
    {
        if (!m_MissionNetUUIDDic.TryGetValue(uuid, out var lobby))
        {
            Dbg.WARNING_MSG("不存在该任务");
            return;
        }
        var at = lobby.AllPlayerEId.IndexOf(eid);
        if (at < 0 || lobby.Started != 1)
        {
            Dbg.WARNING_MSG("ServerSendFunction::SendOneStartMission: " + eid + " may not set off in lobby " + uuid + ", refused");
            return;
        }
        lobby.AllPlayerReadyInfo[at] = MissionNetSubData.InMission;
        SendStartMission(net, uuid, net.app.clientsOf([eid], -1));
    }

    /// <summary>The leader's cancel ends the lobby; a member's takes it out; anyone else changes nothing.</summary>
    public void SendCancelMission(ServerNetBase net, int eid, sbyte uuid)
    {
        Dbg.INFO_MSG("取消任务请求：" + eid + "," + uuid);
        if (!m_MissionNetUUIDDic.TryGetValue(uuid, out var lobby))
        {
            Dbg.WARNING_MSG("不存在该任务");
            return;
        }
        if (lobby.AllPlayerEId.Contains(eid))
            leave(net, eid, lobby, tellLeaver: true);
        else
            Dbg.WARNING_MSG("ServerSendFunction::SendCancelMission: " + eid + " is not in lobby " + uuid);
    }

    private void leave(ServerNetBase net, int eid, MissionNetSubData lobby, bool tellLeaver = false)
    {
        var recipients = net.app.clientsOf(lobby.AllPlayerEId, tellLeaver ? -1 : eid);
        ServerBundle bundle;
        if (lobby.MainPlayerEId == eid)
        {
            RemoveMissionData(lobby.UUID);
            bundle = begin("Client_OnCancelMission");
        }
        else
        {
            removeMember(lobby, eid);
            bundle = begin("Client_OnMissionRemovePlayer");
        }
        bundle.writeInt32(eid);
        bundle.writeInt8(lobby.UUID);
        bundle.SendArr(net, recipients);
    }

    private static void removeMember(MissionNetSubData lobby, int eid)
    {
        var at = lobby.AllPlayerEId.IndexOf(eid);
        if (at < 0)
            return;
        lobby.AllPlayerEId.RemoveAt(at);
        lobby.AllPlayerReadyInfo.RemoveAt(at);
    }

    /// <summary>The leader's mission clock, to the others in the lobby's mission scene.</summary>
    public void SendMissionTime(ServerNetBase net, sbyte uuid, float time, string client)
    {
        if (leaderLobby(net, uuid, client, "SendMissionTime") is null)
            return;
        var bundle = begin("Client_MissionTime");
        bundle.writeInt8(uuid);
        bundle.writeFloat(time);
        bundle.SendInSceneOther(net, uuid, client);
    }

    public void SendSuccessMission(ServerNetBase net, sbyte uuid, string client) => endMission(net, uuid, client, success: true);

    public void SendFailureMission(ServerNetBase net, sbyte uuid, string client) => endMission(net, uuid, client, success: false);

    private void endMission(ServerNetBase net, sbyte uuid, string client, bool success)
    {
        var message = success ? "Client_SuccessMission" : "Client_FailureMission";
        if (leaderLobby(net, uuid, client, message) is not { } lobby)
            return;
        Dbg.INFO_MSG((success ? "任务成功：" : "任务失败：") + uuid);
        var bundle = begin(message);
        bundle.writeInt8(uuid);
        bundle.SendRoom(net, lobby);
        RemoveMissionData(uuid);
    }

    /// <summary>The lobby when the sending connection's player leads it; an unknown lobby and any other sender are logged.</summary>
    private MissionNetSubData? leaderLobby(ServerNetBase net, sbyte uuid, string client, string what)
    {
        if (!m_MissionNetUUIDDic.TryGetValue(uuid, out var lobby))
        {
            Dbg.WARNING_MSG("不存在该任务:" + uuid);
            return null;
        }
        if (!net.app.m_SocketToEntityId.TryGetValue(client, out var eid) || eid != lobby.MainPlayerEId)
        {
            Dbg.WARNING_MSG("ServerSendFunction::" + what + ": " + client + " does not lead lobby " + uuid + ", refused");
            return null;
        }
        return lobby;
    }
}
