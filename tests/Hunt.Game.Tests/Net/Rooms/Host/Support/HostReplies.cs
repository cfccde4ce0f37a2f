using NetStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Tests.Net.Rooms.Host.Support;

/// <summary>Reads what the host told a bare peer.</summary>
internal static class HostReplies
{
    /// <summary>The text of the host's last notice to the peer, or null when it sent none.</summary>
    public static string? notice(RawPeer peer)
    {
        var last = peer.got.LastOrDefault(m => m.name == "Client_CreateOKTipWindow");
        if (last.body is null)
            return null;
        var stream = new NetStream();
        stream.append(last.body);
        return stream.readUnicode();
    }
}
