namespace Hunt.Engine.Device;

/// <summary>
/// The two folders the game reads and writes: the persistent folder (saves, copied data, log, device
/// id) and the packaged folder (shipped data and bundles). Set at start-up by the host; tests point
/// them at temporary folders.
/// </summary>
public static class AppFolders
{
    private static string s_persistent = DefaultPersistent();
    private static string s_packaged = AppContext.BaseDirectory;

    public static string Persistent
    {
        get => s_persistent;
        set
        {
            s_persistent = Path.GetFullPath(value);
            Log.CloseFile();
        }
    }

    public static string Packaged
    {
        get => s_packaged;
        set => s_packaged = Path.GetFullPath(value);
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
