using System.Net;
using System.Text;
using Hunt.Net.Streams;

namespace Hunt.Net.Transport.Kcp;

/// <summary>
/// The two datagrams of the session hello, shared by client and host: the client's 32 hexadecimal
/// characters <see cref="NetworkInterfaceBase.UDP_HELLO"/>, and the host's reply (acknowledgement text,
/// version text, each zero-terminated, then the 32-bit conversation id, never 0).
/// </summary>
public static class SessionHello
{
    public const int HELLO_LENGTH = 32;

    private static readonly byte[] s_hello = Encoding.ASCII.GetBytes(NetworkInterfaceBase.UDP_HELLO);

    public static byte[] hello() => s_hello.ToArray();

    /// <summary>True only for exactly the 32 bytes of the hello; a KCP datagram's conversation id is never four hex digits.</summary>
    public static bool isHello(ReadOnlySpan<byte> datagram) => datagram.SequenceEqual(s_hello);

    public static byte[] reply(string version, uint conv)
    {
        var stream = new MemoryStream();
        stream.writeString(NetworkInterfaceBase.UDP_HELLO_ACK);
        stream.writeString(version);
        stream.writeUint32(conv);
        return stream.unread().ToArray();
    }

    /// <summary>Reads a reply; a body too short for its fields fails with <see cref="StreamRangeException"/>.</summary>
    public static (string ack, string version, uint conv) parseReply(ReadOnlySpan<byte> datagram)
    {
        var stream = new MemoryStream();
        stream.append(datagram);
        return (stream.readString(), stream.readString(), stream.readUint32());
    }

    internal static IPEndPoint endPoint(string ip, int port) => new(IPAddress.Parse(ip), port);
}
