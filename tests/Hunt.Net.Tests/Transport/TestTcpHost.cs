/*
 * Accepts one loopback client in a background task started by the constructor, then appends each
 * chunk it reads to a shared list. The accepted socket is published through _client, so send needs
 * hasClient to be true first.
 */
using System.Net;
using System.Net.Sockets;

namespace Hunt.Net.Tests.Transport;

/// <summary>A one-client TCP host on 127.0.0.1 that records what it receives and sends what a test gives it.</summary>
internal sealed class TestTcpHost : IDisposable
{
    /// <summary>
    /// Port 0 makes the system choose a free port, readable only once the listener has started.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly List<byte> _received = [];
    private Socket? _client;

    public TestTcpHost()
    {
        _listener.Start();
        _ = acceptAsync();
    }

    public int port => ((IPEndPoint)_listener.LocalEndpoint).Port;

    public bool hasClient => Volatile.Read(ref _client) is not null;

    /// <summary>
    /// Copies under the lock; chunks are joined, so reads of 3 and 5 bytes give one 8-byte array.
    /// </summary>
    public byte[] received
    {
        get
        {
            lock (_received)
                return _received.ToArray();
        }
    }

    private async Task acceptAsync()
    {
        try
        {
            var client = await _listener.AcceptSocketAsync();
            Volatile.Write(ref _client, client);
            var buffer = new byte[64 * 1024];
            while (true)
            {
                var n = await client.ReceiveAsync(buffer, SocketFlags.None);
                // Zero means the client closed its sending side.
                if (n <= 0)
                    return;
                lock (_received)
                    _received.AddRange(buffer.AsSpan(0, n).ToArray());
            }
        }
        catch (Exception ex) when (ex is SocketException or ObjectDisposedException)
        {
        }
    }

    public void send(byte[] bytes) => _client!.Send(bytes);

    public void dropClient()
    {
        _client?.Shutdown(SocketShutdown.Both);
        _client?.Close();
    }

    public void Dispose()
    {
        _client?.Close(0);
        // Stopping fails a pending accept, which acceptAsync catches.
        _listener.Stop();
    }
}
