using Hunt.Net.Framing;
using Hunt.Net.Logging;
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Rooms.Host;

/// <summary>
/// The transport-independent half of the host's network interface: the connections by
/// <c>ClientKey</c>, the heartbeat and login deadlines, the registration and removal of players in the
/// application's identity maps, and the audiences every host handler sends through. One pass
/// (<see cref="Process"/>) lets the transport read (handlers run at once), drops timed-out
/// connections, applies the removals queued meanwhile and lets the transport send. Everything here runs on the
/// thread of the pass alone.
/// </summary>
public abstract class ServerNetBase
{
    private readonly List<ServerClient> _walk = [];
    private readonly Dictionary<string, double> _connectedAt = [];
    private double _floodAt = double.NegativeInfinity;

    protected ServerNetBase(ServerApp app)
    {
        this.app = app;
        settings = app.settings;
        limiter = new AddressRateLimiter(settings.helloBurst, settings.hellosPerSecond);
        pending = new PendingLogins(settings.pendingPerAddress, settings.maxPending);
    }

    public ServerApp app { get; }

    protected HostSettings settings { get; }

    protected AddressRateLimiter limiter { get; }

    /// <summary>The connections that wait for their login.</summary>
    public PendingLogins pending { get; }

    /// <summary>Host time of each connection's last heartbeat (or of its connection).</summary>
    public readonly Dictionary<string, double> m_LastTick = [];

    public readonly List<string> m_RemoveTick = [];
    public readonly List<string> m_RemoveClientList = [];
    protected readonly Dictionary<string, ServerClient> _clients = [];

    public bool m_IsStart { get; private set; }

    public bool IsStart() => m_IsStart;

    public int clientCount => _clients.Count;

    public bool hasClient(string key) => _clients.ContainsKey(key);

    public abstract bool Valid();

    protected abstract void createSocket();

    protected abstract void closeSocket();

    /// <summary>Accepts and reads what waits, handing the bytes to <see cref="receive"/>; bounded per pass.</summary>
    protected abstract void pollTransport();

    /// <summary>Sends what the pass queued.</summary>
    protected abstract void flushTransport();

    /// <summary>Queues one stream for a client; false when it cannot take it (the client is then dropped).</summary>
    protected abstract bool sendTo(ServerClient client, MemoryStream stream);

    /// <summary>Sends what is queued for the client, then drops its transport state.</summary>
    protected abstract void dropTransport(ServerClient client);

    public void StartServer()
    {
        if (Valid())
            throw new InvalidOperationException("Have already connected!");
        createSocket();
        m_IsStart = true;
    }

    public virtual void Close()
    {
        foreach (var c in _clients.Values)
        {
            c.removed = true;
            dropTransport(c);
        }
        closeSocket();
        _clients.Clear();
        _connectedAt.Clear();
        pending.clear();
        m_LastTick.Clear();
        m_RemoveTick.Clear();
        m_RemoveClientList.Clear();
        app.clearIdentities();
        m_IsStart = false;
    }

    /// <summary>
    /// Whether a new connection from the address may come in: within the address's rate. When its
    /// address or the whole waiting table is at its bound, the oldest waiting connection is told and
    /// dropped to make its place, so idle connections cannot keep a newcomer out.
    /// </summary>
    protected bool admit(string address)
    {
        if (!limiter.allow(address, app.m_ServerTime))
            return false;
        if (pending.evictionFor(address) is { } oldest)
        {
            ServerSendFunction.CreateOKTipWindowToClient(this, JoinRefusals.WaitedTooLong, oldest);
            RemoveClient(oldest);
        }
        return true;
    }

    protected void register(ServerClient client)
    {
        _clients[client.key] = client;
        pending.add(client.key, client.address);
        var now = app.m_ServerTime;
        m_LastTick[client.key] = now;
        _connectedAt[client.key] = now;
    }

    /// <summary>Hands received bytes to the client's reader; a framing fault drops the client.</summary>
    protected void receive(ServerClient client, byte[] datas, int offset, int length)
    {
        try
        {
            client.reader.process(datas, offset, length, client.key);
        }
        catch (FramingException ex)
        {
            Dbg.ERROR_MSG($"ServerNetBase::receive: {client.key}: {ex.Message}, disconnecting");
            queueRemove(client.key);
        }
    }

    public void queueRemove(string client)
    {
        if (!m_RemoveClientList.Contains(client))
            m_RemoveClientList.Add(client);
    }

    /// <summary>The clients as a list the pass may walk while handlers remove some of them.</summary>
    protected List<ServerClient> snapshot()
    {
        _walk.Clear();
        foreach (var c in _clients.Values)
            _walk.Add(c);
        return _walk;
    }

    /// <summary>
    /// The transport saw a flood this pass (its drain ran out of time, or junk piled up): heartbeats
    /// may have been lost to it, so no player is dropped for one until a full heartbeat window has
    /// passed without a flood.
    /// </summary>
    protected void floodSeen() => _floodAt = app.m_ServerTime;

    public bool flooded => app.m_ServerTime - _floodAt <= settings.heartbeatWindow;

    public void heartbeat(string client)
    {
        if (_clients.ContainsKey(client))
            m_LastTick[client] = app.m_ServerTime;
    }

    public virtual void Process()
    {
        if (!Valid())
            return;
        // Read first: after a stalled pass the heartbeats that wait in the queue still count.
        pollTransport();
        var now = app.m_ServerTime;
        m_RemoveTick.Clear();
        var limit = settings.heartbeatWindow;
        foreach (var (key, at) in m_LastTick)
        {
            if (now - at > limit && !flooded)
                m_RemoveTick.Add(key);
        }
        foreach (var (key, at) in _connectedAt)
        {
            if (now - at > settings.loginDeadline && !app.m_SocketToEntityId.ContainsKey(key) && !m_RemoveTick.Contains(key))
                m_RemoveTick.Add(key);
        }
        foreach (var key in m_RemoveTick)
            RemoveClient(key);
        // A removal may queue another (a failed send of its notice): work until none is left.
        for (var i = 0; i < m_RemoveClientList.Count; i++)
            RemoveClient(m_RemoveClientList[i]);
        m_RemoveClientList.Clear();
        flushTransport();
    }

    /// <summary>
    /// Registers a logged-in player under an entity id the host chooses. A second login on a
    /// registered connection is refused. A uuid already in the room is taken over only from the same
    /// address (every client hears the others' uuids); the older connection is told and dropped, and
    /// the player keeps its entity id.
    /// </summary>
    public bool CreateCharacterEntity(ulong uuid, string userName, string client)
    {
        if (!_clients.TryGetValue(client, out var connection))
            return false;
        if (app.m_SocketToEntityId.ContainsKey(client))
        {
            Dbg.WARNING_MSG($"ServerNetBase::CreateCharacterEntity: {client} is logged in already, second login ignored");
            return false;
        }
        HostEntity entity;
        if (app.m_UUIdToEntityId.TryGetValue(uuid, out var eid) && app.m_EntityIdToSocket.TryGetValue(eid, out var old)
            && app.m_EntityIdToEntity.TryGetValue(eid, out var known))
        {
            if (!_clients.TryGetValue(old, out var older) || older.address != connection.address)
            {
                Dbg.WARNING_MSG($"ServerNetBase::CreateCharacterEntity: {client} claims the uuid of {old}, refused");
                ServerSendFunction.CreateOKTipWindowToClient(this, JoinRefusals.UuidElsewhere, client);
                queueRemove(client);
                return false;
            }
            Dbg.DEBUG_MSG(client + ":挤掉一个在线的玩家:" + old);
            ServerSendFunction.LeaveOfCrowding(this, old);
            RemoveCrowdingClient(old);
            entity = known;
        }
        else
        {
            eid = app.nextEntityId();
            entity = new HostEntity();
            app.m_EntityIdToEntity[eid] = entity;
        }
        app.m_UUIdToEntityId[uuid] = eid;
        app.m_EntityIdToSocket[eid] = client;
        app.m_SocketToEntityId[client] = eid;
        app.m_NameToSocket[userName] = client;
        app.m_SocketToName[client] = userName;
        pending.remove(client);
        entity.uuid = uuid;
        entity.id = eid;
        entity.userName = userName;
        entity.m_SceneId = -1;
        Dbg.DEBUG_MSG("创建角色：" + uuid);
        ServerSendFunction.CreatePlayer(this, entity, client);
        return true;
    }

    /// <summary>Removes a connection: its lobby membership ends, the others hear that its entity is gone, its entries go.</summary>
    public void RemoveClient(string client)
    {
        var hasEntity = app.m_SocketToEntityId.TryGetValue(client, out var eid);
        var owns = hasEntity && app.m_EntityIdToSocket.TryGetValue(eid, out var owner) && owner == client;
        if (owns)
        {
            ServerSendFunction.Instance?.EndMembership(this, eid);
            Dbg.DEBUG_MSG("玩家离线:断开连接");
            forget(client);
            ServerSendFunction.EntityDestroyed(this, eid, client);
            if (app.m_EntityIdToEntity.Remove(eid, out var entity) && app.m_UUIdToEntityId.TryGetValue(entity.uuid, out var byUuid) && byUuid == eid)
                app.m_UUIdToEntityId.Remove(entity.uuid);
            app.m_EntityIdToSocket.Remove(eid);
        }
        else
        {
            forget(client);
        }
        app.m_SocketToEntityId.Remove(client);
    }

    /// <summary>Drops a connection replaced by a newer one of the same player: nothing is told to the others.</summary>
    public void RemoveCrowdingClient(string client)
    {
        Dbg.DEBUG_MSG("可能为其他地点在线,移除旧网络链接");
        app.m_SocketToEntityId.Remove(client);
        forget(client);
    }

    private void forget(string client)
    {
        m_LastTick.Remove(client);
        _connectedAt.Remove(client);
        pending.remove(client);
        if (app.m_SocketToName.Remove(client, out var name) && app.m_NameToSocket.TryGetValue(name, out var byName) && byName == client)
            app.m_NameToSocket.Remove(name);
        if (_clients.Remove(client, out var c))
        {
            c.removed = true;
            dropTransport(c);
        }
    }

    private void checkSocket()
    {
        if (!Valid())
            throw new ArgumentException("invalid socket!");
    }

    private void deliver(string key, MemoryStream stream)
    {
        if (!_clients.TryGetValue(key, out var c) || c.removed)
            return;
        var rpos = stream.rpos;
        if (!sendTo(c, stream))
            queueRemove(key);
        stream.rpos = rpos;
    }

    /// <summary>Every logged-in player, the sender included.</summary>
    public void SendAll(MemoryStream stream, string clientEnd)
    {
        checkSocket();
        foreach (var key in app.m_SocketToEntityId.Keys)
            deliver(key, stream);
    }

    /// <summary>Every logged-in player but the sender.</summary>
    public void SendOther(MemoryStream stream, string clientEnd)
    {
        checkSocket();
        foreach (var key in app.m_SocketToEntityId.Keys)
        {
            if (key != clientEnd)
                deliver(key, stream);
        }
    }

    /// <summary>The sender alone, logged in or not; false when it has no connection.</summary>
    public bool SendSelf(MemoryStream stream, string clientEnd)
    {
        checkSocket();
        if (!_clients.TryGetValue(clientEnd, out var c) || c.removed)
            return false;
        var rpos = stream.rpos;
        var sent = sendTo(c, stream);
        stream.rpos = rpos;
        if (!sent)
            queueRemove(clientEnd);
        return sent;
    }

    /// <summary>The logged-in players whose entity is in the scene, the sender included.</summary>
    public void SendInScene(MemoryStream stream, sbyte sceneId) => SendInSceneOther(stream, sceneId, "");

    /// <summary>The listed connections in order; one that is gone is skipped.</summary>
    public void SendArr(MemoryStream stream, IReadOnlyList<string> clients)
    {
        checkSocket();
        foreach (var key in clients)
            deliver(key, stream);
    }

    /// <summary>
    /// The logged-in players whose entity is in the scene, but the sender. A live lobby's mission scene
    /// reaches its members only, so a player who claims that scene id hears nothing of the mission.
    /// </summary>
    public void SendInSceneOther(MemoryStream stream, sbyte sceneId, string clientEnd)
    {
        checkSocket();
        MissionNetSubData? lobby = null;
        if (sceneId >= 0)
            ServerSendFunction.Instance?.m_MissionNetUUIDDic.TryGetValue(sceneId, out lobby);
        foreach (var (key, eid) in app.m_SocketToEntityId)
        {
            if (key != clientEnd && app.m_EntityIdToEntity.TryGetValue(eid, out var entity) && entity.m_SceneId == sceneId
                && (lobby is null || lobby.AllPlayerEId.Contains(eid)))
                deliver(key, stream);
        }
    }
}
