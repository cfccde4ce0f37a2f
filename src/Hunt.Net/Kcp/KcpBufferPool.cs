using System.Numerics;

namespace Hunt.Net.Kcp;

/// <summary>
/// The segment buffers of one conversation, by power-of-two size from 16 bytes up, so a small message
/// holds a small buffer. Given-back buffers are kept up to <see cref="MAX_POOLED_BYTES"/> in all; a
/// burst beyond that is left to the collector. Single-threaded, like its conversation.
/// </summary>
internal sealed class KcpBufferPool
{
    public const int MAX_POOLED_BYTES = 4 * 1024 * 1024;

    private const int MIN_SHIFT = 4;

    private readonly Stack<byte[]>[] _classes = Enumerable.Range(0, 32 - MIN_SHIFT).Select(_ => new Stack<byte[]>()).ToArray();
    private long _pooledBytes;

    /// <summary>A buffer of at least <paramref name="size"/> bytes (the empty one for 0).</summary>
    public byte[] rent(int size)
    {
        if (size == 0)
            return [];
        var index = classOf(size);
        if (_classes[index].TryPop(out var buffer))
        {
            _pooledBytes -= buffer.Length;
            return buffer;
        }
        return new byte[1 << (index + MIN_SHIFT)];
    }

    public void giveBack(byte[] buffer)
    {
        if (buffer.Length == 0 || _pooledBytes + buffer.Length > MAX_POOLED_BYTES)
            return;
        _classes[classOf(buffer.Length)].Push(buffer);
        _pooledBytes += buffer.Length;
    }

    public void clear()
    {
        foreach (var c in _classes)
            c.Clear();
        _pooledBytes = 0;
    }

    private static int classOf(int size) => Math.Max(0, BitOperations.Log2((uint)size - 1) + 1 - MIN_SHIFT);
}
