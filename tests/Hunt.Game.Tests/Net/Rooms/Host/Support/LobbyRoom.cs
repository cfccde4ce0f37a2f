using System.Buffers.Binary;
using System.Text;
using Hunt.Game.Net.Rooms;
using Hunt.Game.Tests.Net.Client.Support;
using NetStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Tests.Net.Rooms.Host.Support;

/// <summary>
/// Four logged-in bare players on a real loopback host whose mission table holds mission 1001 (up to
/// four players) and 1002 (two). <see cref="barrier"/> proves that nothing more is on its way: each
/// player's heartbeat answer comes after everything the host sent it before.
/// </summary>
internal sealed class LobbyRoom : IDisposable
{
    public const int Mission = 1001;
    public const int PairMission = 1002;

    public LobbyRoom(bool kcp = false, int players = 4)
    {
        world = new HostWorld(kcp, configure: s => s.missionMaxPlayers = id => id switch
        {
            Mission => 4,
            PairMission => 2,
            _ => null,
        });
        for (var i = 0; i < players; i++)
            this.players.Add(world.loggedIn((ulong)(i + 1), "p" + i));
        barrier();
        clear();
    }

    public HostWorld world { get; }

    public readonly List<(RawPeer peer, int eid)> players = [];

    public RawPeer this[int who] => players[who].peer;

    public int eid(int who) => players[who].eid;

    public void send(int who, string message, Action<NetStream> body) => this[who].send(HostFrames.frame(message, body));

    /// <summary>Sends and waits until the host has handled it: the sender's heartbeat answer follows.</summary>
    public void request(int who, string message, Action<NetStream> body)
    {
        send(who, message, body);
        barrier();
    }

    public void barrier()
    {
        var before = players.Select(p => p.peer.count("Client_onAppActiveTickCB")).ToList();
        foreach (var (peer, _) in players)
            peer.send(HostFrames.frame("Server_onClientActiveTick"));
        Assert.True(world.pump(() => players.Select((p, i) => p.peer.count("Client_onAppActiveTickCB") > before[i]).All(x => x)), "a heartbeat went unanswered");
    }

    public void clear()
    {
        foreach (var (peer, _) in players)
            peer.got.Clear();
    }

    /// <summary>The bodies of that message each player got, heartbeat answers left out.</summary>
    public List<byte[]> got(int who, string message) => this[who].got.Where(m => m.name == message).Select(m => m.body).ToList();

    /// <summary>Who got anything but heartbeat answers, by player index.</summary>
    public int[] heard() => [.. players.Select((p, i) => (p, i)).Where(x => x.p.peer.got.Any(m => m.name != "Client_onAppActiveTickCB")).Select(x => x.i)];

    public void changeScene(int who, sbyte scene) => request(who, "Server_EntityChangeScene", b =>
    {
        b.writeInt32(eid(who));
        b.writeInt8(scene);
    });

    /// <summary>Player <paramref name="who"/> opens a lobby; its uuid.</summary>
    public sbyte open(int who, int mission = Mission)
    {
        request(who, "Server_ReqMissionUUID", b =>
        {
            b.writeInt32(eid(who));
            b.writeInt32(mission);
        });
        return lobbyOf(got(who, "Client_OnSendMissionUUID").Last(), 4).UUID;
    }

    public void lobbyRequest(int who, string message, sbyte uuid, int? asEid = null) => request(who, message, b =>
    {
        b.writeInt32(asEid ?? eid(who));
        b.writeInt8(uuid);
    });

    public static MissionNetSubData lobbyOf(byte[] body, int at) => MissionNetSubData.Parse(text(body, at))!;

    public static string text(byte[] body, int at)
    {
        var n = BinaryPrimitives.ReadInt32LittleEndian(body.AsSpan(at));
        return Encoding.UTF8.GetString(body, at + 4, n);
    }

    public void Dispose() => world.Dispose();
}
