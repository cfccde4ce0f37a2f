using System.Net.Sockets;
using Hunt.Net.Logging;
using Hunt.Net.Streams;

namespace Hunt.Net.Transport.Kcp;

/// <summary>Puts KCP's segments on the wire as datagrams to the host, from the network side, through the socket bound to the host.</summary>
public sealed class PacketSenderKCP : PacketSenderBase
{
    /// <summary>How long a datagram waits for room in a full socket buffer before it is dropped.</summary>
    public const int SEND_WAIT_MICROSECONDS = 2000;

    private readonly Socket socket_;

    public PacketSenderKCP(NetworkInterfaceBase networkInterface, Socket socket)
        : base(networkInterface)
    {
        socket_ = socket;
    }

    public void SetRemoteEndPint(string ip, int port) => socket_.Connect(SessionHello.endPoint(ip, port));

    /// <summary>
    /// Puts one datagram on the wire. A datagram that finds the socket buffer still full after a short
    /// wait, or the notice of an earlier one that found no listener, counts as lost on the way (KCP sends
    /// again); any other failure closes the connection.
    /// </summary>
    public bool sendto(byte[] packet, int size)
    {
        try
        {
            socket_.Send(packet.AsSpan(0, size), SocketFlags.None, out var error);
            if (error == SocketError.WouldBlock && socket_.Poll(SEND_WAIT_MICROSECONDS, SelectMode.SelectWrite))
                socket_.Send(packet.AsSpan(0, size), SocketFlags.None, out error);
            if (error == SocketError.Success)
                return true;
            if (error is SocketError.WouldBlock or SocketError.ConnectionRefused or SocketError.ConnectionReset)
                return false;
            throw new SocketException((int)error);
        }
        catch (Exception ex) when (ex is SocketException or ObjectDisposedException)
        {
            Dbg.ERROR_MSG($"PacketSenderKCP::sendto(): send data error, disconnect from ''! error = '{ex.Message}'");
            _networkInterface.requestClose(_generation);
            return false;
        }
    }

    /// <summary>The KCP interface hands streams to KCP, never to its sender.</summary>
    public override bool send(MemoryStream stream) => true;

    protected override void _asyncSend()
    {
    }
}
