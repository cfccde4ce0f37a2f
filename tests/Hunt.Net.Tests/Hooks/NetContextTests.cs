using Hunt.Net.EntityDefs;
using Hunt.Net.Hooks;
using Hunt.Net.Logging;
using Hunt.Net.MessageTable;
using Hunt.Net.Streams;

namespace Hunt.Net.Tests.Hooks;

/// <summary>Two games at once, each in its own context: what one sets up, the other never sees.</summary>
public class NetContextTests
{
    private sealed record Seen(Type rowClass, EntityClass? entityClass, int capacity, bool ownStream, int ownLines, int foreignLines);

    [Fact]
    public async Task Games_side_by_side_share_no_handler_entity_class_log_stream_capacity_or_pooled_object()
    {
        using var bothSetUp = new Barrier(2);
        Task<Seen> play(bool probing) => Task.Run(() =>
        {
            TestNetContexts.enter();
            using var log = new LogCapture();
            var pooled = new MemoryStream();
            if (probing)
            {
                Messages.registerHandler("Message_Client_onUpdateData_xyzar", (n, l, k, t) => new Probe(n, l, k, t));
                EntityClasses.register("ProbeEntity", () => "probe");
                MemoryStream.m_Buffer_Max = 5888;
                pooled.reclaimObject();
            }
            Messages.clear();
            Dbg.INFO_MSG(probing ? "probing" : "plain");
            Assert.True(bothSetUp.SignalAndWait(TimeSpan.FromSeconds(10)), "the other game did not set up");
            Dbg.INFO_MSG(probing ? "probing" : "plain");
            return new Seen(
                Messages.messages["Client_onUpdate_xyzar"].GetType(),
                EntityClasses.find("ProbeEntity"),
                new MemoryStream().capacity,
                ReferenceEquals(MemoryStream.createObject(), pooled),
                log.lines.Count(l => l.line.EndsWith(probing ? "probing" : "plain", StringComparison.Ordinal)),
                log.lines.Count(l => l.line.EndsWith(probing ? "plain" : "probing", StringComparison.Ordinal)));
        });

        var games = await Task.WhenAll(play(probing: true), play(probing: false));

        Assert.Equal(new Seen(typeof(Probe), games[0].entityClass, 5888, true, 2, 0), games[0]);
        Assert.Equal("probe", games[0].entityClass!.create());
        Assert.Equal(new Seen(typeof(Message), null, NetContext.DEFAULT_STREAM_CAPACITY, false, 2, 0), games[1]);
    }

    private sealed class Probe(string name, short length, sbyte argsType, byte[] argtypes) : Message(name, length, argsType, argtypes);
}
