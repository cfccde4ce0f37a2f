using System.Buffers.Binary;
using System.Text;

namespace Hunt.Engine.Assets;

/// <summary>Little-endian writes of the codecs' payloads.</summary>
internal sealed class PayloadWriter
{
    private readonly MemoryStream m_stream = new();

    public void UInt32(uint value)
    {
        Span<byte> b = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32LittleEndian(b, value);
        m_stream.Write(b);
    }

    public void Int32(int value) => UInt32(unchecked((uint)value));

    public void Single(float value)
    {
        Span<byte> b = stackalloc byte[4];
        BinaryPrimitives.WriteSingleLittleEndian(b, value);
        m_stream.Write(b);
    }

    public void Byte(byte value) => m_stream.WriteByte(value);

    public void Text(string text)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(text);
        Span<byte> b = stackalloc byte[2];
        BinaryPrimitives.WriteUInt16LittleEndian(b, checked((ushort)bytes.Length));
        m_stream.Write(b);
        m_stream.Write(bytes);
    }

    public void Bytes(ReadOnlySpan<byte> bytes) => m_stream.Write(bytes);

    public byte[] ToArray() => m_stream.ToArray();
}
