using System.Buffers.Binary;
using System.Numerics;
using System.Text;
using Hunt.Net.Framing;
using Hunt.Net.Logging;
using Hunt.Net.MessageTable;
using Hunt.Net.Streams;
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Rooms.Host;

/// <summary>
/// The host's pooled builder: every host handler writes its messages here and hands them to one
/// audience of the network interface. The messages go out in one stream, each framed whole; a
/// message whose body would pass <see cref="MAX_BODY"/> (the 16-bit length field) is refused whole
/// and never leaves with a length that counts bytes not written. A send returns the builder to its pool.
/// </summary>
public sealed class ServerBundle : ObjectPool<ServerBundle>
{
    /// <summary>Largest body the 16-bit length carries (0xFFFF would read as the extended form).</summary>
    public const int MAX_BODY = 0xFFFE;

    private static readonly UTF8Encoding s_utf8 = new(false);

    private readonly MemoryStream _stream = new();
    private IReadOnlyList<string> _clients = [];
    private Message? _msgtype;
    private int _start;
    private bool _refused;

    public int numMessage { get; private set; }

    public void newMessage(Message mt)
    {
        fini();
        _msgtype = mt;
        _refused = false;
        _start = _stream.wpos;
        numMessage++;
        _stream.reserve(4);
        _stream.writeUint16(mt.id);
        if (mt.msglen == -1)
            _stream.writeUint16(0);
    }

    private int headerLength => _msgtype is { msglen: -1 } ? 4 : 2;

    private bool room(int size)
    {
        if (_refused || _msgtype is null)
            return false;
        if (_stream.wpos - _start - headerLength + (long)size > MAX_BODY)
        {
            _refused = true;
            Dbg.ERROR_MSG($"ServerBundle::newMessage: message {_msgtype.name} refused: body above {MAX_BODY} bytes!");
            return false;
        }
        _stream.reserve(size);
        return true;
    }

    private void fini()
    {
        if (_msgtype is null)
            return;
        var body = _stream.wpos - _start - headerLength;
        if (!_refused && _msgtype.msglen > 0 && body != _msgtype.msglen)
        {
            _refused = true;
            Dbg.ERROR_MSG($"ServerBundle::newMessage: message {_msgtype.name} refused: body of {body} bytes for a row of {_msgtype.msglen}!");
        }
        if (_refused)
        {
            _stream.wpos = _start;
            numMessage--;
        }
        else if (_msgtype.msglen == -1)
        {
            BinaryPrimitives.WriteUInt16LittleEndian(_stream.datas().AsSpan(_start + 2), (ushort)body);
        }
        _msgtype = null;
        _refused = false;
    }

    public void writeUint8(byte v)
    {
        if (room(1))
            _stream.writeUint8(v);
    }

    public void writeInt8(sbyte v)
    {
        if (room(1))
            _stream.writeInt8(v);
    }

    public void writeUint16(ushort v)
    {
        if (room(2))
            _stream.writeUint16(v);
    }

    public void writeInt32(int v)
    {
        if (room(4))
            _stream.writeInt32(v);
    }

    public void writeFloat(float v)
    {
        if (room(4))
            _stream.writeFloat(v);
    }

    public void writeUint64(ulong v)
    {
        if (room(8))
            _stream.writeUint64(v);
    }

    public void writeVector3(Vector3 v)
    {
        if (room(12))
            _stream.writeVector3(v);
    }

    public void writeString(string v)
    {
        if (room(v.Length + 1))
            _stream.writeString(v);
    }

    public void writeUnicode(string v)
    {
        if (room(s_utf8.GetByteCount(v) + 4))
            _stream.writeUnicode(v);
    }

    public void SendAll(ServerNetBase net, string clientEnd) => send(net, Audience.All, 0, clientEnd);

    public void SendOther(ServerNetBase net, string clientEnd) => send(net, Audience.Other, 0, clientEnd);

    public bool SendSelf(ServerNetBase net, string clientEnd) => send(net, Audience.Self, 0, clientEnd);

    public void SendInSceneOther(ServerNetBase net, sbyte sceneId, string clientEnd) => send(net, Audience.InSceneOther, sceneId, clientEnd);

    public void SendInScene(ServerNetBase net, sbyte sceneId) => send(net, Audience.InScene, sceneId, "");

    /// <summary>The finished frames as bytes, for a connection the host writes to once, outside any client table.</summary>
    public byte[] toBytes()
    {
        fini();
        var bytes = _stream.unread().ToArray();
        reclaimObject();
        return bytes;
    }

    /// <summary>The listed connections in order (a lobby's members, a start list).</summary>
    public void SendArr(ServerNetBase net, IReadOnlyList<string> clients)
    {
        _clients = clients;
        send(net, Audience.Arr, 0, "");
    }

    /// <summary>The connections of the lobby's members, in member order; a member without one is skipped.</summary>
    public void SendRoom(ServerNetBase net, MissionNetSubData lobby) => SendArr(net, net.app.clientsOf(lobby.AllPlayerEId, -1));

    /// <summary>The lobby's members but the one with entity id <paramref name="except"/>.</summary>
    public void SendRoomOther(ServerNetBase net, MissionNetSubData lobby, int except) => SendArr(net, net.app.clientsOf(lobby.AllPlayerEId, except));

    /// <summary>The connection of the player with that entity id; nothing when none is registered.</summary>
    public void SendTarget(ServerNetBase net, int eid)
    {
        if (net.app.m_EntityIdToSocket.TryGetValue(eid, out var key))
            send(net, Audience.Self, 0, key);
        else
            reclaimObject();
    }

    private enum Audience
    {
        All,
        Other,
        Self,
        InSceneOther,
        InScene,
        Arr,
    }

    private bool send(ServerNetBase net, Audience audience, sbyte sceneId, string clientEnd)
    {
        try
        {
            fini();
            if (!net.Valid())
            {
                Dbg.ERROR_MSG("Bundle::send: networkInterface invalid!");
                return false;
            }
            if (numMessage == 0)
                return false;
            switch (audience)
            {
                case Audience.All:
                    net.SendAll(_stream, clientEnd);
                    return true;
                case Audience.Other:
                    net.SendOther(_stream, clientEnd);
                    return true;
                case Audience.Self:
                    return net.SendSelf(_stream, clientEnd);
                case Audience.InScene:
                    net.SendInScene(_stream, sceneId);
                    return true;
                case Audience.Arr:
                    net.SendArr(_stream, _clients);
                    return true;
                default:
                    net.SendInSceneOther(_stream, sceneId, clientEnd);
                    return true;
            }
        }
        finally
        {
            reclaimObject();
        }
    }

    public void clear()
    {
        _stream.clear();
        _clients = [];
        _msgtype = null;
        _refused = false;
        _start = 0;
        numMessage = 0;
    }

    public void reclaimObject()
    {
        clear();
        reclaimObject(this);
    }
}
