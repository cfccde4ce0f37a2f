using System.Net;
using System.Net.Sockets;

namespace Hunt.Game.Net.Rooms.Discovery;

/// <summary>
/// The room search's own socket, apart from the game connection: closed after creation or reset,
/// open after <see cref="StartNet"/>. It sends the search datagram to the broadcast endpoint and
/// hands each answer it drains, with its sender, to the room-search application.
/// </summary>
public abstract class RoomNetBase
{
    public const int TCP_PACKET_MAX = 1460;
    public const int UDP_PACKET_MAX = 1472;

    protected Socket? _socket;
    protected IPEndPoint? _remoteEndPoint;

    public virtual Socket? sock() => _socket;

    public virtual void reset() => close();

    public virtual void close()
    {
        _socket?.Close();
        _socket = null;
    }

    public virtual bool valid() => _socket is not null;

    /// <summary>Opens the interface towards the broadcast endpoint <paramref name="ip"/>:<paramref name="port"/>.</summary>
    public void StartNet(string ip, int port)
    {
        if (valid())
            throw new InvalidOperationException("Have already connected!");
        _remoteEndPoint = new IPEndPoint(IPAddress.Parse(ip), port);
        createSocket();
    }

    protected abstract void createSocket();

    /// <summary>Sends one datagram to the broadcast endpoint.</summary>
    public abstract void send(ReadOnlySpan<byte> datagram);

    /// <summary>One drain step: every waiting answer, each with its sender, to <paramref name="onReply"/>.</summary>
    public abstract void process(Action<ReadOnlySpan<byte>, IPEndPoint> onReply);
}
