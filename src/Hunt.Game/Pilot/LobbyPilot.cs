using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.City;
using Hunt.Game.Core;
using Hunt.Game.Core.UI;
using Hunt.Game.Data;
using Hunt.Game.Flow;
using Hunt.Game.Net.Rooms;

namespace Hunt.Game.Pilot;

/// <summary>
/// Takes one mission into a room's lobby unattended, through the requests the board and the
/// departure point send: the leader takes the mission and sets off once the party is in its lobby
/// and ready; a member opens the board's lobby list, joins the lobby of that mission and readies.
/// It acts in the city while the room connection is up, once per run.
/// </summary>
public sealed class LobbyPilot(int missionId, bool leads, int party) : EngineSystem
{
    /// <summary>How often an unanswered request is sent again.</summary>
    public const float RetrySeconds = 2f;

    private float m_Wait;
    private sbyte? m_ReadiedIn;
    private bool m_Refused;
    private bool m_SetOff;

    public override void FrameStart()
    {
        m_Wait -= Time.DeltaTime;
        if (GameController.Instance is { m_OnMission: true })
        {
            m_SetOff = true;
        }
        if (m_SetOff || m_Refused
            || LoadingService.Instance is not { m_IsLoading: false }
            || GameController.Instance is not { m_OnMission: false } game
            || ReceiveMission.Instance is not { } board
            || !NetClientService.Session.IsJoined())
        {
            return;
        }
        if (leads)
        {
            Lead(game);
        }
        else
        {
            Follow(game, board);
        }
    }

    private void Lead(GameController game)
    {
        var own = NetClientService.Session.PlayerEId;
        if (game.m_CurrentMissionNetSubData is not { } lobby || lobby.MissionId != missionId || lobby.MainPlayerEId != own)
        {
            if (m_Wait > 0f)
            {
                return;
            }
            m_Wait = RetrySeconds;
            if (SaveDataManager.Instance?.m_MissionSaveData.CanReceiveMission.Contains(missionId) != true)
            {
                m_Refused = true;
                Log.Error($"--mission {missionId}: the mission cannot be taken yet");
                return;
            }
            NetClientService.Session.AddMissionUUID(missionId);
            return;
        }
        if (lobby.Started == 0 && lobby.AllPlayerEId.Count >= party
            && lobby.AllPlayerEId.Select((eid, i) => eid == own || IsReady(lobby, i)).All(ready => ready))
        {
            m_SetOff = true;
            game.ReqStartMission();
        }
    }

    private void Follow(GameController game, ReceiveMission board)
    {
        if (game.m_CurrentMissionNetSubData is { } lobby && lobby.MissionId == missionId)
        {
            int at = lobby.AllPlayerEId.IndexOf(NetClientService.Session.PlayerEId);
            // Readying toggles: ask once per lobby, then wait for the host's word.
            if (at >= 0 && m_ReadiedIn != lobby.UUID && !IsReady(lobby, at))
            {
                m_ReadiedIn = lobby.UUID;
                game.ReqStartMission();
            }
            return;
        }
        if (TipWindow.CurrentCount > 0 && GameObject.FindFirst<TipWindow>() is { } tip)
        {
            // The list was empty and the dialog says so: close it and the board, and ask again later.
            tip.m_OKButton?.onUp();
            board.m_Open = false;
            return;
        }
        if (board.m_ReceiveNetMissionWindow is { } window && window.IsAlive() && window.GameObject.ActiveInHierarchy)
        {
            if (Entry(window) is { } entry)
            {
                entry.onClick();
                window.m_ReceiveButton?.onUp();
            }
            return;
        }
        if (m_Wait <= 0f && !board.m_Open)
        {
            m_Wait = RetrySeconds;
            board.OpenReceiveNetMissionWindow();
        }
    }

    private static bool IsReady(MissionNetSubData lobby, int at) =>
        at < lobby.AllPlayerReadyInfo.Count && lobby.AllPlayerReadyInfo[at] == MissionNetSubData.Ready;

    /// <summary>The list entry of the mission's lobby, once the host's list has filled the window.</summary>
    private CustomButton? Entry(ReceiveMissionWindow window)
    {
        if (window.m_ScrollRect?.m_Content is not { } content || DataService.Instance?.m_MissionData.GetValueOrDefault(missionId) is not { } row)
        {
            return null;
        }
        string name = DataService.Instance.GetLanguage(row.NameId);
        return content.GetComponentsInChildren<CustomButton>()
            .FirstOrDefault(b => b.GameObject.ActiveInHierarchy && b.GetComponentInChildren<Label>(true)?.Text == name);
    }
}
