/*
 * Sends a notice of a chosen size and then a short one over TCP, and compares what the peer
 * received. Because the stream keeps order, the arrival of "after" settles whether the first
 * notice left or was refused.
 */
using Hunt.Game.Net.Rooms.Host;
using Hunt.Game.Tests.Net.Rooms.Host.Support;
using NetStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Tests.Net.Rooms.Host;

/// <summary>The host's builder: a body up to the 16-bit length leaves whole with its length; one beyond is refused whole and the next message still leaves.</summary>
public sealed class ServerBundleTests
{
    /// <summary>
    /// The text is preceded by a four-byte length, so MAX_BODY - 4 characters fill the body exactly
    /// and MAX_BODY - 3 exceed it by one byte.
    /// </summary>
    [Theory]
    [InlineData(100, true)]
    [InlineData(ServerBundle.MAX_BODY - 4, true)]
    [InlineData(ServerBundle.MAX_BODY - 3, false)]
    [InlineData(200_000, false)]
    public void A_body_beyond_the_length_field_is_refused_whole(int textLength, bool delivered)
    {
        using var world = new HostWorld(kcp: false);
        var (peer, _) = world.loggedIn(1, "p");
        var text = new string('x', textLength);

        ServerSendFunction.CreateOKTipWindowToClient(world.net, text, peer.key);
        ServerSendFunction.CreateOKTipWindowToClient(world.net, "after", peer.key);

        Assert.True(world.pump(() => peer.got.Any(m => m.name == "Client_CreateOKTipWindow" && read(m.body) == "after")));
        var tips = peer.got.Where(m => m.name == "Client_CreateOKTipWindow").Select(m => read(m.body)).ToList();
        Assert.Equal(delivered ? [text, "after"] : ["after"], tips);
    }

    /// <summary>
    /// The empty remainder shows that the body held the text and nothing more.
    /// </summary>
    private static string read(byte[] body)
    {
        var s = new NetStream();
        s.append(body);
        var text = s.readUnicode();
        Assert.Equal(0u, s.length());
        return text;
    }
}
