/*
 * Accepts connections on a free loopback port and gives each a Link that reads in its own
 * asynchronous loop. Received bytes are gathered until HostFrames.cut finds whole frames, which go
 * to the shared TestRoomHost; the host replies through the same link. Dispose ends the accept loop
 * and drops the links, which ends their reads.
 */
using System.Net;
using System.Net.Sockets;

namespace Hunt.Game.Tests.Net.Client.Support;

/// <summary>The test host over TCP on 127.0.0.1: every accepted connection is a link whose frames go to the host.</summary>
internal sealed class TcpRoomHost : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly List<Link> _links = [];

    public TcpRoomHost(TestRoomHost host)
    {
        this.host = host;
        _listener.Start();
        // Not awaited, so the constructor returns at once; the listener is already started, so the
        // port can be read.
        _ = acceptAsync();
    }

    public TestRoomHost host { get; }

    public int port => ((IPEndPoint)_listener.LocalEndpoint).Port;

    private async Task acceptAsync()
    {
        try
        {
            while (true)
            {
                var link = new Link(this, await _listener.AcceptSocketAsync());
                // The accept loop and Dispose can run on different threads.
                lock (_links)
                    _links.Add(link);
                _ = link.receiveAsync();
            }
        }
        catch (Exception ex) when (ex is SocketException or ObjectDisposedException)
        {
        }
    }

    public void Dispose()
    {
        _listener.Stop();
        lock (_links)
        {
            foreach (var link in _links)
                link.drop();
        }
    }

    private sealed class Link(TcpRoomHost owner, Socket socket) : IHostLink
    {
        public void send(byte[] frame)
        {
            // The peer may already be gone, and a failed send must not break the host's loop over
            // its other players.
            try
            {
                socket.Send(frame);
            }
            catch (Exception ex) when (ex is SocketException or ObjectDisposedException)
            {
            }
        }

        public void drop()
        {
            // Shutdown throws when the connection is already lost; catching that lets Close still
            // run.
            try
            {
                socket.Shutdown(SocketShutdown.Both);
            }
            catch (Exception ex) when (ex is SocketException or ObjectDisposedException)
            {
            }
            socket.Close();
        }

        public async Task receiveAsync()
        {
            var buffer = new byte[64 * 1024];
            var pending = new List<byte>();
            try
            {
                while (true)
                {
                    var n = await socket.ReceiveAsync(buffer, SocketFlags.None);
                    // Zero bytes mean that the peer closed its side.
                    if (n <= 0)
                        break;
                    pending.AddRange(buffer.AsSpan(0, n).ToArray());
                    // A 10-byte frame that arrives as 6 and then 4 bytes yields nothing on the
                    // first pass and one frame on the second.
                    foreach (var (name, body) in HostFrames.cut(pending))
                        owner.host.received(this, name, body);
                }
            }
            catch (Exception ex) when (ex is SocketException or ObjectDisposedException)
            {
            }
            // Reached after an orderly close and after a socket error, so the host also removes
            // the player when drop closed the socket.
            owner.host.disconnected(this);
        }
    }
}
