using Hunt.Net.EntityDefs;
using Hunt.Net.Events;
using Hunt.Net.Logging;
using Hunt.Net.MessageTable;

namespace Hunt.Net.Hooks;

/// <summary>
/// What the networking layer keeps one of per game: its event bus, its message table and handler
/// factories, its entity classes, its log sink and level, its stream capacity, its pools and its
/// hooks into the game. The process has one unless the game installs <see cref="Locate"/>, which
/// hands each of its engines its own, so games side by side (tests in parallel) never hear each
/// other's events, read each other's tables or write into each other's log.
/// </summary>
public sealed class NetContext
{
    /// <summary>The capacity of a new stream until the game sets its own from its receive buffer.</summary>
    public const int DEFAULT_STREAM_CAPACITY = 5840;

    private static readonly NetContext s_process = new();
    private static volatile Func<NetContext>? s_locate;
    private static int s_poolSlots;
    private readonly object _poolsLock = new();
    // By slot of the pooled type (see newPoolSlot): an array read, since a pool is asked for at every message.
    private volatile object?[] _pools = new object?[4];

    /// <summary>Finds the current game's context; null leaves the one of the process.</summary>
    public static Func<NetContext>? Locate
    {
        get => s_locate;
        set => s_locate = value;
    }

    public static NetContext Current => s_locate?.Invoke() ?? s_process;

    internal EventBus Events { get; } = new();

    internal MessageSet messages { get; } = new();

    internal Dictionary<string, EntityClass> entityClasses { get; } = [];

    internal volatile INetLogSink logSink = new ConsoleLogSink();

    internal volatile DEBUGLEVEL logLevel = DEBUGLEVEL.DEBUG;

    internal volatile Func<DateTime> logClock = () => DateTime.Now;

    internal volatile int streamCapacity = DEFAULT_STREAM_CAPACITY;

    internal volatile INetApplication? application;

    internal volatile IConnectionLostPanel? connectionLostPanel;

    /// <summary>A slot of its own for a pooled type, taken once per type.</summary>
    internal static int newPoolSlot() => Interlocked.Increment(ref s_poolSlots) - 1;

    /// <summary>The idle objects of the pooled type in <paramref name="slot"/>; the stack is also its lock.</summary>
    internal Stack<T> pool<T>(int slot) where T : class
    {
        var pools = _pools;
        if (slot < pools.Length && pools[slot] is Stack<T> stack)
            return stack;
        lock (_poolsLock)
        {
            pools = _pools;
            if (slot >= pools.Length)
            {
                Array.Resize(ref pools, Math.Max(slot + 1, 2 * pools.Length));
                _pools = pools;
            }
            return (Stack<T>)(pools[slot] ??= new Stack<T>());
        }
    }
}
