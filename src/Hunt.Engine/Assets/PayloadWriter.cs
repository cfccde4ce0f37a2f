/*
 * Gathers a payload in a growing memory stream, field by field, in the form PayloadReader reads
 * back; nothing marks a field's type, so the order of calls is the format.
 */
using System.Buffers.Binary;
using System.Text;

namespace Hunt.Engine.Assets;

/// <summary>Little-endian writes of the codecs' payloads.</summary>
internal sealed class PayloadWriter
{
    private readonly MemoryStream _stream = new();

    public void UInt32(uint value)
    {
        Span<byte> b = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32LittleEndian(b, value);
        _stream.Write(b);
    }

    /// <summary>
    /// Keeps the bit pattern, so -1 is written as FF FF FF FF.
    /// </summary>
    public void Int32(int value) => UInt32(unchecked((uint)value));

    public void Single(float value)
    {
        Span<byte> b = stackalloc byte[4];
        BinaryPrimitives.WriteSingleLittleEndian(b, value);
        _stream.Write(b);
    }

    public void Byte(byte value) => _stream.WriteByte(value);

    /// <summary>
    /// Text beyond 65,535 UTF-8 bytes throws an OverflowException before anything is written.
    /// </summary>
    public void Text(string text)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(text);
        Span<byte> b = stackalloc byte[2];
        BinaryPrimitives.WriteUInt16LittleEndian(b, checked((ushort)bytes.Length));
        _stream.Write(b);
        _stream.Write(bytes);
    }

    public void Bytes(ReadOnlySpan<byte> bytes) => _stream.Write(bytes);

    public byte[] ToArray() => _stream.ToArray();
}
