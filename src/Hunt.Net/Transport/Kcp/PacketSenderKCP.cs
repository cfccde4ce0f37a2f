using System.Net;
using System.Net.Sockets;
using Hunt.Net.Logging;
using Hunt.Net.Streams;

namespace Hunt.Net.Transport.Kcp;

/// <summary>Puts KCP's segments on the wire as datagrams to the host, from the network side.</summary>
public sealed class PacketSenderKCP : PacketSenderBase
{
    private readonly Socket socket_;
    private SocketAddress _remote;

    public PacketSenderKCP(NetworkInterfaceBase networkInterface, Socket socket, IPEndPoint remoteEndPint)
        : base(networkInterface)
    {
        socket_ = socket;
        _remote = remoteEndPint.Serialize();
    }

    public void SetRemoteEndPint(string ip, int port) => _remote = SessionHello.endPoint(ip, port).Serialize();

    public bool sendto(byte[] packet, int size)
    {
        try
        {
            socket_.SendTo(packet.AsSpan(0, size), SocketFlags.None, _remote);
            return true;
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
