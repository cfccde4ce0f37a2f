using Hunt.Net.Framing;
using Hunt.Net.Streams;

namespace Hunt.Net.EntityDefs;

/// <summary>
/// Base of the entity-definition serialisers: reads a value from a received stream, writes one into a
/// message, tells whether a value fits, parses a default. The client application's registry files one
/// object per type name; the base accepts only none and reads nothing.
/// </summary>
public class DATATYPE_BASE
{
    public virtual object? createFromStream(MemoryStream stream) => null;

    public virtual bool isSameType(object? v) => v is null;

    public virtual void bind()
    {
    }

    public virtual object? parseDefaultValStr(string v) => null;

    public virtual void addToStream(Bundle stream, object? v)
    {
    }

    /// <summary>Reads a list's element count and refuses one that the remaining bytes cannot hold, before anything is allocated.</summary>
    protected static int readCount(MemoryStream stream, int minElementSize)
    {
        var count = stream.readUint32();
        if ((ulong)count * (ulong)Math.Max(minElementSize, 1) > stream.length())
            throw new StreamRangeException($"DATATYPE::createFromStream: {count} elements cannot fit in {stream.length()} bytes");
        return (int)count;
    }
}
