using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Hunt.Engine.Device;

/// <summary>
/// Device services: name, a stable id kept in the persistent folder ("device-id"), the system
/// language as a culture name (overridable), and the phone-only calls that are stand-ins here.
/// </summary>
public static class DeviceInfo
{
    public const string UniqueIdFileName = "device-id";
    private static readonly object s_lock = new();
    private static string? s_uniqueId;
    private static string? s_uniqueIdFolder;
    private static readonly EngineSlot<string?> s_languageOverride = new(() => null, inherited: true);
    private static readonly EngineSlot<string?> s_nameOverride = new(() => null, inherited: true);

    public static string Name
    {
        get => s_nameOverride.Value ?? Environment.MachineName;
        set => s_nameOverride.Value = value;
    }

    /// <summary>Generated once per persistent folder and read back from it afterwards.</summary>
    public static string UniqueId
    {
        get
        {
            lock (s_lock)
            {
                string folder = AppFolders.Persistent;
                if (s_uniqueId is null || s_uniqueIdFolder != folder)
                {
                    s_uniqueId = LoadOrCreateId(folder);
                    s_uniqueIdFolder = folder;
                }
                return s_uniqueId;
            }
        }
    }

    /// <summary>The culture name of the user's language (e.g. "zh-CN", "en-US"); set it to override, null to clear.</summary>
    [AllowNull]
    public static string SystemLanguage
    {
        get => s_languageOverride.Value ?? CultureInfo.CurrentUICulture.Name;
        set => s_languageOverride.Value = value;
    }

    public static bool KeepScreenOn { get; set; }

    public static bool RunInBackground { get; set; } = true;

    /// <summary>There is no store on the desktop: the request is logged.</summary>
    public static void OpenUrl(string url) => Log.Info($"DeviceInfo.OpenUrl: {url}");

    /// <summary>Desktops do not vibrate; kept so callers need no platform checks.</summary>
    public static void Vibrate(long[] pattern, int repeat) =>
        Log.Debug($"DeviceInfo.Vibrate: {pattern.Length} steps, repeat {repeat}");

    private static string LoadOrCreateId(string folder)
    {
        string path = Path.Combine(folder, UniqueIdFileName);
        try
        {
            if (File.Exists(path))
            {
                string stored = File.ReadAllText(path).Trim();
                if (stored.Length == 32 && stored.All(Uri.IsHexDigit))
                {
                    return stored;
                }
            }
            string id = Guid.NewGuid().ToString("N");
            Directory.CreateDirectory(folder);
            File.WriteAllText(path, id);
            return id;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"DeviceInfo: cannot keep the device id in {folder}: {e.Message}");
            return Guid.NewGuid().ToString("N");
        }
    }
}
