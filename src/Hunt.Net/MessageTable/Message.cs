using Hunt.Net.Streams;

namespace Hunt.Net.MessageTable;

/// <summary>
/// A row of the message table and the base of every handler. Constructing one takes the next id of
/// the table; <see cref="handleMessage"/> decodes a received body (the base ignores it).
/// </summary>
public class Message
{
    public Message(string name, short length, sbyte argsType, byte[] argtypes)
    {
        id = Messages.nextId();
        this.name = name;
        msglen = length;
        this.argsType = argsType;
        this.argtypes = argtypes;
    }

    public ushort id { get; }

    public string name { get; }

    /// <summary>-1 variable length (the frame carries it), 0 no body, n a body of exactly n bytes.</summary>
    public short msglen { get; }

    public sbyte argsType { get; }

    public byte[] argtypes { get; }

    /// <summary>Called with a stream holding exactly the body; <paramref name="client"/> is "" on a client and the peer's key on the host.</summary>
    public virtual void handleMessage(MemoryStream msgstream, string client)
    {
    }
}
