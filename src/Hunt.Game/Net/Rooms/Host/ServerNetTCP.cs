using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Hunt.Engine;
using Hunt.Net.Logging;
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Rooms.Host;

/// <summary>
/// The TCP host: a listener on the room port and one stream per client, all driven by the host pass
/// without threads of their own: the pass accepts what waits (within a time bound, rate-limited per
/// address; a refused connection reads why),
/// reads each stream up to a bound, and writes each client's queue as far as the socket takes it.
/// A client whose queue passes its bound (it stopped reading) or whose stream ends is dropped.
/// It does not answer room searches.
/// </summary>
public sealed class ServerNetTCP(ServerApp app) : ServerNetBase(app)
{
    /// <summary>Connections the kernel holds for the next pass: a burst of idle ones must not fill it.</summary>
    public const int LISTEN_BACKLOG = 1024;

    /// <summary>Refused connections kept while their reason drains, at the most; past it the oldest closes at once.</summary>
    public const int MAX_CLOSING = 64;

    private readonly byte[] _buffer = new byte[64 * 1024];
    private readonly Queue<(Socket socket, long until)> _closing = new();
    private Socket? _listener;

    /// <summary>One client's stream and the bytes queued for it.</summary>
    public sealed class TcpClient(string key, Socket socket, int queue) : ServerClient(key)
    {
        public readonly Socket socket = socket;
        public readonly byte[] pending = new byte[queue];
        public int start;
        public int end;
    }

    public override bool Valid() => _listener is not null;

    public int localPort => _listener?.LocalEndPoint is IPEndPoint ep ? ep.Port : 0;

    protected override void createSocket()
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            socket.Blocking = false;
            socket.Bind(new IPEndPoint(settings.bindAddress, settings.port));
            socket.Listen(LISTEN_BACKLOG);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
        _listener = socket;
    }

    protected override void closeSocket()
    {
        _listener?.Dispose();
        _listener = null;
        while (_closing.Count > 0)
            _closing.Dequeue().socket.Dispose();
    }

    protected override void pollTransport()
    {
        accept();
        drainClosing();
        foreach (var client in snapshot())
        {
            if (!client.removed)
                read((TcpClient)client);
        }
    }

    private void accept()
    {
        var acceptUntil = Stopwatch.GetTimestamp() + (long)(settings.udpDrainSeconds * Stopwatch.Frequency);
        // Everything that waits, within the time bound: a backlog left full would turn a newcomer away in the kernel.
        while (_listener!.Poll(0, SelectMode.SelectRead) && Stopwatch.GetTimestamp() <= acceptUntil)
        {
            Socket socket;
            try
            {
                socket = _listener!.Accept();
            }
            catch (SocketException)
            {
                return;
            }
            var endpoint = socket.RemoteEndPoint as IPEndPoint;
            if (endpoint is null || !admit(endpoint.Address.ToString()))
            {
                refuse(socket);
                continue;
            }
            socket.Blocking = false;
            socket.NoDelay = true;
            register(new TcpClient(endpoint.ToString(), socket, settings.maxTcpSendQueue));
        }
    }

    /// <summary>
    /// A connection past its address's rate reads why before its stream ends. It is closed only once
    /// the peer has closed or a second has passed: closing with the peer's hello still unread would
    /// reset the connection, and a reset can throw the reason away before the peer reads it.
    /// </summary>
    private void refuse(Socket socket)
    {
        try
        {
            socket.Blocking = false;
            socket.Send(s_refusal.Value, SocketFlags.None, out _);
            socket.Shutdown(SocketShutdown.Send);
        }
        catch (SocketException)
        {
            socket.Dispose();
            return;
        }
        if (_closing.Count >= MAX_CLOSING)
            _closing.Dequeue().socket.Dispose();
        _closing.Enqueue((socket, Stopwatch.GetTimestamp() + Stopwatch.Frequency));
    }

    /// <summary>Reads away what the refused peers still send, and closes those that have closed or waited long enough.</summary>
    private void drainClosing()
    {
        long now = Stopwatch.GetTimestamp();
        for (int i = _closing.Count; i > 0; i--)
        {
            var (socket, until) = _closing.Dequeue();
            if (PeerClosed(socket) || now > until)
                socket.Dispose();
            else
                _closing.Enqueue((socket, until));
        }
    }

    private bool PeerClosed(Socket socket)
    {
        try
        {
            while (socket.Available > 0)
                socket.Receive(_buffer, SocketFlags.None, out _);
            return socket.Poll(0, SelectMode.SelectRead) && socket.Available == 0;
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            return true;
        }
    }

    private static readonly Lazy<byte[]> s_refusal = new(() =>
    {
        var bundle = ServerSendFunction.begin("Client_CreateOKTipWindow");
        bundle.writeUnicode(JoinRefusals.TooManyAttempts);
        return bundle.toBytes();
    });

    private void read(TcpClient client)
    {
        var taken = 0;
        while (taken < settings.maxTcpBytesPerPass && !client.removed)
        {
            var n = client.socket.Receive(_buffer, SocketFlags.None, out var error);
            if (error == SocketError.WouldBlock)
                return;
            if (error != SocketError.Success || n == 0)
            {
                Dbg.WARNING_MSG(string.Format("PacketReceiverTCP::_asyncReceive(): receive 0 bytes, disconnect from '{0}'!", client.key));
                queueRemove(client.key);
                return;
            }
            taken += n;
            receive(client, _buffer, 0, n);
        }
    }

    protected override bool sendTo(ServerClient client, MemoryStream stream)
    {
        var c = (TcpClient)client;
        var bytes = stream.unread();
        if (bytes.Length > c.pending.Length - (c.end - c.start))
        {
            Dbg.ERROR_MSG($"PacketSenderTCP::send(): no space, Please adjust 'SEND_BUFFER_MAX'! data({bytes.Length}) > space({c.pending.Length - (c.end - c.start)})");
            return false;
        }
        if (bytes.Length > c.pending.Length - c.end)
        {
            Buffer.BlockCopy(c.pending, c.start, c.pending, 0, c.end - c.start);
            c.end -= c.start;
            c.start = 0;
        }
        bytes.CopyTo(c.pending.AsSpan(c.end));
        c.end += bytes.Length;
        return true;
    }

    protected override void flushTransport()
    {
        foreach (var client in _clients.Values)
            write((TcpClient)client);
    }

    private void write(TcpClient c)
    {
        while (c.end > c.start)
        {
            var n = c.socket.Send(c.pending.AsSpan(c.start, c.end - c.start), SocketFlags.None, out var error);
            if (error == SocketError.WouldBlock)
                return;
            if (error != SocketError.Success)
            {
                Dbg.ERROR_MSG(string.Format("PacketSenderTCP::_asyncSend(): send data error, disconnect from '{0}'! error = '{1}'", c.key, error));
                c.start = c.end = 0;
                queueRemove(c.key);
                return;
            }
            c.start += n;
        }
        c.start = c.end = 0;
    }

    protected override void dropTransport(ServerClient client)
    {
        var c = (TcpClient)client;
        write(c);
        // Closing with unread bytes would reset the stream and could lose the last notice sent.
        while (c.socket.Receive(_buffer, SocketFlags.None, out var error) > 0 && error == SocketError.Success)
        {
        }
        try
        {
            c.socket.Shutdown(SocketShutdown.Send);
        }
        catch (SocketException)
        {
        }
        c.socket.Dispose();
        Log.Info($"{app.m_SocketToEntityId.Count}:{app.m_EntityIdToSocket.Count}:{app.m_EntityIdToEntity.Count}");
    }
}
