using System.Buffers.Binary;
using Hunt.Net.MessageTable;
using Hunt.Net.Streams;

namespace Hunt.Net.Framing;

/// <summary>
/// The client's de-framer: cuts the received byte sequence into frames (16-bit id, for variable rows a
/// 16-bit length or 0xFFFF and a 32-bit one, then the body) and calls each row's handler with a stream
/// holding exactly the body. Owned by a packet receiver for one connection. Any fault (an unknown id,
/// a length above <see cref="MAX_BODY_LENGTH"/>, a failing handler) raises a <see cref="FramingException"/>
/// and leaves the reader expecting a new id; since nothing can resynchronise a byte stream, the caller
/// closes the connection.
/// </summary>
public class MessageReaderTCP : MessageReaderBase
{
    /// <summary>Largest body a frame may announce (the extended length is refused above it).</summary>
    public const int MAX_BODY_LENGTH = 64 * 1024;

    private readonly MemoryStream stream = new();

    public ushort msgid { get; private set; }

    public ushort msglen { get; private set; }

    public uint expectSize { get; private set; } = 2;

    public READ_STATE state { get; private set; } = READ_STATE.READ_STATE_MSGID;

    /// <summary>The row of an id; the client reads <see cref="Messages.clientMessages"/>, the host its own table.</summary>
    protected virtual Message? findMessage(ushort id) =>
        Messages.clientMessages.TryGetValue(id, out var message) ? message : null;

    public override void process(byte[] datas, int offset, int length, string client)
    {
        ArgumentNullException.ThrowIfNull(datas);
        if (offset < 0 || length < 0 || length > datas.Length - offset)
            throw new ArgumentOutOfRangeException(nameof(length));
        try
        {
            var end = offset + length;
            while (offset < end)
            {
                var left = end - offset;
                if (left < expectSize)
                {
                    stream.append(datas.AsSpan(offset, left));
                    expectSize -= (uint)left;
                    return;
                }
                var take = (int)expectSize;
                stream.append(datas.AsSpan(offset, take));
                offset += take;
                step(client);
            }
        }
        catch
        {
            restart();
            throw;
        }
    }

    private void step(string client)
    {
        switch (state)
        {
            case READ_STATE.READ_STATE_MSGID:
                msgid = BinaryPrimitives.ReadUInt16LittleEndian(stream.unread());
                stream.clear();
                var message = findMessage(msgid) ?? throw new FramingException($"MessageReaderTCP::process: unknown message id {msgid}");
                if (message.msglen == 0)
                    deliver(message, client);
                else if (message.msglen < 0)
                    expect(2, READ_STATE.READ_STATE_MSGLEN);
                else
                    expect((uint)message.msglen, READ_STATE.READ_STATE_BODY);
                break;
            case READ_STATE.READ_STATE_MSGLEN:
                msglen = BinaryPrimitives.ReadUInt16LittleEndian(stream.unread());
                stream.clear();
                if (msglen == 0xFFFF)
                    expect(4, READ_STATE.READ_STATE_MSGLEN_EX);
                else
                    body(msglen, client);
                break;
            case READ_STATE.READ_STATE_MSGLEN_EX:
                var extended = BinaryPrimitives.ReadUInt32LittleEndian(stream.unread());
                stream.clear();
                if (extended > MAX_BODY_LENGTH)
                    throw new FramingException($"MessageReaderTCP::process: message {msgid} announces {extended} bytes, more than {MAX_BODY_LENGTH}");
                body(extended, client);
                break;
            case READ_STATE.READ_STATE_BODY:
                deliver(findMessage(msgid) ?? throw new FramingException($"MessageReaderTCP::process: unknown message id {msgid}"), client);
                break;
        }
    }

    private void body(uint size, string client)
    {
        if (size == 0)
            deliver(findMessage(msgid) ?? throw new FramingException($"MessageReaderTCP::process: unknown message id {msgid}"), client);
        else
            expect(size, READ_STATE.READ_STATE_BODY);
    }

    private void expect(uint size, READ_STATE next)
    {
        if (next == READ_STATE.READ_STATE_BODY)
            stream.reserve((int)size);
        expectSize = size;
        state = next;
    }

    private void deliver(Message message, string client)
    {
        try
        {
            message.handleMessage(stream, client);
        }
        catch (Exception ex)
        {
            throw new FramingException($"MessageReaderTCP::process: handler of {message.name} failed: {ex.Message}", ex);
        }
        restart();
    }

    private void restart()
    {
        stream.clear();
        expect(2, READ_STATE.READ_STATE_MSGID);
    }
}
