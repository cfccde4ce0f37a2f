using System.Net.Sockets;
using Hunt.Net.Framing;
using Hunt.Net.Kcp;
using Hunt.Net.Logging;

namespace Hunt.Net.Transport.Kcp;

/// <summary>
/// Drains the UDP socket once per tick on the network side: every datagram goes into KCP, every whole
/// KCP message to the reader (or the filter), and the acknowledgements leave in the same tick. The
/// socket is bound to the host and does not block, so the drain reads until nothing waits; datagrams
/// that KCP rejects are skipped and the drain goes on. One buffer serves datagrams and messages.
/// </summary>
public sealed class PacketReceiverKCP : PacketReceiverBase
{
    /// <summary>The datagram and message buffer; also the largest message a peer may send.</summary>
    public const int BUFFER_SIZE = 65583;

    /// <summary>Bounds one tick's drain so a flood cannot hold the network side.</summary>
    public const int MAX_DATAGRAMS_PER_TICK = 4096;

    private readonly byte[] _buffer = new byte[BUFFER_SIZE];
    private readonly KcpConversation kcp_;

    public PacketReceiverKCP(NetworkInterfaceKCP networkInterface, KcpConversation kcp)
        : base(networkInterface, new MessageReaderKCP())
    {
        kcp_ = kcp;
    }

    public override void startRecv()
    {
    }

    protected override void _asyncReceive()
    {
    }

    public override void process()
    {
        if (_broken || _networkInterface.sock() is not { } socket)
            return;
        var fed = false;
        try
        {
            for (var n = 0; n < MAX_DATAGRAMS_PER_TICK; n++)
            {
                var size = socket.Receive(_buffer, 0, _buffer.Length, SocketFlags.None, out var error);
                if (error == SocketError.WouldBlock)
                    break;
                // The notice of an earlier datagram that found no listener; the host may be back by the next.
                if (error is SocketError.ConnectionRefused or SocketError.ConnectionReset)
                    continue;
                if (error != SocketError.Success)
                    throw new SocketException((int)error);
                if (size <= 0)
                {
                    Dbg.WARNING_MSG("PacketReceiverKCP::_asyncReceive(): KCP Receive <= 0!");
                    return;
                }
                fed = true;
                if (kcp_.input(_buffer.AsSpan(0, size)) < 0)
                {
                    Dbg.WARNING_MSG($"PacketReceiverKCP::_asyncReceive(): KCP Input get {size}!");
                    continue;
                }
                if (!drainMessages())
                    return;
            }
            if (fed)
                kcp_.flush();
        }
        catch (Exception ex) when (ex is SocketException or ObjectDisposedException)
        {
            Dbg.ERROR_MSG("PacketReceiverKCP::process: " + ex);
            _networkInterface.requestClose(_generation);
        }
    }
    private bool drainMessages()
    {
        while (true)
        {
            var n = kcp_.recv(_buffer);
            if (n >= 0)
            {
                if (!handOn(_buffer, 0, n))
                    return false;
                continue;
            }
            if (n != -3)
                return true;
            // No sender of ours makes such a message; it would block every later one.
            _broken = true;
            Dbg.ERROR_MSG($"PacketReceiverKCP::process: message of {kcp_.peeksize()} bytes is larger than the buffer of {BUFFER_SIZE}!");
            _networkInterface.requestClose(_generation);
            return false;
        }
    }
}
