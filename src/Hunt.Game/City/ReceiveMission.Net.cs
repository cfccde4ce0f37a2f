/*
 * Runs the lobby half of the mission board. OpenReceiveNetMissionWindow shows the list window,
 * raises the input mask, starts a timer and sends the request. SetNetMissionList then lowers the
 * mask and fills the rows, or LobbyWaitOver lowers it when the wait ends first; m_AwaitingLobbies
 * tells these two endings apart. A chosen row passes through ChooseLobby to SelectMission, whose
 * button calls JoinMissionButton.
 */
using Hunt.Engine;
using Hunt.Game.Core;
using Hunt.Game.Core.UI;
using Hunt.Game.Data;
using Hunt.Game.Net.Rooms;

namespace Hunt.Game.City;

/// <summary>The board's list of the host's mission lobbies while connected: asked for behind the input mask, chosen, joined.</summary>
public partial class ReceiveMission
{
    public const string NoLobbyText = "当前无任何任务可参加,\n请选择接受任务";
    public const string FullLobbyText = ":任务超出最大人数";
    public const string NoAnswerText = "房间没有回应,请稍后再试";

    /// <summary>How long the list is awaited before the mask gives way.</summary>
    public const float LobbyWaitSeconds = 10f;

    /// <summary>
    /// True from the request until a list is accepted or the wait ends; once it is false, the
    /// timer's callback does nothing.
    /// </summary>
    private bool m_AwaitingLobbies;

    public void OpenReceiveNetMissionWindow()
    {
        m_Open = true;
        var window = OpenList(NetListTemplate);
        if (window is null)
        {
            return;
        }
        m_ReceiveNetMissionWindow = window;
        // Mask, flag and timer are in place before the request goes out, so even an immediate
        // answer finds them set and can undo them.
        UIMask.Show();
        m_AwaitingLobbies = true;
        Hunt.Game.Core.Services.Timer.Instance.AddEndCallback(LobbyWaitOver, LobbyWaitSeconds);
        NetClientService.Session.ReqReceiveMissionList();
    }

    public void SetNetMissionList(IReadOnlyList<MissionNetSubData> missions)
    {
        Log.Info("获取到任务清单:" + missions.Count);
        // A list that comes when its window is closed or hidden is dropped before the flag and
        // mask are touched, which leaves lowering the mask to LobbyWaitOver.
        if (m_ReceiveNetMissionWindow is not { } window || !window.IsAlive() || !window.GameObject.ActiveInHierarchy)
        {
            return;
        }
        m_AwaitingLobbies = false;
        UIMask.Hide();
        for (int netId = 0; netId < missions.Count; netId++)
        {
            var lobby = missions[netId];
            // The loop variable is shared by the lambdas; without this copy a later press would
            // use the final value, missions.Count.
            int chosen = netId;
            string name = Data?.m_MissionData.GetValueOrDefault(lobby.MissionId) is { } row ? Text(row.NameId) : "";
            AddListEntry(window, name, () => ChooseLobby(missions, chosen, window), select: netId == 0);
        }
        ScrollToStart(window);
        if (missions.Count == 0)
        {
            TipWindow.CreateOKTipWindow(Translate(NoLobbyText), window.BackToParent);
        }
    }

    public void JoinMissionButton(IReadOnlyList<MissionNetSubData> missions, int netId, ReceiveMissionWindow window)
    {
        m_Open = false;
        m_OpenTip = false;
        CutOut();
        NetClientService.Session.ReqJoinMission(missions[netId].UUID);
        CityWindows.Give(window.GameObject);
        CityWindows.Give(m_MainReceiveMissionWindow);
        m_MainReceiveMissionWindow = null;
    }

    private void ChooseLobby(IReadOnlyList<MissionNetSubData> missions, int netId, ReceiveMissionWindow window)
    {
        var lobby = missions[netId];
        var row = Data?.m_MissionData.GetValueOrDefault(lobby.MissionId);
        // With a maximum of 4, a lobby of 3 can be selected and one of 4 brings the tip. The first
        // row is chosen as the list fills, so this check also runs without a press.
        if (row is not null && lobby.AllPlayerEId.Count < row.MaxPlayerCount)
        {
            SelectMission(lobby.MissionId, window, () => JoinMissionButton(missions, netId, window));
            return;
        }
        if (m_OpenTip)
        {
            return;
        }
        m_OpenTip = true;
        TipWindow.CreateOKTipWindow(lobby.MissionId + FullLobbyText, () => m_OpenTip = false);
    }

    /// <summary>A host that never answers does not keep the player behind the mask: the list closes with a message.</summary>
    private void LobbyWaitOver()
    {
        if (!m_AwaitingLobbies)
        {
            return;
        }
        m_AwaitingLobbies = false;
        UIMask.Hide();
        if (m_ReceiveNetMissionWindow is { } window && window.IsAlive() && window.GameObject.ActiveInHierarchy)
        {
            window.BackToParent();
        }
        TipWindow.CreateOKTipWindow(Translate(NoAnswerText));
    }
}
