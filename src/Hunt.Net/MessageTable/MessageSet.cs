namespace Hunt.Net.MessageTable;

/// <summary>
/// One context's message table: the handler factories its game registered and the rows' objects made
/// from them. Filled by <see cref="init"/>; <see cref="clear"/> builds a new table beside the
/// published one, so readers see the old table until the new one is whole.
/// </summary>
internal sealed class MessageSet
{
    private readonly object _lock = new();
    private readonly Dictionary<string, MessageFactory> _factories = [];
    private volatile Tables _published = new();
    private Tables _building;

    public MessageSet() => _building = _published;

    public Dictionary<string, Message> messages => _published.messages;

    public Dictionary<ushort, Message> clientMessages => _published.clientMessages;

    public Dictionary<ushort, Message> serverMessages => _published.serverMessages;

    public ushort index { get; private set; }

    public bool inited { get; private set; }

    public void registerHandler(string handlerClassName, MessageFactory factory)
    {
        if (!MessageRows.all.Any(r => r.handlerClassName == handlerClassName))
            throw new ArgumentException($"Messages::registerHandler: no row is handled by {handlerClassName}", nameof(handlerClassName));
        lock (_lock)
            _factories[handlerClassName] = factory;
    }

    public bool init()
    {
        lock (_lock)
        {
            if (inited)
                return true;
            inited = true;
            foreach (var row in MessageRows.all)
                make(row);
            _published = _building;
            return true;
        }
    }

    public void clear()
    {
        lock (_lock)
        {
            _building = new Tables();
            index = 0;
            inited = false;
            init();
        }
    }

    // The row's object enters itself (through its constructor) into the table being built here.
    private void make(MessageRow row)
    {
        var expectedId = index + 1;
        var message = _factories.TryGetValue(row.handlerClassName, out var factory)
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

    public ushort nextId()
    {
        lock (_lock)
            return ++index;
    }

    public void enter(Message message, MessageSide side)
    {
        lock (_lock)
        {
            _building.messages[message.name] = message;
            (side == MessageSide.Client ? _building.clientMessages : _building.serverMessages)[message.id] = message;
        }
    }

    private sealed class Tables
    {
        public readonly Dictionary<string, Message> messages = [];
        public readonly Dictionary<ushort, Message> clientMessages = [];
        public readonly Dictionary<ushort, Message> serverMessages = [];
    }
}
