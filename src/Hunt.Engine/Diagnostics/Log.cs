using System.Globalization;
using System.Text;

namespace Hunt.Engine;

/// <summary>
/// The engine's levelled log: lines at or above <see cref="Level"/> go to the console, to
/// "Logs/hunt.log" in the persistent folder (rolled over to "hunt.1.log" past 4 MiB) and to
/// <see cref="Written"/> listeners. Safe to call from any thread.
/// </summary>
public static class Log
{
    public const string FileName = "hunt.log";
    private const long MaxFileBytes = 4 * 1024 * 1024;
    private static readonly object s_lock = new();
    private static StreamWriter? s_file;
    private static string? s_filePath;
    private static long s_fileBytes;

    public static LogLevel Level { get; set; } = LogLevel.Info;

    public static bool ConsoleEnabled { get; set; } = true;

    public static bool FileEnabled { get; set; } = true;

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
        string line = string.Create(CultureInfo.InvariantCulture,
            $"[{DateTime.Now:yyyy-MM-dd HH:mm:ss fff}] {LevelName(level)} {message}");
        lock (s_lock)
        {
            if (ConsoleEnabled)
            {
                (level >= LogLevel.Warning ? Console.Error : Console.Out).WriteLine(line);
            }
            if (FileEnabled)
            {
                WriteToFile(line);
            }
        }
        Written?.Invoke(level, message);
    }

    /// <summary>Closes the log file; the next line opens it again in the current persistent folder.</summary>
    public static void CloseFile()
    {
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
                File.Move(path, Path.Combine(Path.GetDirectoryName(path)!, "hunt.1.log"), overwrite: true);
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

    private static string LevelName(LogLevel level) => level switch
    {
        LogLevel.Debug => "DEBUG",
        LogLevel.Info => "INFO",
        LogLevel.Warning => "WARNING",
        _ => "ERROR",
    };
}
