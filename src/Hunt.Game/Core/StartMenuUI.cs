using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Core.UI;
using Hunt.Game.Data;
using Hunt.Game.Net.Rooms;

namespace Hunt.Game.Core;

/// <summary>
/// The start menu's UI root: its "Start" button and the input button "Submit" load the city;
/// <see cref="CreateGame"/> and <see cref="JoinGame"/> start a local room session. Added to the
/// start-menu scene's canvas by <see cref="UIService.InitUI"/>.
/// </summary>
public sealed class StartMenuUI : UIManager
{
    public const string StartButtonName = "Start";
    public const string StartSound = "StartMenu";
    public const string LocalAddress = "127.0.0.1";
    public const int LocalPort = 20013;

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

    public void CreateGame()
    {
        NetServerService.Instance?.StartServer();
        JoinGame();
    }

    public void JoinGame()
    {
        var player = SaveDataManager.Instance?.m_PlayerSaveData ?? new PlayerSaveData();
        NetClientService.Instance?.JoinRoom(player.PlayerID, (int)(Time.RealSeconds * 10f), player.PlayerName, LocalAddress, LocalPort);
        LoadingService.Instance?.LoadScene(SceneIds.City, SceneIds.None);
    }
}
