/*
 * Checks how a Bundle turns messages into bytes on the wire and what happens when they cannot be
 * sent. Each test takes a bundle from the pool, starts a message by its table row, writes the body
 * and sends it to a RecordingInterface, whose bytes are compared as hex or fed to the TCP reader.
 * Rows with a variable body get a length after the two-byte id, which is known only once the body
 * is complete. Sending ends the caller's use of the bundle, as it goes back to the pool for the
 * next message.
 */
using Hunt.Net.Framing;
using Hunt.Net.Hooks;
using Hunt.Net.MessageTable;
using Hunt.Net.Streams;

namespace Hunt.Net.Tests.Framing;

public class BundleTests
{
    public BundleTests()
    {
        TestNetContexts.enter();
        Messages.init();
    }

    /// <summary>
    /// Takes a pooled bundle and opens its first message. The message table must have been loaded,
    /// and the caller is expected to send the bundle, which also returns it to the pool.
    /// </summary>
    private static Bundle start(string name)
    {
        var bundle = Bundle.createObject();
        bundle.newMessage(Messages.messages[name]);
        return bundle;
    }

    [Fact]
    public void An_empty_row_is_only_its_id()
    {
        var ni = new RecordingInterface();
        start("Server_onClientActiveTick").send(ni);
        // Id 125 in little-endian order, with no length behind it.
        Assert.Equal("7D00", Convert.ToHexString(ni.allBytes));
    }

    [Fact]
    public void A_variable_row_gets_its_body_length_patched_in()
    {
        var ni = new RecordingInterface();
        var bundle = start("Server_EntityChangeScene");
        bundle.writeInt32(7);
        bundle.writeInt8(3);
        bundle.send(ni);
        // Id 128, then body length 5, for the four-byte integer and the single byte that follow.
        Assert.Equal("8000050007000000" + "03", Convert.ToHexString(ni.allBytes));
    }

    [Fact]
    public void Two_messages_in_one_bundle_go_out_as_two_frames_each_in_its_own_stream()
    {
        var ni = new RecordingInterface();
        var bundle = start("Server_onClientActiveTick");
        bundle.newMessage(Messages.messages["Server_ReqCharacterEquipmentData"]);
        bundle.writeInt32(9);
        bundle.send(ni);
        Assert.Equal(["7D00", "8200040009000000"], ni.sent.Select(Convert.ToHexString));
    }

    [Fact]
    public void A_body_that_outgrows_its_stream_is_counted_in_the_first_stream_and_read_as_one_frame()
    {
        using var handlers = new RecordingHandlers();
        var ni = new RecordingInterface();
        var bundle = start("Client_ReceiveMapData");
        for (var i = 0; i < 4000; i++)
            bundle.writeInt32(i);
        bundle.send(ni);
        // 4000 integers make 16000 bytes, which spill over several streams. The length sits after
        // the id in the first stream only and counts the body across them all, so the reader sees
        // one message.
        Assert.True(ni.sent.Count >= 3);
        Assert.Equal(16000, BitConverter.ToUInt16(ni.sent[0], 2));
        new MessageReaderTCP().process(ni.allBytes, 0, ni.allBytes.Length, "");
        var (id, body) = Assert.Single(handlers.calls);
        Assert.Equal(115, id);
        Assert.Equal(3999, BitConverter.ToInt32(body, body.Length - 4));
    }

    [Fact]
    public void A_body_of_65535_bytes_or_more_uses_the_extended_length()
    {
        using var handlers = new RecordingHandlers();
        var ni = new RecordingInterface();
        var bundle = start("Client_ReceiveMapData");
        // The blob's four-byte length prefix brings the body to exactly 65535 bytes, the first
        // size that needs the long form.
        bundle.writeBlob(new byte[65531]);
        bundle.send(ni);
        var bytes = ni.allBytes;
        // Id 115, then FFFF as the marker for the long form, then the real length 65535 in four
        // bytes. The marker is why a body of just 65535 cannot use the short field.
        Assert.Equal("7300FFFFFFFF0000", Convert.ToHexString(bytes, 0, 8));
        Assert.Equal(8 + 65535, bytes.Length);
        new MessageReaderTCP().process(bytes, 0, bytes.Length, "");
        Assert.Equal(65535, Assert.Single(handlers.calls).body.Length);
    }

    [Fact]
    public void A_message_that_cannot_be_framed_is_refused_whole_and_the_others_still_go()
    {
        using var log = new LogCapture();
        var ni = new RecordingInterface();
        var bundle = start("Client_ReceiveMapData");
        // The blob alone is as long as the largest body allowed, so its length prefix and the
        // extra byte take it over the limit.
        bundle.writeBlob(new byte[MessageReaderTCP.MAX_BODY_LENGTH]);
        bundle.writeInt8(1);
        bundle.newMessage(Messages.messages["Client_onEntityDestory"]);
        bundle.writeInt16(1);
        bundle.newMessage(Messages.messages["Server_onClientActiveTick"]);
        bundle.send(ni);
        // Refusal is per message: not even the id of a refused one may reach the wire, or the
        // reader would lose its place. Only the last message is left.
        Assert.Equal("7D00", Convert.ToHexString(ni.allBytes));
        Assert.True(log.has("error", "Client_ReceiveMapData refused"));
        Assert.True(log.has("error", "Client_onEntityDestory refused"));
    }

    [Fact]
    public void A_send_while_the_connection_is_down_shows_the_panel_drops_the_message_and_returns_the_bundle()
    {
        using var log = new LogCapture();
        var panel = new PanelProbe();
        NetHooks.connectionLostPanel = panel;
        try
        {
            var ni = new RecordingInterface(isValid: false);
            var bundle = start("Server_EntityChangeScene");
            bundle.writeInt32(7);
            bundle.send(ni);
            Assert.Empty(ni.sent);
            Assert.Equal(1, panel.shown);
            Assert.True(log.has("info", "Bundle::send: networkInterface invalid!"));
            var again = Bundle.createObject();
            // The pool hands out the bundle just returned, which proves that the failed send gave
            // it back, emptied of messages and streams.
            Assert.Same(bundle, again);
            Assert.Equal(0, again.numMessage);
            Assert.Empty(again.streams);
            // Puts the bundle back, so that the pool is left as it was found.
            again.reclaimObject();
        }
        finally
        {
            // The hook is static and would otherwise reach later tests.
            NetHooks.connectionLostPanel = null;
        }
    }

    [Fact]
    public void A_refused_send_is_reported()
    {
        using var log = new LogCapture();
        // The interface is valid but turns the data down, a different path from a lost connection,
        // with its own error.
        var ni = new RecordingInterface { accept = false };
        start("Server_onClientActiveTick").send(ni);
        Assert.True(log.has("error", "Bundle::send: the network interface refused the message!"));
    }

    [Fact]
    public void Steady_state_sending_reuses_pooled_bundles_and_streams()
    {
        var ni = new RecordingInterface();
        // The first send fills the pools, so the count taken next is that of the steady state.
        start("Server_onClientActiveTick").send(ni);
        var streamsBefore = ObjectPool<MemoryStream>.idleCount();
        for (var i = 0; i < 10; i++)
        {
            var bundle = start("Server_EntityChangeScene");
            bundle.writeInt32(i);
            bundle.send(ni);
        }
        // An equal idle count after ten sends means that each stream taken was returned; one kept
        // back per send would change it.
        Assert.Equal(streamsBefore, ObjectPool<MemoryStream>.idleCount());
    }

    private sealed class PanelProbe : IConnectionLostPanel
    {
        public int shown;

        public void show() => shown++;
    }
}
