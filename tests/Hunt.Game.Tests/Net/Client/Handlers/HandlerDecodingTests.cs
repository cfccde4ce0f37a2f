/*
 * Feeds complete framed messages through `MessageReaderTCP` and checks what they change in an
 * `OrvNetApp`. `HostFrames.frame` wraps a body under a message name, the reader finds the handler
 * for it, and the handler decodes the body and calls the application. No socket is involved, so
 * the result can be read as soon as `process` returns. Entity 9 exists before each test, for the
 * messages that need a target.
 */
using System.Numerics;
using System.Text;
using Hunt.Game.Net.Client;
using Hunt.Game.Tests.Net.Client.Support;
using Hunt.Net.Framing;
using NetStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Tests.Net.Client.Handlers;

/// <summary>Message bytes through the client's reader into the handler objects, and the effect on the application.</summary>
public sealed class HandlerDecodingTests : IDisposable
{
    private readonly ClientTestContext _context = new();
    private readonly OrvNetApp _app;
    private readonly MessageReaderTCP _reader = new();

    public HandlerDecodingTests()
    {
        _app = new OrvNetApp(ClientTestContext.args(kcp: false));
        _app.Client_onCreatedOtherProxies(1, 9, "nine", "CharacterEntity", -1);
    }

    public void Dispose() => _context.Dispose();

    /// <summary>
    /// Writes the body shared by both creation messages, in the order the handlers read it: uid,
    /// entity id, name, class, scene. The name is a blob with its length in front, while the class
    /// name is a terminated string. The scene byte is read back signed, so 255 becomes -1.
    /// </summary>
    private static void proxy(NetStream b, string userName, byte sceneByte)
    {
        b.writeUint64(5);
        b.writeInt32(12);
        b.writeBlob(Encoding.UTF8.GetBytes(userName));
        b.writeString("CharacterEntity");
        b.writeUint8(sceneByte);
    }

    /// <summary>
    /// Each row holds a label, a message name, a body writer, a reader of the result and the
    /// expected value. Expected values are compared boxed, so their types must match exactly, hence
    /// the casts such as `(sbyte)-1` and `5UL`. The packed yaw is a signed byte in which 256 steps
    /// make a full turn: 64 gives 90 degrees. The short creation announces a name of 3 bytes but
    /// carries 1, so it is dropped and entity 9 remains alone; text without its terminator leaves
    /// no value under the key.
    /// </summary>
    public static TheoryData<string, string, Action<NetStream>, Func<OrvNetApp, object>, object> Rows => new()
    {
        { "own entity", "Client_onCreatedProxies", b => proxy(b, "abc", 255), a => (a.entity_uuid, a.entity_id, a.findEntity(12)!.userName, a.findEntity(12)!.m_SceneId, a.findEntity(12)!.isControlled), (5UL, 12, "abc", (sbyte)-1, true) },
        { "other entity", "Client_onCreatedOtherProxies", b => proxy(b, "猎人", 3), a => (a.findEntity(12)!.userName, a.findEntity(12)!.m_SceneId, a.findEntity(12)!.isControlled, a.entity_id), ("猎人", (sbyte)3, false, 0) },
        { "heartbeat answer", "Client_onAppActiveTickCB", _ => { }, a => a._lastTickCBTime, new DateTime(2026, 1, 1, 12, 0, 7) },
        { "destroy", "Client_onEntityDestory", b => b.writeInt32(9), a => a.entities.ContainsKey(9), false },
        { "base position", "Client_onUpdateBasePos", b => floats(b, 1, 2, 3), a => a._entityServerPos, new Vector3(1, 2, 3) },
        { "space data", "Client_setSpaceData", b => { b.writeUint32(4); b.writeString("k"); b.writeString("v"); }, a => a.getSpaceData("k"), "v" },
        { "control", "Client_onControlEntity", b => { b.writeInt32(9); b.writeInt8(1); }, a => (a.findEntity(9)!.isControlled, a._controlledEntities.Count), (true, 1) },
        { "id 26 by its id", "Client_onUpdate_xyzar", b => { b.writeInt32(9); floats(b, 0.5f, 1, 2, 3, 4, 5, 6); }, a => (a.findEntity(9)!.position, a.findEntity(9)!.direction, a.findEntity(9)!._lastMoveTime), (new Vector3(1, 2, 3), new Vector3(4, 5, 6), 0.5f) },
        { "xz update", "Client_onUpdateData_xz", b => { b.writeInt32(9); floats(b, 7, 8); }, a => (a.findEntity(9)!.position, a.findEntity(9)!.isOnGround), (new Vector3(7, 0, 8), true) },
        { "packed yaw", "Client_onUpdateData_y_optimized", b => { b.writeInt32(9); b.writeInt8(64); }, a => MathF.Round(a.findEntity(9)!.direction.Z, 3), 90f },
        { "hello answer", "Client_onHelloCB", b => { b.writeString("9.9.9"); b.writeString("s1"); }, a => (a.serverVersion, a.serverScriptVersion), ("9.9.9", "s1") },
        { "hello answer Getting", "Client_onHelloCB", b => { b.writeString("Getting"); b.writeString("s2"); }, a => (a.serverVersion, a.serverScriptVersion), (ClientTestContext.Version, "s2") },
        { "short creation", "Client_onCreatedProxies", b => { b.writeUint64(5); b.writeInt32(12); b.writeUint32(3); b.writeUint8((byte)'a'); }, a => (a.entities.Count, a.entity_id), (1, 0) },
        { "text without its end", "Client_setSpaceData", b => { b.writeUint32(4); b.writeString("k"); b.writeUint8((byte)'v'); }, a => a.getSpaceData("k"), "" },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void Message_bytes_reach_their_operation(string label, string message, Action<NetStream> body, Func<OrvNetApp, object> observe, object expected)
    {
        // The heartbeat row expects this time in `_lastTickCBTime`, so the clock must be set
        // before the bytes are read.
        _context.now = new DateTime(2026, 1, 1, 12, 0, 7);
        var bytes = HostFrames.frame(message, body);
        _reader.process(bytes, 0, bytes.Length, "");
        Assert.True(expected.Equals(observe(_app)), label + ": " + observe(_app));
    }

    [Fact]
    public void A_malformed_body_is_dropped_with_a_log_line_and_the_next_message_reads_from_its_own_start()
    {
        // The three messages go in as one buffer. The first announces a 100-byte name with nothing
        // after it, and the second carries a string its handler does not read. Deleting "gone" and
        // then storing "k" shows that each later body starts at its own frame, wherever the
        // previous handler stopped.
        byte[] bytes =
        [
            .. HostFrames.frame("Client_onCreatedProxies", b => { b.writeUint64(5); b.writeInt32(12); b.writeUint32(100); }),
            .. HostFrames.frame("Client_delSpaceData", b => { b.writeUint32(4); b.writeString("gone"); b.writeString("unread tail"); }),
            .. HostFrames.frame("Client_setSpaceData", b => { b.writeUint32(4); b.writeString("k"); b.writeString("v"); }),
        ];
        // Put in beforehand, so that the delete message has something to remove and its effect can
        // be seen.
        _app._spacedatas["gone"] = "x";

        _reader.process(bytes, 0, bytes.Length, "");

        Assert.Null(_app.findEntity(12));
        Assert.Equal(["k"], _app._spacedatas.Keys);
        Assert.Contains(_context.errors, e => e.Contains("Client_onCreatedProxies::handleMessage: malformed body dropped"));
    }

    private static void floats(NetStream b, params float[] values)
    {
        foreach (var v in values)
            b.writeFloat(v);
    }
}
