using System.Net.Sockets;

namespace Hunt.Net.Transport;

/// <summary>Completion callback of a connect attempt, called on the network side.</summary>
public delegate void ConnectCallback(string ip, int port, bool success, object? userData);

/// <summary>The blocking connect work that <see cref="NetworkInterfaceBase.connectTo"/> runs on a pool thread.</summary>
public delegate void AsyncConnectMethod(ConnectState state);

/// <summary>One connect attempt: where to, its socket, and the failure text ("" while none is known).</summary>
public sealed class ConnectState(string connectIP, int connectPort, ConnectCallback? connectCB, object? userData, Socket socket, NetworkInterfaceBase networkInterface)
{
    public string connectIP { get; } = connectIP;

    public int connectPort { get; } = connectPort;

    public ConnectCallback? connectCB { get; } = connectCB;

    public object? userData { get; } = userData;

    public Socket socket { get; } = socket;

    public NetworkInterfaceBase networkInterface { get; } = networkInterface;

    public string error { get; set; } = "";

    /// <summary>The host's reason when it refused the connection, for the player to read; null when it did not.</summary>
    public string? refusal { get; set; }
}
