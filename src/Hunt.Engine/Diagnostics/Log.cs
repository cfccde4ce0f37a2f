using System.Globalization;
using System.Text;

namespace Hunt.Engine.Diagnostics;

/// <summary>
/// The engine's levelled log: lines at or above <see cref="Level"/> go to the console, to
/// "Logs/hunt.log" in the persistent folder (rolled over to "hunt.1.log" past 4 MiB, the older files
/// kept up to "hunt.4.log") and to <see cref="Written"/> listeners. Console and file get repeated lines
/// folded (<see cref="LogFolding"/>): a flood costs a few lines and a count per second, and the rolled
/// files keep its start. Level, switches and folding belong to the current engine (tests side by side
/// keep theirs; a game started from a test's engine keeps its level). Safe to call from any thread.
/// </summary>
public static class Log
{
    public const string FileName = "hunt.log";
    private const long MaxFileBytes = 4 * 1024 * 1024;

    /// <summary>Rolled files kept beside the live one ("hunt.1.log" the newest): with folding, minutes of a flood.</summary>
    public const int KeptFiles = 4;

    private static readonly object s_lock = new();
    private static readonly EngineSlot<LogFolding> s_folding = new(() => new LogFolding());
    private static readonly EngineSlot<LogLevel> s_level = new(() => LogLevel.Info, inherited: true);
    private static readonly EngineSlot<bool> s_consoleEnabled = new(() => true, inherited: true);
    private static readonly EngineSlot<bool> s_fileEnabled = new(() => true, inherited: true);
    private static readonly List<(LogLevel level, string text)> s_summaries = [];
    private static StreamWriter? s_file;
    private static string? s_filePath;
    private static long s_fileBytes;

    public static LogLevel Level
    {
        get => s_level.Value;
        set => s_level.Value = value;
    }

    public static bool ConsoleEnabled
    {
        get => s_consoleEnabled.Value;
        set => s_consoleEnabled.Value = value;
    }

    public static bool FileEnabled
    {
        get => s_fileEnabled.Value;
        set => s_fileEnabled.Value = value;
    }

    /// <summary>Raised for every line that passes the level, after it is written.</summary>
    public static event Action<LogLevel, string>? Written;

    public static void Debug(string message) => Write(LogLevel.Debug, message);

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception exception, string context) =>
        Write(LogLevel.Error, $"{context}: {exception}");

    public static bool TryParseLevel(string text, out LogLevel level) =>
        Enum.TryParse(text, ignoreCase: true, out level) && Enum.IsDefined(level);

    public static void Write(LogLevel level, string message)
    {
        if (level < Level || level == LogLevel.None)
        {
            return;
        }
        lock (s_lock)
        {
            var passes = s_folding.Value.admit(level, message, Environment.TickCount64 / 1000.0, s_summaries);
            foreach (var (summaryLevel, summary) in s_summaries)
            {
                Output(summaryLevel, summary);
            }
            s_summaries.Clear();
            if (passes)
            {
                Output(level, message);
            }
        }
        Written?.Invoke(level, message);
    }

    /// <summary>Writes the counts of the lines folded so far (they go out by themselves with the next line of a new interval).</summary>
    public static void FlushFolded()
    {
        lock (s_lock)
        {
            s_folding.Value.flush(LogFolding.IntervalSeconds, s_summaries);
            foreach (var (level, summary) in s_summaries)
            {
                Output(level, summary);
            }
            s_summaries.Clear();
        }
    }

    private static void Output(LogLevel level, string message)
    {
        string line = string.Create(CultureInfo.InvariantCulture,
            $"[{DateTime.Now:yyyy-MM-dd HH:mm:ss fff}] {LevelName(level)} {message}");
        if (ConsoleEnabled)
        {
            (level >= LogLevel.Warning ? Console.Error : Console.Out).WriteLine(line);
        }
        if (FileEnabled)
        {
            WriteToFile(line);
        }
    }

    /// <summary>Closes the log file; the next line opens it again in the current persistent folder.</summary>
    public static void CloseFile()
    {
        FlushFolded();
        lock (s_lock)
        {
            s_file?.Dispose();
            s_file = null;
            s_filePath = null;
        }
    }

    private static void WriteToFile(string line)
    {
        try
        {
            string path = Path.Combine(AppFolders.Persistent, "Logs", FileName);
            if (s_file is null || s_filePath != path)
            {
                s_file?.Dispose();
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                s_file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite),
                    new UTF8Encoding(false)) { AutoFlush = true };
                s_filePath = path;
                s_fileBytes = s_file.BaseStream.Length;
            }
            s_file.WriteLine(line);
            s_fileBytes += Encoding.UTF8.GetByteCount(line) + 1;
            if (s_fileBytes > MaxFileBytes)
            {
                s_file.Dispose();
                s_file = null;
                s_filePath = null;
                Roll(path);
            }
        }
        catch (IOException)
        {
            FileEnabled = false;
        }
        catch (UnauthorizedAccessException)
        {
            FileEnabled = false;
        }
    }

    /// <summary>hunt.log becomes hunt.1.log, each older file moves one up, the oldest beyond <see cref="KeptFiles"/> goes.</summary>
    private static void Roll(string path)
    {
        var folder = Path.GetDirectoryName(path)!;
        string Kept(int n) => Path.Combine(folder, $"hunt.{n}.log");
        for (var n = KeptFiles - 1; n >= 1; n--)
        {
            if (File.Exists(Kept(n)))
            {
                File.Move(Kept(n), Kept(n + 1), overwrite: true);
            }
        }
        File.Move(path, Kept(1), overwrite: true);
    }

    private static string LevelName(LogLevel level) => level switch
    {
        LogLevel.Debug => "DEBUG",
        LogLevel.Info => "INFO",
        LogLevel.Warning => "WARNING",
        _ => "ERROR",
    };
}
