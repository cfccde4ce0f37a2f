using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Core;
using Hunt.Game.Core.UI;
using Hunt.Game.Data;
using Hunt.Game.Net.Client;
using Timer = Hunt.Game.Core.Services.Timer;

namespace Hunt.Game.Net.Rooms.Menus;

/// <summary>
/// One join of a room from the room menus: logs in there, shows the input mask and a waiting line,
/// and checks every <see cref="CheckSeconds"/> whether the host has answered (its own entity made).
/// Answered, the city reloads; after <see cref="TimeOutSeconds"/> without an answer the host and
/// the client close and a dialog says the room did not answer; a host that refused the join (a notice
/// or a refused hello) ends the wait at once with its reason.
/// </summary>
public sealed class RoomJoin(Label? status)
{
    public const float CheckSeconds = 0.5f;
    public const float TimeOutSeconds = 5f;
    public const string MaskLostError = "遮罩意外消失";
    public const string WaitingText = "正在等待房间回应……";
    public const string TimeOutText = "房间没有回应,请稍后再试";

    private GameObject? m_Mask;

    public bool IsWaiting { get; private set; }

    private static string Translate(string text) => DataService.Instance?.GetLanguage(text) ?? text;

    /// <summary>Joins the room at <paramref name="address"/>:<paramref name="port"/> with the player's uid and name.</summary>
    public void Join(string address, int port)
    {
        var player = SaveDataManager.Instance?.m_PlayerSaveData ?? new PlayerSaveData();
        string name = RoomOptions.Current.PlayerName ?? player.PlayerName;
        NetClientService.Session.JoinRoom(player.PlayerID, (int)(Time.RealSeconds * 10f), name, address, port);
        m_Mask = UIMask.Show();
        IsWaiting = true;
        SetStatus(Translate(WaitingText));
        Timer.Instance.AddCallback(CheckNet, CheckSeconds, CheckNetTimeOut, TimeOutSeconds);
    }

    public void CheckNet()
    {
        if (!m_Mask.IsAlive())
        {
            Log.Error(MaskLostError);
            Timer.Instance.RemoveClallBack(CheckNet);
        }
        if (NetClientService.Session.JoinRefusal() is { } reason)
        {
            Refused(reason);
            return;
        }
        if (!NetClientService.Session.IsJoined())
            return;
        End();
        // The menu's camera cut took the points' use; the reloaded city has no menu to give it back.
        SceneInteractionBase.m_CanUse = true;
        LoadingState.Current?.LoadScene(SceneIds.City, SceneIds.None);
    }

    public void CheckNetTimeOut()
    {
        if (!m_Mask.IsAlive())
            Log.Error(MaskLostError);
        End();
        NetServerService.Instance?.CloseServer();
        NetClientService.Session.CloseConnect();
        TipWindow.CreateOKTipWindow(Translate(TimeOutText));
    }

    /// <summary>The host said why it would not take the join: the wait ends at once, the reason in the host dialog.</summary>
    private void Refused(string reason)
    {
        End();
        NetServerService.Instance?.CloseServer();
        NetClientService.Session.CloseConnect();
        OrvNetApp.app?.showHostNotice(reason);
    }

    private void End()
    {
        Timer.Instance.RemoveClallBack(CheckNet);
        UIMask.Hide();
        IsWaiting = false;
        SetStatus("");
    }

    private void SetStatus(string text)
    {
        if (status.IsAlive())
            status!.Text = text;
    }
}
