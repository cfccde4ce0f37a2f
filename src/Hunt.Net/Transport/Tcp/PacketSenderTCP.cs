using System.Net.Sockets;
using Hunt.Net.Hooks;
using Hunt.Net.Logging;
using Hunt.Net.Streams;

namespace Hunt.Net.Transport.Tcp;

/// <summary>
/// The TCP send ring: the network side copies whole message streams in, one pool-thread loop at a time
/// drains it into the socket. Single producer, single consumer, two ever-growing 64-bit counters and no lock. The ring is
/// at least <see cref="MIN_RING_SIZE"/> bytes, so the largest message fits; a message that does not fit
/// the free space is refused whole and reported.
/// </summary>
public sealed class PacketSenderTCP : PacketSenderBase
{
    /// <summary>Room for the largest frame (64 KiB body, header and filter padding) twice over.</summary>
    public const int MIN_RING_SIZE = 128 * 1024;

    private readonly byte[] _buffer;
    private long _wpos;
    private long _spos;
    private int _sending;

    public PacketSenderTCP(NetworkInterfaceBase networkInterface)
        : base(networkInterface)
    {
        _buffer = new byte[Math.Max((int)NetHooks.args.getTCPSendBufferSize(), MIN_RING_SIZE)];
    }

    public int ringLength => _buffer.Length;

    public override bool send(MemoryStream stream) => write([stream], (int)stream.length());

    public override bool sendAll(IReadOnlyList<MemoryStream> streams)
    {
        long total = 0;
        foreach (var s in streams)
            total += s.length();
        return total > int.MaxValue ? refuse(total, 0, 0) : write(streams, (int)total);
    }

    private bool write(IReadOnlyList<MemoryStream> streams, int n)
    {
        if (n <= 0)
            return true;
        // The counters only grow (64 bits never wrap): resetting them here would race the send loop.
        var s = Volatile.Read(ref _spos);
        var length = _buffer.Length;
        var pending = _wpos - s;
        var space = length - pending - 1;
        if (n > space)
            return refuse(n, space, s);
        var w = (int)(_wpos % length);
        foreach (var stream in streams)
        {
            var bytes = stream.unread();
            var first = Math.Min(bytes.Length, length - w);
            bytes[..first].CopyTo(_buffer.AsSpan(w));
            bytes[first..].CopyTo(_buffer);
            w = (w + bytes.Length) % length;
        }
        Interlocked.Add(ref _wpos, n);
        if (Interlocked.CompareExchange(ref _sending, 1, 0) == 0)
            _startSend();
        return true;
    }

    private bool refuse(long n, long space, long s)
    {
        Dbg.ERROR_MSG($"PacketSenderTCP::send(): no space, Please adjust 'SEND_BUFFER_MAX'! data({n}) > space({space}), wpos={_wpos}, spos={s}");
        return false;
    }

    protected override void _asyncSend()
    {
        if (!_networkInterface.valid() || _networkInterface.sock() is not { } socket)
        {
            Dbg.WARNING_MSG("PacketSenderTCP::_asyncSend(): network interface invalid!");
            return;
        }
        try
        {
            var length = _buffer.Length;
            while (true)
            {
                var w = Volatile.Read(ref _wpos);
                var s = Volatile.Read(ref _spos);
                if (w != s)
                {
                    var start = (int)(s % length);
                    var run = (int)Math.Min(w - s, length - start);
                    var sent = socket.Send(_buffer, start, run, SocketFlags.None);
                    Interlocked.Add(ref _spos, sent);
                }
                if (Volatile.Read(ref _spos) != Volatile.Read(ref _wpos))
                    continue;
                Interlocked.Exchange(ref _sending, 0);
                // Bytes written between the comparison and the release would wait for the next send: take the loop back.
                if (Volatile.Read(ref _spos) == Volatile.Read(ref _wpos) || Interlocked.CompareExchange(ref _sending, 1, 0) != 0)
                    return;
            }
        }
        catch (Exception ex) when (ex is SocketException or ObjectDisposedException)
        {
            Dbg.ERROR_MSG($"PacketSenderTCP::_asyncSend(): send data error, disconnect from '{remote(socket)}'! error = '{ex.Message}'");
            _networkInterface.requestClose(_generation);
        }
    }

    internal static string remote(Socket socket)
    {
        try
        {
            return socket.RemoteEndPoint?.ToString() ?? "";
        }
        catch (Exception ex) when (ex is SocketException or ObjectDisposedException)
        {
            return "";
        }
    }
}
