using Hunt.Net.Hooks;

namespace Hunt.Net.MessageTable;

/// <summary>
/// The message table shared by client and host: 157 rows whose ids are their positions. Filled once
/// by <see cref="init"/> on the thread that sets up networking; readers look ids up, senders names.
/// Handler classes live in the game and are made through factories registered by class name; a row
/// without a factory gets an object of its base class, which ignores the body. Each game has its own
/// table (<see cref="NetContext"/>); its rows are always the fixed ones.
/// </summary>
public static class Messages
{
    private static MessageSet Set => NetContext.Current.messages;

    public static Dictionary<string, Message> messages => Set.messages;

    public static Dictionary<ushort, Message> clientMessages => Set.clientMessages;

    public static Dictionary<ushort, Message> serverMessages => Set.serverMessages;

    public static ushort m_Index => Set.index;

    public static bool m_Inited => Set.inited;

    /// <summary>Sets the factory of a handler class (see <see cref="MessageRow.handlerClassName"/>); used from the next fill on.</summary>
    public static void registerHandler(string handlerClassName, MessageFactory factory) => Set.registerHandler(handlerClassName, factory);

    public static bool init() => Set.init();

    /// <summary>Empties the table and fills it again: the same ids, new objects. Readers see the old table until the new one is whole.</summary>
    public static void clear() => Set.clear();

    internal static ushort nextId() => Set.nextId();

    internal static void enter(Message message, MessageSide side) => Set.enter(message, side);
}
