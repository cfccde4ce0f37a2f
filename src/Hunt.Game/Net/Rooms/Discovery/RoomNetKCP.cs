using System.Net;
using System.Net.Sockets;
using Hunt.Engine;

namespace Hunt.Game.Net.Rooms.Discovery;

/// <summary>
/// The UDP room search: a datagram socket with broadcasting on, on a port the system picks, polled
/// each physics step. The search needs no reliable session, so none is
/// made; a step reads at most <see cref="MaxDatagramsPerStep"/> answers, so a flood cannot stall a frame.
/// </summary>
public sealed class RoomNetKCP : RoomNetBase
{
    public const int BufferSize = 65583;
    public const int MaxDatagramsPerStep = 64;

    private readonly byte[] _buffer = new byte[BufferSize];

    protected override void createSocket()
    {
        _socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp) { EnableBroadcast = true, Blocking = false };
        _socket.Bind(new IPEndPoint(IPAddress.Any, 0));
    }

    public override void send(ReadOnlySpan<byte> datagram)
    {
        if (_socket is not { } socket || _remoteEndPoint is null)
            throw new ArgumentException("invalid socket!");
        try
        {
            socket.SendTo(datagram, SocketFlags.None, _remoteEndPoint);
        }
        catch (SocketException ex)
        {
            Log.Error("RoomNetPacketSenderKCP::sendto: " + ex.Message);
        }
    }

    public override void process(Action<ReadOnlySpan<byte>, IPEndPoint> onReply)
    {
        if (_socket is not { } socket)
            return;
        EndPoint sender = new IPEndPoint(IPAddress.Any, 0);
        try
        {
            for (int i = 0; i < MaxDatagramsPerStep && socket.Available > 0; i++)
            {
                int read = socket.ReceiveFrom(_buffer, ref sender);
                if (read <= 0)
                {
                    Log.Warning("PacketReceiverKCP::_asyncReceive(): KCP Receive <= 0!");
                    return;
                }
                onReply(_buffer.AsSpan(0, read), (IPEndPoint)sender);
            }
        }
        catch (SocketException ex)
        {
            Log.Error("PacketReceiverKCP::process: " + ex.Message);
        }
    }
}
