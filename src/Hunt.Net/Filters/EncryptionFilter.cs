using Hunt.Net.Framing;
using Hunt.Net.Streams;
using Hunt.Net.Transport;

namespace Hunt.Net.Filters;

/// <summary>
/// Optional packet filter of a connection, between the message streams and the transport: frames and
/// enciphers every outgoing stream, reassembles and deciphers incoming bytes for the message reader.
/// </summary>
public abstract class EncryptionFilter
{
    /// <summary>Turns the stream's bytes into one frame, in place.</summary>
    public abstract void encrypt(MemoryStream stream);

    public abstract void decrypt(MemoryStream stream);

    public abstract void decrypt(byte[] buffer, int startIndex, int length);

    public abstract bool send(PacketSenderBase sender, MemoryStream stream);

    /// <summary>Frames every stream and gives them to the sender together (all or none are accepted).</summary>
    public virtual bool sendAll(PacketSenderBase sender, IReadOnlyList<MemoryStream> streams)
    {
        foreach (var stream in streams)
            encrypt(stream);
        return sender.sendAll(streams);
    }

    /// <summary>Takes received bytes and hands the plain bytes of every complete frame to the reader.</summary>
    public abstract bool recv(MessageReaderBase reader, byte[] buffer, uint start, uint length);
}
