/*
 * Feeds generated frames straight into the host's message reader under the key of a logged-in
 * peer, so that handlers meet a player they know. For each message id, forty frames are cut into
 * chunks of 1 to 63 bytes, and each chunk is checked for escaping exceptions and for memory use. A
 * framing fault is an accepted outcome and leads to a new reader.
 */
using Hunt.Game.Net.Rooms.Host;
using Hunt.Game.Tests.Net.Rooms.Host.Support;
using Hunt.Net.Framing;
using Hunt.Net.MessageTable;

namespace Hunt.Game.Tests.Net.Rooms.Host;

/// <summary>Seeded random frames of every host message id, cut at random points, through the host's reader with its real handlers.</summary>
public sealed class ServerMessageReaderFuzzTests
{
    private const long MaxAllocationPerChunk = 512 * 1024;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void No_exception_but_the_framing_fault_escapes_and_no_chunk_allocates_without_bound(int seed)
    {
        using var world = new HostWorld(kcp: true);
        var (peer, eid) = world.loggedIn(1, "fuzz");
        var random = new Random(seed);
        var faults = 0;
        // Sorted, so that a seed yields the same frames for the same ids on each run.
        foreach (var id in Messages.serverMessages.Keys.Order())
        {
            // Kept across the forty frames, so a frame left incomplete swallows the start of the
            // next one.
            var reader = new ServerMessageReaderTCP();
            for (var i = 0; i < 40; i++)
            {
                var frame = randomFrame(random, id, eid);
                var at = 0;
                while (at < frame.Length)
                {
                    var n = Math.Min(frame.Length - at, random.Next(1, 64));
                    // The counter covers this thread only, which is enough because process is
                    // called on it.
                    var before = GC.GetAllocatedBytesForCurrentThread();
                    try
                    {
                        reader.process(frame, at, n, peer.key);
                    }
                    catch (FramingException)
                    {
                        faults++;
                        // The rest of the frame goes to the new reader, which starts at an
                        // arbitrary point in it.
                        reader = new ServerMessageReaderTCP();
                    }
                    Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < MaxAllocationPerChunk, $"message {id} allocated without bound");
                    at += n;
                }
            }
        }
        // Guards the test itself: without a single fault the bad lengths would not have been
        // tried.
        Assert.True(faults > 0, "the fuzz never reached a framing fault");
        Assert.True(world.net.Valid());
    }

    /// <summary>A frame with the right id: a length that fits, a random one or an extended huge one, and a body that is random or names the own entity.</summary>
    private static byte[] randomFrame(Random random, ushort id, int eid)
    {
        var message = Messages.serverMessages[id];
        var body = new byte[random.Next(0, 48)];
        random.NextBytes(body);
        // The id goes in at offset 0 or 1, so five bytes are the least that hold it at either
        // place.
        if (body.Length >= 5 && random.Next(2) == 0)
            BitConverter.TryWriteBytes(body.AsSpan(random.Next(2)), eid);
        var frame = new List<byte>(BitConverter.GetBytes(id));
        // Only variable-length messages carry a length field. The others get a body of random
        // size, which may fall short of the fixed length or run past it.
        if (message.msglen == -1)
        {
            switch (random.Next(4))
            {
                case 0:
                    // 0xFFFF announces a 32-bit length, here up to about two billion, with at most
                    // 47 bytes behind it.
                    frame.AddRange([0xFF, 0xFF]);
                    frame.AddRange(BitConverter.GetBytes((uint)random.Next()));
                    break;
                case 1:
                    frame.AddRange(BitConverter.GetBytes((ushort)random.Next(0, 0xFFFF)));
                    break;
                default:
                    frame.AddRange(BitConverter.GetBytes((ushort)body.Length));
                    break;
            }
        }
        frame.AddRange(body);
        return frame.ToArray();
    }
}
