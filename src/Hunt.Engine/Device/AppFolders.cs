namespace Hunt.Engine.Device;

/// <summary>
/// The two folders the game reads and writes: the persistent folder (saves, copied data, log, device
/// id) and the packaged folder (shipped data and bundles). Set at start-up by the host; tests point
/// them at temporary folders. Each engine has its own pair, so tests side by side keep theirs apart.
/// </summary>
public static class AppFolders
{
    private static readonly EngineSlot<string> s_persistent = new(DefaultPersistent, inherited: true);
    private static readonly EngineSlot<string> s_packaged = new(() => AppContext.BaseDirectory, inherited: true);

    public static string Persistent
    {
        get => s_persistent.Value;
        set
        {
            s_persistent.Value = Path.GetFullPath(value);
            Log.CloseFile();
        }
    }

    public static string Packaged
    {
        get => s_packaged.Value;
        set => s_packaged.Value = Path.GetFullPath(value);
    }

    /// <summary>The user's data folder for the app: "Hunt" under the local application data folder.</summary>
    public static string DefaultPersistent()
    {
        string root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        if (string.IsNullOrEmpty(root))
        {
            root = Path.GetTempPath();
        }
        return Path.Combine(root, "Hunt");
    }
}
