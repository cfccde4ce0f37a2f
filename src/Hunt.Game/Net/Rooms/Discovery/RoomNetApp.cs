using System.Diagnostics;
using System.Net;
using System.Text;
using System.Text.Json;
using Hunt.Engine;
using Hunt.Game.Net.Client;
using Hunt.Net.Settings;

namespace Hunt.Game.Net.Rooms.Discovery;

/// <summary>
/// The room-search application, one per process: broadcasts the search and gathers the answers in
/// the session service's two room lists, one row per answering address and port. A room that has
/// not answered for <see cref="ExpirySeconds"/> leaves both lists; at most <see cref="MaxRooms"/>
/// rooms are listed. With the TCP transport there is no search interface (no TCP host answers).
/// </summary>
public sealed class RoomNetApp
{
    public const float ExpirySeconds = 3.5f;
    public const int MaxRooms = 64;

    private static readonly byte[] s_request = Encoding.ASCII.GetBytes("ReqRoomList\0");
    private static readonly JsonSerializerOptions s_json = new() { IncludeFields = true };

    /// <summary>The current engine's one.</summary>
    public static RoomNetApp? app
    {
        get => PerEngine<RoomNetApp>.Value;
        private set => PerEngine<RoomNetApp>.Value = value;
    }

    public readonly OrvNetArgs _args;
    public RoomNetBase? _networkInterface;
    public string serverVersion = ClientSettings.ApplicationVersion;
    public string clientVersion = "2.4.4";

    private readonly Dictionary<string, long> _lastSeen = [];

    /// <summary>The clock of the expiry, in stopwatch ticks; tests may replace it.</summary>
    public Func<long> clock { get; set; } = Stopwatch.GetTimestamp;

    public RoomNetApp(OrvNetArgs args)
    {
        if (app is not null)
            throw new InvalidOperationException("Only one instance of OrvNetApp!");
        app = this;
        _args = args;
        if (!args.forceDisableUDP)
            _networkInterface = new RoomNetKCP();
    }

    /// <summary>The search interface, opened towards <paramref name="address"/> on the room port unless it is open already.</summary>
    public bool Open(string address)
    {
        if (_networkInterface is not { } network)
            return false;
        if (!network.valid())
            network.StartNet(address, _args.port);
        return true;
    }

    /// <summary>Broadcasts one room-list request.</summary>
    public void ReqRoomList()
    {
        if (_networkInterface is { } network && network.valid())
            network.send(s_request);
    }

    /// <summary>One drain step: the answers waiting, then the rooms that stopped answering.</summary>
    public void process()
    {
        if (_networkInterface is not { } network || !network.valid())
            return;
        network.process(Receive);
        Expire();
    }

    private static Dictionary<string, SavedRoomSubJson> List => NetClientService.Session.m_RoomSearchList;

    private static List<SavedRoomSubJson> Arr => NetClientService.Session.m_RoomSearchArr;

    private void Receive(ReadOnlySpan<byte> datagram, IPEndPoint sender)
    {
        if (!RoomListReply.TryRead(datagram, out var room))
        {
            Log.Warning("RoomNetApp: a room answer from " + sender + " was refused");
            return;
        }
        room.RoomIP = sender.Address.ToString();
        room.Port = sender.Port;
        room.Id = List.Count;
        string key = room.RoomIP + ":" + room.Port;
        if (List.TryGetValue(key, out var known))
        {
            known.Copy(room);
            Log.Debug("刷新旧房间:" + JsonSerializer.Serialize(room, s_json));
        }
        else
        {
            if (List.Count >= MaxRooms)
                return;
            List[key] = room;
            Arr.Add(room);
            Log.Debug("新增房间数据:" + JsonSerializer.Serialize(room, s_json));
        }
        _lastSeen[key] = clock();
    }

    private void Expire()
    {
        long now = clock();
        foreach (var (key, seen) in _lastSeen.ToList())
        {
            if ((now - seen) / (double)Stopwatch.Frequency <= ExpirySeconds && List.ContainsKey(key))
                continue;
            _lastSeen.Remove(key);
            if (List.Remove(key, out var room))
                Arr.Remove(room);
        }
    }

    /// <summary>Closes the search socket and makes a fresh, closed interface; the game connection is untouched.</summary>
    public void destroy()
    {
        Log.Warning("RoomNet::destroy()");
        _networkInterface?.reset();
        _networkInterface = _args.forceDisableUDP ? null : new RoomNetKCP();
        _lastSeen.Clear();
    }

    /// <summary>Forgets the single instance (the component's destruction).</summary>
    public static void clear() => app = null;
}
