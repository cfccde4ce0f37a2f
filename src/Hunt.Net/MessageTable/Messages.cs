namespace Hunt.Net.MessageTable;

/// <summary>
/// The message table shared by client and host: 157 rows whose ids are their positions. Filled once
/// by <see cref="init"/> on the thread that sets up networking; readers look ids up, senders names.
/// Handler classes live in the game and are made through factories registered by class name; a row
/// without a factory gets an object of its base class, which ignores the body.
/// </summary>
public static class Messages
{
    private static readonly object s_lock = new();
    private static readonly Dictionary<string, MessageFactory> s_factories = [];
    private static volatile Tables s_published = new();
    private static Tables s_building = s_published;

    public static Dictionary<string, Message> messages => s_published.messages;

    public static Dictionary<ushort, Message> clientMessages => s_published.clientMessages;

    public static Dictionary<ushort, Message> serverMessages => s_published.serverMessages;

    public static ushort m_Index { get; private set; }

    public static bool m_Inited { get; private set; }

    /// <summary>Sets the factory of a handler class (see <see cref="MessageRow.handlerClassName"/>); used from the next fill on.</summary>
    public static void registerHandler(string handlerClassName, MessageFactory factory)
    {
        if (!MessageRows.all.Any(r => r.handlerClassName == handlerClassName))
            throw new ArgumentException($"Messages::registerHandler: no row is handled by {handlerClassName}", nameof(handlerClassName));
        lock (s_lock)
            s_factories[handlerClassName] = factory;
    }

    public static bool init()
    {
        lock (s_lock)
        {
            if (m_Inited)
                return true;
            m_Inited = true;
            foreach (var row in MessageRows.all)
                make(row);
            s_published = s_building;
            return true;
        }
    }

    /// <summary>Empties the table and fills it again: the same ids, new objects. Readers see the old table until the new one is whole.</summary>
    public static void clear()
    {
        lock (s_lock)
        {
            s_building = new Tables();
            m_Index = 0;
            m_Inited = false;
            init();
        }
    }

    private static void make(MessageRow row)
    {
        var expectedId = m_Index + 1;
        var message = s_factories.TryGetValue(row.handlerClassName, out var factory)
            ? factory(row.name, row.length, 0, [])
            : row.baseClass switch
            {
                MessageBase.ClientMessage => new ClientMessage(row.name, row.length, 0, []),
                MessageBase.ServerMessage => new ServerMessage(row.name, row.length, 0, []),
                _ => new Message(row.name, row.length, 0, []),
            };
        var baseMatches = row.baseClass switch
        {
            MessageBase.ClientMessage => message is ClientMessage,
            MessageBase.ServerMessage => message is ServerMessage,
            _ => message is not ClientMessage and not ServerMessage,
        };
        if (message.id != expectedId || message.name != row.name || message.msglen != row.length || !baseMatches)
            throw new InvalidOperationException($"Messages::init: handler of {row.name} does not match its row {expectedId}");
        if (row.baseClass == MessageBase.Message)
            enter(message, row.side);
    }

    internal static ushort nextId()
    {
        lock (s_lock)
            return ++m_Index;
    }

    internal static void enter(Message message, MessageSide side)
    {
        lock (s_lock)
        {
            s_building.messages[message.name] = message;
            (side == MessageSide.Client ? s_building.clientMessages : s_building.serverMessages)[message.id] = message;
        }
    }

    private sealed class Tables
    {
        public readonly Dictionary<string, Message> messages = [];
        public readonly Dictionary<ushort, Message> clientMessages = [];
        public readonly Dictionary<ushort, Message> serverMessages = [];
    }
}
