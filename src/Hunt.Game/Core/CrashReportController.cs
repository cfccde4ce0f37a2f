using System.Text;
using Hunt.Engine;

namespace Hunt.Game.Core;

/// <summary>
/// The local crash reporter: errors and unhandled exceptions, with the user id (device name, a
/// colon, the device id), go to size-capped files under the persistent folder; nothing leaves the
/// machine. Set up once by the loading service at creation.
/// </summary>
public static class CrashReportController
{
    public const string FolderName = "CrashReports";
    public const long MaxFileBytes = 256 * 1024;
    public const int MaxFiles = 4;

    private static readonly object s_Lock = new();
    private static string s_UserId = "";

    public static bool m_Init { get; private set; }

    public static string UserId => s_UserId;

    public static void Init()
    {
        if (m_Init)
        {
            return;
        }
        m_Init = true;
        s_UserId = DeviceInfo.Name + ":" + DeviceInfo.UniqueId;
        Log.Written += OnLog;
        AppDomain.CurrentDomain.UnhandledException += (_, e) => Write("Exception", e.ExceptionObject.ToString() ?? "");
    }

    private static void OnLog(LogLevel level, string message)
    {
        if (level >= LogLevel.Error)
        {
            Write(level.ToString(), message);
        }
    }

    private static void Write(string severity, string message)
    {
        lock (s_Lock)
        {
            try
            {
                string folder = Path.Combine(AppFolders.Persistent, FolderName);
                Directory.CreateDirectory(folder);
                string file = Path.Combine(folder, "report.log");
                if (File.Exists(file) && new FileInfo(file).Length > MaxFileBytes)
                {
                    Rotate(folder, file);
                }
                File.AppendAllText(file, $"[{DateTime.Now:yyyy-MM-dd HH:mm:ss}] {severity} {s_UserId} {message}\n", Encoding.UTF8);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine("crash report not written: " + e.Message);
            }
        }
    }

    private static void Rotate(string folder, string file)
    {
        string Old(int n) => Path.Combine(folder, $"report.{n}.log");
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
