using System.Net.Sockets;
using Hunt.Net.Events;
using Hunt.Net.Filters;
using Hunt.Net.Logging;
using Hunt.Net.Streams;

namespace Hunt.Net.Transport;

/// <summary>
/// The client's connection to one host: owns the socket, the packet receiver and sender and the optional
/// filter; runs the connect on a pool thread and hands its outcome back through the in-event
/// "_onConnectionState". The client application calls <see cref="connectTo"/>, <see cref="send"/>,
/// <see cref="process"/> once per network tick, and <see cref="close"/> on "_closeNetwork".
/// Every reset or close starts a new generation: signals of an older connection are then ignored.
/// </summary>
public abstract class NetworkInterfaceBase
{
    public const int TCP_PACKET_MAX = 1460;
    public const int UDP_PACKET_MAX = 1472;
    public const string UDP_HELLO = "6b1f0e3a9d2c4857a0e1b3c5d7f90246";
    public const string UDP_HELLO_ACK = "c3a8f1d05e7b4926b8e0d2f4a6c81357";

    protected Socket? _socket;
    protected PacketReceiverBase? _packetReceiver;
    protected PacketSenderBase? _packetSender;
    protected EncryptionFilter? _filter;
    private volatile bool _connected;
    private int _generation;

    static NetworkInterfaceBase()
    {
        EventMethods.add<NetworkInterfaceBase>("_onConnectionState", (ni, args) => ni._onConnectionState((ConnectState)args[0]!));
    }

    /// <summary>Set when the connect succeeds (the KCP form: when its hello succeeds); cleared by connect, reset and close.</summary>
    public bool connected
    {
        get => _connected;
        protected set => _connected = value;
    }

    /// <summary>The reason the host gave when it refused the last connect, for the player to read; null when it did not refuse.</summary>
    public string? refusal { get; private set; }

    /// <summary>
    /// When set, the receivers only queue what they receive and <see cref="handDeferred"/> runs the
    /// message handlers: a client that drives its transport on a worker thread keeps its handlers on
    /// the main thread. Set before the connect.
    /// </summary>
    public bool deferHandlers { get; set; }

    /// <summary>The current connection's generation; transports signal a failure only while it is still theirs.</summary>
    public int generation => Volatile.Read(ref _generation);

    public virtual Socket? sock() => _socket;

    public PacketReceiverBase? packetReceiver() => _packetReceiver;

    public PacketSenderBase? PacketSender() => _packetSender;

    public EncryptionFilter? fileter() => _filter;

    public void setFilter(EncryptionFilter? filter) => _filter = filter;

    protected abstract PacketReceiverBase createPacketReceiver();

    protected abstract PacketSenderBase createPacketSender();

    protected abstract Socket createSocket();

    protected abstract void onAsyncConnect(ConnectState state);

    protected virtual void onAsyncConnectCB(ConnectState state)
    {
    }

    /// <summary>True when the interface can send now: the socket exists and is connected.</summary>
    public virtual bool valid() => _socket is { Connected: true };

    public void connectTo(string ip, int port, ConnectCallback? callback, object? userData)
    {
        if (valid())
            throw new InvalidOperationException("Have already connected!");
        refusal = null;
        newGeneration();
        var socket = createSocket();
        _socket = socket;
        var state = new ConnectState(ip, port, callback, userData, socket, this);
        Dbg.DEBUG_MSG("connect to " + ip + ":" + port + " ...");
        connected = false;
        Event.registerIn("_onConnectionState", this, "_onConnectionState");
        ThreadPool.QueueUserWorkItem(static s =>
        {
            s.networkInterface._asyncConnect(s);
            s.networkInterface._asyncConnectCB(s);
        }, state, preferLocal: false);
    }

    private void _asyncConnect(ConnectState state)
    {
        Dbg.DEBUG_MSG($"NetworkInterfaceBase::_asyncConnect(), will connect to '{state.connectIP}:{state.connectPort}' ...");
        try
        {
            onAsyncConnect(state);
        }
        catch (Exception ex)
        {
            state.error = ex.ToString();
        }
    }

    private void _asyncConnectCB(ConnectState state)
    {
        try
        {
            onAsyncConnectCB(state);
        }
        catch (Exception ex)
        {
            state.error = ex.ToString();
        }
        Dbg.DEBUG_MSG($"NetworkInterfaceBase::_asyncConnectCB(), connect to '{state.connectIP}:{state.connectPort}' finish. error = '{state.error}'");
        Event.fireIn("_onConnectionState", state);
    }

    /// <summary>Bus handler of "_onConnectionState", on the network side.</summary>
    public void _onConnectionState(ConnectState state)
    {
        if (!ReferenceEquals(state.socket, _socket))
        {
            // An attempt that a later reset or connect has superseded: it must not touch the current one.
            state.socket.Dispose();
            state.connectCB?.Invoke(state.connectIP, state.connectPort, false, state.userData);
            return;
        }
        Event.deregisterIn(this);
        bool success;
        if (state.error.Length == 0 && valid())
        {
            Dbg.DEBUG_MSG($"NetworkInterfaceBase::_onConnectionState(), connect to {state.connectIP}:{state.connectPort} is success!");
            _packetReceiver = createPacketReceiver();
            _packetReceiver.startRecv();
            connected = true;
            success = true;
        }
        else
        {
            reset();
            refusal = state.refusal;
            Dbg.ERROR_MSG($"NetworkInterfaceBase::_onConnectionState(), connect error! ip: {state.connectIP}:{state.connectPort}, err: {state.error}");
            success = false;
        }
        Event.fireAll("onConnectionState", success);
        state.connectCB?.Invoke(state.connectIP, state.connectPort, success, state.userData);
    }

    /// <summary>Hands one finished message stream to the filter or the sender.</summary>
    public virtual bool send(MemoryStream stream)
    {
        if (!valid())
            throw new ArgumentException("invalid socket!");
        _packetSender ??= createPacketSender();
        return _filter is not null ? _filter.send(_packetSender, stream) : _packetSender.send(stream);
    }

    /// <summary>
    /// Sends the streams of whole messages together: either all are accepted or none is, so a message
    /// never reaches the peer cut short.
    /// </summary>
    public virtual bool sendStreams(IReadOnlyList<MemoryStream> streams)
    {
        if (!valid())
            throw new ArgumentException("invalid socket!");
        _packetSender ??= createPacketSender();
        return _filter is not null ? _filter.sendAll(_packetSender, streams) : _packetSender.sendAll(streams);
    }

    public virtual void process()
    {
        if (valid())
            _packetReceiver?.process();
    }

    /// <summary>With <see cref="deferHandlers"/>: runs the handlers of what the current receiver has queued.</summary>
    public void handDeferred() => _packetReceiver?.handDeferred();

    public virtual void reset()
    {
        newGeneration();
        _packetReceiver = null;
        _packetSender = null;
        _filter = null;
        connected = false;
        if (_socket is null)
            return;
        try
        {
            if (_socket.RemoteEndPoint is { } remote)
                Dbg.DEBUG_MSG($"NetworkInterfaceBase::reset(), close socket from '{remote}'");
        }
        catch (SocketException)
        {
        }
        catch (ObjectDisposedException)
        {
        }
        _socket.Close(0);
        _socket = null;
    }

    public virtual void close()
    {
        newGeneration();
        if (_socket is not null)
        {
            _socket.Close(0);
            Event.fireAll("onDisconnected");
        }
        _socket = null;
        connected = false;
    }

    /// <summary>Asks the application to close this connection, unless the connection of that generation is already gone.</summary>
    internal void requestClose(int ofGeneration)
    {
        if (ofGeneration == generation)
            Event.fireIn("_closeNetwork", this);
    }

    private void newGeneration()
    {
        Interlocked.Increment(ref _generation);
        Event.removeFiredIn("_closeNetwork", this);
    }
}
