/*
 * Receives TCP bytes into a ring that two threads share without a lock. _asyncReceive writes at
 * _wpos on the receive thread, and process hands everything between _rpos and _wpos to handOn on
 * its caller's thread. Only the receive loop, partly through _free, moves _wpos, and only process
 * moves _rpos; each side publishes its position after it has finished with the bytes.
 */
using System.Net.Sockets;
using Hunt.Net.Framing;
using Hunt.Net.Hooks;
using Hunt.Net.Logging;

namespace Hunt.Net.Transport.Tcp;

/// <summary>
/// The TCP receive ring: one blocking receive loop on its own thread fills it for the whole connection;
/// the network side drains it once per tick into the message reader (or the filter). A fault in the
/// received bytes closes the connection.
/// </summary>
public sealed class PacketReceiverTCP : PacketReceiverBase
{
    /// <summary>Receive ring size floor; the reader collects larger messages itself.</summary>
    public const int MIN_RING_SIZE = 128 * 1024;

    /// <summary>
    /// At 5 ms of sleep per wait, a full ring is tolerated for about 5 seconds (1000 x 5 ms) before
    /// the connection is closed.
    /// </summary>
    private const int MAX_SPACE_WAITS = 1000;

    private readonly byte[] _buffer;
    private int _wpos;
    private int _rpos;

    public PacketReceiverTCP(NetworkInterfaceBase networkInterface)
        : base(networkInterface, new MessageReaderTCP())
    {
        _buffer = new byte[Math.Max((int)NetHooks.args.getTCPRecvBufferSize(), MIN_RING_SIZE)];
    }

    /// <summary>
    /// Returns the contiguous space at _wpos, not the total free space. With length 131072, _wpos
    /// 131072 and _rpos 100, it wraps _wpos to 0 and returns 99, leaving one byte unused.
    /// </summary>
    private int _free()
    {
        var r = Volatile.Read(ref _rpos);
        var length = _buffer.Length;
        if (_wpos == length)
        {
            // Wrapping while _rpos is 0 would make both positions equal, and a full ring would
            // look empty.
            if (r == 0)
                return 0;
            Volatile.Write(ref _wpos, 0);
        }
        return _wpos < r ? r - _wpos - 1 : length - _wpos;
    }

    protected override void _asyncReceive()
    {
        if (!_networkInterface.valid() || _networkInterface.sock() is not { } socket)
        {
            Dbg.WARNING_MSG("PacketReceiverTCP::_asyncReceive(): network interface invalid!");
            return;
        }
        try
        {
            while (true)
            {
                var retries = 0;
                var space = _free();
                while (space == 0)
                {
                    if (retries > 0)
                    {
                        if (retries > MAX_SPACE_WAITS)
                        {
                            Dbg.ERROR_MSG("PacketReceiverTCP::_asyncReceive(): no space!");
                            _networkInterface.requestClose(_generation);
                            return;
                        }
                        Dbg.WARNING_MSG("PacketReceiverTCP::_asyncReceive(): waiting for space, Please adjust 'RECV_BUFFER_MAX'! retries=" + retries);
                        Thread.Sleep(5);
                    }
                    retries++;
                    space = _free();
                }
                // The space is above 0 here, so a result of 0 means the peer has ended the stream.
                var received = socket.Receive(_buffer, _wpos, space, SocketFlags.None);
                if (received <= 0)
                {
                    if (_networkInterface.generation == _generation)
                        Dbg.WARNING_MSG($"PacketReceiverTCP::_asyncReceive(): receive 0 bytes, disconnect from '{PacketSenderTCP.remote(socket)}'!");
                    _networkInterface.requestClose(_generation);
                    return;
                }
                Interlocked.Add(ref _wpos, received);
            }
        }
        catch (Exception ex) when (ex is SocketException or ObjectDisposedException)
        {
            if (_networkInterface.generation == _generation)
                Dbg.ERROR_MSG($"PacketReceiverTCP::_asyncReceive(): receive error, disconnect from '{PacketSenderTCP.remote(socket)}'! error = '{ex.Message}'");
            _networkInterface.requestClose(_generation);
        }
    }

    public override void process()
    {
        var w = Volatile.Read(ref _wpos);
        var r = _rpos;
        if (r < w)
        {
            handOn(_buffer, r, w - r);
        }
        else if (w < r)
        {
            // The data wraps: the tail of the buffer is older than its start, so it goes first to
            // keep stream order.
            handOn(_buffer, r, _buffer.Length - r);
            handOn(_buffer, 0, w);
        }
        // Released last, because handOn may work directly on the ring; any earlier, the receive
        // loop could overwrite bytes still being read.
        Volatile.Write(ref _rpos, w);
    }
}
