/*
 * Feeds framed host messages through a MessageReaderTCP and checks what the OrvNetApp keeps of
 * them. Announcements fill the entity table, while property updates for entities not yet known go
 * into a buffer limited by count and by bytes. The tests flood both, then check that a destroyed
 * entity makes room and that creating an entity uses up its kept update.
 */
using System.Text;
using Hunt.Game.Net.Client;
using Hunt.Game.Tests.Net.Client.Support;
using Hunt.Net.Framing;
using NetStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Tests.Net.Client;

/// <summary>A host that floods the client with announcements and updates cannot grow its tables without bound.</summary>
public sealed class BoundedTablesTests : IDisposable
{
    /// <summary>
    /// Initialisers run in this order, so the context is in place before the app is made.
    /// </summary>
    private readonly ClientTestContext _context = new();
    private readonly OrvNetApp _app = new(ClientTestContext.args(kcp: false));
    private readonly MessageReaderTCP _reader = new();

    public void Dispose() => _context.Dispose();

    /// <summary>
    /// Hands the reader one complete frame in a single call, so no message is split across reads.
    /// </summary>
    private void receive(string message, Action<NetStream> body)
    {
        var bytes = HostFrames.frame(message, body);
        _reader.process(bytes, 0, bytes.Length, "");
    }

    /// <summary>
    /// The body's fields must be written in this order. The same number goes out as both the 64-bit
    /// and the 32-bit id.
    /// </summary>
    private void announce(int eid) => receive("Client_onCreatedOtherProxies", b =>
    {
        b.writeUint64((ulong)eid);
        b.writeInt32(eid);
        b.writeBlob(Encoding.UTF8.GetBytes("p" + eid));
        b.writeString("CharacterEntity");
        b.writeInt8(-1);
    });

    [Theory]
    [InlineData(10_000, 0, 0)]
    [InlineData(0, 2000, 60_000)]
    [InlineData(0, 2000, 10)]
    [InlineData(40, 40, 1000)]
    [InlineData(500, 500, 20_000)]
    public void A_flood_of_announcements_and_updates_is_bounded_and_the_excess_dropped_with_a_log_line(int announcements, int updates, int updateBytes)
    {
        for (var i = 0; i < announcements; i++)
            announce(1000 + i);
        var body = new byte[updateBytes];
        for (var i = 0; i < updates; i++)
            receive("Client_onUpdatePropertys", b =>
            {
                // Ids from 100000 up never meet the announced ones, which end at 10999, so each
                // update is for an unknown entity.
                b.writeInt32(100_000 + i);
                b.append(body);
            });

        Assert.Equal(Math.Min(announcements, OrvNetApp.MAX_ENTITIES), _app.entities.Count);
        Assert.True(_app._bufferedCreateEntityMessages.Count <= OrvNetApp.MAX_BUFFERED_UPDATES);
        // The byte limit is checked with some slack: two update bodies and one stream buffer.
        Assert.True(_app.bufferedUpdateBytes <= OrvNetApp.MAX_BUFFERED_BYTES + 2 * updateBytes + NetStream.m_Buffer_Max, $"{_app.bufferedUpdateBytes} bytes kept");
        Assert.Equal(announcements > OrvNetApp.MAX_ENTITIES, _context.errors.Any(e => e.Contains("entity table full")));
        // The log line must appear exactly when fewer updates are kept than were sent.
        Assert.Equal(updates > _app._bufferedCreateEntityMessages.Count, _context.errors.Any(e => e.Contains("too many updates for unknown entities")));
    }

    [Fact]
    public void A_full_table_takes_a_new_player_once_another_is_destroyed_and_a_made_entity_frees_its_kept_update()
    {
        // Five more than fit, so the table is full. Id 5000 must lie above the announced ids for
        // the steps below to work.
        for (var i = 0; i < OrvNetApp.MAX_ENTITIES + 5; i++)
            announce(1000 + i);
        receive("Client_onUpdatePropertys", b => b.writeInt32(5000));
        var kept = _app.bufferedUpdateBytes;
        Assert.True(kept > 0);
        // The full table refuses the entity, and its update stays in the buffer.
        announce(5000);
        Assert.Null(_app.findEntity(5000));

        // Destroying 1000 frees one place, so the same announcement now succeeds and the kept
        // bytes fall back to 0.
        receive("Client_onEntityDestory", b => b.writeInt32(1000));
        announce(5000);

        Assert.NotNull(_app.findEntity(5000));
        Assert.Equal(OrvNetApp.MAX_ENTITIES, _app.entities.Count);
        Assert.Equal(0, _app.bufferedUpdateBytes);
        Assert.Empty(_app._bufferedCreateEntityMessages);
    }
}
