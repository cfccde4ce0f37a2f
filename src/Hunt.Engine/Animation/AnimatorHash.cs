using System.Text;

namespace Hunt.Engine.Animation;

/// <summary>
/// Stable 32-bit identifiers of state paths, tags and parameter names: FNV-1a (offset basis
/// 2166136261, prime 16777619) over the UTF-8 bytes of the text, read as a signed integer. Peers
/// exchange these values, so the function never changes and never depends on the process.
/// </summary>
public static class AnimatorHash
{
    private const uint OffsetBasis = 2166136261;
    private const uint Prime = 16777619;

    public static int Of(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        Span<byte> stack = stackalloc byte[256];
        var count = Encoding.UTF8.GetMaxByteCount(text.Length);
        var bytes = count <= stack.Length ? stack : new byte[count];
        var written = Encoding.UTF8.GetBytes(text, bytes);
        var hash = OffsetBasis;
        foreach (var b in bytes[..written])
        {
            hash ^= b;
            hash *= Prime;
        }
        return unchecked((int)hash);
    }
}
