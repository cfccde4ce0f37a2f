/*
 * Steps through a payload held in memory, with each read going through Take, which checks the
 * bounds and advances the position. A decoder such as MeshCodec.Decode reads fields in the order
 * they were written, uses Count before sizing an array and calls ExpectEnd last.
 */
using System.Buffers.Binary;
using System.Text;

namespace Hunt.Engine.Assets;

/// <summary>Bounded little-endian reads over one payload; any read past its end is an <see cref="InvalidDataException"/>.</summary>
internal ref struct PayloadReader(ReadOnlySpan<byte> data)
{
    private static readonly UTF8Encoding s_strictUtf8 = new(false, throwOnInvalidBytes: true);
    private readonly ReadOnlySpan<byte> _data = data;
    private int _at;

    public readonly int Remaining => _data.Length - _at;

    public uint UInt32() => BinaryPrimitives.ReadUInt32LittleEndian(Take(4));

    public int Int32() => BinaryPrimitives.ReadInt32LittleEndian(Take(4));

    public byte Byte() => Take(1)[0];

    public float Single() => BinaryPrimitives.ReadSingleLittleEndian(Take(4));

    /// <summary>A count whose items take <paramref name="itemSize"/> bytes each and must fit in what is left.</summary>
    public int Count(int itemSize)
    {
        int count = Int32();
        if (count < 0 || (long)count * itemSize > Remaining)
        {
            throw new InvalidDataException($"a count of {count} does not fit in the payload");
        }
        return count;
    }

    public string Text()
    {
        int length = BinaryPrimitives.ReadUInt16LittleEndian(Take(2));
        try
        {
            return s_strictUtf8.GetString(Take(length));
        }
        catch (DecoderFallbackException e)
        {
            throw new InvalidDataException("a text is not UTF-8", e);
        }
    }

    /// <summary>
    /// Returns a view into the payload, not a copy. A failed call leaves the position where it was.
    /// </summary>
    public ReadOnlySpan<byte> Take(int count)
    {
        if (count < 0 || count > Remaining)
        {
            throw new InvalidDataException("the payload is truncated");
        }
        ReadOnlySpan<byte> slice = _data.Slice(_at, count);
        _at += count;
        return slice;
    }

    public readonly void ExpectEnd()
    {
        if (Remaining != 0)
        {
            throw new InvalidDataException($"{Remaining} trailing bytes in the payload");
        }
    }
}
