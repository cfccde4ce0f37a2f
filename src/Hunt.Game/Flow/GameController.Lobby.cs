/*
 * Keeps the current lobby, with its index-matched lists of player ids and ready states, in step
 * with the team panel as players join, change state or leave. The lobby is held in
 * m_CurrentMissionNetSubData, which the mission half reads to find the leader and the room.
 */
using Hunt.Engine;
using Hunt.Game.Hud;
using Hunt.Game.Net.Rooms;

namespace Hunt.Game.Flow;

/// <summary>The lobby bookkeeping the session service's handlers call for the player's own lobby.</summary>
public sealed partial class GameController
{
    public void SetCurrentNetMissionSubData(MissionNetSubData? sd)
    {
        m_CurrentMissionNetSubData = sd;
        // The new lobby is stored even during a mission; only the team panel is left alone then.
        if (m_OnMission)
        {
            return;
        }
        var team = TeamContent.Instance;
        if (sd is not null)
        {
            foreach (int eid in sd.AllPlayerEId)
            {
                team?.SetElement(eid);
            }
            Log.Info("网络任务数据变更,当前人数:" + sd.AllPlayerEId.Count);
        }
        else
        {
            team?.SetNull();
            Log.Info("已取消网络任务");
        }
    }

    public void SetMissionPlayerState(int eid, sbyte state)
    {
        if (m_CurrentMissionData is null || m_CurrentMissionNetSubData is not { } lobby)
        {
            return;
        }
        int index = lobby.AllPlayerEId.IndexOf(eid);
        // The ready list may be shorter than the id list, so an entry without a state is ignored.
        if (index < 0 || index >= lobby.AllPlayerReadyInfo.Count)
        {
            return;
        }
        lobby.AllPlayerReadyInfo[index] = state;
        Log.Info("接收到有玩家任务状态变更:" + eid + ":" + state);
        TeamContent.Instance?.RefreshMission(eid);
    }

    public void RemoveMissionNetPlayer(int eid)
    {
        var lobby = m_CurrentMissionNetSubData;
        int index = lobby?.AllPlayerEId.IndexOf(eid) ?? -1;
        if (lobby is null || index < 0)
        {
            Log.Info("不存在这个玩家:" + eid);
            return;
        }
        // The same index leaves both lists, otherwise later players would take over a neighbour's
        // ready state.
        lobby.AllPlayerEId.RemoveAt(index);
        if (index < lobby.AllPlayerReadyInfo.Count)
        {
            lobby.AllPlayerReadyInfo.RemoveAt(index);
        }
        TeamContent.Instance?.RemoveElement(eid);
        StateMissionUI.Instance?.RemoveOtherPlayerState(eid);
        Log.Info("玩家:" + eid + " 退出,剩余人数:" + lobby.AllPlayerEId.Count);
    }
}
