using System.Net;
using Hunt.Game.Data;
using Hunt.Game.Net.Client;
using Hunt.Net.Settings;

namespace Hunt.Game.Net.Rooms.Host;

/// <summary>
/// What the host takes from the client application's settings, and the bounds that keep it up under
/// untrusted LAN traffic. The room's limit and welcome text are read live from the room record; a
/// limit of 0 or below is refused here and the default serves instead.
/// </summary>
public sealed class HostSettings
{
    public int port = OrvNetArgs.DefaultPort;

    /// <summary>All addresses for LAN play; tests bind the loopback address.</summary>
    public IPAddress bindAddress = IPAddress.Any;

    /// <summary>Half the client component's heartbeat setting; a client is dropped after twice this.</summary>
    public int serverHeartbeatTick = OrvNetArgs.heartbeatTick(OrvNetArgs.DefaultHeartbeat);

    /// <summary>Host seconds a client may stay silent before it is dropped: twice the heartbeat period.</summary>
    public double heartbeatWindow => 2.0 * serverHeartbeatTick;

    public bool forceDisableUDP;
    public bool isMultiThreads;
    public int threadUpdateHZ = ClientSettings.DefaultUpdateHz;
    public int udpSendWindow = ClientSettings.DefaultUdpWindow;
    public int udpRecvWindow = ClientSettings.DefaultUdpWindow;

    /// <summary>Seconds a connection may stay without a login.</summary>
    public double loginDeadline = 10;

    /// <summary>
    /// Connections that may wait for their login at once, in all and from one address; well above the
    /// player limit, and a newcomer takes the place of the oldest one waiting.
    /// </summary>
    public int maxPending = 256;
    public int pendingPerAddress = 8;

    /// <summary>Hellos (or TCP connections) one address may open in a burst, and how fast that allowance refills.</summary>
    public int helloBurst = 32;
    public double hellosPerSecond = 8;

    /// <summary>Seconds one pass may spend draining the UDP socket (or accepting TCP connections); bytes per connection one TCP pass takes.</summary>
    public double udpDrainSeconds = 0.008;
    public int maxTcpBytesPerPass = 256 * 1024;

    /// <summary>The UDP socket's receive buffer asked of the kernel: a burst of a flood between two passes.</summary>
    public int udpReceiveBuffer = 8 * 1024 * 1024;

    /// <summary>Junk datagrams in one pass that mark it flooded: heartbeats missed meanwhile drop nobody.</summary>
    public int floodJunkPerPass = 256;

    /// <summary>Segments a KCP session may hold unacknowledged before its peer is dropped.</summary>
    public int maxKcpWaitSnd = 2048;

    /// <summary>Bytes queued for one TCP client before it is dropped; fits the largest message twice.</summary>
    public int maxTcpSendQueue = 256 * 1024;

    /// <summary>The application's version text the hello answers carry; the client compares it with its own.</summary>
    public Func<string> versionText = () => ClientSettings.ApplicationVersion;

    public Func<RoomSaveData> room = () => SaveDataManager.Instance?.m_RoomSaveData ?? new RoomSaveData();

    /// <summary>The hosting player's record, whose name and id the room search shows.</summary>
    public Func<PlayerSaveData> player = () => SaveDataManager.Instance?.m_PlayerSaveData ?? new PlayerSaveData();

    /// <summary>The player limit of a mission of the table, or none when the table has no such mission.</summary>
    public Func<int, int?> missionMaxPlayers = id => DataService.Instance?.m_MissionData.GetValueOrDefault(id)?.MaxPlayerCount;

    public int maxPlayer => room().MaxPlayer is var m && m > 0 ? m : RoomSaveData.DefaultMaxPlayer;

    public string welcome => room().Message ?? "";

    /// <summary>
    /// The host's settings from the client application's record. A setting of 0 or below keeps the
    /// default: a heartbeat the client turned off would otherwise drop every client at once.
    /// </summary>
    public static HostSettings from(OrvNetArgs args)
    {
        var defaults = new HostSettings();
        return new()
        {
            port = args.port > 0 ? args.port : defaults.port,
            serverHeartbeatTick = args.serverHeartbeatTick > 0 ? args.serverHeartbeatTick : defaults.serverHeartbeatTick,
            forceDisableUDP = args.forceDisableUDP,
            isMultiThreads = args.isMultiThreads,
            threadUpdateHZ = args.threadUpdateHZ > 0 ? args.threadUpdateHZ : defaults.threadUpdateHZ,
            udpSendWindow = (int)Math.Clamp(args.UDP_SEND_BUFFER_MAX, 32u, 65535u),
            udpRecvWindow = (int)Math.Clamp(args.UDP_RECV_BUFFER_MAX, 128u, 65535u),
        };
    }
}
