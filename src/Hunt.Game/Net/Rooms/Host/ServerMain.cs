using Hunt.Engine;
using Hunt.Game.Net.Client;

namespace Hunt.Game.Net.Rooms.Host;

/// <summary>
/// The host's scene component: at its first frame it builds the room logic and the one host
/// application from the client application's settings (which must exist by then); each physics step
/// it runs one host pass. It owns no scene objects.
/// </summary>
public class ServerMain : Component
{
    /// <summary>The host application this component built; games side by side each step only their own.</summary>
    public ServerApp? m_ServerApp { get; private set; }

    public bool isMultiThreads;

    protected override void Awake() => GameObject.DontDestroyOnLoad(GameObject);

    protected override void Start() => InitServer();

    public virtual void InitServer()
    {
        if (OrvNetApp.app is not { } client)
        {
            Log.Error("ServerMain::InitServer: no client application, no host");
            return;
        }
        _ = ServerSendFunction.Instance ?? new ServerSendFunction();
        var settings = HostSettings.from(client.getInitArgs());
        isMultiThreads = settings.isMultiThreads;
        try
        {
            m_ServerApp = isMultiThreads ? new ServerAppThread(settings) : new ServerApp(settings);
        }
        catch (InvalidOperationException ex)
        {
            Log.Error(ex.Message);
        }
    }

    protected override void FixedUpdate() => ServerUpdate();

    public virtual void ServerUpdate()
    {
        if (!isMultiThreads)
            m_ServerApp?.process();
    }

    protected override void OnDestroy()
    {
        if (m_ServerApp is { } app && ReferenceEquals(ServerApp.m_App, app))
        {
            app.Destroy();
            m_ServerApp = null;
        }
    }
}
