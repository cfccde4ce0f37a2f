using System.Globalization;
using Hunt.Net.Hooks;

namespace Hunt.Net.Logging;

/// <summary>
/// The leveled log of the networking layer. Every class of Hunt.Net writes its diagnostics here;
/// lines get a local time stamp and are filtered by the game's level, then go to its <see cref="sink"/>
/// (each game has its own, in its <see cref="NetContext"/>).
/// </summary>
public static class Dbg
{
    public static DEBUGLEVEL debugLevel
    {
        get => NetContext.Current.logLevel;
        set => NetContext.Current.logLevel = value;
    }

    public static INetLogSink sink
    {
        get => NetContext.Current.logSink;
        set => NetContext.Current.logSink = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Clock used for the time stamp; tests replace it.</summary>
    public static Func<DateTime> now
    {
        get => NetContext.Current.logClock;
        set => NetContext.Current.logClock = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static string getHead() => head(NetContext.Current);

    public static void DEBUG_MSG(object? s)
    {
        var context = NetContext.Current;
        if (context.logLevel <= DEBUGLEVEL.DEBUG)
            context.logSink.debug(head(context) + s);
    }

    public static void INFO_MSG(object? s)
    {
        var context = NetContext.Current;
        if (context.logLevel <= DEBUGLEVEL.INFO)
            context.logSink.info(head(context) + s);
    }

    public static void WARNING_MSG(object? s)
    {
        var context = NetContext.Current;
        if (context.logLevel <= DEBUGLEVEL.WARNING)
            context.logSink.warning(head(context) + s);
    }

    public static void ERROR_MSG(object? s)
    {
        var context = NetContext.Current;
        if (context.logLevel <= DEBUGLEVEL.ERROR)
            context.logSink.error(head(context) + s);
    }

    private static string head(NetContext context) =>
        "[" + context.logClock().ToString("yyyy-MM-dd HH:mm:ss fff", CultureInfo.InvariantCulture) + "] ";
}
