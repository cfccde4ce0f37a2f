/*
 * Measures message framing in both directions without a network. Sending fills a bundle from
 * createObject and hands it to an interface that only adds up stream lengths. Receiving feeds one
 * prebuilt run of identical frames to a shared MessageReaderTCP, either whole or in 13-byte
 * pieces. Each call does 10,000 messages, and OperationsPerInvoke divides the result down to one
 * message.
 */
using BenchmarkDotNet.Attributes;
using Hunt.Net.Framing;
using Hunt.Net.MessageTable;
using Hunt.Net.Transport;
using NetStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Bench.Net;

/// <summary>Building and framing small messages through pooled bundles, and de-framing a long run of received frames.</summary>
[MemoryDiagnoser]
[ShortRunJob]
public class FramingBenchmarks
{
    private const int Messages = 10_000;

    private readonly CountingInterface _interface = new();
    private readonly MessageReaderTCP _reader = new();
    private Message _state = null!;
    private byte[] _frames = [];

    [GlobalSetup]
    public void setup()
    {
        // Must run before the lookup below. The full name is needed because the constant Messages
        // hides the type of that name inside this class.
        Hunt.Net.MessageTable.Messages.init();
        _state = Hunt.Net.MessageTable.Messages.messages["Server_UpdateStateFromClient"];
        var bytes = new List<byte>();
        for (var i = 0; i < Messages; i++)
        {
            // "Client_UpdateState": entity id, time, position, forward, turn (36 bytes).
            bytes.AddRange([91, 0, 36, 0]);
            // The zeroed body has the length the header announces (36, 0 in little-endian order),
            // making each frame 4 + 36 = 40 bytes and the whole run 400,000.
            bytes.AddRange(new byte[36]);
        }
        _frames = bytes.ToArray();
    }

    [Benchmark(OperationsPerInvoke = Messages)]
    public long buildAndSend()
    {
        for (var i = 0; i < Messages; i++)
        {
            var bundle = Bundle.createObject();
            bundle.newMessage(_state);
            bundle.writeInt8(1);
            bundle.writeInt32(i);
            bundle.writeFloat(1.5f);
            bundle.writeVector3(new System.Numerics.Vector3(1, 2, 3));
            bundle.writeVector3(new System.Numerics.Vector3(0, 0, 1));
            bundle.writeFloat(0.25f);
            bundle.send(_interface);
        }
        return _interface.bytes;
    }

    /// <summary>
    /// The buffer ends on a frame boundary, so the reader is not left in the middle of a frame for
    /// the next call.
    /// </summary>
    [Benchmark(OperationsPerInvoke = Messages)]
    public void parse() => _reader.process(_frames, 0, _frames.Length, "");

    [Benchmark(OperationsPerInvoke = Messages)]
    public void parseInSmallChunks()
    {
        // 13 does not divide 40, so pieces cut through bodies and sometimes headers: the piece
        // ending at byte 481 stops one byte into the frame that starts at 480. The last piece is
        // cut to the 3 bytes left after 399,997.
        for (var offset = 0; offset < _frames.Length; offset += 13)
            _reader.process(_frames, offset, Math.Min(13, _frames.Length - offset), "");
    }

    private sealed class CountingInterface : NetworkInterfaceBase
    {
        /// <summary>
        /// Grows across calls and is never reset; returning it from buildAndSend keeps the work
        /// observable.
        /// </summary>
        public long bytes;

        public override bool valid() => true;

        public override bool sendStreams(IReadOnlyList<NetStream> streams)
        {
            foreach (var s in streams)
                bytes += s.length();
            return true;
        }

        /// <summary>
        /// This and the members below throw, so a send that tried to open a real connection would
        /// fail instead of being timed.
        /// </summary>
        protected override PacketReceiverBase createPacketReceiver() => throw new NotSupportedException();

        protected override PacketSenderBase createPacketSender() => throw new NotSupportedException();

        protected override System.Net.Sockets.Socket createSocket() => throw new NotSupportedException();

        protected override void onAsyncConnect(ConnectState state) => throw new NotSupportedException();
    }
}
