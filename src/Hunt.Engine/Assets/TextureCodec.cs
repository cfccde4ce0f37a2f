using System.IO.Compression;
using System.Runtime.InteropServices;

namespace Hunt.Engine.Assets;

/// <summary>
/// The bundle form of a <see cref="Texture2D"/>: magic "HTEX", name, width, height, flags (point
/// filter), then the RGBA pixel rows from the bottom, deflated. Decoding checks the size limits
/// and that the pixels inflate to exactly width x height.
/// </summary>
public static class TextureCodec
{
    private const uint Magic = 0x5845_5448; // "HTEX"
    private const int MaxSide = 8192;

    public static byte[] Encode(Texture2D texture)
    {
        var w = new PayloadWriter();
        w.UInt32(Magic);
        w.Text(texture.Name);
        w.Int32(texture.Width);
        w.Int32(texture.Height);
        w.Byte(texture.PointFilter ? (byte)1 : (byte)0);
        using var packed = new MemoryStream();
        using (var deflate = new DeflateStream(packed, CompressionLevel.Optimal, leaveOpen: true))
        {
            deflate.Write(MemoryMarshal.AsBytes(texture.Pixels.AsSpan()));
        }
        w.Bytes(packed.ToArray());
        return w.ToArray();
    }

    /// <exception cref="InvalidDataException">The payload is not a whole texture.</exception>
    public static Texture2D Decode(ReadOnlySpan<byte> payload)
    {
        var r = new PayloadReader(payload);
        if (r.UInt32() != Magic)
        {
            throw new InvalidDataException("not a texture payload");
        }
        string name = r.Text();
        int width = r.Int32();
        int height = r.Int32();
        if (width is <= 0 or > MaxSide || height is <= 0 or > MaxSide)
        {
            throw new InvalidDataException($"texture size {width} x {height} is out of range");
        }
        var texture = new Texture2D(width, height, name) { PointFilter = r.Byte() != 0 };
        byte[] packed = r.Take(r.Remaining).ToArray();
        Span<byte> pixels = MemoryMarshal.AsBytes(texture.Pixels.AsSpan());
        using var deflate = new DeflateStream(new MemoryStream(packed), CompressionMode.Decompress);
        try
        {
            deflate.ReadExactly(pixels);
            if (deflate.ReadByte() >= 0)
            {
                throw new InvalidDataException("the pixels are longer than the texture");
            }
        }
        catch (EndOfStreamException e)
        {
            throw new InvalidDataException("the pixels are truncated", e);
        }
        texture.Apply();
        return texture;
    }
}
