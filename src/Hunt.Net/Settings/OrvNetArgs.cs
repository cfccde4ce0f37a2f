namespace Hunt.Net.Settings;

/// <summary>
/// The networking settings record: where to connect, which transport, ring and window sizes, heartbeat,
/// threading and encryption. The client application holds the one that matters; the transports read it
/// through <see cref="Hooks.NetHooks.application"/>.
/// </summary>
public sealed class OrvNetArgs
{
    /// <summary>The room port: the host listens on it, clients connect to it, the room search sends to it.</summary>
    public const int DefaultPort = 20013;

    /// <summary>The heartbeat setting in seconds the game runs with; the record carries half of it.</summary>
    public const int DefaultHeartbeat = 60;

    /// <summary>The own device: a host's player joins its own room here.</summary>
    public const string LocalAddress = "127.0.0.1";

    public string ip = LocalAddress;
    public int port = DefaultPort;
    public CLIENT_TYPE clientType = CLIENT_TYPE.CLIENT_TYPE_MINI;
    public NETWORK_ENCRYPT_TYPE networkEncryptType = NETWORK_ENCRYPT_TYPE.ENCRYPT_TYPE_NONE;
    public int syncPlayerMS = 100;
    public bool useAliasEntityID = true;
    public bool isOnInitCallPropertysSetMethods = true;
    public uint TCP_SEND_BUFFER_MAX = 1460;
    public uint UDP_SEND_BUFFER_MAX = 128;
    public uint TCP_RECV_BUFFER_MAX = 1460;
    public uint UDP_RECV_BUFFER_MAX = 128;
    public bool isMultiThreads;
    public int threadUpdateHZ = 10;
    public bool forceDisableUDP;
    public int serverHeartbeatTick = heartbeatTick(DefaultHeartbeat);

    /// <summary>The record's heartbeat period from a heartbeat setting: half of it, toward zero.</summary>
    public static int heartbeatTick(int setting) => setting / 2;

    public uint getTCPSendBufferSize() => TCP_SEND_BUFFER_MAX;

    public uint getTCPRecvBufferSize() => TCP_RECV_BUFFER_MAX;

    public uint getUDPSendBufferSize() => UDP_SEND_BUFFER_MAX;

    public uint getUDPRecvBufferSize() => UDP_RECV_BUFFER_MAX;
}
