using Hunt.Engine;
using Hunt.Game.Net.Client.Hooks;
using Hunt.Net.Events;
using Hunt.Net.Logging;
using Hunt.Net.Settings;
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Client;

/// <summary>
/// The scene component that holds the client networking settings. At start it builds the settings
/// record and the one client application (threaded with <see cref="isMultiThreads"/>) and, on a hosting
/// device, adds the host component; each physics step it drives the application (in the threaded
/// form its main-thread share) and delivers the queued out-events; when destroyed it tears its own application and the event bus down. In scenes it is
/// present as the session service, its subclass.
/// </summary>
public class OrvNMain : Component
{
    public OrvNetApp? gameapp;
    public DEBUGLEVEL debugLevel = DEBUGLEVEL.DEBUG;
    public bool m_IsServer;
    public bool isMultiThreads;
    public string ip = OrvNetArgs.LocalAddress;
    public int port = OrvNetArgs.DefaultPort;
    public CLIENT_TYPE clientType = CLIENT_TYPE.CLIENT_TYPE_MINI;
    public NETWORK_ENCRYPT_TYPE networkEncryptType = NETWORK_ENCRYPT_TYPE.ENCRYPT_TYPE_NONE;
    public int syncPlayerMS = 100;
    public int threadUpdateHZ = ClientSettings.DefaultUpdateHz;
    public int serverHeartbeatTick = OrvNetArgs.DefaultHeartbeat;
    public int TCP_SEND_BUFFER_MAX = ClientSettings.DefaultTcpBuffer;
    public int TCP_RECV_BUFFER_MAX = ClientSettings.DefaultTcpBuffer;
    public int UDP_SEND_BUFFER_MAX = ClientSettings.DefaultUdpWindow;
    public int UDP_RECV_BUFFER_MAX = ClientSettings.DefaultUdpWindow;
    public bool useAliasEntityID;
    public bool isOnInitCallPropertysSetMethods = true;
    public NetType m_NetType = NetType.TCP;

    static OrvNMain()
    {
        EventMethods.add<OrvNMain>("onVersionNotMatch", (m, v) => m.onVersionNotMatch((string)v[0]!, (string)v[1]!));
        EventMethods.add<OrvNMain>("onScriptVersionNotMatch", (m, v) => m.onScriptVersionNotMatch((string)v[0]!, (string)v[1]!));
    }

    /// <summary>The session service replaces this with its single-instance rule.</summary>
    protected override void Awake() => GameObject.DontDestroyOnLoad(GameObject);

    protected override void Start()
    {
        Log.Info("clientapp::start()");
        installEvents();
        try
        {
            initQuill();
        }
        catch (InvalidOperationException ex)
        {
            Log.Error(ex.Message);
            return;
        }
        if (m_IsServer)
            ClientServices.AddServerMain?.Invoke(GameObject);
    }

    protected override void FixedUpdate() => WrenUpdate();

    protected override void OnDestroy()
    {
        Log.Info("clientapp::OnDestroy(): begin");
        // A component that made no application (a second one) leaves the live one and its bus alone.
        if (gameapp is { } app)
        {
            app.destroy();
            gameapp = null;
            Event.clear();
        }
        Log.Info("clientapp::OnDestroy(): end");
    }

    public virtual void installEvents()
    {
        Event.registerOut("onVersionNotMatch", this, "onVersionNotMatch");
        Event.registerOut("onScriptVersionNotMatch", this, "onScriptVersionNotMatch");
    }

    public void onVersionNotMatch(string verInfo, string serVerInfo)
    {
    }

    public void onScriptVersionNotMatch(string verInfo, string serVerInfo)
    {
    }

    public virtual void initQuill()
    {
        if (Dbg.sink is ConsoleLogSink)
            Dbg.sink = new EngineNetLogSink();
        Dbg.debugLevel = debugLevel;
        var args = BuildArgs();
        MemoryStream.m_Buffer_Max = (int)(4 * (args.forceDisableUDP ? args.TCP_RECV_BUFFER_MAX : args.UDP_RECV_BUFFER_MAX));
        gameapp = isMultiThreads ? new QuillAppThread(args) : new OrvNetApp(args);
    }

    /// <summary>The settings record made from the component's settings; the heartbeat setting is halved.</summary>
    public OrvNetArgs BuildArgs() => new()
    {
        ip = ip,
        port = port,
        clientType = clientType,
        networkEncryptType = networkEncryptType,
        syncPlayerMS = syncPlayerMS,
        threadUpdateHZ = threadUpdateHZ,
        serverHeartbeatTick = OrvNetArgs.heartbeatTick(serverHeartbeatTick),
        useAliasEntityID = useAliasEntityID,
        isOnInitCallPropertysSetMethods = isOnInitCallPropertysSetMethods,
        forceDisableUDP = m_NetType != NetType.UDP,
        TCP_SEND_BUFFER_MAX = (uint)TCP_SEND_BUFFER_MAX,
        TCP_RECV_BUFFER_MAX = (uint)TCP_RECV_BUFFER_MAX,
        UDP_SEND_BUFFER_MAX = (uint)UDP_SEND_BUFFER_MAX,
        UDP_RECV_BUFFER_MAX = (uint)UDP_RECV_BUFFER_MAX,
        isMultiThreads = isMultiThreads,
    };

    public virtual void WrenUpdate()
    {
        gameapp?.processFrame();
        Event.processOutEvents();
    }
}
