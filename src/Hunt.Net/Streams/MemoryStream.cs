using System.Buffers.Binary;
using System.Numerics;
using System.Text;
using Hunt.Net.Hooks;
using Hunt.Net.Logging;

namespace Hunt.Net.Streams;

/// <summary>
/// The byte buffer in which every network message is written and read: little-endian fields with no
/// padding, a read position and a write position. Bundles write outgoing messages into pooled streams,
/// readers hand each received body to its handler in one. Every read is checked against the written
/// bytes (never stale bytes past them); every write is checked against the capacity.
/// </summary>
public sealed class MemoryStream : ObjectPool<MemoryStream>
{
    /// <summary>Capacity of every new stream, and the size a grown stream shrinks back to in <see cref="clear"/> (the game's own).</summary>
    public static int m_Buffer_Max
    {
        get => NetContext.Current.streamCapacity;
        set => NetContext.Current.streamCapacity = value;
    }

    private static readonly UTF8Encoding _utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: false);

    private byte[] datas_;
    private int _rpos;
    private int _wpos;

    public MemoryStream()
    {
        datas_ = new byte[m_Buffer_Max];
    }

    /// <summary>Index of the next byte to read; never beyond <see cref="wpos"/>.</summary>
    public int rpos
    {
        get => _rpos;
        set
        {
            if (value < 0 || value > _wpos)
                throw new StreamRangeException($"memorystream::rpos: {value} outside 0..{_wpos}");
            _rpos = value;
        }
    }

    /// <summary>Index of the next byte to write; never beyond the capacity, never before <see cref="rpos"/>.</summary>
    public int wpos
    {
        get => _wpos;
        set
        {
            if (value < _rpos || value > datas_.Length)
                throw new StreamRangeException($"memorystream::wpos: {value} outside {_rpos}..{datas_.Length}");
            _wpos = value;
        }
    }

    public int capacity => datas_.Length;

    public byte[] datas() => datas_;

    public uint space() => (uint)(datas_.Length - _wpos);

    public uint length() => (uint)(_wpos - _rpos);

    /// <summary>The unread bytes.</summary>
    public ReadOnlySpan<byte> unread() => datas_.AsSpan(_rpos, _wpos - _rpos);

    public void clear()
    {
        _rpos = 0;
        _wpos = 0;
        if (datas_.Length > m_Buffer_Max)
            datas_ = new byte[m_Buffer_Max];
    }

    public void reclaimObject()
    {
        clear();
        reclaimObject(this);
    }

    public void append(byte[] bytes, int offset, int size)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        if (offset < 0 || size < 0 || size > bytes.Length - offset)
            throw new ArgumentOutOfRangeException(nameof(size), $"memorystream::append: {offset}+{size} outside {bytes.Length}");
        append(bytes.AsSpan(offset, size));
    }

    public void append(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length > datas_.Length - _wpos)
            grow(datas_.Length + 2 * bytes.Length);
        bytes.CopyTo(datas_.AsSpan(_wpos));
        _wpos += bytes.Length;
    }

    /// <summary>Makes room for at least <paramref name="size"/> more bytes, growing the buffer as append does.</summary>
    public void reserve(int size)
    {
        if (size > datas_.Length - _wpos)
            grow(datas_.Length + 2 * size);
    }

    /// <summary>Moves the unread bytes to the front, so a stream that is read while it is filled keeps only what is still unread.</summary>
    public void compact()
    {
        if (_rpos == 0)
            return;
        var n = _wpos - _rpos;
        Buffer.BlockCopy(datas_, _rpos, datas_, 0, n);
        _rpos = 0;
        _wpos = n;
    }

    public void swap(MemoryStream other)
    {
        (datas_, other.datas_) = (other.datas_, datas_);
        (_rpos, other._rpos) = (other._rpos, _rpos);
        (_wpos, other._wpos) = (other._wpos, _wpos);
    }

    private void grow(int newCapacity)
    {
        var bigger = new byte[newCapacity];
        Buffer.BlockCopy(datas_, 0, bigger, 0, _wpos);
        datas_ = bigger;
    }

    private Span<byte> take(int size)
    {
        if (size > datas_.Length - _wpos)
            throw new StreamRangeException($"memorystream::write: {size} bytes do not fit, space={datas_.Length - _wpos}");
        var span = datas_.AsSpan(_wpos, size);
        _wpos += size;
        return span;
    }

    private ReadOnlySpan<byte> read(int size)
    {
        if (size > _wpos - _rpos)
            throw new StreamRangeException($"memorystream::read: {size} bytes wanted, {_wpos - _rpos} left");
        var span = datas_.AsSpan(_rpos, size);
        _rpos += size;
        return span;
    }

    public void writeUint8(byte v) => take(1)[0] = v;

    public void writeInt8(sbyte v) => take(1)[0] = (byte)v;

    public void writeUint16(ushort v) => BinaryPrimitives.WriteUInt16LittleEndian(take(2), v);

    public void writeInt16(short v) => BinaryPrimitives.WriteInt16LittleEndian(take(2), v);

    public void writeUint32(uint v) => BinaryPrimitives.WriteUInt32LittleEndian(take(4), v);

    public void writeInt32(int v) => BinaryPrimitives.WriteInt32LittleEndian(take(4), v);

    public void writeUint64(ulong v) => BinaryPrimitives.WriteUInt64LittleEndian(take(8), v);

    public void writeInt64(long v) => BinaryPrimitives.WriteInt64LittleEndian(take(8), v);

    public void writeFloat(float v) => BinaryPrimitives.WriteSingleLittleEndian(take(4), v);

    public void writeDouble(double v) => BinaryPrimitives.WriteDoubleLittleEndian(take(8), v);

    public void writeVector3(Vector3 v)
    {
        var span = take(12);
        BinaryPrimitives.WriteSingleLittleEndian(span, v.X);
        BinaryPrimitives.WriteSingleLittleEndian(span[4..], v.Y);
        BinaryPrimitives.WriteSingleLittleEndian(span[8..], v.Z);
    }

    /// <summary>
    /// ASCII bytes and a 0 byte. Every character outside 7-bit ASCII, and the 0 character that would
    /// cut the text short on reading, becomes "?", so the byte count always equals the text length + 1.
    /// </summary>
    public bool writeString(string v)
    {
        if (v.Length + 1 > datas_.Length - _wpos)
        {
            Dbg.ERROR_MSG("memorystream::writeString: no free!");
            return false;
        }
        var span = take(v.Length + 1);
        for (var i = 0; i < v.Length; i++)
        {
            var c = v[i];
            span[i] = c is > '\0' and < (char)0x80 ? (byte)c : (byte)'?';
        }
        span[v.Length] = 0;
        return true;
    }

    public bool writeBlob(ReadOnlySpan<byte> v)
    {
        if ((long)v.Length + 4 > datas_.Length - _wpos)
        {
            Dbg.ERROR_MSG("memorystream::writeBlob: no free!");
            return false;
        }
        writeUint32((uint)v.Length);
        v.CopyTo(take(v.Length));
        return true;
    }

    public bool writeBlob(byte[] v) => writeBlob(v.AsSpan());

    public bool writeUnicode(string v)
    {
        var count = _utf8.GetByteCount(v);
        if ((long)count + 4 > datas_.Length - _wpos)
        {
            Dbg.ERROR_MSG("memorystream::writeBlob: no free!");
            return false;
        }
        writeUint32((uint)count);
        _utf8.GetBytes(v, take(count));
        return true;
    }

    public byte readUint8() => read(1)[0];

    public sbyte readInt8() => (sbyte)read(1)[0];

    public ushort readUint16() => BinaryPrimitives.ReadUInt16LittleEndian(read(2));

    public short readInt16() => BinaryPrimitives.ReadInt16LittleEndian(read(2));

    public uint readUint32() => BinaryPrimitives.ReadUInt32LittleEndian(read(4));

    public int readInt32() => BinaryPrimitives.ReadInt32LittleEndian(read(4));

    public ulong readUint64() => BinaryPrimitives.ReadUInt64LittleEndian(read(8));

    public long readInt64() => BinaryPrimitives.ReadInt64LittleEndian(read(8));

    public float readFloat() => BinaryPrimitives.ReadSingleLittleEndian(read(4));

    public double readDouble() => BinaryPrimitives.ReadDoubleLittleEndian(read(8));

    public Vector3 readVector3()
    {
        var span = read(12);
        return new Vector3(
            BinaryPrimitives.ReadSingleLittleEndian(span),
            BinaryPrimitives.ReadSingleLittleEndian(span[4..]),
            BinaryPrimitives.ReadSingleLittleEndian(span[8..]));
    }

    /// <summary>ASCII bytes up to a 0 byte, which is consumed; a text without its 0 byte before the end of the body is an error.</summary>
    public string readString()
    {
        var unreadBytes = datas_.AsSpan(_rpos, _wpos - _rpos);
        var end = unreadBytes.IndexOf((byte)0);
        if (end < 0)
            throw new StreamRangeException("memorystream::readString: no terminating 0 before the end");
        var text = string.Create(end, (datas_, _rpos), static (chars, state) =>
        {
            var bytes = state.datas_.AsSpan(state._rpos, chars.Length);
            for (var i = 0; i < chars.Length; i++)
                chars[i] = bytes[i] < 0x80 ? (char)bytes[i] : '?';
        });
        _rpos += end + 1;
        return text;
    }

    /// <summary>Length of the blob at the read position, checked against the bytes that remain; nothing is consumed.</summary>
    private int blobLength()
    {
        if (_wpos - _rpos < 4)
            throw new StreamRangeException($"memorystream::readBlob: 4 bytes wanted, {_wpos - _rpos} left");
        var n = BinaryPrimitives.ReadUInt32LittleEndian(datas_.AsSpan(_rpos, 4));
        if (n > (uint)(_wpos - _rpos - 4))
            throw new StreamRangeException($"memorystream::readBlob: length {n} beyond the {_wpos - _rpos - 4} bytes left");
        return (int)n;
    }

    public byte[] readBlob()
    {
        var n = blobLength();
        _rpos += 4;
        return read(n).ToArray();
    }

    public string readUnicode()
    {
        var n = blobLength();
        _rpos += 4;
        return _utf8.GetString(read(n));
    }

    public Vector2 readPackXZ()
    {
        var b = read(3);
        int b0 = b[0], b1 = b[1], b2 = b[2];
        var x = unpack((uint)(((b0 & 0x7F) << 4) | (b1 >> 4)) << 15, (b0 & 0x80) != 0);
        var z = unpack((uint)(((b1 & 0x07) << 8) | b2) << 15, (b1 & 0x08) != 0);
        return new Vector2(x, z);
    }

    public float readPackY()
    {
        int a = readUint16();
        return unpack((uint)(a & 0x7FFF) << 12, (a & 0x8000) != 0);
    }

    private static float unpack(uint bits, bool negative)
    {
        var v = new PackFloatXType { uv = 0x40000000u | bits };
        var value = v.fv - 2.0f;
        return negative ? -value : value;
    }
}
