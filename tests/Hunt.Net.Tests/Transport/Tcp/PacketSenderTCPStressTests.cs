/*
 * Loads PacketSenderTCP with several loopback connections at once and checks that each byte it
 * accepted arrives once and in order. For each connection a Link holds a near socket, written by a
 * producer thread through the sender, and a far socket, drained by a reader thread. Both sides
 * compute byte k from its position alone, so they need no shared copy of the data. The test joins
 * the producers first, and only then compares the accepted and received counts.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Hunt.Net.Streams;
using Hunt.Net.Transport;
using Hunt.Net.Transport.Tcp;

namespace Hunt.Net.Tests.Transport.Tcp;

public class PacketSenderTCPStressTests
{
    public PacketSenderTCPStressTests() => TestNetContexts.enter();

    /// <summary>Byte k of a connection's stream; a prime period shows any lost, doubled or shifted run.</summary>
    private static byte expected(long k) => (byte)(k % 251);

    /// <summary>
    /// The rows stress different things: many tiny sends, mixed sizes up to 3,000 bytes, and large
    /// sends of 20,000 to 60,000 bytes.
    /// </summary>
    [Theory]
    [InlineData(6, 1, 64, 1500)]
    [InlineData(4, 1, 3000, 1500)]
    [InlineData(2, 20_000, 60_000, 1000)]
    public void Senders_on_several_connections_deliver_every_byte_in_order(int pairs, int minSize, int maxSize, int milliseconds)
    {
        using var log = new LogCapture();
        using var listener = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        listener.Listen(pairs);
        var links = Enumerable.Range(0, pairs).Select(_ => Link.open(listener)).ToArray();
        var producers = links.Select((link, i) => new Thread(() => link.produce(new Random(i), minSize, maxSize, milliseconds))).ToArray();
        foreach (var t in producers)
            t.Start();
        // After Join, accepted no longer changes and its last value is visible to this thread,
        // which is why that property needs no lock.
        foreach (var t in producers)
            t.Join();
        foreach (var link in links)
        {
            Assert.True(link.waitForAll(), $"{link.received} of {link.accepted} bytes arrived");
            Assert.Equal(-1, link.firstMismatch);
            Assert.Equal(link.accepted, link.received);
            link.Dispose();
        }
        Assert.True(links.All(l => l.accepted > 0));
        // Full-ring refusals are expected under this load and are logged with another prefix; a
        // line from the send loop itself would mean trouble on the connection.
        Assert.DoesNotContain(log.lines, l => l.line.StartsWith("PacketSenderTCP::_asyncSend", StringComparison.Ordinal));
    }

    private sealed class Link : IDisposable
    {
        private readonly Socket _far;
        private readonly Thread _reader;
        private long _received;
        /// <summary>
        /// Stream position of the first wrong byte, or -1 while none has been seen.
        /// </summary>
        private long _firstMismatch = -1;

        private Link(Socket near, Socket far)
        {
            this.near = new SocketInterface(near);
            _far = far;
            _reader = new Thread(read) { IsBackground = true };
            _reader.Start();
        }

        public SocketInterface near { get; }

        public long accepted { get; private set; }

        public long received => Interlocked.Read(ref _received);

        public long firstMismatch => Interlocked.Read(ref _firstMismatch);

        public static Link open(Socket listener)
        {
            var near = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
            // Connect completes against the listener's backlog, so one thread can connect first
            // and accept afterwards.
            near.Connect(listener.LocalEndPoint!);
            return new Link(near, listener.Accept());
        }

        public void produce(Random random, int minSize, int maxSize, int milliseconds)
        {
            var sender = new PacketSenderTCP(near);
            var stream = new MemoryStream();
            var clock = Stopwatch.StartNew();
            while (clock.ElapsedMilliseconds < milliseconds)
            {
                // Next excludes its upper bound, so the + 1 lets maxSize itself occur.
                var size = random.Next(minSize, maxSize + 1);
                stream.clear();
                stream.reserve(size);
                for (var i = 0; i < size; i++)
                    stream.writeUint8(expected(accepted + i));
                // The count moves only when the sender takes the whole stream. After a refusal the
                // next round starts again from the same position, so the byte pattern stays
                // unbroken on the wire.
                if (sender.send(stream))
                    accepted += size;
                else
                    Thread.Yield();
            }
        }

        private void read()
        {
            var buffer = new byte[64 * 1024];
            try
            {
                while (true)
                {
                    var n = _far.Receive(buffer);
                    if (n <= 0)
                        return;
                    // A receive may end anywhere in a message, so the pattern is checked from the
                    // running stream position, not from the start of the buffer.
                    var at = Interlocked.Read(ref _received);
                    for (var i = 0; i < n && Interlocked.Read(ref _firstMismatch) < 0; i++)
                    {
                        if (buffer[i] != expected(at + i))
                            Interlocked.Exchange(ref _firstMismatch, at + i);
                    }
                    // Added after the comparison, so whoever sees the full count also sees a
                    // mismatch found in those bytes.
                    Interlocked.Add(ref _received, n);
                }
            }
            catch (Exception ex) when (ex is SocketException or ObjectDisposedException)
            {
            }
        }

        public bool waitForAll()
        {
            var clock = Stopwatch.StartNew();
            while (received < accepted && firstMismatch < 0 && clock.ElapsedMilliseconds < 20_000)
                Thread.Sleep(5);
            // A mismatch also counts as done, so that the caller's next assertion reports its
            // position instead of a timeout.
            return received >= accepted || firstMismatch >= 0;
        }

        public void Dispose()
        {
            near.sock()?.Close(0);
            // Closing the far socket ends a Receive that is still blocked; the reader swallows the
            // exception and its thread finishes.
            _far.Close(0);
            _reader.Join(2000);
        }
    }

    /// <summary>An interface over an already connected socket, so the sender drains into a real connection.</summary>
    private sealed class SocketInterface : NetworkInterfaceBase
    {
        /// <summary>
        /// Sets the socket directly, bypassing connectTo, so none of the factory overrides below is
        /// needed and each throws if called.
        /// </summary>
        public SocketInterface(Socket socket) => _socket = socket;

        public override bool valid() => true;

        protected override PacketReceiverBase createPacketReceiver() => throw new NotSupportedException();

        protected override PacketSenderBase createPacketSender() => throw new NotSupportedException();

        protected override Socket createSocket() => throw new NotSupportedException();

        protected override void onAsyncConnect(ConnectState state) => throw new NotSupportedException();
    }
}
