using System.Diagnostics;
using Hunt.Net.Logging;
using Hunt.Net.MessageTable;

namespace Hunt.Game.Net.Rooms.Host;

/// <summary>
/// The host application, one per process (<see cref="m_App"/>): the host clock, the network interface
/// of the chosen transport and the identity maps of the logged-in players. The host component builds
/// it and runs <see cref="process"/> each physics step (or its thread does); the host handlers reach it
/// through <see cref="m_App"/>. The clock is monotonic: a stalled frame neither stops it nor makes it
/// jump, so time-outs follow real time.
/// </summary>
public class ServerApp
{
    private static readonly object s_lock = new();

    private readonly long _started = Stopwatch.GetTimestamp();
    private int _nextEntityId;

    public ServerApp(HostSettings settings)
    {
        this.settings = settings;
        clock = () => Stopwatch.GetElapsedTime(_started).TotalSeconds;
        lock (s_lock)
        {
            if (PerEngine<ServerApp>.Value is not null)
                throw new InvalidOperationException("Only one instance of OrvNetApp!");
            PerEngine<ServerApp>.Value = this;
        }
        Initialize();
    }

    /// <summary>The current engine's one.</summary>
    public static ServerApp? m_App => PerEngine<ServerApp>.Value;

    public HostSettings settings { get; }

    /// <summary>Seconds since the application was made; tests replace it.</summary>
    public Func<double> clock { get; set; }

    public double m_ServerTime => clock();

    public ServerNetBase? m_ServerNet { get; private set; }

    public readonly Dictionary<string, string> m_NameToSocket = [];
    public readonly Dictionary<string, string> m_SocketToName = [];
    public readonly Dictionary<int, HostEntity> m_EntityIdToEntity = [];
    public readonly Dictionary<string, int> m_SocketToEntityId = [];
    public readonly Dictionary<int, string> m_EntityIdToSocket = [];
    public readonly Dictionary<ulong, int> m_UUIdToEntityId = [];

    public virtual bool Initialize()
    {
        InitNetwork();
        return true;
    }

    public void InitNetwork()
    {
        HostHandlers.install();
        m_ServerNet = settings.forceDisableUDP ? new ServerNetTCP(this) : new ServerNetKCP(this);
    }

    /// <summary>Runs work on the thread that owns the tables (here the caller's) and returns its result.</summary>
    public virtual T run<T>(Func<T> work) => work();

    /// <summary>One host pass when an interface exists.</summary>
    public virtual void process() => m_ServerNet?.Process();

    public virtual void Destroy()
    {
        Dbg.WARNING_MSG("OrvNet::destroy()");
        m_ServerNet?.Close();
        m_ServerNet = null;
        resetMessages();
        PerEngine<ServerApp>.Release(this);
    }

    public void resetMessages() => Dbg.DEBUG_MSG("OrvNet::resetMessages()");

    /// <summary>A fresh entity id for a new player: the host gives them, so no client can take another's.</summary>
    public int nextEntityId()
    {
        do
        {
            _nextEntityId = _nextEntityId == int.MaxValue ? 1 : _nextEntityId + 1;
        }
        while (m_EntityIdToEntity.ContainsKey(_nextEntityId));
        return _nextEntityId;
    }

    /// <summary>Whether the body's claimed entity id is the one registered for the sending connection.</summary>
    public bool isOwn(string client, int eid) => m_SocketToEntityId.TryGetValue(client, out var own) && own == eid;

    /// <summary>The connections registered for the entity ids, in their order, leaving out <paramref name="except"/> and ids without one.</summary>
    public List<string> clientsOf(IEnumerable<int> eids, int except)
    {
        var keys = new List<string>();
        foreach (var eid in eids)
        {
            if (eid != except && m_EntityIdToSocket.TryGetValue(eid, out var key))
                keys.Add(key);
        }
        return keys;
    }

    public void clearIdentities()
    {
        m_NameToSocket.Clear();
        m_SocketToName.Clear();
        m_EntityIdToEntity.Clear();
        m_SocketToEntityId.Clear();
        m_EntityIdToSocket.Clear();
        m_UUIdToEntityId.Clear();
    }

    /// <summary>The table row by name, for builders.</summary>
    public static Message message(string name) => Messages.messages[name];
}
