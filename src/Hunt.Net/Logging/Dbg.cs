using System.Globalization;

namespace Hunt.Net.Logging;

/// <summary>
/// The leveled log of the networking layer. Every class of Hunt.Net writes its diagnostics here;
/// lines get a local time stamp and are filtered by one process-wide level, then go to <see cref="sink"/>.
/// </summary>
public static class Dbg
{
    private static volatile INetLogSink s_sink = new ConsoleLogSink();

    public static DEBUGLEVEL debugLevel { get; set; } = DEBUGLEVEL.DEBUG;

    public static INetLogSink sink
    {
        get => s_sink;
        set => s_sink = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Clock used for the time stamp; tests replace it.</summary>
    public static Func<DateTime> now { get; set; } = () => DateTime.Now;

    public static string getHead() =>
        "[" + now().ToString("yyyy-MM-dd HH:mm:ss fff", CultureInfo.InvariantCulture) + "] ";

    public static void DEBUG_MSG(object? s)
    {
        if (debugLevel <= DEBUGLEVEL.DEBUG)
            s_sink.debug(getHead() + s);
    }

    public static void INFO_MSG(object? s)
    {
        if (debugLevel <= DEBUGLEVEL.INFO)
            s_sink.info(getHead() + s);
    }

    public static void WARNING_MSG(object? s)
    {
        if (debugLevel <= DEBUGLEVEL.WARNING)
            s_sink.warning(getHead() + s);
    }

    public static void ERROR_MSG(object? s)
    {
        if (debugLevel <= DEBUGLEVEL.ERROR)
            s_sink.error(getHead() + s);
    }
}
