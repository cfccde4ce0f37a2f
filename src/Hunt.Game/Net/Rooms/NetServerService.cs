using System.Net.Sockets;
using Hunt.Engine;
using Hunt.Game.Net.Client.Hooks;
using Hunt.Game.Net.Rooms.Host;
using Hunt.Net.Settings;

namespace Hunt.Game.Net.Rooms;

/// <summary>
/// The host component the room menus reach: starts and closes the on-device host and says whether
/// it is open. A port that cannot be bound is told to the player and leaves the host closed.
/// </summary>
public class NetServerService : ServerMain
{
    public const string StartFailedText = "创建房间失败";

    public static NetServerService? Instance { get => PerEngine<NetServerService>.Value; private set => PerEngine<NetServerService>.Value = value; }

    protected override void Awake()
    {
        base.Awake();
        Instance = this;
    }

    /// <summary>Opens the room port; false, with a dialog for the player, when it cannot.</summary>
    public bool StartServer()
    {
        if (ServerApp.m_App is not { m_ServerNet: { } net } app)
            return false;
        try
        {
            return app.run(() =>
            {
                net.StartServer();
                return true;
            });
        }
        catch (SocketException ex)
        {
            Log.Error("NetServerService::StartServer: " + ex.Message);
            if (ClientServices.TipOkWindows?.Open() is { } window)
            {
                window.m_TipText = ClientServices.GetLanguage(StartFailedText);
                window.OkLabel = ClientServices.GetLanguage("确认");
                window.OnOkUp = window.ReturnToPool;
            }
            return false;
        }
    }

    public void CloseServer()
    {
        if (ServerApp.m_App is not { m_ServerNet: { } net } app)
            return;
        app.run(() =>
        {
            ServerSendFunction.Instance?.ClearMissions();
            net.Close();
            return true;
        });
    }

    /// <summary>The port the host opens: the client component's setting, which the own player joins.</summary>
    public int Port => ServerApp.m_App?.settings.port ?? OrvNetArgs.DefaultPort;

    public bool IsConnected() => ServerApp.m_App?.m_ServerNet is { } net && net.IsStart();

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
        base.OnDestroy();
    }
}
