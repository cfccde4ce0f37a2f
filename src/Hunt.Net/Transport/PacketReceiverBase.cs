using System.Buffers;
using System.Collections.Concurrent;
using Hunt.Net.Framing;

namespace Hunt.Net.Transport;

/// <summary>Base of the transports' receivers: gets bytes off the wire and drains them, on the network side, into the message reader.</summary>
public abstract class PacketReceiverBase
{
    protected PacketReceiverBase(NetworkInterfaceBase networkInterface, MessageReaderBase messageReader)
    {
        _networkInterface = networkInterface;
        _messageReader = messageReader;
        _generation = networkInterface.generation;
    }

    protected readonly MessageReaderBase _messageReader;
    protected readonly NetworkInterfaceBase _networkInterface;

    /// <summary>The connection this receiver belongs to; a failure is reported only while it is current.</summary>
    protected readonly int _generation;

    /// <summary>Set after a fault in the received bytes: nothing more of this connection is handed on.</summary>
    protected volatile bool _broken;

    private readonly ConcurrentQueue<(byte[] bytes, int count)> _deferred = new();

    public NetworkInterfaceBase networkInterface => _networkInterface;

    public MessageReaderBase messageReader => _messageReader;

    public abstract void process();

    public virtual void startRecv()
    {
        var thread = new Thread(_asyncReceive) { IsBackground = true, Name = GetType().Name };
        thread.Start();
    }

    protected abstract void _asyncReceive();

    /// <summary>
    /// Hands received bytes to the filter or the reader, or, while the interface defers its handlers,
    /// queues a copy for <see cref="handDeferred"/>. A fault closes the connection: a byte stream cannot
    /// resynchronise.
    /// </summary>
    protected bool handOn(byte[] bytes, int start, int count)
    {
        if (_broken)
            return false;
        if (!_networkInterface.deferHandlers)
            return dispatch(bytes, start, count);
        if (count > 0)
        {
            var copy = ArrayPool<byte>.Shared.Rent(count);
            Buffer.BlockCopy(bytes, start, copy, 0, count);
            _deferred.Enqueue((copy, count));
        }
        return true;
    }

    /// <summary>Hands the queued bytes on, in the order they came, on the thread that calls it (the one that owns the handlers).</summary>
    public void handDeferred()
    {
        while (_deferred.TryDequeue(out var chunk))
        {
            dispatch(chunk.bytes, 0, chunk.count);
            ArrayPool<byte>.Shared.Return(chunk.bytes);
        }
    }

    private bool dispatch(byte[] bytes, int start, int count)
    {
        if (_broken)
            return false;
        try
        {
            var filter = _networkInterface.fileter();
            if (filter is not null)
                filter.recv(_messageReader, bytes, (uint)start, (uint)count);
            else
                _messageReader.process(bytes, start, count, "");
            return true;
        }
        catch (Exception ex)
        {
            _broken = true;
            Logging.Dbg.ERROR_MSG(GetType().Name + "::process: " + ex);
            _networkInterface.requestClose(_generation);
            return false;
        }
    }
}
