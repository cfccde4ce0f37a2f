/*
 * Runs the client's session from connecting to teardown. login_baseapp(true) connects, the connect
 * callback sends the hello, and the host's answer installs the negotiated filter and leads to
 * login_baseapp(false), which sends the login itself. After that, process repeats: transport and
 * handlers, then queued in-events, then the heartbeat, which closes a silent connection through a
 * queued _closeNetwork event. reset returns the object to an unconnected state with a new network
 * interface, while destroy also gives up the single-instance slot and empties the message and
 * entity tables.
 */
using System.Numerics;
using System.Text;
using Hunt.Game.Net.Client.Entities;
using Hunt.Game.Net.Client.Handlers;
using Hunt.Game.Net.Client.Hooks;
using Hunt.Net.Events;
using Hunt.Net.Filters;
using Hunt.Net.Framing;
using Hunt.Net.Hooks;
using Hunt.Net.Logging;
using Hunt.Net.MessageTable;
using Hunt.Net.Settings;
using Hunt.Net.Support;
using Hunt.Net.Transport;
using Hunt.Net.Transport.Kcp;
using Hunt.Net.Transport.Tcp;
using Hunt.Net.Streams;
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Client.Application;

/// <summary>
/// The client end of a room connection, one per process (<see cref="app"/>). Owns the network interface
/// every outgoing game message goes through, the settings record, the player's identity for the room
/// and the entity table. The networking component creates it and drives <see cref="processFrame"/> each
/// physics step (the threaded form leaves the transport to its worker); the session service joins rooms through
/// <see cref="login_baseapp"/>; the message handlers call its client-message operations.
/// </summary>
public partial class OrvNetApp : INetApplication
{
    /// <summary>
    /// Makes the constructor's check for an existing instance and the storing of the new one a
    /// single step, so two threads cannot both find the slot empty.
    /// </summary>
    private static readonly object s_instanceLock = new();
    private static readonly EngineSlot<Func<DateTime>> s_clock = new(() => MonotonicClock.system.now);

    /// <summary>The current engine's one.</summary>
    public static OrvNetApp? app => PerEngine<OrvNetApp>.Value;

    /// <summary>The clock of the heartbeat and the upload timers, monotonic so a step of the wall clock fakes no time-out; tests replace it.</summary>
    public static Func<DateTime> clock { get => s_clock.Value; set => s_clock.Value = value; }

    /// <summary>
    /// Replaced by a new object in reset, so fetch it through networkInterface() for each use
    /// instead of keeping a reference.
    /// </summary>
    protected NetworkInterfaceBase? _networkInterface;
    protected OrvNetArgs _args;
    public string username = "quill";
    public string password = ClientSettings.Password;
    public string baseappIP = "";
    public ushort baseappTcpPort;
    public ushort baseappUdpPort;
    public string currserver = "";
    public string currstate = "";
    public byte[] _serverdatas = [];
    public byte[] _clientdatas = [];
    public byte[] _encryptedKey = [];
    public string clientVersion = "2.4.4";
    public string serverScriptVersion = "";
    public string clientScriptVersion = "0.1.0";
    public ulong playerId;
    public int playerEId;
    public ulong entity_uuid;
    public int entity_id;
    public string entity_type = "";
    public List<Entity> _controlledEntities = [];
    public Vector3 _entityServerPos;
    public Dictionary<string, string> _spacedatas = [];
    public Dictionary<int, Entity> entities = [];
    public List<int> _entityIDAliasIDList = [];
    public Dictionary<int, MemoryStream> _bufferedCreateEntityMessages = [];
    public ServerErrorDescrs _serverErrs = new();
    /// <summary>
    /// The time the last heartbeat was sent, while _lastTickCBTime is the last sign of the host.
    /// sendTick compares the two: an answer older than the heartbeat means that heartbeat went
    /// unanswered.
    /// </summary>
    public DateTime _lastTickTime = clock();
    public DateTime _lastTickCBTime = clock();
    public DateTime _lastUpdateToServerTime = clock();
    /// <summary>
    /// Only a starting value: field initializers run before the constructor body, where initialize
    /// overwrites it with args.syncPlayerMS.
    /// </summary>
    public float _updatePlayerToServerPeroid = 100;
    /// <summary>
    /// Holds the Blowfish filter between the hello and its answer; null otherwise, since the
    /// interface has it from then on.
    /// </summary>
    protected EncryptionFilter? _filter;
    public uint spaceID;
    public string spaceResPath = "";
    public bool isLoadedGeometry;

    /// <summary>
    /// Maps each in-event name to a typed call. Arguments are taken by position and cast, so
    /// whoever fires an event must match order and type, or the cast throws. The names must stay in
    /// step with the list in installEvents.
    /// </summary>
    static OrvNetApp()
    {
        EventMethods.add<OrvNetApp>("createAccount", (a, v) => a.createAccount((string)v[0]!, (string)v[1]!, (byte[])v[2]!));
        EventMethods.add<OrvNetApp>("logout", (a, _) => a.logout());
        EventMethods.add<OrvNetApp>("reloginBaseapp", (a, _) => a.reloginBaseapp());
        EventMethods.add<OrvNetApp>("resetPassword", (a, v) => a.resetPassword((string)v[0]!));
        EventMethods.add<OrvNetApp>("bindAccountEmail", (a, v) => a.bindAccountEmail((string)v[0]!));
        EventMethods.add<OrvNetApp>("newPassword", (a, v) => a.newPassword((string)v[0]!, (string)v[1]!));
        EventMethods.add<OrvNetApp>("_closeNetwork", (a, v) => a._closeNetwork((NetworkInterfaceBase)v[0]!));
    }

    /// <summary>
    /// The instance is published and hooked up before initialize runs, so code reached from there
    /// already finds it through app. Since initialize is virtual, a subclass override runs here
    /// before the subclass's constructor body, with only its field initializers done.
    /// </summary>
    public OrvNetApp(OrvNetArgs args)
    {
        _args = args;
        lock (s_instanceLock)
        {
            if (PerEngine<OrvNetApp>.Value is not null)
                throw new InvalidOperationException("Only one instance of OrvNetApp!");
            PerEngine<OrvNetApp>.Value = this;
        }
        serverVersion = ClientSettings.ApplicationVersion;
        NetHooks.application = this;
        // Out-events are delivered at once only in the single-threaded form; with isMultiThreads
        // set they are not.
        Event.outEventsImmediately = !args.isMultiThreads;
        initialize(args);
    }

    public string serverVersion { get; set; }

    OrvNetArgs INetApplication.args => _args;

    public static OrvNetApp getSingleton() => app ?? throw new InvalidOperationException("Please create OrvNetApp!");

    public NetworkInterfaceBase? networkInterface() => _networkInterface;

    public OrvNetArgs getInitArgs() => _args;

    public byte[] serverdatas() => _serverdatas;

    public virtual bool initialize(OrvNetArgs args)
    {
        _args = args;
        _updatePlayerToServerPeroid = args.syncPlayerMS;
        EntityDef.init();
        initNetwork();
        installEvents();
        return true;
    }

    private void initNetwork()
    {
        _filter = null;
        ClientHandlers.install();
        _networkInterface = newInterface();
    }

    /// <summary>
    /// Used at start-up and by reset, so a replacement interface gets the same transport choice and
    /// the same deferral setting as the first.
    /// </summary>
    private NetworkInterfaceBase newInterface()
    {
        NetworkInterfaceBase ni = _args.forceDisableUDP ? new NetworkInterfaceTCP() : new NetworkInterfaceKCP();
        ni.deferHandlers = handlersDeferred;
        return ni;
    }

    /// <summary>Whether the interface only queues received messages for <see cref="processFrame"/>; the threaded form's worker drives the transport.</summary>
    protected virtual bool handlersDeferred => false;

    private void installEvents()
    {
        foreach (var name in (string[])["createAccount", "logout", "reloginBaseapp", "resetPassword", "bindAccountEmail", "newPassword", "_closeNetwork"])
            Event.registerIn(name, this, name);
    }

    /// <summary>
    /// The flag reads backwards at first: true means there is no connection yet, so one is opened;
    /// false means it stands and the login message is sent over it.
    /// </summary>
    public void login_baseapp(bool noconnect)
    {
        if (noconnect)
        {
            Event.fireOut("onLoginBaseapp");
            resetGuard();
            _networkInterface?.reset();
            _networkInterface?.connectTo(_args.ip, _args.port, onConnectTo_baseapp_callback, null);
            return;
        }
        // The host reads these fields in the order written: player id, name as a UTF-8 blob, then
        // the 32-bit entity id.
        var bundle = Bundle.createObject();
        bundle.newMessage(Messages.messages["Server_login"]);
        bundle.writeUint64(playerId);
        bundle.writeBlob(Encoding.UTF8.GetBytes(username));
        bundle.writeInt32(playerEId);
        bundle.send(_networkInterface);
    }

    /// <summary>
    /// A failed attempt is only logged; nothing here retries or raises an event.
    /// </summary>
    public void onConnectTo_baseapp_callback(string ip, int port, bool success, object? userData)
    {
        _lastTickCBTime = clock();
        if (!success)
        {
            Dbg.ERROR_MSG(string.Format("OrvNet::login_baseapp(): connect {0}:{1} error!", ip, port));
            return;
        }
        Dbg.DEBUG_MSG(string.Format("OrvNet::login_baseapp(): connect {0}:{1} success!", ip, port));
        hello();
    }

    public void hello()
    {
        var bundle = Bundle.createObject();
        bundle.newMessage(Messages.messages["Server_hello"]);
        _filter = null;
        if (_args.networkEncryptType == NETWORK_ENCRYPT_TYPE.ENCRYPT_TYPE_BLOWFISH)
        {
            // The key travels in this very message, so the interface's filter is taken off first
            // and the hello leaves unfiltered. The new filter waits in _filter until the host has
            // answered and so knows the key.
            var blowfish = new BlowfishFilter();
            _filter = blowfish;
            _encryptedKey = blowfish.key();
            _networkInterface?.setFilter(null);
        }
        bundle.writeString(clientVersion);
        bundle.writeString(clientScriptVersion);
        bundle.writeBlob(_encryptedKey);
        bundle.send(_networkInterface);
    }

    /// <summary>The host's hello answer; a body that cannot be read leaves no session to log in to, so the connection closes.</summary>
    public void Client_onHelloCB(MemoryStream stream)
    {
        // Both strings are read into locals first, so an answer that breaks off after the first
        // one leaves the stored versions unchanged.
        string version;
        string scriptVersion;
        try
        {
            version = stream.readString();
            scriptVersion = stream.readString();
        }
        catch (StreamRangeException ex)
        {
            Dbg.ERROR_MSG("OrvNet::Client_onHelloCB: unreadable answer, closing: " + ex.Message);
            if (_networkInterface is not null)
                Event.fireIn("_closeNetwork", _networkInterface);
            return;
        }
        serverScriptVersion = scriptVersion;
        // The literal answer "Getting" is not taken as a version; serverVersion then keeps its
        // previous value.
        if (version != "Getting")
            serverVersion = version;
        // Must come before onLogin_baseapp, so that the login is the first message to pass through
        // the filter.
        if (_args.networkEncryptType == NETWORK_ENCRYPT_TYPE.ENCRYPT_TYPE_BLOWFISH)
        {
            _networkInterface?.setFilter(_filter);
            _filter = null;
        }
        onLogin_baseapp();
    }

    public void onLogin_baseapp()
    {
        _lastTickCBTime = clock();
        login_baseapp(false);
    }

    /// <summary>One processing cycle: the transport with the message handlers, the queued in-events, the heartbeat.</summary>
    public virtual void process()
    {
        // The order matters: a close queued by a message handler is carried out in the same cycle,
        // before sendTick looks at the connection. A close queued by sendTick waits for the next
        // cycle.
        _networkInterface?.process();
        Event.processInEvents();
        sendTick();
    }

    /// <summary>The main thread's share of the processing, once per physics step: here all of it.</summary>
    public virtual void processFrame() => process();

    /// <summary>
    /// The heartbeat: due once more than the halved setting's whole seconds have passed since the last
    /// one, over the whole elapsed time; unanswered by then, the connection is closed.
    /// </summary>
    public void sendTick()
    {
        if (_networkInterface is null || !_networkInterface.connected)
            return;
        var now = clock();
        var elapsed = now - _lastTickTime;
        // Called before the heartbeat's own checks, so position uploads go on when no heartbeat is
        // due or it is switched off.
        updatePlayerToServer();
        var h = _args.serverHeartbeatTick;
        // A value below 1 switches off both heartbeat and time-out. With h = 15, 15.9 seconds
        // count as 15 and are not due; 16.0 are.
        if (h < 1 || wholeSeconds(elapsed) <= h)
            return;
        // Truncation grants just under a second: an answer 0.9 s older than the last heartbeat
        // gives 0 and passes, one 15.9 s older gives -15 and closes.
        if (wholeSeconds(_lastTickCBTime - _lastTickTime) < 0)
        {
            Dbg.ERROR_MSG("sendTick: Receive appTick timeout!");
            Event.fireIn("_closeNetwork", _networkInterface);
            return;
        }
        if (Messages.messages.TryGetValue("Server_onClientActiveTick", out var tick))
        {
            var bundle = Bundle.createObject();
            bundle.newMessage(tick);
            bundle.send(_networkInterface);
        }
        _lastTickTime = now;
    }

    /// <summary>
    /// Cuts toward zero on both sides: 15.9 becomes 15 and -0.9 becomes 0.
    /// </summary>
    private static long wholeSeconds(TimeSpan span) => (long)Math.Truncate(span.TotalSeconds);

    public void Client_onAppActiveTickCB() => _lastTickCBTime = clock();

    public void _closeNetwork(NetworkInterfaceBase networkInterface)
    {
        // Decided before the table is emptied below, because the entity count tells whether there
        // was a room to lose; with no entities and no excess from the host, no dialog appears.
        if (_hostSentTooMuch)
            showDialog(ref _closeDialog, HostSentTooMuchText, backToCity, backToCity);
        else if (entities.Count > 0)
            showDialog(ref _closeDialog, "与主机断开连接", backToCity, backToCity);
        Dbg.DEBUG_MSG("作为客户端关闭链接");
        // Loops over a copy, since leaving the world or being destroyed may change the table. The
        // player's own entity skips leaveWorld but is destroyed like the others.
        foreach (var entity in entities.Values.ToList())
        {
            if (entity.inWorld && entity.id != playerEId)
                entity.leaveWorld();
            entity.destroy();
        }
        entities.Clear();
        networkInterface.close();
    }

    private static void backToCity(ITipOkWindow window)
    {
        if (ClientServices.GameController is { } game)
            game.m_CurrentMissionNetSubData = null;
        window.ReturnToPool();
        ClientServices.Loading?.LoadSceneAtImage("City_1", -1, -2);
    }

    /// <summary>
    /// Fired events are dropped first, so none of them meets the emptied state. The assignments
    /// here leave username, playerId and playerEId alone, so a later login can use them again.
    /// </summary>
    public virtual void reset()
    {
        Event.clearFiredEvents();
        clearEntities(true);
        currserver = "";
        currstate = "";
        _serverdatas = [];
        entity_uuid = 0;
        entity_id = 0;
        serverVersion = "";
        serverScriptVersion = "";
        entity_type = "";
        _entityIDAliasIDList.Clear();
        dropBufferedUpdates();
        // All three timers restart together, so time spent before the reset counts toward neither
        // a heartbeat nor a time-out.
        _lastTickTime = clock();
        _lastTickCBTime = clock();
        _lastUpdateToServerTime = clock();
        spaceID = 0;
        isLoadedGeometry = false;
        spaceResPath = "";
        _networkInterface?.reset();
        _filter = null;
        _networkInterface = newInterface();
        clearSpaceData();
        resetGuard();
    }

    public virtual void destroy()
    {
        Dbg.WARNING_MSG("OrvNet::destroy()");
        // Has to precede reset, which clears currserver and replaces the interface the logout
        // would need.
        if (currserver == "baseapp")
            logout();
        reset();
        Event.deregisterIn(this);
        resetMessages();
        // Clears the hook only while it still points here, so another application's registration
        // survives.
        if (ReferenceEquals(NetHooks.application, this))
            NetHooks.application = null;
        // Comes last: until the slot is released, constructing another instance throws.
        PerEngine<OrvNetApp>.Release(this);
    }

    public void resetMessages()
    {
        _serverErrs.Clear();
        Messages.clear();
        EntityDef.reset();
        Entity.clear();
        Dbg.DEBUG_MSG("OrvNet::resetMessages()");
    }
}
