using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Hunt.Content.Build;

/// <summary>
/// The manifest version of a packaged file: 31 bits of the SHA-256 of its bytes, so a version
/// changes with the content and the same content always builds the same version.
/// </summary>
public static class PackageVersion
{
    public static int Of(ReadOnlySpan<byte> bytes) =>
        (int)(BinaryPrimitives.ReadUInt32LittleEndian(SHA256.HashData(bytes)) & 0x7FFF_FFFF);
}
