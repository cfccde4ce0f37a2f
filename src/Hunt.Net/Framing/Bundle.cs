using Hunt.Net.Hooks;
using Hunt.Net.Logging;
using Hunt.Net.MessageTable;
using Hunt.Net.Streams;
using Hunt.Net.Transport;
using System.Numerics;
using System.Text;

namespace Hunt.Net.Framing;

/// <summary>
/// The pooled builder of outgoing messages. Game and networking code take one from the pool, start each
/// message by its table row, write the body fields, and <see cref="send"/> hands the finished streams to
/// the network interface and returns the bundle to its pool. Every message starts a stream of its own;
/// a body that outgrows its stream continues in further streams and its length field counts them all.
/// A message that cannot be framed soundly (a body above <see cref="MessageReaderTCP.MAX_BODY_LENGTH"/>, a
/// fixed-length row written with another length) is refused whole and never reaches the wire.
/// </summary>
public sealed class Bundle : ObjectPool<Bundle>
{
    private static readonly UTF8Encoding _utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly List<MemoryStream> streamList = [];
    private MemoryStream? stream = new();
    private bool _refused;

    public int numMessage { get; private set; }

    public int messageLength { get; private set; }

    public Message? msgtype { get; private set; }

    public int _curMsgStreamIndex { get; private set; }

    /// <summary>The finished streams, in sending order (for tests and the host's relays).</summary>
    public IReadOnlyList<MemoryStream> streams => streamList;

    public void newMessage(Message mt)
    {
        fini(false);
        msgtype = mt;
        numMessage += 1;
        _refused = false;
        messageLength = 0;
        writeUint16(mt.id);
        if (mt.msglen == -1)
        {
            writeUint16(0);
            messageLength = 0;
        }
        _curMsgStreamIndex = 0;
    }

    /// <summary>Reserves <paramref name="n"/> bytes of the current message; false when the message is refused.</summary>
    private bool checkStream(int n)
    {
        if (_refused || msgtype is null)
            return false;
        var bodyAfter = (long)messageLength + n - (msgtype.msglen == -1 ? 0 : 2);
        if (bodyAfter > MessageReaderTCP.MAX_BODY_LENGTH)
        {
            refuse($"body of more than {MessageReaderTCP.MAX_BODY_LENGTH} bytes");
            return false;
        }
        var current = stream!;
        if (current.space() < n)
        {
            streamList.Add(current);
            current = stream = MemoryStream.createObject();
            _curMsgStreamIndex += 1;
            if (current.space() < n)
                current.reserve(n);
        }
        messageLength += n;
        return true;
    }

    private void refuse(string why)
    {
        _refused = true;
        Dbg.ERROR_MSG($"Bundle::newMessage: message {msgtype?.name} refused: {why}!");
    }

    private MemoryStream headerStream() =>
        _curMsgStreamIndex == 0 ? stream! : streamList[^_curMsgStreamIndex];

    private void writeMsgLength()
    {
        var header = headerStream();
        var datas = header.datas();
        if (messageLength < 0xFFFF)
        {
            datas[2] = (byte)messageLength;
            datas[3] = (byte)(messageLength >> 8);
            return;
        }
        // The extended form: 0xFFFF, then the 32-bit length before the body.
        header.reserve(4);
        datas = header.datas();
        Buffer.BlockCopy(datas, 4, datas, 8, header.wpos - 4);
        datas[2] = 0xFF;
        datas[3] = 0xFF;
        System.Buffers.Binary.BinaryPrimitives.WriteInt32LittleEndian(datas.AsSpan(4), messageLength);
        header.wpos += 4;
    }

    private void fini(bool issend)
    {
        if (numMessage > 0 && msgtype is not null)
        {
            if (!_refused && msgtype.msglen > 0 && messageLength - 2 != msgtype.msglen)
                refuse($"body of {messageLength - 2} bytes for a row of {msgtype.msglen}");
            if (_refused)
                dropCurrentMessage();
            else
            {
                if (msgtype.msglen == -1)
                    writeMsgLength();
                streamList.Add(stream!);
                stream = MemoryStream.createObject();
            }
        }
        if (issend)
        {
            numMessage = 0;
            msgtype = null;
        }
        _refused = false;
        _curMsgStreamIndex = 0;
    }

    private void dropCurrentMessage()
    {
        for (var i = 0; i < _curMsgStreamIndex; i++)
        {
            var last = streamList[^1];
            streamList.RemoveAt(streamList.Count - 1);
            last.reclaimObject();
        }
        stream!.clear();
        numMessage -= 1;
    }

    /// <summary>Finishes the framing and sends every stream when the interface is valid; otherwise shows the connection-lost panel. The bundle returns to its pool either way.</summary>
    public void send(NetworkInterfaceBase? networkInterface)
    {
        try
        {
            fini(true);
            if (networkInterface is not null && networkInterface.valid())
            {
                if (streamList.Count > 0 && !networkInterface.sendStreams(streamList))
                    Dbg.ERROR_MSG("Bundle::send: the network interface refused the message!");
            }
            else
            {
                NetHooks.connectionLostPanel?.show();
                Dbg.DEBUG_MSG("Bundle::send: networkInterface invalid!");
            }
        }
        finally
        {
            reclaimObject();
        }
    }

    public void clear()
    {
        foreach (var s in streamList)
        {
            if (!ReferenceEquals(s, stream))
                s.reclaimObject();
        }
        streamList.Clear();
        if (stream is null)
            stream = MemoryStream.createObject();
        else
            stream.clear();
        numMessage = 0;
        messageLength = 0;
        _curMsgStreamIndex = 0;
        msgtype = null;
        _refused = false;
    }

    public void reclaimObject()
    {
        clear();
        reclaimObject(this);
    }

    public void writeUint8(byte v)
    {
        if (checkStream(1))
            stream!.writeUint8(v);
    }

    public void writeInt8(sbyte v)
    {
        if (checkStream(1))
            stream!.writeInt8(v);
    }

    public void writeUint16(ushort v)
    {
        if (checkStream(2))
            stream!.writeUint16(v);
    }

    public void writeInt16(short v)
    {
        if (checkStream(2))
            stream!.writeInt16(v);
    }

    public void writeUint32(uint v)
    {
        if (checkStream(4))
            stream!.writeUint32(v);
    }

    public void writeInt32(int v)
    {
        if (checkStream(4))
            stream!.writeInt32(v);
    }

    public void writeFloat(float v)
    {
        if (checkStream(4))
            stream!.writeFloat(v);
    }

    public void writeUint64(ulong v)
    {
        if (checkStream(8))
            stream!.writeUint64(v);
    }

    public void writeInt64(long v)
    {
        if (checkStream(8))
            stream!.writeInt64(v);
    }

    public void writeDouble(double v)
    {
        if (checkStream(8))
            stream!.writeDouble(v);
    }

    public void writeVector3(Vector3 v)
    {
        if (checkStream(12))
            stream!.writeVector3(v);
    }

    public void writeString(string v)
    {
        if (checkStream(v.Length + 1))
            stream!.writeString(v);
    }

    public void writeBlob(ReadOnlySpan<byte> v)
    {
        if (checkStream(v.Length + 4))
            stream!.writeBlob(v);
    }

    public void writeBlob(byte[] v) => writeBlob(v.AsSpan());

    public void writeUnicode(string v)
    {
        if (checkStream(_utf8.GetByteCount(v) + 4))
            stream!.writeUnicode(v);
    }
}
