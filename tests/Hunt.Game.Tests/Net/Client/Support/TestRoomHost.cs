using System.Text;
using NetStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Tests.Net.Client.Support;

/// <summary>
/// A small room host for the client's tests: answers the hello with its version, logs players in with
/// the entity messages (own entity, every other player, the joiner to the others), answers heartbeats,
/// and sends scene changes, destructions and crowding notices when a test asks. Players without a
/// connection of their own are announced like real ones. The transports call <see cref="received"/>.
/// </summary>
internal sealed class TestRoomHost
{
    private readonly object _lock = new();
    private readonly List<Player> _players = [];
    private readonly List<(string name, byte[] body)> _log = [];

    public TestRoomHost(string version) => this.version = version;

    public string version { get; }

    /// <summary>Replaces the hello answer when set.</summary>
    public volatile byte[]? helloAnswer;

    /// <summary>Whether heartbeats are answered.</summary>
    public volatile bool answerTicks = true;

    public sealed class Player(IHostLink? link, ulong uid, int eid, string name, sbyte sceneId)
    {
        public IHostLink? link = link;
        public readonly ulong uid = uid;
        public readonly int eid = eid;
        public readonly string name = name;
        public sbyte sceneId = sceneId;
    }

    public List<(string name, byte[] body)> log
    {
        get
        {
            lock (_lock)
                return _log.ToList();
        }
    }

    public int count(string name) => log.Count(m => m.name == name);

    public void received(IHostLink link, string name, byte[] body)
    {
        lock (_lock)
        {
            _log.Add((name, body));
            var s = new NetStream();
            s.append(body);
            switch (name)
            {
                case "Server_hello" when helloAnswer is { } answer:
                    link.send(answer);
                    break;
                case "Server_hello":
                    link.send(HostFrames.frame("Client_onHelloCB", b =>
                    {
                        b.writeString(version);
                        b.writeString(version);
                    }));
                    break;
                case "Server_login":
                    login(link, s.readUint64(), Encoding.UTF8.GetString(s.readBlob()), s.readInt32());
                    break;
                case "Server_onClientActiveTick":
                    if (answerTicks)
                        link.send(HostFrames.frame("Client_onAppActiveTickCB"));
                    break;
            }
        }
    }

    private void login(IHostLink link, ulong uid, string name, int eid)
    {
        foreach (var older in _players.Where(p => p.uid == uid && p.link is not null && p.link != link).ToList())
        {
            older.link!.send(HostFrames.frame("Client_onLeaveOfCrowding"));
            older.link.drop();
            _players.Remove(older);
        }
        var joiner = new Player(link, uid, eid, name, -1);
        link.send(proxies("Client_onCreatedProxies", joiner));
        foreach (var other in _players)
        {
            link.send(proxies("Client_onCreatedOtherProxies", other));
            other.link?.send(proxies("Client_onCreatedOtherProxies", joiner));
        }
        _players.Add(joiner);
    }

    /// <summary>A connection ended: its player leaves, and the others are told to destroy its entity.</summary>
    public void disconnected(IHostLink link)
    {
        lock (_lock)
        {
            foreach (var gone in _players.Where(p => p.link == link).ToList())
            {
                _players.Remove(gone);
                destroy(gone.eid);
            }
        }
    }

    /// <summary>Announces a player that has no connection of its own to every connected client.</summary>
    public void addPlayer(ulong uid, int eid, string name, sbyte sceneId)
    {
        lock (_lock)
        {
            var player = new Player(null, uid, eid, name, sceneId);
            foreach (var p in _players)
                p.link?.send(proxies("Client_onCreatedOtherProxies", player));
            _players.Add(player);
        }
    }

    public void changeScene(int eid, sbyte sceneId) => toAll(HostFrames.frame("Client_OnEntityChangeScene", b =>
    {
        b.writeInt32(eid);
        b.writeInt8(sceneId);
        b.writeUint8(0);
        b.writeInt8(1);
    }));

    public void destroy(int eid) => toAll(HostFrames.frame("Client_onEntityDestory", b => b.writeInt32(eid)));

    public void toAll(byte[] frame)
    {
        lock (_lock)
        {
            foreach (var p in _players)
                p.link?.send(frame);
        }
    }

    private static byte[] proxies(string message, Player p) => HostFrames.frame(message, b =>
    {
        b.writeUint64(p.uid);
        b.writeInt32(p.eid);
        b.writeBlob(Encoding.UTF8.GetBytes(p.name));
        b.writeString("CharacterEntity");
        b.writeInt8(p.sceneId);
    });
}

/// <summary>One client connection of the test host.</summary>
internal interface IHostLink
{
    void send(byte[] frame);

    void drop();
}
