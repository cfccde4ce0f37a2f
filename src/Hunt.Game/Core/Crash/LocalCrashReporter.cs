using System.Text;
using Hunt.Engine;

namespace Hunt.Game.Core.Crash;

/// <summary>
/// The local stand-in of the crash-report SDK: log lines from the report level up and unhandled
/// exceptions, each with the user id, appended to "CrashReports/report.log" under the persistent
/// folder; a full file moves to "report.1.log" (older ones shift up, the oldest is dropped).
/// Nothing leaves the machine. Configured once at boot through <see cref="ICrashReportSdk"/>.
/// </summary>
public sealed class LocalCrashReporter : ICrashReportSdk, IDisposable
{
    public const string FolderName = "CrashReports";
    public const string FileName = "report.log";
    public const int MaxEntryChars = 8 * 1024;

    private readonly object m_Lock = new();
    private readonly Func<string> m_Folder;
    private LogLevel m_Level = LogLevel.None;
    private bool m_Debug;
    private bool m_Handler;
    private string m_UserId = "";

    /// <param name="persistentFolder">The folder the reports go under; the app's persistent folder by default.</param>
    public LocalCrashReporter(Func<string>? persistentFolder = null, long maxFileBytes = 256 * 1024, int maxFiles = 4)
    {
        m_Folder = persistentFolder ?? (() => AppFolders.Persistent);
        MaxFileBytes = Math.Max(1024, maxFileBytes);
        MaxFiles = Math.Max(1, maxFiles);
        Log.Written += OnLog;
        AppDomain.CurrentDomain.UnhandledException += OnUnhandled;
    }

    public long MaxFileBytes { get; }

    /// <summary>The current file and the rotated ones together.</summary>
    public int MaxFiles { get; }

    public string Folder => Path.Combine(m_Folder(), FolderName);

    public void EnableDebugOutput(bool enable) => m_Debug = enable;

    public void EnableExceptionHandler(bool enable) => m_Handler = enable;

    public void SetAutoReportLevel(LogLevel level) => m_Level = level;

    public void SetUserId(string userId) => m_UserId = userId;

    /// <summary>Writes one report now.</summary>
    public void Report(string severity, string message)
    {
        if (message.Length > MaxEntryChars)
        {
            message = message[..MaxEntryChars] + "…";
        }
        string line = $"[{DateTime.Now:yyyy-MM-dd HH:mm:ss}] {severity} user={m_UserId} {message.Replace('\n', ' ').Replace('\r', ' ')}\n";
        lock (m_Lock)
        {
            try
            {
                Directory.CreateDirectory(Folder);
                string file = Path.Combine(Folder, FileName);
                if (File.Exists(file) && new FileInfo(file).Length + Encoding.UTF8.GetByteCount(line) > MaxFileBytes)
                {
                    Rotate(file);
                }
                File.AppendAllText(file, line, Encoding.UTF8);
                if (m_Debug)
                {
                    Console.Error.Write("crash report: " + line);
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine("crash report not written: " + e.Message);
            }
        }
    }

    public void Dispose()
    {
        Log.Written -= OnLog;
        AppDomain.CurrentDomain.UnhandledException -= OnUnhandled;
    }

    private void OnLog(LogLevel level, string message)
    {
        if (level >= m_Level && level != LogLevel.None)
        {
            Report(level.ToString(), message);
        }
    }

    private void OnUnhandled(object sender, UnhandledExceptionEventArgs e)
    {
        if (m_Handler)
        {
            Report("Exception", e.ExceptionObject.ToString() ?? "");
        }
    }

    private void Rotate(string file)
    {
        string Old(int n) => Path.Combine(Folder, $"report.{n}.log");
        if (MaxFiles == 1)
        {
            File.Delete(file);
            return;
        }
        File.Delete(Old(MaxFiles - 1));
        for (int n = MaxFiles - 2; n >= 1; n--)
        {
            if (File.Exists(Old(n)))
            {
                File.Move(Old(n), Old(n + 1));
            }
        }
        File.Move(file, Old(1));
    }
}
