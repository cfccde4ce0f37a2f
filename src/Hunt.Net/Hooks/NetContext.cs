using System.Collections.Concurrent;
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
    private readonly ConcurrentDictionary<Type, object> _pools = new();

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

    /// <summary>The idle objects of one pooled type; the stack is also its lock.</summary>
    internal Stack<T> pool<T>() where T : class => (Stack<T>)_pools.GetOrAdd(typeof(T), static _ => new Stack<T>());
}
