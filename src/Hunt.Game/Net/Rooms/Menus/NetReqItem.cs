using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.City;
using Hunt.Game.Core;
using Hunt.Game.Core.UI;
using Hunt.Net.Settings;

namespace Hunt.Game.Net.Rooms.Menus;

/// <summary>
/// The city's room point: its menu offers what fits the device's state: idle, create a room, search
/// the local network, join by address and set the room up; hosting, set it up or close it; joined,
/// disconnect. Creating a room starts the on-device host on its port and joins it; the city reloads
/// once the host has answered.
/// </summary>
public class NetReqItem : SceneInteractionBase
{
    public const string MenuTemplate = "NetReqWindow";
    public const string LocalRoomTemplate = "LocalRoomWindow";
    public const string JoinAddressTemplate = "JoinAddressWindow";
    public const string RoomSetTemplate = "RoomSetWindow";

    public enum RoomState
    {
        Idle,
        Hosting,
        Joined,
    }

    public bool m_Open;
    public GameObject? m_NetReqWindow;
    private RoomJoin? m_Join;

    public static RoomState State =>
        NetServerService.Instance?.IsConnected() == true ? RoomState.Hosting
        : NetClientService.Session.IsConnected() ? RoomState.Joined
        : RoomState.Idle;

    /// <summary>The menu's buttons under "CommonButtonGroup", the states that show each, and what each does.</summary>
    private (string Button, RoomState[] States, Action Act)[] Buttons =>
    [
        ("CreateRoom", [RoomState.Idle], CreateRoom),
        ("OpenLocalRoom", [RoomState.Idle], () => Open(LocalRoomTemplate)),
        ("JoinAddress", [RoomState.Idle], () => Open(JoinAddressTemplate)),
        ("RoomSet", [RoomState.Idle, RoomState.Hosting], () => Open(RoomSetTemplate)),
        ("CloseServer", [RoomState.Hosting], CloseServer),
        ("DisConnect", [RoomState.Joined], DisConnect),
    ];

    public override void Submit()
    {
        if (m_Open)
            return;
        SetCamPosition(false);
        SetPlayerControl(false);
        UIManager.GameFlow.CursorSet(true);
        m_Open = true;
        var menu = CityWindows.Take(MenuTemplate);
        m_NetReqWindow = menu;
        if (menu is null)
        {
            CloseMenu();
            return;
        }
        CityWindows.Bind(menu, CityWindows.BackButton, CloseMenu);
        var state = State;
        foreach (var (name, states, act) in Buttons)
        {
            if (CityWindows.Bind(menu, CityWindows.ButtonGroup + "/" + name, act) is { } button)
                button.GameObject.SetActive(states.Contains(state));
        }
        m_Join = new RoomJoin(menu.Transform.Find("Status")?.GetComponent<Label>());
    }

    public void CloseMenu()
    {
        if (m_Join is { IsWaiting: true })
            return;
        m_Open = false;
        UIManager.GameFlow.CursorSet(false);
        CityWindows.Give(m_NetReqWindow);
        m_NetReqWindow = null;
        SetPlayerControl(true);
        ResetCamPosition(false);
    }

    private void Open(string window)
    {
        m_NetReqWindow?.SetActive(false);
        CityWindows.OpenSubWindow(window, m_NetReqWindow);
    }

    /// <summary>Starts the on-device host and joins it on the port it opened; a port that cannot be bound has told the player already.</summary>
    public void CreateRoom()
    {
        if (m_Join is null || m_Join.IsWaiting || NetServerService.Instance is not { } host || !host.StartServer())
            return;
        m_Join.Join(OrvNetArgs.LocalAddress, host.Port);
    }

    private void CloseServer()
    {
        m_CanUse = true;
        CloseMenu();
        NetClientService.Session.CloseConnect();
        NetServerService.Instance?.CloseServer();
    }

    private void DisConnect()
    {
        m_CanUse = true;
        CloseMenu();
        NetClientService.Session.CloseConnect();
    }
}
