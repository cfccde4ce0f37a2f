using Hunt.Engine;
using Hunt.Game.Net.Client;
using Hunt.Net.Settings;

namespace Hunt.Game.Net.Rooms.Discovery;

/// <summary>
/// The room-search component on the networking object: at its first frame it builds the search
/// application from its settings, each physics step it drains the answers, and when destroyed it
/// closes the search socket. The room list window opens the socket and broadcasts.
/// </summary>
public sealed class RoomNet : Component
{
    public RoomNetApp? gameapp;
    public string ip = OrvNetArgs.LocalAddress;
    public int port = OrvNetArgs.DefaultPort;
    public int syncPlayerMS = 100;
    public int threadUpdateHZ = ClientSettings.DefaultUpdateHz;
    public int TCP_SEND_BUFFER_MAX = ClientSettings.DefaultTcpBuffer;
    public int TCP_RECV_BUFFER_MAX = ClientSettings.DefaultTcpBuffer;
    public int UDP_SEND_BUFFER_MAX = ClientSettings.DefaultUdpWindow;
    public int UDP_RECV_BUFFER_MAX = ClientSettings.DefaultUdpWindow;
    public NetType m_NetType = NetType.UDP;

    protected override void Start()
    {
        Log.Info("room::start()");
        try
        {
            gameapp = new RoomNetApp(new OrvNetArgs
            {
                ip = ip,
                port = port,
                syncPlayerMS = syncPlayerMS,
                threadUpdateHZ = threadUpdateHZ,
                TCP_SEND_BUFFER_MAX = (uint)TCP_SEND_BUFFER_MAX,
                TCP_RECV_BUFFER_MAX = (uint)TCP_RECV_BUFFER_MAX,
                UDP_SEND_BUFFER_MAX = (uint)UDP_SEND_BUFFER_MAX,
                UDP_RECV_BUFFER_MAX = (uint)UDP_RECV_BUFFER_MAX,
                forceDisableUDP = m_NetType != NetType.UDP,
            });
        }
        catch (InvalidOperationException ex)
        {
            Log.Error(ex.Message);
        }
    }

    protected override void FixedUpdate() => gameapp?.process();

    protected override void OnDestroy()
    {
        if (gameapp is null)
            return;
        gameapp.destroy();
        gameapp = null;
        RoomNetApp.clear();
    }
}
