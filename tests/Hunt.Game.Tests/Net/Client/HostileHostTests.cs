/*
 * Runs a joined client against a host that keeps sending things the client would have to store.
 * `s_kinds` builds one numbered frame for each sort of flood, and the main test sends them from a
 * second thread while it cycles the client. It then checks the table bounds, the memory growth,
 * the dialogs and the log. The smaller tests cover the normal side: dialogs being reused, and
 * space data being counted correctly. Message and handler tables are process-wide, hence the
 * shared collection.
 */
using System.Text;
using Hunt.Game.Net.Client;
using Hunt.Game.Net.Client.Hooks;
using Hunt.Game.Net.Rooms.Handlers;
using Hunt.Net.MessageTable;
using Hunt.Game.Tests.Net.Client.Support;
using NetStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Tests.Net.Client;

/// <summary>
/// A host that floods a joined client with what it keeps: the client holds each table at its bound,
/// shows no more than one host dialog, and once it has refused enough ends the connection with the
/// message the player reads.
/// </summary>
[Collection(ProcessWideResources.Name)]
public sealed class HostileHostTests : IDisposable
{
    /// <summary>
    /// Large enough to overrun the limits: the space data alone would come to about 3000 x 3000 = 9
    /// million characters.
    /// </summary>
    private const int Flood = 3000;

    private readonly ClientTestContext _context = new();
    private readonly TestRoomHost _host = new(ClientTestContext.Version);

    public HostileHostTests()
    {
        RoomHandlers.install();
        Messages.clear();
    }

    public void Dispose() => _context.Dispose();

    private OrvNetApp joined(bool kcp) => _context.joined(_host, kcp);

    /// <summary>
    /// The index makes each frame new to the client: a fresh key, entity id or notice text, so
    /// entries pile up instead of replacing one another. Ids start at 1000 or above, clear of the
    /// joined player's 42.
    /// </summary>
    private static readonly Dictionary<string, Func<int, byte[]>> s_kinds = new()
    {
        ["notices"] = i => HostFrames.frame("Client_CreateOKTipWindow", b => b.writeBlob(Encoding.UTF8.GetBytes("notice " + i))),
        ["space data under new keys"] = i => HostFrames.frame("Client_setSpaceData", b =>
        {
            b.writeUint32(1);
            b.writeString("key" + i);
            b.writeString(new string('v', 3000));
        }),
        ["players past the entity table"] = i => HostFrames.frame("Client_onCreatedOtherProxies", b =>
        {
            b.writeUint64((ulong)(1000 + i));
            b.writeInt32(1000 + i);
            b.writeBlob(Encoding.UTF8.GetBytes("p" + i));
            b.writeString("CharacterEntity");
            b.writeInt8(-1);
        }),
        ["updates for entities that never come"] = i => HostFrames.frame("Client_onUpdatePropertys", b =>
        {
            // Nothing creates these ids, so the client has to hold the updates back for entities
            // that do not arrive, at 4000 bytes and more each.
            b.writeInt32(100_000 + i);
            b.append(new byte[4000]);
        }),
        ["scene changes of entities never made"] = i => HostFrames.frame("Client_OnEntityChangeScene", b =>
        {
            b.writeInt32(2000 + i);
            b.writeInt8(-1);
            b.writeUint8(0);
            b.writeInt8(1);
        }),
        ["players whose names are no names"] = i => HostFrames.frame("Client_onCreatedOtherProxies", b =>
        {
            b.writeUint64((ulong)(1000 + i));
            b.writeInt32(1000 + i);
            // Each name starts with an escape character, so it fails as a name whatever its
            // length, which runs from 4 to 103 characters.
            b.writeBlob(Encoding.UTF8.GetBytes("\u001b[2J" + new string('x', i % 100)));
            b.writeString("CharacterEntity");
            b.writeInt8(-1);
        }),
    };

    /// <summary>
    /// Passes on the kind's name rather than its function, which the test looks up again, and pairs
    /// each kind with TCP (false) and KCP (true).
    /// </summary>
    public static TheoryData<string, bool> Kinds()
    {
        var data = new TheoryData<string, bool>();
        foreach (var kind in s_kinds.Keys)
        {
            data.Add(kind, false);
            data.Add(kind, true);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_flood_of_what_the_client_keeps_is_bounded_and_ends_the_connection_with_the_reason(string kind, bool kcp)
    {
        var app = joined(kcp);
        // The baseline is taken after the join, so the cost of connecting is not counted as
        // growth.
        GC.Collect();
        var before = GC.GetTotalMemory(true);
        var frame = s_kinds[kind];
        // The host writes from its own thread: the client reads only in its cycles, and a full stream would block the writer.
        var flood = new Thread(() =>
        {
            // A missing network interface compares as null, not false, so the loop goes on; it
            // ends early once the client has disconnected.
            for (var i = 0; i < Flood && app.networkInterface()?.connected != false; i++)
                _host.toAll(frame(i));
        });
        flood.Start();

        Assert.True(ClientTestContext.cycleUntil(app, () => !app.networkInterface()!.connected, 20_000), "the client kept the connection");
        // The writer must have finished before memory is measured, or its frames in progress would
        // be counted too.
        Assert.True(flood.Join(10_000), "the host's writes did not end");
        var grown = GC.GetTotalMemory(true) - before;
        // The test host lives in this process too (its KCP queues hold what the client has not acknowledged).
        Assert.True(grown < 64 * 1024 * 1024, $"the process grew by {grown:N0} bytes");
        Assert.True(app._spacedatas.Count <= OrvNetApp.MAX_SPACE_KEYS && app.spaceDataBytes <= OrvNetApp.MAX_SPACE_BYTES);
        Assert.True(app.entities.Count <= OrvNetApp.MAX_ENTITIES && app._entityIDAliasIDList.Count <= OrvNetApp.MAX_ALIASES);
        // The limit is checked with one stream buffer to spare, because the last update accepted
        // may carry the total past it by that much.
        Assert.True(app.bufferedUpdateBytes <= OrvNetApp.MAX_BUFFERED_BYTES + NetStream.m_Buffer_Max);
        var windows = _context.services.windows;
        // At most two: one for the host's notices, which later notices reuse, and one for the end
        // of the connection. The latter must be the last, since it gives the player the reason.
        Assert.True(windows.Count <= 2, $"{windows.Count} dialogs opened");
        Assert.Equal(ClientServices.GetLanguage(OrvNetApp.HostSentTooMuchText), windows[^1].text);
        Assert.Single(_context.errors, e => e.Contains("kept sending what is refused"));
    }

    [Fact]
    public void A_later_notice_takes_over_the_open_dialog_and_a_closed_one_opens_a_new_one()
    {
        var app = joined(kcp: false);
        _host.toAll(HostFrames.frame("Client_CreateOKTipWindow", b => b.writeBlob(Encoding.UTF8.GetBytes("first"))));
        _host.toAll(HostFrames.frame("Client_CreateOKTipWindow", b => b.writeBlob(Encoding.UTF8.GetBytes("second"))));
        var windows = _context.services.windows;
        // One window showing the second text means that the second notice replaced the first in
        // place.
        Assert.True(ClientTestContext.cycleUntil(app, () => windows.Count == 1 && windows[0].text == ClientServices.GetLanguage("second")));

        // Pressing OK closes the dialog, so the third notice can no longer reuse it and opens a
        // second window.
        windows[0].ok!();
        _host.toAll(HostFrames.frame("Client_CreateOKTipWindow", b => b.writeBlob(Encoding.UTF8.GetBytes("third"))));

        Assert.True(ClientTestContext.cycleUntil(app, () => windows.Count == 2 && windows[1].text == ClientServices.GetLanguage("third")));
        Assert.True(app.networkInterface()!.connected);
    }

    [Fact]
    public void Space_data_replaced_under_one_key_stays_counted_once_and_a_deleted_key_frees_its_bytes()
    {
        var app = joined(kcp: false);
        for (var i = 0; i < 100; i++)
            app.Client_setSpaceData(1, "same", new string('v', 1000));
        // Each store takes off the old value before adding the new: 4 characters of key plus 1000
        // of value make 1004, not a hundred times that.
        Assert.Equal((1, 1004), (app._spacedatas.Count, app.spaceDataBytes));
        app.Client_delSpaceData(1, "same");
        Assert.Equal((0, 0), (app._spacedatas.Count, app.spaceDataBytes));
        Assert.Equal(0, app.refusedFromHost);
    }
}
