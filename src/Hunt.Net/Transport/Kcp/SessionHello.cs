using System.Net;
using System.Security.Cryptography;
using System.Text;
using Hunt.Net.Streams;

namespace Hunt.Net.Transport.Kcp;

/// <summary>
/// The datagrams of the session hello, shared by client and host. The client sends the 32
/// hexadecimal characters <see cref="NetworkInterfaceBase.UDP_HELLO"/>; the host, which keeps nothing
/// for a stranger, answers with a cookie made from the source address and a secret; the client sends
/// the hello again with the cookie behind it, and only then does the host open a session and reply
/// (acknowledgement text, version text, each zero-terminated, then the 32-bit conversation id, never 0).
/// A host that will not open one answers with a refusal and its reason. No answer is larger than the
/// datagram it answers.
/// </summary>
public static class SessionHello
{
    public const int HELLO_LENGTH = 32;
    public const int COOKIE_LENGTH = 16;
    public const int COOKIE_HELLO_LENGTH = HELLO_LENGTH + COOKIE_LENGTH;
    public const string COOKIE_TAG = "cookie";
    public const string REFUSED_TAG = "refused";

    /// <summary>Seconds one cookie secret epoch lasts; a cookie of this epoch or the one before is taken.</summary>
    public const double COOKIE_EPOCH_SECONDS = 10;

    private static readonly byte[] s_hello = Encoding.ASCII.GetBytes(NetworkInterfaceBase.UDP_HELLO);

    public static byte[] hello() => s_hello.ToArray();

    /// <summary>The second hello: the plain hello with the host's cookie behind it.</summary>
    public static byte[] hello(ReadOnlySpan<byte> cookie) => [.. s_hello, .. cookie];

    /// <summary>True only for exactly the 32 bytes of the hello; a KCP datagram's conversation id is never four hex digits.</summary>
    public static bool isHello(ReadOnlySpan<byte> datagram) => datagram.SequenceEqual(s_hello);

    /// <summary>The cookie of a second hello, or an empty span when the datagram is not one.</summary>
    public static ReadOnlySpan<byte> cookieOf(ReadOnlySpan<byte> datagram) =>
        datagram.Length == COOKIE_HELLO_LENGTH && datagram[..HELLO_LENGTH].SequenceEqual(s_hello)
            ? datagram[HELLO_LENGTH..] : [];

    public static byte[] reply(string version, uint conv)
    {
        var stream = new MemoryStream();
        stream.writeString(NetworkInterfaceBase.UDP_HELLO_ACK);
        stream.writeString(version);
        stream.writeUint32(conv);
        return stream.unread().ToArray();
    }

    public static byte[] challenge(ReadOnlySpan<byte> cookie)
    {
        var stream = new MemoryStream();
        stream.writeString(COOKIE_TAG);
        stream.append(cookie);
        return stream.unread().ToArray();
    }

    public static byte[] refusal(SessionRefusal reason)
    {
        var stream = new MemoryStream();
        stream.writeString(REFUSED_TAG);
        stream.writeUint8((byte)reason);
        return stream.unread().ToArray();
    }

    /// <summary>
    /// The cookie of a source address in an epoch: the first bytes of an HMAC over the address (family,
    /// port, address bytes as the socket gives them) and the epoch, under the host's secret.
    /// </summary>
    public static void cookie(ReadOnlySpan<byte> secret, ReadOnlySpan<byte> address, long epoch, Span<byte> into)
    {
        Span<byte> data = stackalloc byte[address.Length + 8];
        address.CopyTo(data);
        BitConverter.TryWriteBytes(data[address.Length..], epoch);
        Span<byte> mac = stackalloc byte[32];
        HMACSHA256.HashData(secret, data, mac);
        mac[..COOKIE_LENGTH].CopyTo(into);
    }

    /// <summary>Whether the cookie was made for the address in this epoch or the one before.</summary>
    public static bool cookieValid(ReadOnlySpan<byte> secret, ReadOnlySpan<byte> address, long epoch, ReadOnlySpan<byte> cookie)
    {
        if (cookie.Length != COOKIE_LENGTH)
            return false;
        Span<byte> expected = stackalloc byte[COOKIE_LENGTH];
        for (var e = epoch; e >= epoch - 1; e--)
        {
            SessionHello.cookie(secret, address, e, expected);
            if (CryptographicOperations.FixedTimeEquals(expected, cookie))
                return true;
        }
        return false;
    }

    /// <summary>Reads any of the host's answers; a body too short for its fields fails with <see cref="StreamRangeException"/>.</summary>
    public static HelloAnswer parseAnswer(ReadOnlySpan<byte> datagram)
    {
        var stream = new MemoryStream();
        stream.append(datagram);
        var tag = stream.readString();
        if (tag == COOKIE_TAG)
        {
            if (stream.length() != COOKIE_LENGTH)
                throw new StreamRangeException($"SessionHello: cookie of {stream.length()} bytes");
            return new HelloAnswer(tag, "", 0, stream.unread().ToArray(), SessionRefusal.None);
        }
        if (tag == REFUSED_TAG)
            return new HelloAnswer(tag, "", 0, [], (SessionRefusal)stream.readUint8());
        return new HelloAnswer(tag, stream.readString(), stream.readUint32(), [], SessionRefusal.None);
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
