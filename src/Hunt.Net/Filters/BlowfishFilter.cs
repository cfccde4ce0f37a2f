using System.Buffers.Binary;
using Hunt.Net.Framing;
using Hunt.Net.Logging;
using Hunt.Net.Streams;
using Hunt.Net.Transport;

namespace Hunt.Net.Filters;

/// <summary>
/// The Blowfish packet filter of a connection. Each outgoing stream becomes one frame (16-bit cipher
/// length + 1, 8-bit pad count, cipher blocks); incoming bytes are reassembled into frames, deciphered
/// and handed to the message reader. A frame header from the wire that cannot be sound (a pad count
/// above 7 or above the cipher length, a cipher length that is not a whole number of blocks) raises a
/// <see cref="FramingException"/>, which closes the connection.
/// </summary>
public sealed class BlowfishFilter : EncryptionFilter
{
    public const uint BLOCK_SIZE = 8;
    public const uint MIN_PACKET_SIZE = 11;

    /// <summary>The longest plain stream one frame can carry: its padded length + 1 must fit the 16-bit field.</summary>
    public const int MAX_PLAIN_LENGTH = 0xFFF8 - 1;

    private readonly Blowfish _blowfish;
    private readonly MemoryStream _packet = new();
    private readonly MemoryStream _enctyptStrem = new();
    private byte _padSize;
    private ushort _packLen;

    /// <summary>A filter with a fresh random 16-byte key.</summary>
    public BlowfishFilter()
    {
        _blowfish = new Blowfish(Blowfish.DEFAULT_KEY_SIZE);
    }

    public BlowfishFilter(byte[] key)
    {
        _blowfish = new Blowfish(key);
    }

    public byte[] key() => _blowfish.key();

    public bool isGood => _blowfish.isGood;

    /// <summary>The size of the reassembly buffer, which holds no more than the frame being assembled and the latest chunk.</summary>
    internal int reassemblyCapacity => _packet.capacity;

    public override void encrypt(MemoryStream stream)
    {
        var n = (int)stream.length();
        if (n > MAX_PLAIN_LENGTH)
            throw new InvalidOperationException($"BlowfishFilter::encrypt: stream of {n} bytes is too long for one frame!");
        var pad = n % (int)BLOCK_SIZE == 0 ? 0 : (int)BLOCK_SIZE - n % (int)BLOCK_SIZE;
        stream.reserve(pad);
        stream.datas().AsSpan(stream.wpos, pad).Clear();
        stream.wpos += pad;
        _blowfish.encipher(stream.datas().AsSpan(stream.rpos, n + pad));
        _enctyptStrem.clear();
        _enctyptStrem.reserve(n + pad + 3);
        _enctyptStrem.writeUint16((ushort)(n + pad + 1));
        _enctyptStrem.writeUint8((byte)pad);
        _enctyptStrem.append(stream.unread());
        stream.swap(_enctyptStrem);
        _enctyptStrem.clear();
    }

    public override void decrypt(MemoryStream stream) => _blowfish.decipher(stream.datas().AsSpan(stream.rpos, (int)stream.length()));

    public override void decrypt(byte[] buffer, int startIndex, int length) => _blowfish.decipher(buffer, startIndex, length);

    public override bool send(PacketSenderBase sender, MemoryStream stream) => sendAll(sender, [stream]);

    public override bool sendAll(PacketSenderBase sender, IReadOnlyList<MemoryStream> streams)
    {
        if (!_blowfish.isGood)
        {
            Dbg.ERROR_MSG("BlowfishFilter::send: Dropping packet, due to invalid filter");
            return false;
        }
        foreach (var stream in streams)
        {
            if (stream.length() > MAX_PLAIN_LENGTH)
            {
                Dbg.ERROR_MSG($"BlowfishFilter::send: stream of {stream.length()} bytes is too long for one frame!");
                return false;
            }
        }
        return base.sendAll(sender, streams);
    }

    public override bool recv(MessageReaderBase reader, byte[] buffer, uint start, uint length)
    {
        if (!_blowfish.isGood)
        {
            Dbg.ERROR_MSG("BlowfishFilter::recv: Dropping packet, due to invalid filter");
            return false;
        }
        if (start > buffer.Length || length > buffer.Length - start)
            throw new ArgumentOutOfRangeException(nameof(length));
        var offset = (int)start;
        var count = (int)length;
        if (_packet.length() == 0 && count >= MIN_PACKET_SIZE && BinaryPrimitives.ReadUInt16LittleEndian(buffer.AsSpan(offset)) - 1 == count - 3)
        {
            var cipherLength = count - 3;
            var pad = buffer[offset + 2];
            check(cipherLength, pad);
            _blowfish.decipher(buffer, offset + 3, cipherLength);
            reader.process(buffer, offset + 3, cipherLength - pad, "");
            return true;
        }
        // Frames already handed on are dropped first: chunks that end inside a frame would otherwise keep every byte ever received.
        _packet.compact();
        _packet.append(buffer, offset, count);
        while (_packet.length() > 0)
        {
            if (_packLen == 0)
            {
                if (_packet.length() < MIN_PACKET_SIZE)
                    return false;
                var field = _packet.readUint16();
                _padSize = _packet.readUint8();
                check(field - 1, _padSize);
                _packLen = (ushort)(field - 1);
            }
            if (_packet.length() < _packLen)
                return false;
            var frameStart = _packet.rpos;
            var frameLength = (int)_packLen;
            var plain = frameLength - _padSize;
            _blowfish.decipher(_packet.datas(), frameStart, frameLength);
            _packLen = 0;
            _padSize = 0;
            _packet.rpos = frameStart + frameLength;
            reader.process(_packet.datas(), frameStart, plain, "");
            if (_packet.length() == 0)
                _packet.clear();
        }
        return true;
    }

    private static void check(int cipherLength, int pad)
    {
        if (cipherLength < BLOCK_SIZE || cipherLength % BLOCK_SIZE != 0 || pad >= BLOCK_SIZE || pad > cipherLength)
            throw new FramingException($"BlowfishFilter::recv: bad frame header (cipher length {cipherLength}, pad {pad})!");
    }
}
