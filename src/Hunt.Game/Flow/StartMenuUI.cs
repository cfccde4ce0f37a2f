using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Core;
using Hunt.Game.Core.UI;
using Hunt.Game.Data;
using Hunt.Game.Net.Rooms;
using Hunt.Net.Settings;

namespace Hunt.Game.Flow;

/// <summary>
/// The start menu's UI root: its "Start" button and the input button "Submit" load the city;
/// <see cref="CreateGame"/> and <see cref="JoinGame"/> start a room session, and a run started to
/// host or join one does so as soon as the menu is up. Added to the start-menu scene's canvas by
/// <see cref="UIService.InitUI"/>.
/// </summary>
public sealed class StartMenuUI : UIManager
{
    public const string StartButtonName = "Start";
    public const string StartSound = "StartMenu";

    public override void Init()
    {
        base.Init();
        if (Transform.FindDeep(StartButtonName)?.GetComponent<Button>() is { } start)
        {
            start.OnClick.AddListener(StartGame);
        }
    }

    protected override void Update()
    {
        if (LoadingService.Instance is { m_IsLoading: false } && RoomOptions.Current.TakeStartup())
        {
            if (RoomOptions.Current.Join is { } room)
            {
                JoinGame(room.Address, room.Port);
            }
            else
            {
                CreateGame();
            }
            return;
        }
        if (Input.GetButton("Submit"))
        {
            StartGame();
        }
    }

    public void StartGame()
    {
        if (LoadingService.Instance is not { m_IsLoading: false })
        {
            return;
        }
        FlowSeams.Services.Play2D(StartSound, false, false, true);
        LoadingService.Instance?.LoadSceneAtImage(SceneIds.City, SceneIds.None, -2);
    }

    /// <summary>Hosts a room on this device and joins it on the port it opened; a host that cannot open stays in the menu.</summary>
    public void CreateGame()
    {
        if (NetServerService.Instance is not { } host || !host.StartServer())
        {
            return;
        }
        JoinGame(OrvNetArgs.LocalAddress, host.Port);
    }

    public void JoinGame() => JoinGame(OrvNetArgs.LocalAddress, RoomOptions.Current.RoomPort);

    public void JoinGame(string address, int port)
    {
        var player = SaveDataManager.Instance?.m_PlayerSaveData ?? new PlayerSaveData();
        string name = RoomOptions.Current.PlayerName ?? player.PlayerName;
        NetClientService.Instance?.JoinRoom(player.PlayerID, (int)(Time.RealSeconds * 10f), name, address, port);
        LoadingService.Instance?.LoadScene(SceneIds.City, SceneIds.None);
    }
}
